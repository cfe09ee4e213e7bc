namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The countdown ring: a recessed track and the bright band drawn over it by a radial fill.</summary>
public sealed record RingStyle(int Size, float Thickness, string Track, string TrackShade, string Top, string Bottom, string Edge);
