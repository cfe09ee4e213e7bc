using Raylib_cs;
using Zendu.Engine.Frame;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Raylib.Hosting;

/// <summary>
/// Runs the engine in the window, one presented frame at a time: the engine frame, its draw list
/// drawn into the window and presented, then the window's own keys (fullscreen). Also reports
/// focus changes to the host as pause and resume.
/// </summary>
public sealed class RaylibFrontend : IDisposable
{
    private readonly EngineHost _host;
    private readonly GameWindow _window;
    private readonly DrawListRenderer _renderer;
    private readonly Func<DrawList> _drawList;
    private bool _focused = true;
    private bool _pausedByFocus;

    public RaylibFrontend(EngineHost host, GameWindow window, DrawListRenderer renderer, Func<DrawList> drawList)
    {
        _host = host;
        _window = window;
        _renderer = renderer;
        _drawList = drawList;
    }

    /// <summary>Pause the game while the window has no focus (off for automation, where focus means nothing).</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>Asked after each frame: true when the frame saw the fullscreen key (F11, Alt+Enter).</summary>
    public Func<bool>? FullscreenKeyStruck { get; set; }

    public GameWindow Window => _window;

    /// <summary>Runs one engine frame and presents it; with <paramref name="screenshotPath"/> the frame is also saved.</summary>
    public bool Step(string? screenshotPath, out string error)
    {
        TrackFocus();
        DisplayReport.UpdateSize(_host, _window);
        _host.RunFrame();
        var ok = Present(screenshotPath, out error);
        if (FullscreenKeyStruck?.Invoke() == true) _window.ToggleFullscreen();
        return ok;
    }

    /// <summary>Draws the last frame's list again without moving the game (a screenshot of what is shown).</summary>
    public bool Present(string? screenshotPath, out string error)
    {
        error = "";
        var ok = true;
        RL.BeginDrawing();
        _window.FollowSize();
        RL.ClearBackground(RColor.Black);
        _renderer.DpiScale = _window.DpiScale;
        _renderer.Render(_drawList(), _window.Letterbox);
        if (screenshotPath is not null) ok = Screenshot.TryCapture(screenshotPath, out error);
        RL.EndDrawing();
        return ok;
    }

    /// <summary>Keeps the window responsive while nothing is drawn (automation waiting for its next command).</summary>
    public static void Idle() => RL.PollInputEvents();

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

    public void Dispose() => _renderer.Dispose();
}
