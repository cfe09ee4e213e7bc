/*
 * Tests the combo number effect: which digits it shows, how it is thrown, and when it removes
 * itself. Number builds a host, the effect with its ten digit sprites and the two digit children,
 * and replaces the effect's random source by FixedDraw so that a throw can be predicted. Tests
 * then call SetInfo, which sets both the pictures and the throw, or place the object by hand, and
 * step the host to let it move. The returned Fixture owns the host, so disposing it ends the
 * scene.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Physics2D;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class TextEffectTests
{
    /// <summary>
    /// The throw is stated in radians per second, while the body reports its angular velocity in
    /// degrees: a spin of 1 reads as about 57.296.
    /// </summary>
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>A random source that always draws the same fraction, so a throw's ends of range can be pinned.</summary>
    private sealed class FixedDraw(double fraction) : Random
    {
        /// <summary>
        /// Random.NextDouble normally stays below 1. Returning exactly 1.0 here lets a test pin the
        /// upper end of a range.
        /// </summary>
        public override double NextDouble() => fraction;
    }

    private sealed record Fixture(HeadlessHost Host, TextEffect Effect, Image Units, Image Tens) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>The number object with both digit children showing a stale picture, so what SetInfo hides or changes shows.</summary>
    private static Fixture Number(double draw = 0.5)
    {
        var host = new HeadlessHost();
        var go = new GameObject("ComboNumber");
        var effect = go.AddComponent<TextEffect>();
        // The sprite at index d is named after the digit d, so a test can read the shown digit
        // from the sprite's name.
        for (var d = 0; d < 10; d++) effect.ComboNumber_image.Add(Digit(d.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        effect.Random = new FixedDraw(draw);
        var units = new GameObject(TextEffect.UnitsChild, go.Transform).AddComponent<Image>();
        var tens = new GameObject(TextEffect.TensChild, go.Transform).AddComponent<Image>();
        // A digit that SetInfo neither changes nor hides would read as "stale" and fail the
        // comparison.
        units.Sprite = tens.Sprite = Digit("stale");
        return new Fixture(host, effect, units, tens);
    }

    private static Sprite Digit(string name) => new(name, new Texture(name, 8, 12, null), new Rect(0, 0, 8, 12));

    /// <summary>
    /// Visibility is judged by the child's own active flag. A visible image is expected to have a
    /// sprite; without one this throws and the test fails.
    /// </summary>
    private static string Shown(Image image) => image.GameObject.ActiveSelf ? image.Sprite!.Name : "hidden";

    /// <summary>
    /// The cases sit at the digit boundaries: 7 has no leading zero, 10 still shows its zero unit,
    /// 42 splits into 2 and 4, and from 100 on both digits are hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "hidden")]
    [InlineData(7, "7", "hidden")]
    [InlineData(10, "0", "1")]
    [InlineData(42, "2", "4")]
    [InlineData(99, "9", "9")]
    [InlineData(100, "hidden", "hidden")]
    [InlineData(123, "hidden", "hidden")]
    public void The_number_shows_its_units_and_tens_digits_up_to_99(int combo, string units, string tens)
    {
        using var f = Number();

        f.Effect.SetInfo(combo);

        Assert.Equal(units, Shown(f.Units));
        Assert.Equal(tens, Shown(f.Tens));
    }

    /// <summary>
    /// The same draw feeds all three ranges, here at both ends and in the middle: sideways speed -2
    /// to 2, upward speed 22 to 23, spin -1 to 1. A draw of 0.5 gives 0, 22.5 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, -2f, 22f, -1f)]
    [InlineData(0.5, 0f, 22.5f, 0f)]
    [InlineData(1.0, 2f, 23f, 1f)]
    public void It_is_thrown_at_half_size_as_a_heavy_falling_body_with_a_random_push_and_spin(double draw, float vx, float vy, float spin)
    {
        using var f = Number(draw);

        f.Effect.SetInfo(5);

        // Looked up only after SetInfo, because the fixture itself adds no body.
        var body = f.Effect.GetComponent<Rigidbody2D>();
        Assert.NotNull(body);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.Equal(6f, body.GravityScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), f.Effect.Transform.LocalScale);
        // A body of mass 1 and inertia 1: the impulse is the velocity, the torque impulse the spin in radians per second.
        Assert.Equal(vx, body.Velocity.X, 4);
        Assert.Equal(vy, body.Velocity.Y, 4);
        Assert.Equal(spin * RadToDeg, body.AngularVelocity, 3);
    }

    [Fact]
    public void A_thrown_number_rises_falls_and_is_gone_once_below_the_floor()
    {
        using var f = Number();
        f.Effect.SetInfo(12);
        var go = f.Effect.GameObject;
        var highest = 0f;

        // 22.5 units per second up against 6 g: the top is reached after about 0.4 s.
        for (var frame = 0; frame < 24; frame++)
        {
            f.Host.Step(1f / 60f);
            highest = MathF.Max(highest, go.Transform.WorldPosition.Y);
        }
        // The mean speed on the way up is 22.5 / 2 = 11.25, which over a little under 0.4 s gives
        // a bit more than 4 units. This also shows that the number is not removed on its way up.
        Assert.True(highest > 4f, $"rose only to {highest}");
        Assert.True(EngineObject.IsAlive(go));

        // The frame limit ends the loop if the number is never removed; the last assertion then
        // fails instead of the test hanging.
        while (EngineObject.IsAlive(go) && f.Host.Time.FrameCount < 600)
        {
            // Checked before each further step, so the number has to be gone by the end of the
            // very frame that takes it below the floor.
            Assert.True(go.Transform.WorldPosition.Y >= TextEffect.FloorY, "still there below the floor");
            f.Host.Step(1f / 60f);
        }
        Assert.False(EngineObject.IsAlive(go));
    }

    /// <summary>
    /// The limit itself still counts as inside: -7 survives and -7.01 does not.
    /// </summary>
    [Theory]
    [InlineData(-6.99f, true)]
    [InlineData(-7f, true)]
    [InlineData(-7.01f, false)]
    public void It_removes_itself_only_below_the_floor_in_world_space(float worldY, bool alive)
    {
        using var f = Number();
        var parent = new GameObject("Effects");
        // The shifted parent makes local and world heights differ, so a floor check on the local
        // position would give the wrong answer.
        parent.Transform.AnchoredPosition = new Vector2(0f, -100f);
        var go = f.Effect.GameObject;
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after the reparenting, which keeps the local values and so moves the object in the
        // world. SetInfo is not called, so no throw carries it away from this height.
        go.Transform.WorldPosition = new Vector2(3f, worldY);

        f.Host.Step(2, 1f / 60f);

        Assert.Equal(alive, EngineObject.IsAlive(go));
    }
}
