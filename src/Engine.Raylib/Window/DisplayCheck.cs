using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Window;

/// <summary>
/// Tells, before raylib is touched, whether a window can open. On Linux raylib does not notice a
/// missing or unreachable display and crashes inside InitWindow, so the program asks first: is a
/// display named at all, and does the X display named by DISPLAY accept a connection.
/// </summary>
public static class DisplayCheck
{
    /// <summary>False with a message for the user when no display can be reached.</summary>
    /// <param name="canOpenX">Whether the named X display accepts a connection.</param>
    public static bool IsAvailable(Func<string, string?> environment, Func<string, bool> canOpenX, out string message)
    {
        message = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = environment("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            if (canOpenX(display)) return true;
            message = $"Zendu Puzzle cannot open its window: the display DISPLAY={display} does not answer "
                + "(is the X server running, and may this user connect to it?).";
            return false;
        }
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        message = "Zendu Puzzle needs a display to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set "
            + "(run it in a desktop session, or under xvfb-run).";
        return false;
    }

    public static bool IsAvailable(out string message) => IsAvailable(Environment.GetEnvironmentVariable, CanOpenX, out message);

    /// <summary>
    /// Opens and closes a connection to <paramref name="display"/> through libX11, which the window
    /// needs anyway. Without libX11 to ask, the answer is yes and the window's own opening decides.
    /// </summary>
    public static unsafe bool CanOpenX(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return true;
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
                if (connection == 0) return false;
                ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
