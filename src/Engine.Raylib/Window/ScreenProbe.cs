using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Window;

/// <summary>
/// The desktop's working area before any window exists, so the first window can be made the
/// right size instead of being trimmed by the window manager and shrunk afterwards. X11 only
/// (including XWayland); elsewhere nothing is known and the window is fitted once it is open.
/// </summary>
internal static partial class ScreenProbe
{
    private const nint XaCardinal = 6;

    /// <summary>The working area (without panels) of the default screen, in pixels.</summary>
    public static bool TryGetWorkArea(out int x, out int y, out int width, out int height)
    {
        x = y = width = height = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = X11.XOpenDisplay(0);
            if (display == 0) return false;
            try
            {
                var screen = X11.XDefaultScreen(display);
                width = X11.XDisplayWidth(display, screen);
                height = X11.XDisplayHeight(display, screen);
                ReadWorkArea(display, ref x, ref y, ref width, ref height);
                return width > 0 && height > 0;
            }
            finally
            {
                X11.XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The window manager's _NET_WORKAREA of the first desktop, when it publishes one.</summary>
    private static void ReadWorkArea(nint display, ref int x, ref int y, ref int width, ref int height)
    {
        var atom = X11.XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
        if (atom == 0) return;
        var root = X11.XDefaultRootWindow(display);
        if (X11.XGetWindowProperty(display, root, atom, 0, 4, false, XaCardinal,
                out _, out var format, out var items, out _, out var data) != 0 || data == 0) return;
        try
        {
            // Format 32 items come as C longs.
            if (format != 32 || items < 4) return;
            int Item(int i) => (int)Marshal.ReadIntPtr(data, i * IntPtr.Size);
            if (Item(2) <= 0 || Item(3) <= 0) return;
            (x, y, width, height) = (Item(0), Item(1), Item(2), Item(3));
        }
        finally
        {
            X11.XFree(data);
        }
    }

    // Source-generated marshalling: the stubs are compiled ahead of time with the rest, where
    // run-time stubs would be compiled by the JIT before the first window opens.
    private static partial class X11
    {
        private const string Lib = "libX11.so.6";

        [LibraryImport(Lib)] public static partial nint XOpenDisplay(nint name);
        [LibraryImport(Lib)] public static partial int XCloseDisplay(nint display);
        [LibraryImport(Lib)] public static partial int XDefaultScreen(nint display);
        [LibraryImport(Lib)] public static partial int XDisplayWidth(nint display, int screen);
        [LibraryImport(Lib)] public static partial int XDisplayHeight(nint display, int screen);
        [LibraryImport(Lib)] public static partial nint XDefaultRootWindow(nint display);
        [LibraryImport(Lib)] public static partial int XFree(nint data);

        [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
        public static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

        [LibraryImport(Lib)]
        public static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
            [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int actualFormat,
            out nuint items, out nuint bytesAfter, out nint data);
    }
}
