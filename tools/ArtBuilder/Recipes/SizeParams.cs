namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>A width and height in pixels.</summary>
public sealed record SizeParams(int Width, int Height);
