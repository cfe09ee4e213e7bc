namespace Zendu.Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens and callbacks that runs as one tween: its own delay, loops,
/// ease (linear unless set) and time scale. Tweens placed in it stop being advanced on their own;
/// the sequence moves each to its place on the timeline. Callbacks run when the timeline passes
/// their time, in either direction. A sequence is built before it starts and cannot change
/// afterwards. Pooled like every <see cref="Tween"/>: its tweens go back with it.
/// </summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core) => _tween = new Tween(core);

    public Tween AsTween => _tween;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>The sequence, or an error once its life is over (it can no longer change).</summary>
    private SequenceCore Editable => (SequenceCore?)_tween.Core ?? throw new InvalidOperationException("A sequence cannot change once it has started or been placed.");

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        Editable.Append(tween.Core);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the time of the last thing appended or inserted, to run with it.</summary>
    public Sequence Join(Tween tween)
    {
        Editable.Join(tween.Core);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="atPosition"/> seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Editable.Insert(atPosition, tween.Core);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Editable.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        var core = Editable;
        core.InsertCallback(core.Duration, callback);
        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        Editable.InsertCallback(atPosition, callback);
        return this;
    }

    public object? Id => _tween.Id;
    public object? Target => _tween.Target;
    public float Delay => _tween.Delay;
    public float Duration => _tween.Duration;
    public int Loops => _tween.Loops;
    public LoopType LoopType => _tween.LoopType;
    public Ease Ease => _tween.Ease;
    public float TimeScale => _tween.TimeScale;
    public bool IgnoresTimeScale => _tween.IgnoresTimeScale;
    public bool IsActive => _tween.IsActive;
    public bool IsPlaying => _tween.IsPlaying;
    public bool IsStarted => _tween.IsStarted;
    public bool IsComplete => _tween.IsComplete;
    public bool IsNested => _tween.IsNested;
    public float Elapsed => _tween.Elapsed;
    public float FullDuration => _tween.FullDuration;

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => _tween.Kill(complete);

    public void Complete() => _tween.Complete();

    public void Pause() => _tween.Pause();

    public void Play() => _tween.Play();

    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => _tween.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
