/*
 * Turns a string into positioned glyph boxes that a renderer can draw. Update compares its inputs
 * with those of the last layout and calls Build only on a difference. Build runs three steps in
 * order: Decode fills the per-character arrays, BreakLines cuts them into index ranges, and a last
 * pass aligns each range and emits a box for each glyph with ink. The arrays are reused between
 * layouts, so only entries below the current counts mean anything.
 */
using System.Text;
using Zendu.Engine.UI;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// A text laid out in its box: glyph boxes in reference units from the box's top-left. Built
/// again only when what it depends on changes (text, font atlas, size, box, alignment, wrapping),
/// so a text that stays the same costs nothing to lay out from frame to frame.
/// </summary>
internal sealed class TextLayout
{
    private PlacedGlyph[] _glyphs = new PlacedGlyph[16];
    /// <summary>
    /// These three arrays share one index, which counts decoded codepoints, not UTF-16 chars; the
    /// ranges in _lines use it too.
    /// </summary>
    private int[] _codepoints = new int[16];
    private int[] _glyphIndex = new int[16];
    private float[] _advance = new float[16];
    private (int start, int end, float width)[] _lines = new (int, int, float)[4];

    private string? _text;
    private FontAtlas? _atlas;
    private float _em, _boxWidth, _boxHeight, _lineSpacing;
    private TextAnchor _alignment;
    private bool _wrap;

    public int Count { get; private set; }
    public int LineCount { get; private set; }
    /// <summary>
    /// A view into the reused array: read it before the next Update, which may overwrite or replace
    /// that array.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => _glyphs.AsSpan(0, Count);

    /// <summary>The widest line, in reference units.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays the text out unless the last layout had the same inputs.</summary>
    public void Update(string text, FontFace face, FontAtlas atlas, float em, float boxWidth, float boxHeight,
        TextAnchor alignment, bool wrap, float lineSpacing)
    {
        // Text is compared by reference, so an equal string in another object is laid out again.
        if (ReferenceEquals(text, _text) && atlas == _atlas && em == _em && boxWidth == _boxWidth && boxHeight == _boxHeight
            && alignment == _alignment && wrap == _wrap && lineSpacing == _lineSpacing)
            return;
        _text = text;
        _atlas = atlas;
        _em = em;
        _boxWidth = boxWidth;
        _boxHeight = boxHeight;
        _alignment = alignment;
        _wrap = wrap;
        _lineSpacing = lineSpacing;
        Build(text, face, atlas, em, boxWidth, boxHeight, alignment, wrap, lineSpacing);
    }

    private void Build(string text, FontFace face, FontAtlas atlas, float em, float boxWidth, float boxHeight,
        TextAnchor alignment, bool wrap, float lineSpacing)
    {
        // Reference units per atlas pixel: with em 40, BoxPerEm 1.2 and PixelHeight 96, k is 48 /
        // 96 = 0.5.
        var k = em * face.Info.BoxPerEm / atlas.PixelHeight;
        var n = Decode(text, face, atlas, em / face.Info.UnitsPerEm);
        // No width exceeds infinity, so without wrapping only '\n' ends a line.
        BreakLines(n, wrap ? boxWidth : float.PositiveInfinity);

        var lineHeight = em * face.Info.LineHeightPerEm * lineSpacing;
        var boxLine = em * face.Info.BoxPerEm;
        // Line spacing applies between lines only; the last adds its plain box. With lineHeight 50
        // and boxLine 48, two lines are 98 high.
        Height = LineCount == 0 ? 0 : (LineCount - 1) * lineHeight + boxLine;
        // Relies on TextAnchor being numbered row by row, three to a row: value 5 gives column 2
        // and row 1, so right-aligned and vertically centred.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // Text taller than its box gives a negative top: height 140 in a box of 100 starts at -20
        // when centred.
        var top = row switch { 0 => 0f, 1 => (boxHeight - Height) / 2f, _ => boxHeight - Height };

        Count = 0;
        Width = 0;
        for (var l = 0; l < LineCount; l++)
        {
            var (start, end, width) = _lines[l];
            Width = MathF.Max(Width, width);
            var x = column switch { 0 => 0f, 1 => (boxWidth - width) / 2f, _ => boxWidth - width };
            var y = top + l * lineHeight;
            for (var i = start; i < end; i++)
            {
                var g = _glyphIndex[i];
                if (g >= 0 && atlas.HasInk(g))
                {
                    atlas.Bitmap(g, out var ox, out var oy, out var source);
                    // The reference must be filled before the next Add, which may move the array.
                    ref var p = ref Add();
                    p.X = x + ox * k;
                    p.Y = y + oy * k;
                    p.Width = source.Width * k;
                    p.Height = source.Height * k;
                    p.Source = source;
                }
                // Runs for inkless glyphs, tabs and spaces too, since they still move the pen.
                x += _advance[i];
            }
        }
    }

