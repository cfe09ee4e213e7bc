using Zendu.Engine.Frame;

namespace Zendu.Engine.Timing;

/// <summary>The current frame's clocks, read by game code.</summary>
public static class Time
{
    private static FrameTime T => EngineHost.Current.Time;

    /// <summary>Seconds of game time since start; stands still at time scale 0.</summary>
    public static float GameTime => (float)T.GameTime;
    public static double GameTimeAsDouble => T.GameTime;
    /// <summary>Game seconds that this frame added.</summary>
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float UnscaledTime => (float)T.UnscaledTime;
    /// <summary>Seconds since the app started, unaffected by the time scale.</summary>
    public static float RealtimeSinceStartup => (float)T.RealTime;
    public static int FrameCount => T.FrameCount;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    /// <summary>Frames per second the host aims for; -1 for the platform default.</summary>
    public static int TargetFrameRate { get => T.TargetFrameRate; set => T.TargetFrameRate = value; }
    public static float TimeSinceSceneLoad => (float)(T.GameTime - T.SceneLoadedAt);
}
