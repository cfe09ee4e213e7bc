/*
 * Holds the four state colours and the multiplier from which Selectable.TintFor makes its tint;
 * the multiplier scales alpha as well as red, green and blue, and 1 changes nothing.
 */
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>The tints of a control's states.</summary>
public record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color DisabledColor, float ColorMultiplier)
{
    public static ColorBlock Default => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        1f);
}
