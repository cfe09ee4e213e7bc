using Zendu.Engine.Core;
using Zendu.Engine.Timing;

namespace Zendu.UI.Widgets;

/// <summary>Turns its object about the screen axis at 100 degrees per second (backwards when not forward), as a spinner does.</summary>
public sealed class AutoRotation : Behaviour
{
    /// <summary>Degrees per second of every spinner.</summary>
    public const float DegreesPerSecond = 100f;

    public bool isForward = true;

    /// <summary>Kept for templates; the spin rate is always <see cref="DegreesPerSecond"/>.</summary>
    public float speed = 100f;

    [NonSerialized] private float angle;

    protected override void Start() => angle = Transform.WorldRotationZ;

    protected override void Update()
    {
        angle += (isForward ? DegreesPerSecond : -DegreesPerSecond) * Time.DeltaTime;
        Transform.WorldRotationZ = angle;
    }
}
