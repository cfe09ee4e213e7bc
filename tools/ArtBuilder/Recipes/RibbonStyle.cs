namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>
/// The ribbon banner under dialog titles and the record words: a glossy front band whose two ends
/// fold back into notched tails. Sizes are sprite pixels (one layout unit each): <see cref="Tail"/>
/// is how far a tail shows beyond the band, <see cref="Drop"/> how far the tails hang below it.
/// </summary>
public sealed record RibbonStyle(int Width, int Height, int Tail, int Drop, float Radius, IReadOnlyList<RibbonColor> Colors);

/// <summary>One ribbon colour: the band's gradient and lip, and the tails' shade; <see cref="Name"/> is the file name.</summary>
public sealed record RibbonColor(string Name, string Top, string Bottom, string Lip, string Tail);
