using System.Numerics;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>
/// A text laid out in its box: every glyph placed, lines broken and aligned. The payload of a Text
/// draw command; owned and reused by its <see cref="Text"/> component and rebuilt only when the
/// text, its settings or its box size change (<see cref="Version"/> counts rebuilds, so a backend
/// may cache per version). Glyphs of blanks are kept (effects count them) and draw nothing.
/// A backend draws each glyph's cell with its top-left at the command's transform of (X, Y), at
/// <see cref="FontSize"/> times the length the transform gives a unit step.
/// </summary>
public sealed class TextMesh
{
    private TextGlyph[] _glyphs = new TextGlyph[16];
    private int _count;

    public string Text { get; internal set; } = "";
    public Font? Font { get; internal set; }
    public float FontSize { get; internal set; }
    /// <summary>Distance from one line's top to the next one's, line spacing included.</summary>
    public float LineHeight { get; internal set; }
    public int LineCount { get; internal set; }
    /// <summary>The box the text was laid out in (the rectangle's size).</summary>
    public Vector2 BoxSize { get; internal set; }
    /// <summary>The area the glyph cells cover, in box units (origin top-left, y down).</summary>
    public Rect InkBounds { get; internal set; }
    public int Version { get; internal set; }

    /// <summary>The backend's own data for this mesh, such as its glyphs resolved for an atlas (check <see cref="Version"/>).</summary>
    public object? BackendData { get; set; }

    public int GlyphCount => _count;

    /// <summary>The glyphs; text effects may move them (see <see cref="ITextMeshEffect"/>).</summary>
    public Span<TextGlyph> Glyphs => _glyphs.AsSpan(0, _count);

    internal void Clear() => _count = 0;

    internal void SetCount(int count) => _count = count;

    internal ref TextGlyph Add()
    {
        if (_count == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        return ref _glyphs[_count++];
    }

    internal void UpdateInkBounds()
    {
        if (_count == 0)
        {
            InkBounds = default;
            return;
        }
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = 0; i < _count; i++)
        {
            ref var g = ref _glyphs[i];
            xMin = MathF.Min(xMin, g.X);
            yMin = MathF.Min(yMin, g.Y);
            xMax = MathF.Max(xMax, g.X + g.Advance);
            yMax = MathF.Max(yMax, g.Y + LineHeight);
        }
        InkBounds = Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
