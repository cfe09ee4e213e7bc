using Zendu.Engine.Math;

namespace Zendu.Core.Utils;

/// <summary>Small colour helper kept under its historical name.</summary>
#pragma warning disable CS8981 // the lower-case name is the one callers use
public static class tool
#pragma warning restore CS8981
{
    /// <summary>An HTML-style colour ("#RRGGBB" or "#RRGGBBAA"), or white when the text does not parse.</summary>
    public static Color HexcolorTofloat(string? hexStr) => Color.TryParseHtml(hexStr, out var c) ? c : Color.white;
}
