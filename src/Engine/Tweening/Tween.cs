namespace Zendu.Engine.Tweening;

/// <summary>
/// A handle to a value change over time: an optional delay, then a pass of <see cref="Duration"/>
/// seconds repeated <see cref="Loops"/> times (-1: forever), with callbacks at its start, every
/// update, every finished pass, completion and kill. A tween is done once killed: completion kills
/// it, and so does the death of its target. Settings are made with the chaining calls of
/// <see cref="TweenSettingsExtensions"/>.
/// Tweens are pooled: once a dead tween has left its system (at the end of the frame's pass), the
/// handle reads as a dead tween (inactive, not started, not complete, values at zero) and every
/// call on it does nothing, even after its object has been reused by a new tween.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.version;
    }

    /// <summary>The tween's state while this handle's life lasts; null once it was recycled.</summary>
    internal TweenCore? Core => _core is not null && _core.version == _version ? _core : null;

    Tween ITweenHandle.AsTween => this;

    /// <summary>Any object that names this tween for <see cref="Tweens.Kill"/> and friends.</summary>
    public object? Id => Core?.Id;

    /// <summary>The object the tween changes; when it is a destroyed engine object the tween stops silently.</summary>
    public object? Target => Core?.Target;

    /// <summary>Seconds before the first pass starts; the start value is read when it ends.</summary>
    public float Delay => Core?.Delay ?? 0f;

    /// <summary>Seconds of one pass.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int Loops => Core?.Loops ?? 1;

    public LoopType LoopType => Core?.LoopType ?? LoopType.Restart;

    public Ease Ease => Core?.Ease ?? Ease.Linear;

    /// <summary>Multiplies the time this tween receives (2 runs it twice as fast).</summary>
    public float TimeScale => Core?.TimeScale ?? 1f;

    /// <summary>True: runs on real time, unaffected by the game's time scale.</summary>
    public bool IgnoresTimeScale => Core?.IgnoresTimeScale ?? false;

    /// <summary>False once the tween has been killed (completion kills it too).</summary>
    public bool IsActive => Core?.IsActive ?? false;

    public bool IsPlaying => Core?.IsPlaying ?? false;

    /// <summary>True once the delay has run out and the start value was taken.</summary>
    public bool IsStarted => Core?.IsStarted ?? false;

    /// <summary>True once the last pass has ended.</summary>
    public bool IsComplete => Core?.IsComplete ?? false;

    public bool IsNested => Core?.IsNested ?? false;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => Core?.Elapsed ?? 0f;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public float FullDuration => Core?.FullDuration ?? 0f;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and fires its completion.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    /// <summary>Jumps to the end (of the current pass for endless loops), fires the completion and kills the tween.</summary>
    public void Complete() => Core?.Complete();

    public void Pause() => Core?.Pause();

    public void Play() => Core?.Play();

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
