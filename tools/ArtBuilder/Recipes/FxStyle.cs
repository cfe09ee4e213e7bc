namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Sizes of the particle sprites.</summary>
public sealed record FxStyle(int ParticleSize, int StarSize);
