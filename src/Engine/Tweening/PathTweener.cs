using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>
/// Moves a rectangle's anchored position from where it is through a list of waypoints along
/// straight segments, at one speed over the whole path (the eased fraction is a share of the
/// path's length, not of its segment count).
/// </summary>
internal sealed class PathTweener : Tweener
{
    private readonly RectTransform _rt;
    private readonly Vector2[] _points;
    private readonly float[] _lengthTo;
    private float _total;
    private int _segment;

    public PathTweener(RectTransform rt, IReadOnlyList<Vector2> waypoints, float duration) : base(rt.GameObject.Host.GetSystem<TweenSystem>(), duration)
    {
        _rt = rt;
        _points = new Vector2[waypoints.Count + 1];
        for (var i = 0; i < waypoints.Count; i++) _points[i + 1] = waypoints[i];
        _lengthTo = new float[_points.Length];
        Target = rt;
    }

    private protected override float Distance => _total;

    private protected override void CaptureStart()
    {
        _points[0] = _rt.AnchoredPosition;
        _total = 0f;
        for (var i = 1; i < _points.Length; i++)
        {
            _total += Vector2.Distance(_points[i - 1], _points[i]);
            _lengthTo[i] = _total;
        }
        _segment = 1;
    }

    private protected override void Apply(float eased)
    {
        if (_points.Length == 1 || _total <= 0f)
        {
            _rt.AnchoredPosition = _points[^1];
            return;
        }
        var distance = eased * _total;
        // Eases that run past either end keep going along the first or the last segment.
        while (_segment < _points.Length - 1 && distance > _lengthTo[_segment]) _segment++;
        while (_segment > 1 && distance < _lengthTo[_segment - 1]) _segment--;
        var from = _points[_segment - 1];
        var to = _points[_segment];
        var length = _lengthTo[_segment] - _lengthTo[_segment - 1];
        var along = length > 0f ? (distance - _lengthTo[_segment - 1]) / length : 1f;
        _rt.AnchoredPosition = from + (to - from) * along;
    }
}
