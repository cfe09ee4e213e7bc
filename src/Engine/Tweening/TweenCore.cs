using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: an optional delay, then a pass of
/// <see cref="Duration"/> seconds repeated <see cref="Loops"/> times (-1: forever), with callbacks
/// at its start, every update, every finished pass, completion and kill. Top-level tweens are
/// advanced by the <see cref="TweenSystem"/>; tweens placed in a sequence are driven by it instead.
/// A tween is done once killed: completion kills it, and so does the death of its target. A dead
/// top-level tween goes back to its system's pool at the end of a pass (a sequence takes its
/// children with it); <see cref="version"/> then moves on, so handles to the old life go inert.
/// </summary>
internal abstract class TweenCore
{
    private double _elapsed;
    private int _loopIndex;
    private bool _started;
    private bool _completeFired;
    private bool _killed;
    private bool _paused;
    internal TweenSystem system = null!;
    internal SequenceCore? parent;
    /// <summary>Which life of this pooled object a handle belongs to.</summary>
    internal int version;
    /// <summary>True while the object waits in the pool (it may still be listed by its system until the end of the pass).</summary>
    internal bool pooled;
    internal bool ignoreTimeScale;
    /// <summary>The reading of this tween's clock when it last moved.</summary>
    internal double lastClock;
    internal float overshoot = Easing.DefaultOvershoot;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    /// <summary>Throws for a duration a tween cannot have; checked before a pooled object is taken, so a bad argument leaves nothing behind.</summary>
    internal static void CheckDuration(float duration)
    {
        if (float.IsNaN(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), "A duration is zero or more seconds.");
    }

    /// <param name="system">The tween system of the host the tween runs in (its target's, for a target tween).</param>
    private protected void Launch(TweenSystem system, Ease ease, float duration)
    {
        Duration = duration;
        Ease = ease;
        this.system = system;
        pooled = false;
        system.Add(this);
    }

    /// <summary>Forgets this life (targets and callbacks too, so nothing is kept alive by the pool) and ends every handle to it.</summary>
    internal void Recycle()
    {
        version++;
        _elapsed = 0.0;
        _loopIndex = 0;
        _started = _completeFired = _killed = _paused = false;
        parent = null;
        ignoreTimeScale = false;
        lastClock = 0.0;
        overshoot = Easing.DefaultOvershoot;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        Id = null;
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        TimeScale = 1f;
        OnRecycle();
        pooled = true;
        system.Return(this);
    }

    /// <summary>Clears the state of the kind of tween (and recycles what it owns).</summary>
    private protected abstract void OnRecycle();

    /// <summary>Any object that names this tween for <see cref="Tweens.Kill"/> and friends.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object the tween changes; when it is a destroyed engine object the tween stops silently.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds before the first pass starts; the start value is read when it ends.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Multiplies the time this tween receives (2 runs it twice as fast).</summary>
    public float TimeScale { get; internal set; } = 1f;

    /// <summary>True: runs on real time, unaffected by the game's time scale.</summary>
    public bool IgnoresTimeScale => ignoreTimeScale;

    /// <summary>False once the tween has been killed (completion kills it too).</summary>
    public bool IsActive => !_killed;

    public bool IsPlaying => !_killed && !_paused;

    /// <summary>True once the delay has run out and the start value was taken.</summary>
    public bool IsStarted => _started;

    /// <summary>True once the last pass has ended.</summary>
    public bool IsComplete => _completeFired;

    public bool IsNested => parent is not null;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and fires its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || parent is not null) return;
        if (complete) CompleteNow();
        else KillNow();
    }

    /// <summary>Jumps to the end (of the current pass for endless loops), fires the completion and kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    public void Pause() => _paused = true;

    public void Play()
    {
        if (!_paused) return;
        _paused = false;
        lastClock = system.ClockOf(this);
    }

    internal bool IsPaused => _paused;

    internal double ElapsedExact => _elapsed;

    internal bool IsKilled => _killed;

    /// <summary>False when the target is a destroyed engine object.</summary>
    internal virtual bool TargetAlive => Target is not EngineObject eo || !eo.IsDestroyed;

    /// <summary>Reads start values when the delay is over (speed-based tweens also fix their duration here).</summary>
    private protected abstract void Startup();

    /// <summary>Shows pass number <paramref name="loop"/> at <paramref name="fraction"/> of its way (0..1, mirrored on yoyo returns).</summary>
    private protected abstract void Render(int loop, float fraction);

    internal void Advance(double seconds) => Goto(_elapsed + seconds);

    /// <summary>Moves to <paramref name="elapsed"/> seconds on this tween's own timeline (delay included).</summary>
    internal void Goto(double elapsed)
    {
        _elapsed = elapsed;
        if (!_started)
        {
            if (elapsed < Delay) return;
            Begin();
            if (_killed) return;
        }
        var t = System.Math.Max(0.0, elapsed - Delay);
        int loop;
        double fraction;
        bool done;
        if (Duration <= 0f)
        {
            (loop, fraction, done) = (0, 1.0, true);
        }
        else if (Loops > 0 && t >= (double)Duration * Loops)
        {
            (loop, fraction, done) = (Loops - 1, 1.0, true);
        }
        else
        {
            var whole = System.Math.Floor(t / Duration);
            loop = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
            fraction = t / Duration - whole;
            done = false;
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1.0 - fraction;

        Render(loop, (float)fraction);
        var finishedPasses = loop - _loopIndex;
        _loopIndex = loop;
        for (; finishedPasses > 0 && !_killed; finishedPasses--) onStepComplete?.Invoke();
        if (_killed) return;
        onUpdate?.Invoke();
        if (_killed) return;
        if (!done)
        {
            _completeFired = false;
            return;
        }
        if (_completeFired) return;
        _completeFired = true;
        onStepComplete?.Invoke();
        if (_killed) return;
        onComplete?.Invoke();
        if (parent is null) KillNow();
    }

    private void Begin()
    {
        _started = true;
        Startup();
        onStart?.Invoke();
    }

    private void CompleteNow()
    {
        if (!_started)
        {
            Begin();
            if (_killed) return;
        }
        var last = Duration <= 0f ? 0 : Loops < 0 ? _loopIndex : System.Math.Max(0, Loops - 1);
        var fraction = LoopType == LoopType.Yoyo && (last & 1) == 1 ? 0f : 1f;
        _elapsed = Delay + (double)Duration * (last + 1);
        _loopIndex = last;
        Render(last, fraction);
        if (_killed) return;
        onUpdate?.Invoke();
        if (_killed) return;
        _completeFired = true;
        onComplete?.Invoke();
        KillNow();
    }

    /// <summary>Kills without completing; the kill callback runs once.</summary>
    internal void KillNow()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Marks the tween dead with no callback (a sequence ending its children).</summary>
    internal void KillSilently()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
    }

    private protected virtual void OnKilled() { }
}
