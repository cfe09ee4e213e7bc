namespace Zendu.Engine.Timing;

/// <summary>
/// The time values of the current frame, derived from the host's clock once per frame: the game
/// clock (scaled, stops at time scale 0) and the real-time clock (unscaled).
/// </summary>
public sealed class FrameTime
{
    /// <summary>Longest step the game clock takes in one frame, so a long stall does not jump the game.</summary>
    public const double MaxDelta = 1.0 / 3.0;

    /// <summary>
    /// How far before its due time a wait counts as over. Frame steps such as 1/60 do not add up
    /// exactly in binary, so 30 steps of 1/60 fall a hair short of 0.5 s; without this slack a
    /// half-second wait would take 31 frames.
    /// </summary>
    public const double DueTolerance = 1e-5;

    private double _lastClock = double.NaN;

    public double GameTime { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = -1;
    public double SceneLoadedAt { get; internal set; }

    /// <summary>
    /// The app is in the background: frames still come and the real-time clock runs on, but the
    /// game clock and the unscaled clock stand, so nothing of the game moves until it comes back.
    /// </summary>
    public bool AppPaused { get; internal set; }

    /// <summary>Seconds of the coming frame's gap the backend slept on purpose; they are not cut by <see cref="MaxDelta"/>.</summary>
    internal double RestedSeconds { get; set; }

    /// <summary>The clock reading at which the first frame's step begins.</summary>
    internal void StartAt(double clockSeconds)
    {
        _lastClock = clockSeconds;
        RealTime = clockSeconds;
    }

    /// <summary>True once <paramref name="now"/> has reached <paramref name="due"/> (within <see cref="DueTolerance"/>).</summary>
    public static bool IsDue(double now, double due) => now >= due - DueTolerance;

    internal void BeginFrame(double clockSeconds)
    {
        var raw = double.IsNaN(_lastClock) ? 0.0 : clockSeconds - _lastClock;
        _lastClock = clockSeconds;
        // A planned sleep moved nothing, so its whole length counts: waits due after it fall due on time.
        var rested = System.Math.Clamp(RestedSeconds, 0.0, System.Math.Max(0.0, raw));
        RestedSeconds = 0.0;
        var step = System.Math.Clamp(raw - rested, 0.0, MaxDelta) + rested;
        RealTime = clockSeconds;
        Advance(step);
    }

    /// <summary>A frame of exactly <paramref name="step"/> seconds, game and real time alike, whatever the clock moved.</summary>
    internal void BeginFixedFrame(double step, double clockSeconds)
    {
        _lastClock = clockSeconds;
        RealTime += step;
        Advance(step);
    }

    private void Advance(double step)
    {
        FrameCount++;
        if (AppPaused)
        {
            UnscaledDeltaTime = 0f;
            DeltaTime = 0f;
            return;
        }
        UnscaledDeltaTime = (float)step;
        UnscaledTime += step;
        var scaled = step * System.Math.Max(0f, TimeScale);
        DeltaTime = (float)scaled;
        GameTime += scaled;
    }
}
