namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>A small room: wet share of the output, tail length (0..1) and high damping (0..1).</summary>
public sealed record ReverbParams(float Mix, float Room, float Damp = 0.4f);
