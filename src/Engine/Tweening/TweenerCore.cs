namespace Zendu.Engine.Tweening;

/// <summary>
/// The pooled state of a tween of one value of one target, from the value it has when the tween
/// starts to an end value. A speed-based tweener reads its duration argument as units per second
/// and takes distance / speed as its duration when it starts.
/// </summary>
internal abstract class TweenerCore : TweenCore
{
    private float _speed;

    private protected void Launch(TweenSystem system, float duration) => Launch(system, system.DefaultEase, duration);

    public bool IsSpeedBased { get; private set; }

    internal void MakeSpeedBased(bool speedBased)
    {
        if (IsStarted || IsNested) throw new InvalidOperationException("Speed can only be set before a tween starts and outside sequences.");
        if (speedBased == IsSpeedBased) return;
        if (speedBased)
        {
            if (Duration <= 0f) throw new ArgumentOutOfRangeException(nameof(speedBased), "A speed-based tween needs a speed above zero.");
            _speed = Duration;
        }
        else
        {
            Duration = _speed;
        }
        IsSpeedBased = speedBased;
    }

    /// <summary>How far the value travels, in the units a speed is given in.</summary>
    private protected abstract float Distance { get; }

    private protected abstract void CaptureStart();

    /// <summary>Sets the value at the eased fraction (which back and elastic curves take past 0..1).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Drops the target and the values of this life.</summary>
    private protected abstract void Forget();

    private protected sealed override void Startup()
    {
        CaptureStart();
        if (IsSpeedBased) Duration = Distance / _speed;
    }

    private protected sealed override void Render(int loop, float fraction) => Apply(Easing.Evaluate(Ease, fraction, overshoot));

    private protected sealed override void OnRecycle()
    {
        _speed = 0f;
        IsSpeedBased = false;
        Forget();
    }
}
