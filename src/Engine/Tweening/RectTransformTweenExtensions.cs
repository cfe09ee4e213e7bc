using System.Numerics;
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>Tweens of a rectangle's placement. Each returns the tween for chaining.</summary>
public static class RectTransformTweenExtensions
{
    /// <summary>Moves the anchored position in a straight line to <paramref name="end"/>.</summary>
    public static Tweener DoAnchorPos(this RectTransform rt, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rt);
        return new Tweener(AnchorPosTweener.Launch(rt, end, duration));
    }

    /// <summary>Moves the anchored position at a constant <paramref name="speed"/> (units per second, linear): duration = distance / speed.</summary>
    public static Tweener DoAnchorPosAtSpeed(this RectTransform rt, Vector2 end, float speed)
        => rt.DoAnchorPos(end, speed).SetEase(Ease.Linear).SetSpeedBased();

    /// <summary>
    /// Moves the anchored position from where it is through <paramref name="waypoints"/> (anchored
    /// positions, copied) along straight segments, at one speed over the whole path.
    /// </summary>
    public static Tweener DoLocalPath(this RectTransform rt, IReadOnlyList<Vector2> waypoints, float duration)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(waypoints);
        return new Tweener(PathTweener.Launch(rt, waypoints, duration));
    }

    /// <summary>Scales every axis to <paramref name="end"/>.</summary>
    public static Tweener DoScale(this RectTransform rt, float end, float duration) => rt.DoScale(new Vector3(end, end, end), duration);

    public static Tweener DoScale(this RectTransform rt, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rt);
        return new Tweener(ScaleTweener.Launch(rt, end, duration));
    }

    /// <summary>Kills every tween whose target is this rectangle.</summary>
    public static int DoKill(this RectTransform rt, bool complete = false) => Tweens.KillByTarget(rt, complete);
}
