/*
 * Launch stores the two delegates in a pooled tween and starts it in TweenSystem.Current, as there
 * is no target object whose host could be asked. It sets no Target, so a destroyed object behind
 * the delegates does not stop the tween by itself.
 */
namespace Zendu.Engine.Tweening;

/// <summary>Drives any float through a getter (read once, at the start) and a setter.</summary>
internal sealed class FloatTweener : TweenerCore
{
    private Func<float> _getter = null!;
    private Action<float> _setter = null!;
    private float _end;
    private float _start;

    public static FloatTweener Launch(Func<float> getter, Action<float> setter, float end, float duration)
    {
        CheckDuration(duration);
        var system = TweenSystem.Current;
        var t = system.Rent<FloatTweener>();
        t._getter = getter;
        t._setter = setter;
        t._end = end;
        t.Launch(system, duration);
        return t;
    }

    private protected override float Distance => MathF.Abs(_end - _start);

    private protected override void CaptureStart() => _start = _getter();

    private protected override void Apply(float eased) => _setter(_start + (_end - _start) * eased);

    /// <summary>
    /// Drops the delegates, so the pool does not hold on to what they captured.
    /// </summary>
    private protected override void Forget()
    {
        _getter = null!;
        _setter = null!;
    }
}
