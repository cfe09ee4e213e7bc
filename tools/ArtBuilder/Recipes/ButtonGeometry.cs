namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Shape shared by every nine-slice button; <see cref="Lip"/> is the darker bottom shade.</summary>
public sealed record ButtonGeometry(int Width, int Height, float Radius, float Lip);
