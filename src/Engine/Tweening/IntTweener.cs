namespace Zendu.Engine.Tweening;

/// <summary>Counts an integer from a start to an end value, handing the rounded value to a callback every update.</summary>
internal sealed class IntTweener : Tweener
{
    private readonly Func<int>? _getter;
    private readonly Action<int> _setter;
    private readonly int _end;
    private int _start;

    public IntTweener(Func<int>? getter, int start, Action<int> setter, int end, float duration) : base(TweenSystem.Current, duration)
    {
        _getter = getter;
        _start = start;
        _setter = setter;
        _end = end;
    }

    private protected override float Distance => System.Math.Abs((float)_end - _start);

    private protected override void CaptureStart()
    {
        if (_getter is not null) _start = _getter();
    }

    private protected override void Apply(float eased)
    {
        var value = _start + ((double)_end - _start) * eased;
        _setter((int)System.Math.Round(value, MidpointRounding.AwayFromZero));
    }
}
