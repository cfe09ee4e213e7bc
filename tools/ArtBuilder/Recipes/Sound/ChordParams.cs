namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>One bar of the music loop: bass root, pad voicing, arpeggio tones and an optional bell note.</summary>
public sealed record ChordParams(string Name, string Bass, IReadOnlyList<string> Pad, IReadOnlyList<string> Arp, string? Bell = null);
