using System.Numerics;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Backend;

public class LetterboxTests
{
    [Theory]
    // window w, h → scale, content x, y, width, height
    [InlineData(540, 960, 0.5f, 0f, 0f, 540f, 960f)]
    [InlineData(1080, 1920, 1f, 0f, 0f, 1080f, 1920f)]
    // Wider than the layout: bars left and right.
    [InlineData(900, 600, 0.3125f, 281f, 0f, 337.5f, 600f)]
    // Taller: bars above and below.
    [InlineData(540, 1200, 0.5f, 0f, 120f, 540f, 960f)]
    // An odd margin lands on a whole pixel.
    [InlineData(541, 960, 0.5f, 0f, 0f, 540f, 960f)]
    [InlineData(543, 960, 0.5f, 1f, 0f, 540f, 960f)]
    public void The_layout_is_scaled_to_fit_and_centred(float w, float h, float scale, float x, float y, float cw, float ch)
    {
        var box = new Letterbox(w, h);
        Assert.Equal(scale, box.Scale, 5);
        var (cx, cy, width, height) = box.Content;
        Assert.Equal((x, y), (cx, cy));
        Assert.Equal(cw, width, 3);
        Assert.Equal(ch, height, 3);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 0f)]
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(900, 600, 281f, 0f, 0f, 0f)]
    [InlineData(900, 600, 450f, 300f, 540.8f, 960f)]
    // A point on the bar is outside the layout.
    [InlineData(900, 600, 100f, 300f, -579.2f, 960f)]
    public void Window_points_map_to_reference_points_and_back(float w, float h, float wx, float wy, float rx, float ry)
    {
        var box = new Letterbox(w, h);
        var reference = box.ToReference(new Vector2(wx, wy));
        Assert.Equal(rx, reference.X, 1);
        Assert.Equal(ry, reference.Y, 1);
        var back = box.ToWindow(reference);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }
}
