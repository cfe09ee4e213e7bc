/*
 * Launch rents a pooled tween, fills it and hands it to the system of the rectangle's host.
 * CaptureStart takes the start position, and Apply moves the rectangle from there towards the end.
 * Forget drops the rectangle so the pool does not keep it alive.
 */
using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>Moves a rectangle's anchored position in a straight line.</summary>
internal sealed class AnchorPosTweener : TweenerCore
{
    private RectTransform _rt = null!;
    private Vector2 _end;
    private Vector2 _start;

    public static AnchorPosTweener Launch(RectTransform rt, Vector2 end, float duration)
    {
        // Checked before Rent, so a bad duration takes nothing from the pool.
        CheckDuration(duration);
        var system = rt.GameObject.Host.GetSystem<TweenSystem>();
        var t = system.Rent<AnchorPosTweener>();
        t._rt = rt;
        t._end = end;
        t.Target = rt;
        t.Launch(system, duration);
        return t;
    }

    private protected override float Distance => Vector2.Distance(_start, _end);

    private protected override void CaptureStart() => _start = _rt.AnchoredPosition;

    private protected override void Apply(float eased) => _rt.AnchoredPosition = _start + (_end - _start) * eased;

    private protected override void Forget() => _rt = null!;
}
