namespace Zendu.Engine.Tweening;

/// <summary>
/// Entry points of the tween library on the running host: value tweens, sequences, and control
/// by id or target. The per-object calls are extension methods (<see cref="RectTransformTweenExtensions"/>,
/// <see cref="GraphicTweenExtensions"/>, <see cref="AlphaTargetTweenExtensions"/>). A new tween never
/// stops another on the same value: kill the old one first when it should not run on.
/// </summary>
public static class Tweens
{
    private static TweenSystem S => TweenSystem.Current;

    /// <summary>The ease new tweeners get; out-quad unless changed.</summary>
    public static Ease DefaultEase { get => S.DefaultEase; set => S.DefaultEase = value; }

    public static Sequence Sequence() => new(SequenceCore.Launch(S));

    /// <summary>Tweens a float read from <paramref name="getter"/> when the tween starts to <paramref name="end"/>.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tweener(FloatTweener.Launch(getter, setter, end, duration));
    }

    /// <summary>Tweens an integer read from <paramref name="getter"/> when the tween starts to <paramref name="end"/>; the setter gets the rounded value every update.</summary>
    public static Tweener To(Func<int> getter, Action<int> setter, int end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tweener(IntTweener.Launch(getter, 0, setter, end, duration));
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing the rounded value to <paramref name="onValue"/> every update.</summary>
    public static Tweener CountTo(int from, int to, float duration, Action<int> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return new Tweener(IntTweener.Launch(null, from, onValue, to, duration));
    }

    public static int Kill(object idOrTarget, bool complete = false) => S.Kill(idOrTarget, complete);

    public static int KillById(object id, bool complete = false) => S.KillById(id, complete);

    public static int KillByTarget(object target, bool complete = false) => S.KillByTarget(target, complete);

    public static int KillAll(bool complete = false) => S.KillAll(complete);

    /// <summary>Kills with completion: the tweens jump to their end and fire their completion.</summary>
    public static int Complete(object idOrTarget) => S.Kill(idOrTarget, complete: true);

    public static int Pause(object idOrTarget) => S.Pause(idOrTarget);

    public static int Play(object idOrTarget) => S.Play(idOrTarget);

    public static bool IsTweening(object? idOrTarget) => S.IsTweening(idOrTarget);

    public static int ActiveCount => S.ActiveCount;
}
