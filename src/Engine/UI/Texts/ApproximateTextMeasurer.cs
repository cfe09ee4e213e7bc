using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>
/// Fixed proportions of the font size: Latin and digits 0.55, a blank 0.28, ideographs and other
/// wide characters 1.0; lines 1.15. Deterministic, so headless layout is the same on every machine.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Advance(Font? font, int codepoint, float fontSize) => codepoint switch
    {
        ' ' => 0.28f * fontSize,
        '\t' => 1.12f * fontSize,
        < 0x2E80 => 0.55f * fontSize,
        _ => fontSize,
    };

    public float LineHeight(Font? font, float fontSize) => 1.15f * fontSize;
}
