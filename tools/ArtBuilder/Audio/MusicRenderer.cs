/*
 * Lays the music out as tones on one looping buffer. Render walks the bars in order, and for each
 * one the pad, arpeggio, bass and optional bell are added on top of what is already there, all
 * through Tone. Positions travel as seconds from the start of the loop and become sample indexes
 * in ToneRenderer. A seed counter is passed by reference through the layers, so its value depends
 * on the order of the calls. Reverb comes last, over the finished mix.
 */
using Zendu.Tools.ArtBuilder.Recipes.Sound;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Renders the background loop: a soft detuned pad per bar, a plucked arpeggio, a round sine bass
/// and an occasional bell. The buffer wraps, so tails that ring past the last bar line land at the
/// start and the loop repeats without a seam.
/// </summary>
public sealed class MusicRenderer(MusicParams settings, int sampleRate)
{
    /// <summary>
    /// The loop length is built from this integer, so a tempo that leaves a fraction is refused
    /// instead of rounded. At 44100 Hz, 80 bpm gives 33075 samples, but at 22050 Hz it gives
    /// 16537.5 and throws; SoundBuilder may ask for either the full or the half rate.
    /// </summary>
    public int SamplesPerBeat
    {
        get
        {
            var samples = sampleRate * 60.0 / settings.Bpm;
            if (Math.Abs(samples - Math.Round(samples)) > 1e-9)
                throw new InvalidDataException($"{settings.Bpm} bpm does not give a whole number of samples per beat at {sampleRate} Hz");
            return (int)Math.Round(samples);
        }
    }

    public SampleBuffer Render()
    {
        var beat = SamplesPerBeat;
        var barSamples = beat * settings.BeatsPerBar;
        var buffer = new SampleBuffer(sampleRate, barSamples * settings.Bars.Count, loops: true);
        // Derived from the whole sample count, so note times stay in step with the buffer length.
        var beatSeconds = (float)beat / sampleRate;
        var barSeconds = beatSeconds * settings.BeatsPerBar;
        var seed = 1;
        for (var bar = 0; bar < settings.Bars.Count; bar++)
        {
            var chord = settings.Bars[bar];
            var barStart = bar * barSeconds;
            RenderPad(buffer, chord, barStart, barSeconds, ref seed);
            RenderArp(buffer, chord, bar, barStart, beatSeconds, ref seed);
            RenderBass(buffer, chord, barStart, beatSeconds, ref seed);
            if (chord.Bell is not null)
                Tone(buffer, new ToneParams("bell", barStart, 2.6f, chord.Bell, Attack: 0.004f, Decay: 0.9f,
                    Release: 0.6f, Gain: settings.BellGain, FmRatio: 3.5f, FmIndex: 1.4f), ref seed);
        }
        // Must follow every tone: it reads the whole loop to carry the tail of the end into the
        // start.
        Reverb.Apply(buffer, settings.Reverb);
        return buffer;
    }

    private void RenderPad(SampleBuffer buffer, ChordParams chord, float start, float barSeconds, ref int seed)
    {
        // Each pad note overlaps into the next bar so chord changes cross-fade.
        var dur = barSeconds + settings.PadRelease;
        // Three voices per note, flat, centred and sharp, share the gain by thirds. The detuned
        // pair also gets a faster vibrato: 6 cents gives 0.29 Hz against 0.23 Hz for the centre.
        foreach (var note in chord.Pad)
            foreach (var detune in new[] { -settings.PadDetuneCents, 0f, settings.PadDetuneCents })
                Tone(buffer, new ToneParams("warm", start, dur, note, Attack: settings.PadAttack, Release: settings.PadRelease,
                    Gain: settings.PadGain / 3f, DetuneCents: detune, VibratoRate: 0.23f + Math.Abs(detune) * 0.01f,
                    VibratoCents: 3), ref seed);
    }

    private void RenderArp(SampleBuffer buffer, ChordParams chord, int bar, float start, float beatSeconds, ref int seed)
    {
        var steps = (int)MathF.Round(settings.BeatsPerBar / settings.ArpStepBeats);
        for (var step = 0; step < steps; step++)
        {
            // The pattern runs on across bar lines: with 8 steps per bar and 12 entries, bar 1
            // starts at entry 8. A negative entry is a rest.
            var index = settings.ArpPattern[(bar * steps + step) % settings.ArpPattern.Count];
            if (index < 0)
                continue;
            // Wraps, so a pattern can serve chords of different sizes: index 5 on a four-note
            // chord plays note 1.
            var note = chord.Arp[index % chord.Arp.Count];
            var onBeat = step * settings.ArpStepBeats % 1f == 0f;
            var gain = settings.ArpGain * (onBeat ? 1f : 0.72f);
            Tone(buffer, new ToneParams("pluck", start + step * settings.ArpStepBeats * beatSeconds, settings.ArpDecay * 3.2f, note,
                Attack: 0.003f, Decay: settings.ArpDecay, Release: 0.25f, Gain: gain), ref seed);
        }
    }

    private void RenderBass(SampleBuffer buffer, ChordParams chord, float start, float beatSeconds, ref int seed)
    {
        for (var i = 0; i < settings.BassBeats.Count; i++)
        {
            var at = settings.BassBeats[i];
            // Each note lasts until the next bass beat, or the bar line for the last one, plus a
            // 0.15 s overlap. The beats must ascend: 0 and 2.5 in a 4-beat bar last 2.5 and 1.5
            // beats.
            var next = i + 1 < settings.BassBeats.Count ? settings.BassBeats[i + 1] : settings.BeatsPerBar;
            var dur = (next - at) * beatSeconds + 0.15f;
            Tone(buffer, new ToneParams("sine", start + at * beatSeconds, dur, chord.Bass, Attack: 0.02f, Decay: 1.4f,
                Release: 0.3f, Gain: settings.BassGain * (i == 0 ? 1f : 0.8f)), ref seed);
        }
    }

    private static void Tone(SampleBuffer buffer, ToneParams tone, ref int seed) => ToneRenderer.Render(buffer, tone, seed++);
}
