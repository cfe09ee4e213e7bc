using System.Globalization;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Figures that show a sound is well made: length, peak and RMS level, how loud its first and last
/// samples are (a click shows as a large edge), and for a loop the jump across the loop point
/// compared with the largest jump inside it.
/// </summary>
public sealed record SoundStats(string Id, float Seconds, float PeakDb, float RmsDb, float EdgeStart, float EdgeEnd, float? SeamRatio)
{
    public static SoundStats Measure(string id, SampleBuffer buffer, bool loop)
    {
        var s = buffer.Samples;
        double sum = 0;
        var peak = 0f;
        var maxStep = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            if (i > 0)
                maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
        }
        var rms = (float)Math.Sqrt(sum / Math.Max(1, s.Length));
        float? seam = loop && maxStep > 0 ? MathF.Abs(s[0] - s[^1]) / maxStep : null;
        return new SoundStats(id, buffer.Seconds, Db(peak), Db(rms), MathF.Abs(s[0]), MathF.Abs(s[^1]), seam);
    }

    private static float Db(float v) => v <= 0 ? float.NegativeInfinity : 20 * MathF.Log10(v);

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        var text = string.Format(inv, "{0,-16} {1,6:0.000} s  peak {2,6:0.0} dBFS  rms {3,6:0.0} dBFS  first {4:0.0000}  last {5:0.0000}",
            Id, Seconds, PeakDb, RmsDb, EdgeStart, EdgeEnd);
        return SeamRatio is { } r ? text + string.Format(inv, "  seam/max-step {0:0.000}", r) : text;
    }
}
