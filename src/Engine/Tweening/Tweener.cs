namespace Zendu.Engine.Tweening;

/// <summary>
/// A handle to a tween of one value of one target, from the value it has when the tween starts to
/// an end value. A speed-based tweener reads its duration argument as units per second and takes
/// distance / speed as its duration when it starts. Pooled like every <see cref="Tween"/>.
/// </summary>
public readonly struct Tweener : ITweenHandle, IEquatable<Tweener>
{
    private readonly Tween _tween;

    internal Tweener(TweenerCore core) => _tween = new Tween(core);

    private Tweener(Tween tween) => _tween = tween;

    internal TweenerCore? Core => (TweenerCore?)_tween.Core;

    public Tween AsTween => _tween;

    public static implicit operator Tween(Tweener tweener) => tweener._tween;

    /// <summary>The tweener behind a plain handle; an error when that tween is a sequence.</summary>
    public static explicit operator Tweener(Tween tween)
        => tween.Core is null or TweenerCore ? new Tweener(tween) : throw new InvalidCastException("This tween is a sequence.");

    public bool IsSpeedBased => Core?.IsSpeedBased ?? false;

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

    public bool Equals(Tweener other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Tweener other && Equals(other);

    public override int GetHashCode() => _tween.GetHashCode();

    public static bool operator ==(Tweener a, Tweener b) => a.Equals(b);

    public static bool operator !=(Tweener a, Tweener b) => !a.Equals(b);
}
