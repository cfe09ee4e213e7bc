using Zendu.Engine.Timing;

namespace Zendu.Engine.Frame;

/// <summary>
/// A host with no window: a manual clock that tests step frame by frame. Its data folder is a
/// fresh temporary folder, removed when the host is disposed, so nothing reaches the player's
/// own data unless a caller sets <see cref="Platform.AppInfo.PersistentDataPath"/>.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultStep = 1f / 60f;

    private readonly string _scratchData = Path.Combine(Path.GetTempPath(), "zendu-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost(bool rethrowExceptions = true) : base(new ManualClock())
    {
        RethrowExceptions = rethrowExceptions;
        App.PersistentDataPath = _scratchData;
    }

    public ManualClock ManualClock => (ManualClock)Clock;

    /// <summary>Moves the clock by <paramref name="dt"/> and runs one frame.</summary>
    public void Step(float dt = DefaultStep)
    {
        ManualClock.Advance(dt);
        RunFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> each.</summary>
    public void Step(int frames, float dt = DefaultStep)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until at least <paramref name="seconds"/> of clock time have passed.</summary>
    public void StepSeconds(float seconds, float dt = DefaultStep)
    {
        var end = ManualClock.Seconds + seconds - 1e-6;
        while (ManualClock.Seconds < end) Step(dt);
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            if (Directory.Exists(_scratchData)) Directory.Delete(_scratchData, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
