using Zendu.Engine.Timing;

namespace Zendu.Engine.Frame;

/// <summary>
/// What the frame just run leaves for the next one, gathered after every frame: whether something
/// moves (the next frame is due at the target rate) or else when the earliest scheduled change falls
/// due. Nothing else changes the picture before then except input and <see cref="Wake"/>, so a
/// backend that draws on change may sleep until <see cref="NextDue"/>.
/// </summary>
public sealed class FrameActivity
{
    private bool _moving;
    private double _gameDue = double.PositiveInfinity;
    private double _unscaledDue = double.PositiveInfinity;
    private double _realDue = double.PositiveInfinity;
    private int _woken;

    /// <summary>True when the last frame left something moving (or a change already due): frames go on at the target rate.</summary>
    public bool IsMoving { get; private set; } = true;

    /// <summary>Host-clock seconds (<see cref="FrameTime.RealTime"/>) of the earliest scheduled change; infinite when none is.</summary>
    public double NextDue { get; private set; }

    /// <summary>Called from any thread when <see cref="Wake"/> is asked, so a sleeping backend can return at once.</summary>
    public Action? WakeSignal { get; set; }

    /// <summary>Something moves: the next frame follows at the target rate.</summary>
    public void KeepAwake() => _moving = true;

    /// <summary>Something changes once the game clock reaches <paramref name="gameTime"/>.</summary>
    public void WakeAtGameTime(double gameTime)
    {
        if (gameTime < _gameDue) _gameDue = gameTime;
    }

    /// <summary>
    /// Something changes <paramref name="seconds"/> of game time from now (now, when none are left).
    /// The wake comes a millisecond late, so the frame it runs finds the time passed.
    /// </summary>
    public void WakeAfterGameSeconds(double seconds) => WakeAtGameTime(Time.GameTimeAsDouble + System.Math.Max(seconds, 0.0) + WakeLateBy);

    private const double WakeLateBy = 0.001;

    /// <summary>Something changes once the unscaled clock (<see cref="FrameTime.UnscaledTime"/>) reaches <paramref name="unscaledTime"/>.</summary>
    public void WakeAtUnscaledTime(double unscaledTime)
    {
        if (unscaledTime < _unscaledDue) _unscaledDue = unscaledTime;
    }

    /// <summary>Something changes once the real-time clock (<see cref="FrameTime.RealTime"/>) reaches <paramref name="realTime"/>.</summary>
    public void WakeAtRealTime(double realTime)
    {
        if (realTime < _realDue) _realDue = realTime;
    }

    /// <summary>From any thread: work was queued for the main thread, so a frame should run soon.</summary>
    public void Wake()
    {
        Interlocked.Exchange(ref _woken, 1);
        WakeSignal?.Invoke();
    }

    /// <summary>True once after <see cref="Wake"/> was asked; the backend then runs a frame instead of sleeping.</summary>
    public bool TakeWake() => Interlocked.Exchange(ref _woken, 0) != 0;

    /// <summary>
    /// True once something reported that it moves while the app is in front: the frames go on at
    /// the target rate whatever the other reporters would say, so they need not be asked.
    /// </summary>
    internal bool IsDecided => _moving && !_inBackground;

    private bool _inBackground;

    internal void Begin(FrameTime time)
    {
        _inBackground = time.AppPaused;
        _moving = false;
        _gameDue = _unscaledDue = _realDue = double.PositiveInfinity;
    }

    /// <summary>Turns the due times of every clock into one host-clock reading.</summary>
    internal void End(FrameTime time)
    {
        var due = _realDue;
        // In the background only the real-time clock runs: nothing else falls due, nothing moves.
        if (time.AppPaused)
        {
            NextDue = due;
            IsMoving = due <= time.RealTime + FrameTime.DueTolerance;
            return;
        }
        if (_unscaledDue < double.PositiveInfinity) due = System.Math.Min(due, time.RealTime + (_unscaledDue - time.UnscaledTime));
        // At time scale 0 the game clock stands: its waits fall due only after someone changes the scale, in a frame.
        if (_gameDue < double.PositiveInfinity && time.TimeScale > 0f) due = System.Math.Min(due, time.RealTime + (_gameDue - time.GameTime) / time.TimeScale);
        NextDue = due;
        IsMoving = _moving || due <= time.RealTime + FrameTime.DueTolerance;
    }
}
