/*
 * Holds an immutable RGBA colour whose blending and tinting work channel by channel, alpha
 * included. Nothing clamps, so results can leave 0..1.
 */
namespace Zendu.Engine.Math;

/// <summary>A colour with float channels in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f, 1f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// With t outside 0..1 this extrapolates: from 0 to 1 at t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);

    public static Color operator *(Color c, Color d) => new(c.r * d.r, c.g * d.g, c.b * d.b, c.a * d.a);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); false on anything else.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set before the checks, so a failed parse leaves the caller with white.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        var s = text[0] == '#' ? text.AsSpan(1) : text.AsSpan();
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        // Six digits carry no alpha, so they move up one byte and get FF: 336699 becomes 336699FF,
        // opaque, and both lengths unpack alike.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
