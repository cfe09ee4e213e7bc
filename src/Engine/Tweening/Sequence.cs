using Zendu.Engine.Core;

namespace Zendu.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that runs as one tween: its own delay, loops, ease (linear
/// unless set) and time scale. Tweens placed in it stop being advanced on their own; the sequence
/// moves each to its place on the timeline. Callbacks run when the timeline passes their time,
/// in either direction. A sequence is built before it starts and cannot change afterwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private readonly List<Callback> _callbacks = new();
    private double _lastPlaced;
    private double _position;
    private int _pass;
    private bool _passBegins;

    internal Sequence(TweenSystem system) : base(system, Ease.Linear, 0f) { }

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the time of the last thing appended or inserted, to run with it.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlaced, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atPosition"/> seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(atPosition, tween);

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        _lastPlaced = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        if (!(atPosition >= 0f)) throw new ArgumentOutOfRangeException(nameof(atPosition));
        _callbacks.Add(new Callback(atPosition, callback));
        _lastPlaced = atPosition;
        Duration = MathF.Max(Duration, atPosition);
        return this;
    }

    private Sequence Place(float at, Tween tween) => Place((double)at, tween);

    private Sequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (!(at >= 0.0)) throw new ArgumentOutOfRangeException(nameof(at));
        if (ReferenceEquals(tween, this) || tween.IsNested || tween.IsStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be placed in one.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween with endless loops cannot be placed in a sequence.");
        if (tween is Tweener { IsSpeedBased: true }) throw new InvalidOperationException("A speed-based tween cannot be placed in a sequence.");
        tween.parent = this;
        Target ??= tween.Target;
        _entries.Add(new Entry(at, tween));
        _lastPlaced = at;
        Duration = MathF.Max(Duration, (float)(at + tween.FullDuration));
        return this;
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
        _callbacks.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        _position = 0.0;
        _pass = 0;
        _passBegins = true;
    }

    private protected override void Render(int loop, float fraction)
    {
        var target = System.Math.Clamp(Easing.Evaluate(Ease, fraction, overshoot), 0f, 1f) * (double)Duration;
        if (loop != _pass)
        {
            // Close the pass that just ended at its turning point, then begin the next one.
            var forward = loop > _pass;
            var reversed = LoopType == LoopType.Yoyo && (_pass & 1) == 1;
            DriveTo(forward != reversed ? Duration : 0.0, fireCallbacks: true);
            if (IsKilled) return;
            if (LoopType == LoopType.Restart) DriveTo(forward ? 0.0 : Duration, fireCallbacks: false);
            _pass = loop;
            _passBegins = true;
        }
        DriveTo(target, fireCallbacks: true);
    }

    private void DriveTo(double to, bool fireCallbacks)
    {
        var from = _position;
        var forward = to > from || (to == from && _passBegins);
        if (to == from && !_passBegins) return;
        if (forward)
        {
            for (var i = 0; i < _entries.Count && !IsKilled; i++) Move(_entries[i], to);
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0 && !IsKilled; i--) Move(_entries[i], to);
        }
        if (fireCallbacks && !IsKilled) FireCallbacks(from, to, forward, _passBegins);
        _position = to;
        _passBegins = false;
    }

    private static void Move(Entry e, double to)
    {
        var tween = e.Tween;
        if (tween.IsKilled) return;
        var local = System.Math.Clamp(to - e.Start, 0.0, (double)tween.FullDuration);
        if (!tween.IsStarted)
        {
            if (to >= e.Start) tween.Goto(local);
        }
        else if (local != tween.ElapsedExact)
        {
            tween.Goto(local);
        }
    }

    private void FireCallbacks(double from, double to, bool forward, bool inclusiveFrom)
    {
        if (forward)
        {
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

    private readonly record struct Entry(double Start, Tween Tween);

    private readonly record struct Callback(double Time, Action Action);
}
