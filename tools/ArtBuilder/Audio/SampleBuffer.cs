namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Mono float samples at a fixed rate. A looping buffer wraps writes past its end to its start,
/// so note tails that cross the loop point sound at the beginning, as they will when it repeats.
/// </summary>
public sealed class SampleBuffer(int sampleRate, int length, bool loops = false)
{
    public int SampleRate { get; } = sampleRate;
    public bool Loops { get; } = loops;
    public float[] Samples { get; } = new float[length];
    public int Length => Samples.Length;
    public float Seconds => (float)Length / SampleRate;

    public static SampleBuffer ForSeconds(int sampleRate, float seconds) =>
        new(sampleRate, (int)MathF.Round(seconds * sampleRate));

    /// <summary>Adds to sample <paramref name="index"/>; outside a plain buffer the value is dropped.</summary>
    public void Add(long index, float value)
    {
        if (Loops)
            Samples[(int)(((index % Length) + Length) % Length)] += value;
        else if (index >= 0 && index < Length)
            Samples[index] += value;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public void NormalizeTo(float peakDb)
    {
        var peak = Peak();
        if (peak <= 0)
            return;
        var gain = MathF.Pow(10, peakDb / 20f) / peak;
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
    }

    /// <summary>Raised-cosine fade over the last <paramref name="seconds"/>: a cut reverb tail must not click.</summary>
    public void FadeOutEnd(float seconds)
    {
        var n = Math.Min(Length, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
            Samples[Length - n + i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (i + 1) / n);
    }
}
