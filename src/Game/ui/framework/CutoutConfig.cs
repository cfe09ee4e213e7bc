using System.Globalization;
using Zendu.Core.Utils;
using Zendu.Engine.Math;

namespace Zendu.UI.Framework;

/// <summary>What the strip behind a display cutout shows while a view is on top: an image or a colour.</summary>
public sealed class CutoutConfig
{
    public static readonly Color normalColor = ColorUtil.HexToColor("F6F6F6FF");
    public static readonly Color grayClolor = ColorUtil.HexToColor("474B4FFF");
    public static readonly CutoutConfig BLACK_CUTOUTCONFIG = new("", grayClolor);
    public static readonly CutoutConfig SHOP_CUTOUTCONFIG = new("title-shop", normalColor);

    public CutoutConfig(string imgCutout, Color colorForCutout)
    {
        this.imgCutout = imgCutout;
        this.colorForCutout = colorForCutout;
    }

    /// <summary>The image's name; empty for none.</summary>
    public string imgCutout;

    public Color colorForCutout;

    /// <summary>Stores <paramref name="color"/> and returns this same config.</summary>
    public CutoutConfig SetColor(Color color)
    {
        colorForCutout = color;
        return this;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "imgCutout:{0},colorForCutout:RGBA({1:F3}, {2:F3}, {3:F3}, {4:F3})",
        imgCutout, colorForCutout.r, colorForCutout.g, colorForCutout.b, colorForCutout.a);
}
