using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using EngineFont = Zendu.Engine.Rendering.Font;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// Glyph metrics for the engine's text layout, read from the font files themselves: advances in
/// font units scaled to the font size, so a text breaks into the same lines at every window size.
/// A character the font lacks measures as '?', the glyph drawn in its place.
/// </summary>
public sealed class TrueTypeMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float Advance(EngineFont? font, int codepoint, float fontSize)
    {
        var info = fonts.Face(font)?.Info;
        if (info is null) return ApproximateTextMeasurer.Instance.Advance(font, codepoint, fontSize);
        if (codepoint == '\t') return info.TryGetAdvance(' ', out var space) ? 4f * space * fontSize / info.UnitsPerEm : fontSize;
        if (!info.TryGetAdvance(codepoint, out var advance) && !info.TryGetAdvance('?', out advance)) return 0f;
        return advance * fontSize / info.UnitsPerEm;
    }

    public float LineHeight(EngineFont? font, float fontSize)
    {
        var info = fonts.Face(font)?.Info;
        return info is null ? ApproximateTextMeasurer.Instance.LineHeight(font, fontSize) : info.LineHeightPerEm * fontSize;
    }
}
