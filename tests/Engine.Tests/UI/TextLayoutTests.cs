/*
 * Checks how text is broken into lines, aligned, truncated and measured, and when its mesh is
 * built again. MakeText builds a bare Text outside a canvas; reading its Mesh property brings the
 * layout up to date, so no frame step is needed. Tests whose figures depend on character sizes
 * install MonoMeasurer before they read the mesh or a preferred size.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tests.UI;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.UI;

public class TextLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Every character 10 wide (blanks too), lines 20 high: easy to reason about.</summary>
    private sealed class MonoMeasurer : ITextMeasurer
    {
        public float Advance(Zendu.Engine.Rendering.Font? font, int codepoint, float fontSize) => 10f;
        public float LineHeight(Zendu.Engine.Rendering.Font? font, float fontSize) => 20f;
    }

    private static Text MakeText(string value, float width, float height, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true)
    {
        var go = new GameObject("text");
        go.Transform.SizeDelta = new Vector2(width, height);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.Alignment = alignment;
        t.Wrap = wrap;
        return t;
    }

    /// <summary>
    /// Starts with one empty string per line and adds glyphs to the line they belong to, so a line
    /// without glyphs still shows up. Blanks have glyphs, line breaks have none.
    /// </summary>
    private static string[] Lines(TextMesh mesh)
    {
        var lines = Enumerable.Repeat("", mesh.LineCount).ToArray();
        foreach (var g in mesh.Glyphs) lines[g.Line] += char.ConvertFromUtf32(g.Codepoint);
        return lines;
    }

    /// <summary>
    /// At 45, "ab cd" would need 50, so the break comes after the first blank, which stays on its
    /// line. "abc" fills 30 exactly, and the blanks after it do not count against the width. A
    /// carriage return with a line feed is one break.
    /// </summary>
    public static TheoryData<string, string, float, bool, string[]> Breaks => new()
    {
        { "fits on one line", "ab cd", 100, true, ["ab cd"] },
        { "wraps after a blank", "ab cd ef", 45, true, ["ab ", "cd ", "ef"] },
        { "a long word breaks inside", "abcdefgh", 35, true, ["abc", "def", "gh"] },
        { "line breaks always count", "ab\ncd\r\n\nx", 100, true, ["ab", "cd", "", "x"] },
        { "no wrapping keeps long lines", "ab cd ef", 20, false, ["ab cd ef"] },
        { "ideographs break anywhere", "你好世界", 25, true, ["你好", "世界"] },
        { "blanks hang past the edge", "abc   d", 30, true, ["abc   ", "d"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_at_line_breaks_and_where_the_width_runs_out(string _, string value, float width, bool wrap, string[] expected)
    {
        TextMetrics.Measurer = new MonoMeasurer();
        var text = MakeText(value, width, 200, wrap: wrap);

        Assert.Equal(expected, Lines(text.Mesh));
    }

    /// <summary>
    /// For MiddleRight, x is 100 - 30 = 70 and y is (100 - 40) / 2 = 30.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> Alignments => new()
    {
        // 3 characters (30 wide) and 2 lines (40 high) in a 100 x 100 box -> first glyph's top-left
        { TextAnchor.UpperLeft, 0, 0 },
        { TextAnchor.UpperCenter, 35, 0 },
        { TextAnchor.MiddleRight, 70, 30 },
        { TextAnchor.LowerCenter, 35, 60 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Each_line_is_aligned_in_the_box(TextAnchor alignment, float x, float y)
    {
        TextMetrics.Measurer = new MonoMeasurer();
        var mesh = MakeText("abc\nd", 100, 100, alignment).Mesh;

        Assert.Equal(x, mesh.Glyphs[0].X);
        Assert.Equal(y, mesh.Glyphs[0].Y);
        // Glyph 3 is the d, since the line break has no glyph, and it sits one line lower.
        Assert.Equal(y + 20, mesh.Glyphs[3].Y);
    }

    [Fact]
    public void Truncation_drops_the_lines_below_the_box()
    {
        TextMetrics.Measurer = new MonoMeasurer();
        // Two lines take 40 of the 45 and the third would end at 60, so it is kept while overflow
        // is allowed and dropped when truncating.
        var text = MakeText("a\nb\nc", 100, 45);

        Assert.Equal(3, text.Mesh.LineCount);
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(new[] { "a", "b" }, Lines(text.Mesh));
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_text_settings_size_or_metrics_change()
    {
        var text = MakeText("score", 300, 100);
        var mesh = text.Mesh;
        var version = mesh.Version;

        text.Value = "score";
        text.Color = new Zendu.Engine.Math.Color(1f, 0f, 0f);
        Assert.Same(mesh, text.Mesh);
        Assert.Equal(version, text.Mesh.Version);

        // Each of the four changes below raises the version by exactly one when the mesh is next
        // read, and the same mesh object is filled again.
        text.Value = "1234";
        Assert.Equal(version + 1, text.Mesh.Version);
        text.Transform.SizeDelta = new Vector2(301, 100);
        Assert.Equal(version + 2, text.Mesh.Version);
        text.FontSize = 60;
        Assert.Equal(version + 3, text.Mesh.Version);
        TextMetrics.Measurer = new MonoMeasurer();
        Assert.Equal(version + 4, text.Mesh.Version);
        Assert.Same(mesh, text.Mesh);
    }

    private sealed class Spacing : Behaviour, ITextMeshEffect
    {
        public float Amount = 3f;

        public void ModifyMesh(TextMesh mesh)
        {
            // Index counts within a line, so the shift starts again at 0 on the second line.
            // Iterating by reference makes the change land in the mesh and not in a copy.
            foreach (ref var g in mesh.Glyphs) g.X += g.Index * Amount;
        }
    }

    [Fact]
    public void A_mesh_effect_moves_glyphs_after_layout()
    {
        TextMetrics.Measurer = new MonoMeasurer();
        var text = MakeText("abc\nde", 200, 100);
        text.GameObject.AddComponent<Spacing>();
        text.SetVerticesDirty();

        var xs = text.Mesh.Glyphs.ToArray().Select(g => g.X);

        Assert.Equal(new[] { 0f, 13f, 26f, 0f, 13f }, xs);
        // The bounds take in the effect: c starts at 20 + 2 x 3 = 26 and is 10 wide.
        Assert.Equal(36f, text.Mesh.InkBounds.xMax);
    }

    [Fact]
    public void Preferred_sizes_follow_the_text()
    {
        TextMetrics.Measurer = new MonoMeasurer();
        var text = MakeText("abcd efgh", 45, 10);

        // The preferred width is that of the unwrapped text, 9 x 10, whatever the box. The
        // preferred height wraps at the box's width, giving two lines at 45 and one at 200.
        Assert.Equal(90f, text.PreferredWidth);
        Assert.Equal(40f, text.PreferredHeight);
        text.Transform.SizeDelta = new Vector2(200, 10);
        Assert.Equal(20f, text.PreferredHeight);
        text.Value = "";
        Assert.Equal(0f, text.PreferredHeight);
    }
}
