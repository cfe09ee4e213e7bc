using System.Numerics;
using Zendu.Engine.Math;

namespace Zendu.Engine.Particles;

/// <summary>One live particle, in its emitter's local space (y up).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    /// <summary>Current edge length of its square (or sprite).</summary>
    public float Size;
    public Color StartColor;
    /// <summary>Current colour (start colour faded over its life when the emitter fades).</summary>
    public Color Color;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float AngularVelocity;
}
