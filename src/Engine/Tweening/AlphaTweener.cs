/*
 * Moves a target's Alpha in proportion to eased progress, from the value read by CaptureStart to
 * the given end. Launch rents an instance from the target's tween system and fills it before
 * starting it through the inherited Launch.
 */
namespace Zendu.Engine.Tweening;

/// <summary>Fades a group transparency.</summary>
internal sealed class AlphaTweener : TweenerCore
{
    private IAlphaTarget _target = null!;
    private float _end;
    private float _start;

    public static AlphaTweener Launch(IAlphaTarget target, float end, float duration)
    {
        CheckDuration(duration);
        var system = SystemOf(target);
        var t = system.Rent<AlphaTweener>();
        t._target = target;
        t._end = end;
        t.Target = target;
        t.Launch(system, duration);
        return t;
    }

    private protected override float Distance => MathF.Abs(_end - _start);

    private protected override void CaptureStart() => _start = _target.Alpha;

    /// <summary>
    /// From 1 to 0.2, an eased value of 0.5 gives 0.6; nothing is clamped here.
    /// </summary>
    private protected override void Apply(float eased) => _target.Alpha = _start + (_end - _start) * eased;

    private protected override void Forget() => _target = null!;

    // A fade group runs in its object's host; another target in the current one.
    private static TweenSystem SystemOf(IAlphaTarget target)
        => target is Core.Component c ? c.GameObject.Host.GetSystem<TweenSystem>() : TweenSystem.Current;
}
