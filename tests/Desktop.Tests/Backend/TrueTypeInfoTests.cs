/*
 * Reads the font shipped with the game and checks its character map, advances and vertical
 * metrics, then feeds the parser bytes it must refuse. Read takes a path and Parse takes raw
 * bytes, so the refusal cases need no font file of their own.
 */
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Text;

namespace Zendu.Desktop.Tests.Backend;

public class TrueTypeInfoTests
{
    [Fact]
    public void The_shipped_font_maps_ascii_and_the_chinese_dialog_texts()
    {
        var info = TrueTypeInfo.Read(BuildPaths.GameFont);
        // The range covers 0x20 to 0x7E, leaving out the control character 0x7F. Only the space
        // may have an advance of zero.
        foreach (var c in Enumerable.Range(0x20, 0x7F - 0x20).Select(i => (char)i).Concat("确定取消退出游戏吗？继续网络异常正在加载视频，请稍等。"))
            Assert.True(info.TryGetAdvance(c, out var advance) && (advance > 0 || c == ' '), $"'{c}' is missing");
        // A subset holds what the game shows and not the whole script.
        Assert.InRange(info.Codepoints.Length, 200, 8000);
        // Comparing the list with its own sorted copy proves the code points are in ascending
        // order.
        Assert.Equal(info.Codepoints.Order(), info.Codepoints);
        Assert.True(info.UnitsPerEm > 0 && info.Ascent > 0 && info.Descent < 0);
        Assert.InRange(info.BoxPerEm, 0.9f, 1.5f);
    }

    [Fact]
    public void Chinese_characters_advance_a_full_em_and_latin_letters_less()
    {
        var info = TrueTypeInfo.Read(BuildPaths.GameFont);
        info.TryGetAdvance('确', out var wide);
        info.TryGetAdvance('i', out var narrow);
        Assert.Equal(info.UnitsPerEm, wide);
        Assert.True(narrow < wide / 2);
    }

    [Theory]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1 }, "collection")]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 0, 0, 0, 0, 0, 0, 0 }, "Not a TrueType")]
    [InlineData(new byte[] { 0, 1, 0, 0 }, "too short")]
    public void Files_that_are_not_a_single_font_are_refused(byte[] data, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Parse(data));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void A_font_cut_short_is_refused_not_misread(int keep)
    {
        var data = File.ReadAllBytes(BuildPaths.GameFont);
        // The bytes kept are the real font's beginning, so the refusal has to come from the
        // missing data and not from a wrong signature.
        Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Parse(data.AsSpan(0, keep)));
    }
}
