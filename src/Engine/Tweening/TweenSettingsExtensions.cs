namespace Zendu.Engine.Tweening;

/// <summary>The chaining calls that set up a tween: each returns the handle it was given, and does nothing through a handle whose tween is gone.</summary>
public static class TweenSettingsExtensions
{
    public static T SetId<T>(this T tween, object? id) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.Target = target;
        return tween;
    }

    /// <summary>Seconds to wait before the first pass; the start value is read when they are over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A delay is zero or more seconds.");
        if (core.IsStarted) throw new InvalidOperationException("A delay can only be set before the tween starts.");
        core.Delay = seconds;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.Ease = ease;
        return tween;
    }

    /// <summary>An ease with the overshoot of the back curves set (1.70158 is the usual one).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.Ease = ease;
        core.overshoot = overshoot;
        return tween;
    }

    /// <summary>Number of passes (-1 forever; 0 counts as 1) and how each new pass begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        if (core.IsNested || core.IsStarted) throw new InvalidOperationException("Loops can only be set before the tween starts and outside sequences.");
        core.Loops = loops < 0 ? -1 : System.Math.Max(1, loops);
        core.LoopType = loopType;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        if (!(timeScale >= 0f)) throw new ArgumentOutOfRangeException(nameof(timeScale), "A time scale is zero or more.");
        core.TimeScale = timeScale;
        return tween;
    }

    /// <summary>True: the tween runs on real time and keeps going when the game's time scale is 0.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        if (core.ignoreTimeScale == ignore) return tween;
        core.ignoreTimeScale = ignore;
        core.lastClock = core.system.ClockOf(core);
        return tween;
    }

    /// <summary>The duration argument becomes a speed in units per second; the duration is distance / speed.</summary>
    public static Tweener SetSpeedBased(this Tweener tween, bool speedBased = true)
    {
        tween.Core?.MakeSpeedBased(speedBased);
        return tween;
    }

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.onStart = action;
        return tween;
    }

    /// <summary>Runs after every update that moved the core.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.onUpdate = action;
        return tween;
    }

    /// <summary>Runs at the end of every pass.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.onStepComplete = action;
        return tween;
    }

    /// <summary>Runs when the last pass ends, or when the tween is killed with completion.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.onComplete = action;
        return tween;
    }

    /// <summary>Runs once when the tween dies for any reason (after the completion when it completed).</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.AsTween.Core is not { } core) return tween;
        core.onKill = action;
        return tween;
    }
}
