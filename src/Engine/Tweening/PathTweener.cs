using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>
/// Moves a rectangle's anchored position from where it is through a list of waypoints along
/// straight segments, at one speed over the whole path (the eased fraction is a share of the
/// path's length, not of its segment count).
/// </summary>
internal sealed class PathTweener : TweenerCore
{
    private RectTransform _rt = null!;
    // The start, then the waypoints; kept across lives and grown when a longer path comes.
    private Vector2[] _points = [];
    private float[] _lengthTo = [];
    private int _count;
    private float _total;
    private int _segment;

    public static PathTweener Launch(RectTransform rt, IReadOnlyList<Vector2> waypoints, float duration)
    {
        CheckDuration(duration);
        var system = rt.GameObject.Host.GetSystem<TweenSystem>();
        var t = system.Rent<PathTweener>();
        t._rt = rt;
        t._count = waypoints.Count + 1;
        if (t._points.Length < t._count)
        {
            t._points = new Vector2[t._count];
            t._lengthTo = new float[t._count];
        }
        for (var i = 0; i < waypoints.Count; i++) t._points[i + 1] = waypoints[i];
        t.Target = rt;
        t.Launch(system, duration);
        return t;
    }

    private protected override void Forget() => _rt = null!;

    private protected override float Distance => _total;

    private protected override void CaptureStart()
    {
        _points[0] = _rt.AnchoredPosition;
        _total = 0f;
        for (var i = 1; i < _count; i++)
        {
            _total += Vector2.Distance(_points[i - 1], _points[i]);
            _lengthTo[i] = _total;
        }
        _segment = 1;
    }

    private protected override void Apply(float eased)
    {
        if (_count == 1 || _total <= 0f)
        {
            _rt.AnchoredPosition = _points[_count - 1];
            return;
        }
        var distance = eased * _total;
        // Eases that run past either end keep going along the first or the last segment.
        while (_segment < _count - 1 && distance > _lengthTo[_segment]) _segment++;
        while (_segment > 1 && distance < _lengthTo[_segment - 1]) _segment--;
        var from = _points[_segment - 1];
        var to = _points[_segment];
        var length = _lengthTo[_segment] - _lengthTo[_segment - 1];
        var along = length > 0f ? (distance - _lengthTo[_segment - 1]) / length : 1f;
        _rt.AnchoredPosition = from + (to - from) * along;
    }
}
