using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Physics2D;

/// <summary>
/// A minimal 2D body with no collisions: it moves its object's world position by its velocity and
/// turns it by its angular velocity every frame; a dynamic body also falls by gravity times its
/// gravity scale and takes forces and torques. Impulses change the velocities at once.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private const float RadToDeg = 180f / MathF.PI;

    [SerializeField] private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float _gravityScale = 1f;
    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _inertia = 1f;
    [SerializeField] private float _drag;
    [SerializeField] private float _angularDrag = 0.05f;
    [SerializeField] private Vector2 _velocity;
    [SerializeField] private float _angularVelocity;
    [SerializeField] private bool _simulated = true;

    private Vector2 _force;
    private float _torque;

    public RigidbodyType2D BodyType { get => _bodyType; set => _bodyType = value; }
    public float GravityScale { get => _gravityScale; set => _gravityScale = value; }
    public float Mass { get => _mass; set => _mass = MathF.Max(0.0001f, value); }
    /// <summary>Rotational inertia: a torque impulse of 1 turns a body of inertia 1 by one radian per second.</summary>
    public float Inertia { get => _inertia; set => _inertia = MathF.Max(0.0001f, value); }
    /// <summary>Linear damping per second.</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }
    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }
    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get => _angularVelocity; set => _angularVelocity = value; }
    public bool Simulated { get => _simulated; set => _simulated = value; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) _velocity += force / _mass;
        else _force += force;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) _angularVelocity += torque / _inertia * RadToDeg;
        else _torque += torque;
    }

    internal void Step(float dt, Vector2 gravity)
    {
        if (!_simulated || _bodyType == RigidbodyType2D.Static) return;
        if (_bodyType == RigidbodyType2D.Dynamic)
        {
            _velocity += (gravity * _gravityScale + _force / _mass) * dt;
            _angularVelocity += _torque / _inertia * RadToDeg * dt;
            if (_drag > 0f) _velocity *= 1f / (1f + _drag * dt);
            if (_angularDrag > 0f) _angularVelocity *= 1f / (1f + _angularDrag * dt);
        }
        _force = Vector2.Zero;
        _torque = 0f;
        var t = Transform;
        if (_velocity != Vector2.Zero) t.WorldPosition += _velocity * dt;
        if (_angularVelocity != 0f) t.LocalRotationZ += _angularVelocity * dt;
    }

    protected override void OnEnable() => Host.GetSystem<Physics2DSystem>().Add(this);

    protected override void OnDisable() => Host.GetSystem<Physics2DSystem>().Remove(this);
}
