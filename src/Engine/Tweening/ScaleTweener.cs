using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>Changes a rectangle's local scale.</summary>
internal sealed class ScaleTweener : Tweener
{
    private readonly RectTransform _rt;
    private readonly Vector3 _end;
    private Vector3 _start;

    public ScaleTweener(RectTransform rt, Vector3 end, float duration) : base(rt.GameObject.Host.GetSystem<TweenSystem>(), duration)
    {
        _rt = rt;
        _end = end;
        Target = rt;
    }

    private protected override float Distance => Vector3.Distance(_start, _end);

    private protected override void CaptureStart() => _start = _rt.LocalScale;

    private protected override void Apply(float eased) => _rt.LocalScale = _start + (_end - _start) * eased;
}
