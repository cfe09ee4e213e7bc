/*
 * Checks that Rigidbody2D moves and turns its object by the expected amounts as the host steps.
 * The constructor sets gravity to (0, -10) on the current host, and a test then sets up a body and
 * steps frames of chosen length, so positions can be worked out by hand. The numbers depend on the
 * frame length as well as on the total time.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Physics2D;
using PhysicsWorld = Zendu.Engine.Physics2D.Physics2D;

namespace Zendu.Engine.Tests.Physics2D;

public class Rigidbody2DTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public Rigidbody2DTests() => PhysicsWorld.Gravity = new Vector2(0f, -10f);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, RigidbodyType2D, Vector2[]> Flights => new()
    {
        // Gravity (0, -10) x scale 2 and an impulse (8, 40) on mass 2 give velocity (4, 20): frames of
        // 0.25 s, read every 0.5 s. The dynamic body peaks at 1 s and falls back; the kinematic one
        // ignores gravity and the impulse and keeps its set velocity (2, 10).
        { "dynamic: gravity and impulse", RigidbodyType2D.Dynamic, [new(2, 6.25f), new(4, 7.5f), new(6, 3.75f)] },
        { "kinematic: velocity only", RigidbodyType2D.Kinematic, [new(1, 5), new(2, 10), new(3, 15)] },
        { "static: stays", RigidbodyType2D.Static, [new(0, 0), new(0, 0), new(0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_body_moves_its_object_by_velocity_gravity_and_impulses(string _, RigidbodyType2D type, Vector2[] positions)
    {
        var body = new GameObject("number").AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.GravityScale = 2f;
        body.Mass = 2f;
        body.AngularDrag = 0f;
        if (type == RigidbodyType2D.Kinematic) body.Velocity = new Vector2(2f, 10f);
        body.AddForce(new Vector2(8f, 40f), ForceMode2D.Impulse);
        // A frame of zero length lets the new body go through its first frame without gravity or
        // speed moving it.
        _host.Step(0f);

        foreach (var expected in positions)
        {
            // Velocity changes before position. For the dynamic body y speed drops by 20 * 0.25 =
            // 5 a frame: 15 moves it 3.75, then 10 moves it 2.5, giving 6.25 at 0.5 s. The exact
            // curve would give 7.5, so other frame lengths need other expected values.
            _host.Step(0.25f);
            _host.Step(0.25f);
            var p = body.Transform.WorldPosition;
            Assert.Equal(expected.X, p.X, 3);
            Assert.Equal(expected.Y, p.Y, 3);
        }
    }

    [Fact]
    public void A_torque_impulse_spins_it_and_a_parent_scale_does_not_change_world_speed()
    {
        var parent = new GameObject("effects");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var body = new GameObject("number", parent.Transform).AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.AngularDrag = 0f;
        body.Inertia = 1f;
        // With inertia 1 the impulse gives pi / 2 radians per second, which is 90 degrees after
        // four frames of 0.25 s.
        body.AddTorque(MathF.PI / 2f, ForceMode2D.Impulse);
        body.Velocity = new Vector2(10f, 0f);
        _host.Step(0f);

        _host.Step(4, 0.25f);

        Assert.Equal(90f, body.Transform.LocalRotationZ, 2);
        Assert.Equal(10f, body.Transform.WorldPosition.X, 3);
        // In one second the body moves 10 world units, which is 5 in the space of a parent scaled
        // by 2.
        Assert.Equal(5f, body.Transform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Disabled_or_destroyed_bodies_stop_moving()
    {
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        var system = _host.GetSystem<Physics2DSystem>();
        Assert.Equal(1, system.BodyCount);
        body.Enabled = false;
        _host.Step(0.5f);
        // Gravity would have pulled an enabled body down in that half second.
        Assert.Equal(Vector2.Zero, body.Transform.WorldPosition);
        body.Enabled = true;
        EngineObject.Destroy(body.GameObject);
        // The count is read after a frame, in which the destroy asked for above is carried out.
        _host.Step();
        Assert.Equal(0, system.BodyCount);
    }
}
