using System.Globalization;
using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>Colour parsing and the few blends the painters need.</summary>
public static class ColorMath
{
    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (alpha last, as in CSS).</summary>
    public static SKColor Hex(string text)
    {
        var s = text.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"colour '{text}' is not #RRGGBB or #RRGGBBAA");
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return s.Length == 6
            ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));

    /// <summary>Moves toward white by <paramref name="t"/> (0..1), keeping alpha.</summary>
    public static SKColor Lighten(SKColor c, float t) => Lerp(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Moves toward a deep version of the same hue rather than grey, so shades stay rich.</summary>
    public static SKColor Darken(SKColor c, float t)
    {
        c.ToHsv(out var h, out var s, out var v);
        var deep = SKColor.FromHsv(h, MathF.Min(100, s + 15), v * 0.45f, c.Alpha);
        return Lerp(c, deep, t);
    }

    public static SKColor Alpha(SKColor c, byte alpha) => c.WithAlpha(alpha);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
