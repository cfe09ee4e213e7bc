namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The title logo: words, letter gradient, outline and subtitle colour.</summary>
public sealed record LogoStyle(
    int Width,
    int Height,
    string Title,
    string Subtitle,
    string Top,
    string Bottom,
    string Outline,
    string SubtitleColor);
