namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The screen background: a three-stop vertical gradient with a faint pattern.</summary>
public sealed record BackgroundStyle(
    int Width,
    int Height,
    string Top,
    string Middle,
    string Bottom,
    string Pattern,
    int PatternAlpha);
