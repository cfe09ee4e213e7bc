using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Timing;

namespace Zendu.UI.Widgets;

/// <summary>
/// Spins its object about the vertical axis at 100 degrees per second, as a coin turns; its world
/// angles are (0, angle, 0). Objects here turn only about the screen axis, and a turn about the
/// vertical axis seen straight on is the object narrowed to the cosine of the angle (mirrored over
/// the far half turn), so the angle is shown as the x scale: the starting x scale times its cosine.
/// </summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Degrees per second of the turn.</summary>
    public const float DegreesPerSecond = 100f;

    private const float DegToRad = MathF.PI / 180f;

    [NonSerialized] private Vector3 angle;
    [NonSerialized] private float width = 1f;

    /// <summary>The world angles in degrees (x and z stay 0; y runs from 0 up to 360 and round again).</summary>
    public Vector3 Angle => angle;

    protected override void Start() => width = Transform.LocalScale.X;

    protected override void Update()
    {
        // Kept within one turn: a float summed for an hour drifts by most of a turn.
        angle.Y = (angle.Y + DegreesPerSecond * Time.DeltaTime) % 360f;
        var t = Transform;
        t.WorldRotationZ = angle.Z;
        var scale = t.LocalScale;
        t.LocalScale = new Vector3(width * MathF.Cos(angle.Y * DegToRad), scale.Y, scale.Z);
    }
}
