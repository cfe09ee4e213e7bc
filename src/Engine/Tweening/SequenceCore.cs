/*
 * Records tweens and callbacks on a timeline, then plays it by moving one position along it.
 * Building methods stretch Duration as they add things, and EnsureEditable refuses them once the
 * sequence has started, died or been nested. After Startup has sorted both lists, Render turns
 * each pass and fraction into a time, and DriveTo moves the children there before firing the
 * callbacks passed. _position, _pass and _passBegins carry the state from one update to the next.
 * OnKilled ends the children and OnRecycle returns them to the pool.
 */
using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Sequence"/> handle: a timeline of tweens and callbacks
/// that runs as one tween. It owns the tweens placed in it and sends them back to the pool with
/// itself, each once.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private static readonly Comparison<Callback> s_byTime = static (a, b) => a.Time.CompareTo(b.Time);

    private readonly List<Entry> _entries = new();
    private readonly List<Callback> _callbacks = new();
    private double _lastPlaced;
    private double _position;
    private int _pass;
    /// <summary>
    /// True until the first drive of a pass, so that callbacks lying exactly on its starting point
    /// fire too.
    /// </summary>
    private bool _passBegins;

    public static SequenceCore Launch(TweenSystem system)
    {
        var s = system.Rent<SequenceCore>();
        s.Launch(system, Ease.Linear, 0f);
        return s;
    }

    internal void Append(TweenCore? tween) => Place(Duration, tween);

    internal void Join(TweenCore? tween) => Place(_lastPlaced, tween);

    internal void Insert(float atPosition, TweenCore? tween) => Place(atPosition, tween);

    internal void AppendInterval(float seconds)
    {
        EnsureEditable();
        // Written as a negation so that NaN is refused as well.
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        // The gap's start becomes the place for Join. After a 2 second tween and a 1 second
        // interval, Join places at 2 and Append at 3.
        _lastPlaced = Duration;
        Duration += seconds;
    }

    internal void InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        if (!(atPosition >= 0f)) throw new ArgumentOutOfRangeException(nameof(atPosition));
        _callbacks.Add(new Callback(atPosition, callback));
        _lastPlaced = atPosition;
        Duration = MathF.Max(Duration, atPosition);
    }

    private void Place(double at, TweenCore? tween)
    {
        EnsureEditable();
        if (!(at >= 0.0)) throw new ArgumentOutOfRangeException(nameof(at));
        // An empty or stale handle arrives as null: its tween is gone.
        if (tween is null || ReferenceEquals(tween, this) || tween.IsNested || tween.IsStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be placed in one.");
        // Its FullDuration is infinite, which would leave the timeline without an end.
        if (tween.Loops < 0) throw new InvalidOperationException("A tween with endless loops cannot be placed in a sequence.");
        // Its duration is fixed only at startup, too late for the length needed below.
        if (tween is TweenerCore { IsSpeedBased: true }) throw new InvalidOperationException("A speed-based tween cannot be placed in a sequence.");
        // From here on Kill on the child does nothing, and reaching its end does not kill it, so
        // the timeline can move it back again.
        tween.parent = this;
        // Unless a target is already set, the sequence takes the first one placed, and
        // base.TargetAlive then follows that object.
        Target ??= tween.Target;
        _entries.Add(new Entry(at, tween));
        _lastPlaced = at;
        Duration = MathF.Max(Duration, (float)(at + tween.FullDuration));
    }

    private void EnsureEditable()
    {
        if (IsStarted || !IsActive || IsNested) throw new InvalidOperationException("A sequence cannot change once it has started or been placed.");
    }

    /// <summary>Dead when its own target is destroyed, or when every tween in it that has an engine-object target has lost it.</summary>
    internal override bool TargetAlive
    {
        get
        {
            if (!base.TargetAlive) return false;
            var anyTargeted = false;
            foreach (var e in _entries)
            {
                if (e.Tween.Target is not EngineObject) continue;
                if (e.Tween.TargetAlive) return true;
                anyTargeted = true;
            }
            // A sequence whose tweens have no engine-object targets counts as alive.
            return !anyTargeted;
        }
    }

    private protected override void Startup()
    {
        // Stable sort by start so the forward pass meets entries in timeline order.
        for (var i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            var j = i - 1;
            for (; j >= 0 && _entries[j].Start > e.Start; j--) _entries[j + 1] = _entries[j];
            _entries[j + 1] = e;
        }
        _callbacks.Sort(s_byTime);
        _position = 0.0;
        _pass = 0;
        _passBegins = true;
    }

    private protected override void Render(int loop, float fraction)
    {
        // Clamped because back and elastic eases leave 0..1, while the timeline has nothing
        // outside its ends.
        var target = System.Math.Clamp(Easing.Evaluate(Ease, fraction, overshoot), 0f, 1f) * (double)Duration;
        if (loop != _pass)
        {
            // Close the pass that just ended at its turning point, then begin the next one.
            var forward = loop > _pass;
            var reversed = LoopType == LoopType.Yoyo && (_pass & 1) == 1;
            // With a Duration of 2, going from pass 0 to pass 1 first drives to 2, so the end of
            // the old pass is not skipped.
            DriveTo(forward != reversed ? Duration : 0.0, fireCallbacks: true);
            if (IsKilled) return;
            // Restart rewinds without firing callbacks; Yoyo needs no rewind, as its next pass
            // begins at the turning point.
            if (LoopType == LoopType.Restart) DriveTo(forward ? 0.0 : Duration, fireCallbacks: false);
            _pass = loop;
            // Set after the drives above, because DriveTo clears it.
            _passBegins = true;
        }
        DriveTo(target, fireCallbacks: true);
    }

    private void DriveTo(double to, bool fireCallbacks)
    {
        var from = _position;
        // Standing still at the beginning of a pass counts as forward, so a callback at 0 fires
        // even in a sequence of zero length.
        var forward = to > from || (to == from && _passBegins);
        if (to == from && !_passBegins) return;
        if (forward)
        {
            for (var i = 0; i < _entries.Count && !IsKilled; i++) Move(_entries[i], to);
        }
        else
        {
            // Going back runs in reverse order, so where tweens share a property the earliest one
            // writes last.
            for (var i = _entries.Count - 1; i >= 0 && !IsKilled; i--) Move(_entries[i], to);
        }
        // Fired after the moves, so callbacks see the values that belong to the new time.
        if (fireCallbacks && !IsKilled) FireCallbacks(from, to, forward, _passBegins);
        _position = to;
        _passBegins = false;
    }

    private static void Move(Entry e, double to)
    {
        var tween = e.Tween;
        if (tween.IsKilled) return;
        // For a tween that starts at 1 and lasts 2, timeline times 0.5, 2 and 5 give 0, 1 and 2.
        var local = System.Math.Clamp(to - e.Start, 0.0, (double)tween.FullDuration);
        if (!tween.IsStarted)
        {
            // Left untouched until the timeline reaches it, so its start value includes what
            // earlier tweens did.
            if (to >= e.Start) tween.Goto(local);
        }
        else if (local != tween.ElapsedExact)
        {
            // Reached only if its time changed, so a finished tween does not keep overwriting a
            // later one.
            tween.Goto(local);
        }
    }

    /// <summary>
    /// The old position is normally left out and the new one included, so a callback on the border
    /// of two updates fires once: one at 1 fires on 0.8 to 1.0, not on 1.0 to 1.3.
    /// </summary>
    private void FireCallbacks(double from, double to, bool forward, bool inclusiveFrom)
    {
        if (forward)
        {
            // IsKilled is checked each time because a callback may kill the sequence.
            for (var i = 0; i < _callbacks.Count && !IsKilled; i++)
            {
                var t = _callbacks[i].Time;
                if ((t > from || (inclusiveFrom && t == from)) && t <= to) _callbacks[i].Action();
            }
        }
        else
        {
            for (var i = _callbacks.Count - 1; i >= 0 && !IsKilled; i--)
            {
                var t = _callbacks[i].Time;
                if ((t < from || (inclusiveFrom && t == from)) && t >= to) _callbacks[i].Action();
            }
        }
    }

    private protected override void OnKilled()
    {
        foreach (var e in _entries) e.Tween.KillSilently();
    }

    private protected override void OnRecycle()
    {
        // The children go back with their sequence; each was placed in one sequence only, so each returns once.
        foreach (var e in _entries) e.Tween.Recycle();
        // Clearing keeps the lists' capacity for the next life.
        _entries.Clear();
        _callbacks.Clear();
        _lastPlaced = 0.0;
        _position = 0.0;
        _pass = 0;
        _passBegins = false;
    }

    private readonly record struct Entry(double Start, TweenCore Tween);

    private readonly record struct Callback(double Time, Action Action);
}
