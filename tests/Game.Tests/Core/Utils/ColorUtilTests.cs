/*
 * Checks conversion between colours and hex text, in both directions and with bad input. ColorUtil
 * throws on text it cannot read, while tool.HexcolorTofloat answers white, so its callers cannot
 * tell a failure from real white.
 */
using Zendu.Core.Utils;
using Zendu.Engine.Math;

namespace Zendu.Game.Tests.Core.Utils;

public class ColorUtilTests
{
    /// <summary>
    /// A channel is its byte divided by 255, so 80 becomes 128/255, slightly more than a half.
    /// Lower-case digits are accepted.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("f6f6f6ff", 246f / 255f, 246f / 255f, 246f / 255f, 1f)]
    [InlineData("474B4FFF", 71f / 255f, 75f / 255f, 79f / 255f, 1f)]
    public void HexToColor_reads_red_green_blue_alpha(string hex, float r, float g, float b, float a)
        => Assert.Equal(new Color(r, g, b, a), ColorUtil.HexToColor(hex));

    [Theory]
    [InlineData("FF00")]
    [InlineData("GG000080")]
    public void HexToColor_refuses_text_that_is_not_four_hex_bytes(string hex)
        => Assert.ThrowsAny<Exception>(() => ColorUtil.HexToColor(hex));

    /// <summary>
    /// Channels are rounded, not cut off: 0.1 gives 25.5 and is written 1A (26), and 0.3 gives 76.5
    /// and is written 4D (77).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0.5f, "FF000080")]
    [InlineData(0.1f, 0.2f, 0.3f, 1f, "1A334DFF")]
    [InlineData(1.5f, -0.2f, 0f, 1f, "FF0000FF")]   // kept within a byte
    public void ColorToHex_writes_each_channel_as_two_upper_case_digits(float r, float g, float b, float a, string expected)
        => Assert.Equal(expected, ColorUtil.ColorToHex(new Color(r, g, b, a)));

    /// <summary>
    /// Four different bytes are used so that swapped channels would show.
    /// </summary>
    [Fact]
    public void Hex_text_survives_a_round_trip()
        => Assert.Equal("12AB34CD", ColorUtil.ColorToHex(ColorUtil.HexToColor("12AB34CD")));

    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("not a colour", 1f, 1f, 1f, 1f)]
    [InlineData(null, 1f, 1f, 1f, 1f)]
    public void HexcolorTofloat_parses_html_colours_or_answers_white(string? text, float r, float g, float b, float a)
        => Assert.Equal(new Color(r, g, b, a), tool.HexcolorTofloat(text));
}
