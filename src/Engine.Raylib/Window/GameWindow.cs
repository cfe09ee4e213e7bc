using System.Numerics;
using Raylib_cs;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Raylib.Window;

/// <summary>
/// The one raylib window: resizable, high-DPI aware, Escape left to the game, borderless
/// fullscreen on request. Opening it needs a display (<see cref="DisplayCheck"/>).
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;
    private bool _open;

    private GameWindow() => _open = true;

    public static GameWindow Open(WindowSettings settings)
    {
        // No MSAA: virtual displays offer one sample and the request can fail outright.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (settings.VSync) flags |= ConfigFlags.VSyncHint;
        if (settings.AlwaysRun) flags |= ConfigFlags.AlwaysRunWindow;
        RL.SetConfigFlags(flags);
        // Sized to the screen before it exists: a window the manager has to trim starts out wrong.
        var (width, height) = (settings.Width, settings.Height);
        var fitted = false;
        if (settings.FitToMonitor && ScreenProbe.TryGetWorkArea(out _, out _, out var areaWidth, out var areaHeight))
        {
            (width, height) = Fit(width, height, areaWidth, areaHeight);
            fitted = true;
        }
        RL.InitWindow(width, height, settings.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        // InitWindow makes Escape close the window; here it is the game's back key.
        RL.SetExitKey(KeyboardKey.Null);
        // Everything here is flat UI: a quad turned over (a negative scale, a turn shown as a
        // narrowing width) must still be drawn, so no face is culled.
        Rlgl.DisableBackfaceCulling();
        RL.SetTargetFPS(settings.TargetFps);
        RL.SetWindowMinSize(MinWidth, MinHeight);
        if (settings.IconPath is { } icon) SetIcon(icon);
        var window = new GameWindow();
        // raylib centres the window in the working area itself; without a probe it is fitted now.
        if (settings.FitToMonitor && !fitted) window.FitToMonitor(settings.Width, settings.Height);
        return window;
    }

    /// <summary>Sets the window's icon from a picture file; a missing or unreadable file is one warning.</summary>
    private static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Window: no icon picture at {path}; the system's icon stays.");
            return;
        }
        var image = RL.LoadImage(path);
        if (!RL.IsImageValid(image))
        {
            Log.Warning($"Window: {path} could not be read as a picture; the system's icon stays.");
            return;
        }
        // The window system takes 32-bit RGBA icons only.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    /// <summary>Where the layout sits in the window right now.</summary>
    public Letterbox Letterbox => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Framebuffer pixels per window unit.</summary>
    public float DpiScale
    {
        get
        {
            var s = RL.GetWindowScaleDPI();
            return s.X > 0f ? s.X : 1f;
        }
    }

    /// <summary>
    /// Framebuffer pixels per window unit on each axis, as the window is now. raylib works this
    /// out once, when the window opens, and keeps it: a window manager that trims a new window to
    /// the screen, or any later change of size, leaves that figure stale (the picture squashed into
    /// part of the window, the mouse off). macOS scales its viewport itself, so there it is one.
    /// </summary>
    public Vector2 FramebufferScale
    {
        get
        {
            int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
            if (OperatingSystem.IsMacOS() || w <= 0 || h <= 0) return Vector2.One;
            return new Vector2((float)RL.GetRenderWidth() / w, (float)RL.GetRenderHeight() / h);
        }
    }

    /// <summary>
    /// Right after BeginDrawing: drawing in window units lands on the framebuffer as it is now,
    /// and the mouse reads in window units again (replacing raylib's figures from the first size).
    /// </summary>
    public void FollowSize()
    {
        if (OperatingSystem.IsMacOS()) return;
        var s = FramebufferScale;
        Rlgl.LoadIdentity();
        Rlgl.Scalef(s.X, s.Y, 1f);
        RL.SetMouseOffset(0, 0);
        RL.SetMouseScale(1f / s.X, 1f / s.Y);
    }

    public bool IsFocused => RL.IsWindowFocused();

    /// <summary>The user asked to close the window (its close button).</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>Borderless fullscreen on and off: unlike a video-mode switch it suits a portrait layout.</summary>
    public void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    /// <summary>A window taller than the monitor is shrunk (same shape) and centred, once open (no probe before).</summary>
    private void FitToMonitor(int width, int height)
    {
        var monitor = RL.GetCurrentMonitor();
        var mw = RL.GetMonitorWidth(monitor);
        var mh = RL.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var (w, h) = Fit(width, height, mw, mh);
        if (w != width || h != height) RL.SetWindowSize(w, h);
        var origin = RL.GetMonitorPosition(monitor);
        RL.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    /// <summary>The size, same shape, that leaves a tenth of the area free for the frame and panels; never larger than asked.</summary>
    internal static (int width, int height) Fit(int width, int height, int areaWidth, int areaHeight)
    {
        var fit = MathF.Min(1f, MathF.Min(areaWidth * 0.9f / width, areaHeight * 0.9f / height));
        return (System.Math.Max(MinWidth, (int)(width * fit)), System.Math.Max(MinHeight, (int)(height * fit)));
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        RL.CloseWindow();
    }
}
