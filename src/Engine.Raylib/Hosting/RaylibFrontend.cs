using System.Diagnostics;
using Raylib_cs;
using Zendu.Engine.Frame;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Raylib.Hosting;

/// <summary>
/// Runs the engine in the window. <see cref="Step"/> runs one frame and presents it (automation:
/// every frame, at once). <see cref="RunPaced"/> is the player's loop: frames at the host's target
/// rate while anything moves, a frame drawn only when its picture differs from the one on screen
/// (or the window changed or lost its picture), and between changes a sleep until input arrives, the
/// host's next scheduled change falls due, or another thread wakes it. Also reports focus changes
/// to the host as pause and resume, and handles the window's own keys (fullscreen).
/// </summary>
public sealed class RaylibFrontend : IDisposable
{
    /// <summary>Frames per second while something moves, when the host names no rate of its own.</summary>
    public const int DefaultFrameRate = 60;

    private readonly EngineHost _host;
    private readonly GameWindow _window;
    private readonly DrawListRenderer _renderer;
    private readonly Func<DrawList> _drawList;
    private readonly DrawListSnapshot _onScreen = new();
    private (int, int, int, int) _onScreenSize;
    private bool _focused = true;
    private bool _pausedByFocus;
    private double _rested;
    private readonly Func<double> _clockSeconds;

    public RaylibFrontend(EngineHost host, GameWindow window, DrawListRenderer renderer, Func<DrawList> drawList)
    {
        _host = host;
        _window = window;
        _renderer = renderer;
        _drawList = drawList;
        _clockSeconds = () => _host.Clock.Seconds;
    }

    /// <summary>Pause the game while the window has no focus (off for automation, where focus means nothing).</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>Asked after each frame: true when the frame saw the fullscreen key (F11, Alt+Enter).</summary>
    public Func<bool>? FullscreenKeyStruck { get; set; }

    /// <summary>Called after every presented frame.</summary>
    public Action? Presented { get; set; }

    /// <summary>Called after every frame with the seconds it took (running, drawing and warm-up; sleeping not counted).</summary>
    public Action<double>? FrameDone { get; set; }

    /// <summary>Textures and atlases loaded while drawing so far: stalls that warm-up did not prevent.</summary>
    public long LoadsWhileDrawing => _renderer.LoadsWhileDrawing;

    /// <summary>
    /// Called each time the loop goes to sleep until input or the next scheduled change, with the
    /// seconds until that change (infinite when none is scheduled).
    /// </summary>
    public Action<double>? Resting { get; set; }

    /// <summary>Frames run and frames presented since the window opened (for measurements and logs).</summary>
    public long FramesRun { get; private set; }

    public long FramesPresented { get; private set; }

    public GameWindow Window => _window;

    /// <summary>Runs one engine frame and presents it; with <paramref name="screenshotPath"/> the frame is also saved.</summary>
    public bool Step(string? screenshotPath, out string error)
    {
        var start = _host.Clock.Seconds;
        RunFrame();
        var ok = Present(screenshotPath, out error);
        Warm();
        if (FullscreenKeyStruck?.Invoke() == true) _window.ToggleFullscreen();
        FrameDone?.Invoke(_host.Clock.Seconds - start);
        return ok;
    }

    /// <summary>
    /// One turn of the player's loop: a frame, presented when its picture changed, then the wait
    /// until the next frame is due (see the class summary). Call <see cref="BeginPaced"/> once first.
    /// </summary>
    public void RunPaced()
    {
        var start = _host.Clock.Seconds;
        RunFrame();
        var list = _drawList();
        var size = (RL.GetScreenWidth(), RL.GetScreenHeight(), RL.GetRenderWidth(), RL.GetRenderHeight());
        var changed = WindowEvents.TakeExposed() | size != _onScreenSize || !_onScreen.Matches(list);
        // Before drawing: pictures decoded and atlases rasterized meanwhile are uploaded now, not
        // inside the frame's drawing; a text drawn from a stand-in atlas is drawn again with its own.
        changed |= Warm();
        if (changed)
        {
            Present(null, out _);
            _onScreen.Take(list);
            _onScreenSize = size;
        }
        else
        {
            // EndDrawing takes in the input otherwise: the next frame reads what came meanwhile.
            RL.PollInputEvents();
        }
        if (FullscreenKeyStruck?.Invoke() == true) _window.ToggleFullscreen();
        FrameDone?.Invoke(_host.Clock.Seconds - start);

        var activity = _host.Activity;
        if (activity.TakeWake() || _host.App.IsQuitRequested) return;
        if (changed || activity.IsMoving || _host.Warmup.Pending > 0 || _renderer.HasWarmWork)
        {
            var rate = _host.Time.TargetFrameRate > 0 ? _host.Time.TargetFrameRate : DefaultFrameRate;
            var rest = start + 1.0 / rate - _host.Clock.Seconds;
            if (rest > 0.0) Thread.Sleep(TimeSpan.FromSeconds(rest));
            return;
        }
        var dueIn = activity.NextDue - _host.Clock.Seconds;
        Resting?.Invoke(dueIn);
        _rested = WindowEvents.Wait(dueIn, _clockSeconds);
    }

    /// <summary>Readies the window for <see cref="RunPaced"/>: the loop keeps its own pace, and other threads can wake it.</summary>
    public void BeginPaced()
    {
        RL.SetTargetFPS(0);
        WindowEvents.Install();
        _host.Activity.WakeSignal = WindowEvents.Post;
        _onScreen.Forget();
    }

    /// <summary>Draws the last frame's list again without moving the game (a screenshot of what is shown).</summary>
    public bool Present(string? screenshotPath, out string error)
    {
        error = "";
        var ok = true;
        RL.BeginDrawing();
        _window.FollowSize();
        _renderer.Prepare(_drawList());
        RL.ClearBackground(RColor.Black);
        _renderer.DpiScale = _window.DpiScale;
        _renderer.Render(_drawList(), _window.Letterbox);
        if (screenshotPath is not null) ok = Screenshot.TryCapture(screenshotPath, out error);
        RL.EndDrawing();
        FramesPresented++;
        Presented?.Invoke();
        return ok;
    }

    /// <summary>Keeps the window responsive while nothing is drawn (automation waiting for its next command).</summary>
    public static void Idle() => RL.PollInputEvents();

    // The first picture goes up first: warm-up steps are for frames to come, and wait until one is shown.
    private bool Warm() => FrameWarming.Run(_host.Warmup, _renderer, _window.Letterbox, runSteps: FramesPresented > 0);

    private void RunFrame()
    {
        TrackFocus();
        DisplayReport.UpdateSize(_host, _window);
        _host.RunFrameAfterRest(_rested);
        _rested = 0.0;
        FramesRun++;
    }

    private void TrackFocus()
    {
        if (!PauseWhenUnfocused) return;
        var focused = _window.IsFocused;
        if (focused == _focused) return;
        _focused = focused;
        // Minimizing also takes the focus, so this covers both ways of leaving the game.
        if (!focused && !_pausedByFocus)
        {
            _pausedByFocus = true;
            _host.NotifyPause(true);
        }
        else if (focused && _pausedByFocus)
        {
            _pausedByFocus = false;
            _host.NotifyPause(false);
        }
    }

    public void Dispose()
    {
        _host.Activity.WakeSignal = null;
        _renderer.Dispose();
    }
}
