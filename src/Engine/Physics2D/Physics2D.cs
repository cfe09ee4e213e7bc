using System.Numerics;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Physics2D;

/// <summary>World settings for 2D bodies, one set per host.</summary>
public static class Physics2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private static readonly HostLocal<Vector2> s_gravity = new(static () => DefaultGravity);

    /// <summary>Acceleration of every dynamic body, in world units per second squared (times its gravity scale).</summary>
    public static Vector2 Gravity
    {
        get => s_gravity.Value;
        set => s_gravity.Value = value;
    }

    internal static Vector2 GravityIn(EngineHost host) => s_gravity.In(host);
}
