/*
 * Launch fills a pooled tween and starts it in the system of the rectangle's host. CaptureStart
 * takes the scale to start from, and Apply sets each axis from it. Forget releases the rectangle.
 */
using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>Changes a rectangle's local scale.</summary>
internal sealed class ScaleTweener : TweenerCore
{
    private RectTransform _rt = null!;
    private Vector3 _end;
    private Vector3 _start;

    public static ScaleTweener Launch(RectTransform rt, Vector3 end, float duration)
    {
        CheckDuration(duration);
        var system = rt.GameObject.Host.GetSystem<TweenSystem>();
        var t = system.Rent<ScaleTweener>();
        t._rt = rt;
        t._end = end;
        t.Target = rt;
        t.Launch(system, duration);
        return t;
    }

    private protected override float Distance => Vector3.Distance(_start, _end);

    private protected override void CaptureStart() => _start = _rt.LocalScale;

    /// <summary>
    /// Not clamped, so eases can overshoot: from 1 to 2, an eased 1.1 gives 2.1.
    /// </summary>
    private protected override void Apply(float eased) => _rt.LocalScale = _start + (_end - _start) * eased;

    private protected override void Forget() => _rt = null!;
}