    /// <summary>Codepoints with their glyphs and advances; a missing glyph becomes '?' and is reported once.</summary>
    private int Decode(string text, FontFace face, FontAtlas atlas, float perUnit)
    {
        var n = 0;
        var info = face.Info;
        atlas.TryGetGlyph('?', out var question);
        info.TryGetAdvance('?', out var questionAdvance);
        var span = text.AsSpan();
        while (!span.IsEmpty)
        {
            // An unpaired surrogate decodes to U+FFFD and still consumes input, so the loop always
            // advances.
            Rune.DecodeFromUtf16(span, out var rune, out var used);
            span = span[used..];
            var c = rune.Value;
            // Dropping '\r' makes "\r\n" a single line break.
            if (c == '\r') continue;
            Grow(ref _codepoints, n);
            Grow(ref _glyphIndex, n);
            Grow(ref _advance, n);
            _codepoints[n] = c;
            if (c is '\n' or '\t')
            {
                _glyphIndex[n] = -1;
                _advance[n] = c == '\t' && info.TryGetAdvance(' ', out var space) ? space * perUnit * 4 : 0f;
                n++;
                continue;
            }
            // Both the atlas and the font file must know the character; otherwise picture and
            // advance are replaced together, so they stay matched.
            if (!atlas.TryGetGlyph(c, out var g) || !info.TryGetAdvance(c, out var advance))
            {
                face.ReportMissing(c, text);
                g = question;
                advance = questionAdvance;
            }
            _glyphIndex[n] = g;
            _advance[n] = advance * perUnit;
            n++;
        }
        return n;
    }

    private void BreakLines(int n, float maxWidth)
    {
        LineCount = 0;
        var i = 0;
        while (true)
        {
            var start = i;
            var width = 0f;
            // Index where the next line would start if broken at the latest allowed place; -1
            // while there is none.
            var lastBreak = -1;
            int end, next;
            var wrapped = false;
            while (true)
            {
                // Reached with an empty line too, so empty text gives one line and "a\n" gives
                // two.
                if (i == n) { end = n; next = -1; break; }
                var c = _codepoints[i];
                if (c == '\n') { end = i; next = i + 1; break; }
                var w = _advance[i];
                // Spaces may hang past the edge; anything else starts a new line there.
                if (i > start && c != ' ' && width + w > maxWidth)
                {
                    // Without an allowed break the word is cut at i. The i > start test above
                    // guarantees each line at least one character, so a very narrow box cannot
                    // stall the loop.
                    end = lastBreak > start ? lastBreak : i;
                    next = end;
                    wrapped = true;
                    break;
                }
                width += w;
                if (i + 1 < n && LineBreaking.CanBreakBetween(c, _codepoints[i + 1])) lastBreak = i + 1;
                i++;
            }
            AddLine(start, end, MeasureTrimmed(start, end));
            if (next < 0) return;
            // Only a wrapped line swallows the spaces that follow; after '\n' they stay as
            // indentation.
            if (wrapped)
                while (next < n && _codepoints[next] == ' ') next++;
            i = next;
        }
    }

    /// <summary>
    /// Trailing spaces are left out of the width, so they don't shift centred or right-aligned
    /// lines; tabs still count.
    /// </summary>
    private float MeasureTrimmed(int start, int end)
    {
        while (end > start && _codepoints[end - 1] == ' ') end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += _advance[i];
        return w;
    }

    private void AddLine(int start, int end, float width)
    {
        if (LineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[LineCount++] = (start, end, width);
    }

    private ref PlacedGlyph Add()
    {
        if (Count == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        return ref _glyphs[Count++];
    }

    /// <summary>
    /// One doubling is enough because Decode raises the index by one at a time.
    /// </summary>
    private static void Grow<T>(ref T[] array, int index)
    {
        if (index >= array.Length) Array.Resize(ref array, array.Length * 2);
    }
}
