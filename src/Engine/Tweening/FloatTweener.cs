namespace Zendu.Engine.Tweening;

/// <summary>Drives any float through a getter (read once, at the start) and a setter.</summary>
internal sealed class FloatTweener : Tweener
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float _end;
    private float _start;

    public FloatTweener(Func<float> getter, Action<float> setter, float end, float duration) : base(TweenSystem.Current, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    private protected override float Distance => MathF.Abs(_end - _start);

    private protected override void CaptureStart() => _start = _getter();

    private protected override void Apply(float eased) => _setter(_start + (_end - _start) * eased);
}
