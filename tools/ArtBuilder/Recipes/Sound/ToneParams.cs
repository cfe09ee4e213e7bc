namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>
/// One synthesized note of a sound effect. Pitch is a note name ("A4") or a frequency in Hz, with
/// an optional glide to a second pitch over the note; times are in seconds from the sound's start.
/// Envelope: raised-cosine attack, exponential decay (time constant, 0 = none) and a raised-cosine
/// release that reaches silence exactly at the note's end.
/// </summary>
public sealed record ToneParams(
    string Wave,
    float At,
    float Dur,
    string? Note = null,
    float Freq = 0,
    string? GlideNote = null,
    float GlideFreq = 0,
    float Attack = 0.005f,
    float Decay = 0,
    float Release = 0.02f,
    float Gain = 1,
    float VibratoRate = 0,
    float VibratoCents = 0,
    float FmRatio = 2,
    float FmIndex = 1,
    float Cutoff = 1000,
    float CutoffTo = 0,
    float Q = 1,
    float DetuneCents = 0);
