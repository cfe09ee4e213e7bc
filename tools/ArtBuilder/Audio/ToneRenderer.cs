using Zendu.Tools.ArtBuilder.Recipes.Sound;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Renders one <see cref="ToneParams"/> into a buffer. Waves: "sine", "triangle", "warm" (soft
/// harmonics), "hollow" (soft odd harmonics), "pluck" (upper partials die first), "bell" (two-operator
/// FM whose brightness decays) and "noise" (white noise through a swept band-pass).
/// </summary>
public static class ToneRenderer
{
    private const float TwoPi = MathF.PI * 2;

    public static void Render(SampleBuffer buffer, ToneParams tone, int seed, float offsetSeconds = 0)
    {
        var rate = buffer.SampleRate;
        var start = (long)MathF.Round((tone.At + offsetSeconds) * rate);
        var count = (int)MathF.Round(tone.Dur * rate);
        var env = new Envelope(tone.Attack, tone.Decay, tone.Release, tone.Dur);
        if (tone.Wave == "noise")
        {
            RenderNoise(buffer, tone, env, start, count, seed);
            return;
        }

        var f0 = Pitch.Cents(tone.Note is null ? tone.Freq : Pitch.Hz(tone.Note), tone.DetuneCents);
        var f1 = tone.GlideNote is not null ? Pitch.Cents(Pitch.Hz(tone.GlideNote), tone.DetuneCents)
            : tone.GlideFreq > 0 ? tone.GlideFreq : f0;
        double phase = 0, modPhase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            var f = f0 * MathF.Pow(f1 / f0, t / tone.Dur);
            if (tone.VibratoCents > 0)
            {
                // Vibrato eases in so the start of the note stays steady.
                var depth = tone.VibratoCents * MathF.Min(1, t / 0.15f);
                f = Pitch.Cents(f, depth * MathF.Sin(TwoPi * tone.VibratoRate * t));
            }
            var value = tone.Wave switch
            {
                "sine" => MathF.Sin(TwoPi * (float)phase),
                "triangle" => Triangle((float)phase),
                "warm" => Warm((float)phase),
                "hollow" => Hollow((float)phase),
                "pluck" => Pluck((float)phase, t, tone.Decay > 0 ? tone.Decay : 0.4f),
                "bell" => Bell((float)phase, (float)modPhase, t, tone),
                _ => throw new FormatException($"unknown wave '{tone.Wave}'"),
            };
            buffer.Add(start + i, value * env.At(t) * tone.Gain);
            phase = (phase + f / rate) % 1.0;
            modPhase = (modPhase + f * tone.FmRatio / rate) % 1.0;
        }
    }

    /// <summary>Triangle starting at a zero crossing, like the sines.</summary>
    private static float Triangle(float p) => 1 - 4 * MathF.Abs((p + 0.25f) % 1f - 0.5f);

    private static float Warm(float p) =>
        (MathF.Sin(TwoPi * p) + 0.35f * MathF.Sin(2 * TwoPi * p) + 0.15f * MathF.Sin(3 * TwoPi * p)
         + 0.06f * MathF.Sin(4 * TwoPi * p)) / 1.3f;

    private static float Hollow(float p) =>
        (MathF.Sin(TwoPi * p) + 0.22f * MathF.Sin(3 * TwoPi * p) + 0.08f * MathF.Sin(5 * TwoPi * p)) / 1.15f;

    /// <summary>A kalimba-like pluck: the second and fourth partials fade much faster than the fundamental.</summary>
    private static float Pluck(float p, float t, float decay) =>
        (MathF.Sin(TwoPi * p)
         + 0.45f * MathF.Exp(-t / (decay * 0.25f)) * MathF.Sin(2 * TwoPi * p)
         + 0.2f * MathF.Exp(-t / (decay * 0.1f)) * MathF.Sin(4 * TwoPi * p)) / 1.2f;

    private static float Bell(float p, float modP, float t, ToneParams tone)
    {
        var index = tone.FmIndex * MathF.Exp(-t / MathF.Max(0.02f, tone.Decay > 0 ? tone.Decay * 0.6f : 0.3f));
        return MathF.Sin(TwoPi * p + index * MathF.Sin(TwoPi * modP));
    }

    /// <summary>White noise through a state-variable band-pass whose centre glides from Cutoff to CutoffTo.</summary>
    private static void RenderNoise(SampleBuffer buffer, ToneParams tone, Envelope env, long start, int count, int seed)
    {
        var rate = buffer.SampleRate;
        var random = new Random(seed);
        var c0 = tone.Cutoff;
        var c1 = tone.CutoffTo > 0 ? tone.CutoffTo : c0;
        var damping = 1f / MathF.Max(0.3f, tone.Q);
        float low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            var fc = c0 * MathF.Pow(c1 / c0, t / tone.Dur);
            var k = 2 * MathF.Sin(MathF.PI * MathF.Min(fc, rate / 6f) / rate);
            var input = (float)(random.NextDouble() * 2 - 1);
            low += k * band;
            var high = input - low - damping * band;
            band += k * high;
            buffer.Add(start + i, band * env.At(t) * tone.Gain);
        }
    }
}
