namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>One combo banner: its word, fill gradient, outline colour and number of sparkles.</summary>
public sealed record ComboStyle(string Text, string Top, string Bottom, string Outline, int Sparkles);
