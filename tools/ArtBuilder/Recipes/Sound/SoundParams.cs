namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>One sound effect: its file name (the sound id), length in seconds, notes and effects.</summary>
public sealed record SoundParams(
    string Id,
    float Length,
    IReadOnlyList<ToneParams> Tones,
    ReverbParams? Reverb = null,
    EchoParams? Echo = null,
    float? PeakDb = null);
