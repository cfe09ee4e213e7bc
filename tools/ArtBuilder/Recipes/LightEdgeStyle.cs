namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The glowing outline pieces drawn around a selected group.</summary>
public sealed record LightEdgeStyle(int Length, int Thickness, int Corner, string Core, string Glow);
