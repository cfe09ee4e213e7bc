using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>Moves a rectangle's anchored position in a straight line.</summary>
internal sealed class AnchorPosTweener : Tweener
{
    private readonly RectTransform _rt;
    private readonly Vector2 _end;
    private Vector2 _start;

    public AnchorPosTweener(RectTransform rt, Vector2 end, float duration) : base(rt.GameObject.Host.GetSystem<TweenSystem>(), duration)
    {
        _rt = rt;
        _end = end;
        Target = rt;
    }

    private protected override float Distance => Vector2.Distance(_start, _end);

    private protected override void CaptureStart() => _start = _rt.AnchoredPosition;

    private protected override void Apply(float eased) => _rt.AnchoredPosition = _start + (_end - _start) * eased;
}
