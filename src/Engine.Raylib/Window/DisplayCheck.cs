namespace Zendu.Engine.Raylib.Window;

/// <summary>
/// Tells, before raylib is touched, whether a window can open. On Linux raylib does not notice a
/// missing display and crashes inside InitWindow, so the program asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>False with a message for the user when no display can be reached.</summary>
    public static bool IsAvailable(Func<string, string?> environment, out string message)
    {
        message = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        message = "Zendu Puzzle needs a display to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set "
            + "(run it in a desktop session, or under xvfb-run).";
        return false;
    }

    public static bool IsAvailable(out string message) => IsAvailable(Environment.GetEnvironmentVariable, out message);
}
