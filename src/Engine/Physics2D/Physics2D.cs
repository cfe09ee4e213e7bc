using System.Numerics;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Physics2D;

/// <summary>World settings for 2D bodies.</summary>
public static class Physics2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    static Physics2D() => StaticState.Register(static () => Gravity = DefaultGravity);

    /// <summary>Acceleration of every dynamic body, in world units per second squared (times its gravity scale).</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;
}
