using System.Globalization;
using Zendu.Engine.Math;

namespace Zendu.Core.Utils;

/// <summary>Colours written as RRGGBBAA hexadecimal text, without a leading "#".</summary>
public static class ColorUtil
{
    /// <summary>Reads the four bytes at positions 0, 2, 4 and 6; throws on text that is not such hex.</summary>
    public static Color HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        return new Color(Channel(hex, 0), Channel(hex, 2), Channel(hex, 4), Channel(hex, 6));
    }

    /// <summary>Each channel times 255, rounded and kept within 0..255, as two upper-case hex digits.</summary>
    public static string ColorToHex(Color color)
        => string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));

    private static float Channel(string hex, int at)
        => (float)(byte.Parse(hex.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255.0);

    // Out-of-range channels would otherwise write three digits and break the fixed layout.
    private static int Byte(float channel) => System.Math.Clamp((int)System.Math.Round(channel * 255.0), 0, 255);
}
