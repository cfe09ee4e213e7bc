namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>One sound effect: its file name (the sound id), length in seconds, notes and effects.</summary>
public sealed record SoundSpec(
    string Id,
    float Length,
    IReadOnlyList<ToneSpec> Tones,
    ReverbSpec? Reverb = null,
    EchoSpec? Echo = null,
    float? PeakDb = null);
