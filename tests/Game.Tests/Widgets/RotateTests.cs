using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class RotateTests
{
    /// <summary>A 100 x 40 object at x scale 2 under a parent turned 20 degrees on screen: 200 units wide when facing the viewer.</summary>
    private static (HeadlessHost host, GameObject coin) SpinningCoin()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("Holder");
        parent.Transform.LocalRotationZ = 20f;
        var coin = new GameObject("Coin", parent.Transform);
        coin.Transform.SizeDelta = new Vector2(100f, 40f);
        coin.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        coin.Transform.LocalRotationZ = 30f;
        coin.AddComponent<Rotate>();
        host.Step(0f);
        return (host, coin);
    }

    private static (float width, float height) WorldSize(GameObject go)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        go.Transform.GetWorldCorners(c);
        // Signed: a width below 0 is the picture seen from behind (left and right swapped).
        return (c[3].X - c[0].X, c[1].Y - c[0].Y);
    }

    [Theory]
    [InlineData(0.3f, 173.205f)]   // 30 degrees
    [InlineData(0.6f, 100f)]       // 60 degrees: half the width
    [InlineData(0.9f, 0f)]         // edge on
    [InlineData(1.8f, -200f)]      // the back, mirrored
    [InlineData(3.6f, 200f)]       // one whole turn
    [InlineData(4.2f, 100f)]       // and on into the second turn
    public void It_turns_about_the_vertical_axis_at_100_degrees_per_second_facing_the_screen_upright(float seconds, float width)
    {
        var (host, coin) = SpinningCoin();
        using (host)
        {
            host.Step((int)MathF.Round(seconds / 0.1f), 0.1f);

            var (w, h) = WorldSize(coin);
            Assert.Equal(width, w, 2);
            Assert.Equal(40f, h, 3);
            Assert.Equal(0f, coin.Transform.WorldRotationZ, 3);
        }
    }

    [Fact]
    public void An_hour_of_spinning_at_60_frames_a_second_ends_facing_the_screen()
    {
        var (host, coin) = SpinningCoin();
        using (host)
        {
            // 216,000 frames of 1/60 s: 1,000 whole turns.
            host.Step(216_000, 1f / 60f);

            Assert.Equal(200f, WorldSize(coin).width, 1);
        }
    }
}
