using Zendu.Engine.Frame;
using Zendu.Engine.Platform;
using Zendu.Engine.Raylib.Logging;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Engine.Raylib.Hosting;

/// <summary>Tells the host what the window and monitor really are: screen size, DPI, display mode, graphics device.</summary>
public static class DisplayReport
{
    /// <summary>Once, after the window opened.</summary>
    public static void Describe(EngineHost host, GameWindow window)
    {
        var monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        var physicalMm = RL.GetMonitorPhysicalWidth(monitor);
        // Virtual displays report no physical size; keep the default DPI then.
        if (physicalMm > 0 && mw > 0) host.Screen.Dpi = mw / (physicalMm / 25.4f);
        if (mw > 0 && mh > 0) host.Screen.CurrentResolution = new Resolution(mw, mh, System.Math.Max(1, RL.GetMonitorRefreshRate(monitor)));
        var device = host.Device;
        device.GraphicsDeviceType = "OpenGLCore";
        if (RaylibLogBridge.GlRenderer.Length > 0) device.GraphicsDeviceName = RaylibLogBridge.GlRenderer;
        if (RaylibLogBridge.GlVendor.Length > 0) device.GraphicsDeviceVendor = RaylibLogBridge.GlVendor;
        if (RaylibLogBridge.GlVersion.Length > 0) device.GraphicsDeviceVersion = "OpenGL " + RaylibLogBridge.GlVersion;
        UpdateSize(host, window);
    }

    /// <summary>
    /// Every frame: the screen the game lays out for is the letterboxed layout area in
    /// framebuffer pixels (always the layout's shape), not the window with its bars.
    /// </summary>
    public static void UpdateSize(EngineHost host, GameWindow window)
    {
        var (_, _, w, h) = window.Letterbox.Content;
        var dpi = window.DpiScale;
        host.Screen.SetSize(System.Math.Max(1, (int)MathF.Round(w * dpi)), System.Math.Max(1, (int)MathF.Round(h * dpi)));
    }
}
