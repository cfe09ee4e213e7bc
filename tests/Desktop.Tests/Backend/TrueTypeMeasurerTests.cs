/*
 * Compares the measurer's advances and line heights with values worked out from the font file
 * itself, then lays out a text with them. FontLibrary receives the default font, or null for none,
 * and the measurer resolves each request through it. The layout test also sets the static
 * TextMetrics.Measurer, which texts use for their metrics.
 */
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Frame;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Desktop.Tests.Backend;

/// <summary>The font metrics the engine lays texts out with, read from the shipped font (no window needed).</summary>
public class TrueTypeMeasurerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Font _font = new("Main", BuildPaths.GameFont);
    private readonly TrueTypeInfo _info = TrueTypeInfo.Read(BuildPaths.GameFont);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData('确', 40f)]
    [InlineData('A', 40f)]
    [InlineData('A', 80f)]
    [InlineData(' ', 40f)]
    public void Advances_are_the_font_units_scaled_to_the_size(char c, float size)
    {
        var measurer = new TrueTypeMeasurer(new FontLibrary(null));
        _info.TryGetAdvance(c, out var units);
        // Font units become pixels by size over units per em, so a character one em wide measures
        // 40 at size 40.
        Assert.Equal(units * size / _info.UnitsPerEm, measurer.Advance(_font, c, size), 4);
    }

    [Fact]
    public void A_missing_character_measures_as_the_question_mark_drawn_for_it()
    {
        var measurer = new TrueTypeMeasurer(new FontLibrary(null));
        // This precondition gives the comparison below its meaning: the shipped font must lack the
        // character for a replacement to be measured.
        Assert.False(_info.TryGetAdvance(0x2603, out _));
        Assert.Equal(measurer.Advance(_font, '?', 40f), measurer.Advance(_font, 0x2603, 40f));
    }

    [Fact]
    public void Texts_without_a_font_use_the_game_font_and_unreadable_fonts_fall_back()
    {
        var withDefault = new TrueTypeMeasurer(new FontLibrary(_font));
        // A null font resolves to the library's default, so both calls must give the same number.
        Assert.Equal(withDefault.Advance(_font, 'W', 50f), withDefault.Advance(null, 'W', 50f));
        Assert.Equal(_info.LineHeightPerEm * 50f, withDefault.LineHeight(null, 50f), 4);

        var broken = new Font("Broken", Path.Combine(Path.GetTempPath(), "zendu-no-such-font.ttf"));
        // The path names no existing file, so the result must equal the approximate measurer's and
        // not the default font's.
        Assert.Equal(ApproximateTextMeasurer.Instance.Advance(broken, 'W', 50f), withDefault.Advance(broken, 'W', 50f));
    }

    [Fact]
    public void A_text_breaks_into_the_lines_its_metrics_give()
    {
        // The measurer has to be in place before the text is laid out, or the line break would
        // follow other metrics.
        TextMetrics.Measurer = new TrueTypeMeasurer(new FontLibrary(_font));
        var go = new Zendu.Engine.Core.GameObject("t");
        go.Transform.SizeDelta = new System.Numerics.Vector2(200f, 400f);
        var text = go.AddComponent<Text>();
        text.FontSize = 40;
        text.Alignment = TextAnchor.UpperLeft;
        // Five ideographs of one em each fit a 200-wide box; the sixth starts a line.
        text.Value = "确定取消退出游戏";
        // Eight characters of 40 each split into five, which fill the 200 width exactly, and three
        // on the second line.
        Assert.Equal(2, text.Mesh.LineCount);
        // Index 5 is the sixth character: it returns to the left edge and sits one line height
        // further along Y.
        Assert.Equal(0f, text.Mesh.Glyphs[5].X);
        Assert.Equal(text.Mesh.LineHeight, text.Mesh.Glyphs[5].Y - text.Mesh.Glyphs[0].Y, 3);
    }
}
