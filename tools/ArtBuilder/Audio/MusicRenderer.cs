using Zendu.Tools.ArtBuilder.Recipes.Sound;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Renders the background loop: a soft detuned pad per bar, a plucked arpeggio, a round sine bass
/// and an occasional bell. The buffer wraps, so tails that ring past the last bar line land at the
/// start and the loop repeats without a seam.
/// </summary>
public sealed class MusicRenderer(MusicSpec spec, int sampleRate)
{
    public int SamplesPerBeat
    {
        get
        {
            var samples = sampleRate * 60.0 / spec.Bpm;
            if (Math.Abs(samples - Math.Round(samples)) > 1e-9)
                throw new InvalidDataException($"{spec.Bpm} bpm does not give a whole number of samples per beat at {sampleRate} Hz");
            return (int)Math.Round(samples);
        }
    }

    public SampleBuffer Render()
    {
        var beat = SamplesPerBeat;
        var barSamples = beat * spec.BeatsPerBar;
        var buffer = new SampleBuffer(sampleRate, barSamples * spec.Bars.Count, loops: true);
        var beatSeconds = (float)beat / sampleRate;
        var barSeconds = beatSeconds * spec.BeatsPerBar;
        var seed = 1;
        for (var bar = 0; bar < spec.Bars.Count; bar++)
        {
            var chord = spec.Bars[bar];
            var barStart = bar * barSeconds;
            RenderPad(buffer, chord, barStart, barSeconds, ref seed);
            RenderArp(buffer, chord, bar, barStart, beatSeconds, ref seed);
            RenderBass(buffer, chord, barStart, beatSeconds, ref seed);
            if (chord.Bell is not null)
                Tone(buffer, new ToneSpec("bell", barStart, 2.6f, chord.Bell, Attack: 0.004f, Decay: 0.9f,
                    Release: 0.6f, Gain: spec.BellGain, FmRatio: 3.5f, FmIndex: 1.4f), ref seed);
        }
        Reverb.Apply(buffer, spec.Reverb);
        return buffer;
    }

    private void RenderPad(SampleBuffer buffer, ChordSpec chord, float start, float barSeconds, ref int seed)
    {
        // Each pad note overlaps into the next bar so chord changes cross-fade.
        var dur = barSeconds + spec.PadRelease;
        foreach (var note in chord.Pad)
            foreach (var detune in new[] { -spec.PadDetuneCents, 0f, spec.PadDetuneCents })
                Tone(buffer, new ToneSpec("warm", start, dur, note, Attack: spec.PadAttack, Release: spec.PadRelease,
                    Gain: spec.PadGain / 3f, DetuneCents: detune, VibratoRate: 0.23f + Math.Abs(detune) * 0.01f,
                    VibratoCents: 3), ref seed);
    }

    private void RenderArp(SampleBuffer buffer, ChordSpec chord, int bar, float start, float beatSeconds, ref int seed)
    {
        var steps = (int)MathF.Round(spec.BeatsPerBar / spec.ArpStepBeats);
        for (var step = 0; step < steps; step++)
        {
            var index = spec.ArpPattern[(bar * steps + step) % spec.ArpPattern.Count];
            if (index < 0)
                continue;
            var note = chord.Arp[index % chord.Arp.Count];
            var onBeat = step * spec.ArpStepBeats % 1f == 0f;
            var gain = spec.ArpGain * (onBeat ? 1f : 0.72f);
            Tone(buffer, new ToneSpec("pluck", start + step * spec.ArpStepBeats * beatSeconds, spec.ArpDecay * 3.2f, note,
                Attack: 0.003f, Decay: spec.ArpDecay, Release: 0.25f, Gain: gain), ref seed);
        }
    }

    private void RenderBass(SampleBuffer buffer, ChordSpec chord, float start, float beatSeconds, ref int seed)
    {
        for (var i = 0; i < spec.BassBeats.Count; i++)
        {
            var at = spec.BassBeats[i];
            var next = i + 1 < spec.BassBeats.Count ? spec.BassBeats[i + 1] : spec.BeatsPerBar;
            var dur = (next - at) * beatSeconds + 0.15f;
            Tone(buffer, new ToneSpec("sine", start + at * beatSeconds, dur, chord.Bass, Attack: 0.02f, Decay: 1.4f,
                Release: 0.3f, Gain: spec.BassGain * (i == 0 ? 1f : 0.8f)), ref seed);
        }
    }

    private static void Tone(SampleBuffer buffer, ToneSpec tone, ref int seed) => ToneRenderer.Render(buffer, tone, seed++);
}
