namespace Zendu.Engine.Tweening;

/// <summary>Fades a group transparency.</summary>
internal sealed class AlphaTweener : Tweener
{
    private readonly IAlphaTarget _target;
    private readonly float _end;
    private float _start;

    public AlphaTweener(IAlphaTarget target, float end, float duration) : base(SystemOf(target), duration)
    {
        _target = target;
        _end = end;
        Target = target;
    }

    private protected override float Distance => MathF.Abs(_end - _start);

    private protected override void CaptureStart() => _start = _target.Alpha;

    private protected override void Apply(float eased) => _target.Alpha = _start + (_end - _start) * eased;

    // A fade group runs in its object's host; another target in the current one.
    private static TweenSystem SystemOf(IAlphaTarget target)
        => target is Core.Component c ? c.GameObject.Host.GetSystem<TweenSystem>() : TweenSystem.Current;
}
