/*
 * Measure and Build share one pass, Run, so equal settings give the same line breaks with or
 * without a mesh. Run cuts the text at '\n', Decode fills the thread's scratch with one
 * paragraph's code points and advances, Paragraph chooses the breaks and EmitLine records each
 * line. Build then aligns the glyphs from the line widths and starts that Run left in the scratch,
 * so it must read them before the next Build on that thread overwrites them.
 */
using System.Numerics;
using System.Text;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;

namespace Zendu.Engine.UI.Texts;

/// <summary>
/// Breaks a text into lines and places its glyphs. Lines break at '\n'; with wrapping, also where
/// the next character would pass the box's width: after a blank, before or after a wide (CJK)
/// character, or inside a word too long for a line of its own. Blanks at a line's end do not count
/// towards its width. Each thread has its own scratch buffers (hosts of parallel tests run on their own threads).
/// </summary>
internal static class TextLayoutBuilder
{
    [ThreadStatic] private static Scratch? t_scratch;

    private sealed class Scratch
    {
        public int[] codepoints = new int[64];
        public float[] advances = new float[64];
        public float[] lineWidths = new float[8];
        public int[] lineStarts = new int[8];
    }

    private static Scratch S => t_scratch ??= new Scratch();

    public readonly struct Settings(string text, Font? font, float fontSize, float lineHeight, bool wrap, float width, ITextMeasurer measurer)
    {
        public readonly string Text = text;
        public readonly Font? Font = font;
        public readonly float FontSize = fontSize;
        public readonly float LineHeight = lineHeight;
        public readonly bool Wrap = wrap;
        public readonly float Width = width;
        public readonly ITextMeasurer Measurer = measurer;
    }

    /// <summary>Counts the lines and the widest line without placing glyphs.</summary>
    public static void Measure(in Settings s, out int lines, out float widest) => Run(s, null, out lines, out widest);

    /// <summary>Lays the text out into <paramref name="mesh"/>, aligned in a box of <paramref name="box"/>.</summary>
    public static void Build(in Settings s, TextMesh mesh, Vector2 box, TextAnchor alignment, bool truncate)
    {
        mesh.Clear();
        Run(s, mesh, out var lines, out _);
        var visible = lines;
        if (truncate && s.LineHeight > 0f)
        {
            // Only whole lines stay: a box 100 high with lines of 46 keeps 2. The small term stops
            // rounding from dropping a line that fits exactly.
            visible = System.Math.Min(lines, (int)MathF.Floor(box.Y / s.LineHeight + 1e-4f));
            // The start of the first hidden line equals the number of glyphs before it, so cutting
            // there keeps just the visible lines.
            if (visible < lines) mesh.SetCount(visible == 0 ? 0 : S.lineStarts[visible]);
        }
        // Column and row become 0, 0.5 or 1, the share of free space put before the text:
        // MiddleRight is 5, giving h = 1 and v = 0.5.
        var h = (int)alignment % 3 * 0.5f;
        var v = (int)alignment / 3 * 0.5f;
        // Negative when the lines are taller than the box, so middle-aligned text runs out equally
        // above and below.
        var yOffset = (box.Y - visible * s.LineHeight) * v;
        foreach (ref var g in mesh.Glyphs)
        {
            g.X += (box.X - S.lineWidths[g.Line]) * h;
            g.Y += yOffset;
        }
        mesh.LineCount = visible;
    }

    private static void Run(in Settings s, TextMesh? mesh, out int lines, out float widest)
    {
        lines = 0;
        widest = 0f;
        var text = s.Text.AsSpan();
        var pos = 0;
        // An empty text has no lines, yet "a\n" has two, because the empty rest after the break is
        // still a paragraph.
        if (text.Length == 0) return;
        while (true)
        {
            var rest = text[pos..];
            var nl = rest.IndexOf('\n');
            var paragraph = nl < 0 ? rest : rest[..nl];
            var n = Decode(paragraph, s);
            Paragraph(s, n, mesh, ref lines, ref widest);
            if (nl < 0) break;
            pos += nl + 1;
        }
    }

    private static int Decode(ReadOnlySpan<char> paragraph, in Settings s)
    {
        var n = 0;
        while (!paragraph.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(paragraph, out var rune, out var used) != System.Buffers.OperationStatus.Done) rune = Rune.ReplacementChar;
            // Moves on by at least one char, so a malformed surrogate cannot stall the loop.
            paragraph = paragraph[System.Math.Max(1, used)..];
            if (rune.Value == '\r') continue;
            if (n == S.codepoints.Length)
            {
                Array.Resize(ref S.codepoints, n * 2);
                Array.Resize(ref S.advances, n * 2);
            }
            S.codepoints[n] = rune.Value;
            S.advances[n] = s.Measurer.Advance(s.Font, rune.Value, s.FontSize);
            n++;
        }
        return n;
    }

    private static void Paragraph(in Settings s, int n, TextMesh? mesh, ref int lines, ref float widest)
    {
        if (n == 0)
        {
            // An empty paragraph still takes up a line, which keeps blank lines in the height.
            EmitLine(s, 0, 0, mesh, ref lines, ref widest);
            return;
        }
        var i = 0;
        while (i < n)
        {
            var start = i;
            var width = 0f;
            var lastBreak = -1;
            while (i < n)
            {
                // Noted before the width test, so a break right in front of the overflowing
                // character can be used.
                if (i > start && IsBreakBefore(i)) lastBreak = i;
                var adv = S.advances[i];
                // At width 100 with advances of 22, four characters fit (88) and the fifth (110)
                // wraps. Blanks never wrap but hang past the edge, and i > start gives each line
                // at least one character, so the loop ends even at width 0.
                if (s.Wrap && i > start && width + adv > s.Width + 1e-3f && !IsBlank(S.codepoints[i]))
                {
                    // Steps back to the last break, and the characters after it are measured again
                    // on the next line; with no break the word is split here.
                    if (lastBreak > start) i = lastBreak;
                    break;
                }
                width += adv;
                i++;
            }
            EmitLine(s, start, i, mesh, ref lines, ref widest);
        }
    }

    private static void EmitLine(in Settings s, int start, int end, TextMesh? mesh, ref int lines, ref float widest)
    {
        // Blanks at the end still get glyphs below but add no width, so right and centre alignment
        // go by the last visible character.
        var visibleEnd = end;
        while (visibleEnd > start && IsBlank(S.codepoints[visibleEnd - 1])) visibleEnd--;
        var width = 0f;
        for (var k = start; k < visibleEnd; k++) width += S.advances[k];
        widest = MathF.Max(widest, width);
        if (mesh is not null)
        {
            if (lines == S.lineWidths.Length)
            {
                Array.Resize(ref S.lineWidths, lines * 2);
                Array.Resize(ref S.lineStarts, lines * 2);
            }
            S.lineWidths[lines] = width;
            S.lineStarts[lines] = mesh.GlyphCount;
            var x = 0f;
            var y = lines * s.LineHeight;
            for (var k = start; k < end; k++)
            {
                ref var g = ref mesh.Add();
                g.Codepoint = S.codepoints[k];
                g.X = x;
                g.Y = y;
                g.Advance = S.advances[k];
                g.Line = lines;
                g.Index = k - start;
                x += S.advances[k];
            }
        }
        lines++;
    }

    private static bool IsBreakBefore(int i)
    {
        var prev = S.codepoints[i - 1];
        return IsBlank(prev) || IsWide(prev) || IsWide(S.codepoints[i]);
    }

    private static bool IsBlank(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>Characters that may break on either side: CJK ideographs, kana, hangul and full-width forms.</summary>
    private static bool IsWide(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
