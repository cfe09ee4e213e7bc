namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The nine-slice dialog panel.</summary>
public sealed record PanelStyle(int Size, float Radius, int Border, string Fill, string Shade, string Shadow);
