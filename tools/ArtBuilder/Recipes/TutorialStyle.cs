namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The pointing hand and the brick cover used by the tutorial.</summary>
public sealed record TutorialStyle(
    int HandWidth,
    int HandHeight,
    string HandFill,
    string HandShade,
    string HandOutline,
    string Cuff,
    int MaskAlpha);
