namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>
/// The background loop. Its length is a whole number of bars, and the tempo must give a whole
/// number of samples per beat, so the loop point falls exactly on a bar line.
/// </summary>
public sealed record MusicParams(
    string Id,
    int Bpm,
    int BeatsPerBar,
    IReadOnlyList<ChordParams> Bars,
    float PadGain,
    float PadAttack,
    float PadRelease,
    float PadDetuneCents,
    float ArpGain,
    float ArpStepBeats,
    IReadOnlyList<int> ArpPattern,
    float ArpDecay,
    float BassGain,
    IReadOnlyList<float> BassBeats,
    float BellGain,
    ReverbParams Reverb,
    float PeakDb,
    int OggQuality);
