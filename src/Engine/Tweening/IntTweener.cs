/*
 * Launch takes either a getter, read in CaptureStart, or a fixed start value, and runs in
 * TweenSystem.Current. Apply computes the value anew from both ends, so rounding errors do not add
 * up.
 */
namespace Zendu.Engine.Tweening;

/// <summary>Counts an integer from a start to an end value, handing the rounded value to a callback every update.</summary>
internal sealed class IntTweener : TweenerCore
{
    private Func<int>? _getter;
    private Action<int> _setter = null!;
    private int _end;
    private int _start;

    public static IntTweener Launch(Func<int>? getter, int start, Action<int> setter, int end, float duration)
    {
        CheckDuration(duration);
        var system = TweenSystem.Current;
        var t = system.Rent<IntTweener>();
        t._getter = getter;
        t._start = start;
        t._setter = setter;
        t._end = end;
        t.Launch(system, duration);
        return t;
    }

    /// <summary>
    /// The cast comes before the subtraction, so distant ends cannot overflow int.
    /// </summary>
    private protected override float Distance => System.Math.Abs((float)_end - _start);

    private protected override void CaptureStart()
    {
        if (_getter is not null) _start = _getter();
    }

    private protected override void Apply(float eased)
    {
        // Double holds every int exactly, which float does not. From 0 to 5, an eased 0.5 gives
        // 2.5, which rounds to 3.
        var value = _start + ((double)_end - _start) * eased;
        _setter((int)System.Math.Round(value, MidpointRounding.AwayFromZero));
    }

    private protected override void Forget()
    {
        _getter = null;
        _setter = null!;
    }
}
