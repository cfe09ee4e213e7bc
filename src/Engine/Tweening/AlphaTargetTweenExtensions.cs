namespace Zendu.Engine.Tweening;

/// <summary>Fade of a group transparency (a fade group). Returns the tween for chaining.</summary>
public static class AlphaTargetTweenExtensions
{
    public static Tweener DoFade(this IAlphaTarget target, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tweener(AlphaTweener.Launch(target, endAlpha, duration));
    }

    public static int DoKill(this IAlphaTarget target, bool complete = false) => Tweens.KillByTarget(target, complete);
}
