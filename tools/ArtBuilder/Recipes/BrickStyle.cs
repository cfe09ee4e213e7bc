namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Colours of one number's brick: face gradient, number colour and an optional twinkle mark.</summary>
public sealed record BrickStyle(int Number, string Top, string Bottom, string Text, bool Sparkle = false);
