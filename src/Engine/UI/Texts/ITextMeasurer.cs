using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>Glyph metrics for text layout; the backend supplies the real font's, tests the approximate ones.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="fontSize"/>.</summary>
    float Advance(Font? font, int codepoint, float fontSize);

    /// <summary>Distance between the tops of two lines at <paramref name="fontSize"/> (before line spacing).</summary>
    float LineHeight(Font? font, float fontSize);
}
