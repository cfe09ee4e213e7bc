namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The faces drawn into images: numbers on bricks, combo words, the logo.</summary>
public sealed record FontSet(FontRef Numbers, FontRef Words, FontRef Logo);
