namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The soft light behind a prize: a warm core, a halo fading out and <see cref="Rays"/> faint rays.</summary>
public sealed record GlowStyle(int Size, string Core, string Halo, int Rays, float RayAlpha);
