using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zendu.Engine.Raylib.Native;

namespace Zendu.Engine.Raylib.Window;

/// <summary>
/// Sleeping until the window system has something: GLFW's wait with a time-out, its empty event
/// that ends such a wait from any thread, and its refresh callback, which says the window's picture
/// was lost (uncovered, say) and must be drawn again. raylib's GLFW is its own, so these are found
/// through the library's symbol table (<see cref="RaylibInternals"/>). Where they are not, the
/// program sleeps in short slices and runs a frame after each (input is taken at the frame's end,
/// as always); such systems keep window pictures themselves, so nothing is lost uncovered.
/// </summary>
public static unsafe class WindowEvents
{
    /// <summary>Longest slice the fallback sleeps before it looks for input again.</summary>
    public const double FallbackSlice = 1.0 / 30.0;

    private static delegate* unmanaged[Cdecl]<double, void> s_waitTimeout;
    private static delegate* unmanaged[Cdecl]<void> s_postEmpty;
    private static delegate* unmanaged[Cdecl]<nint, void> s_raylibRefresh;
    private static int s_exposed;

    /// <summary>True when a wait ends on input or on <see cref="Post"/>; false: waits sleep in slices.</summary>
    public static bool CanWait { get; private set; }

    /// <summary>True when the window says each time its picture is lost.</summary>
    public static bool SeesExposure { get; private set; }

    /// <summary>Reads the library's symbol table on a pool thread (a few milliseconds), so that the look-ups after the window opened find it read.</summary>
    public static void Prepare() => Task.Run(static () => RaylibInternals.Find("glfwPostEmptyEvent", out _));

    /// <summary>Looks the functions up and puts the refresh callback in place; call after the window opened.</summary>
    public static void Install()
    {
        if (CanWait || SeesExposure) return;
        var wait = RaylibInternals.Find("glfwWaitEventsTimeout", out _);
        var post = RaylibInternals.Find("glfwPostEmptyEvent", out _);
        if (wait != 0 && post != 0)
        {
            s_waitTimeout = (delegate* unmanaged[Cdecl]<double, void>)wait;
            s_postEmpty = (delegate* unmanaged[Cdecl]<void>)post;
            CanWait = true;
        }
        var setRefresh = RaylibInternals.Find("glfwSetWindowRefreshCallback", out _);
        var window = (nint)RL.GetWindowHandle();
        if (setRefresh != 0 && window != 0)
        {
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, void>, nint>)setRefresh;
            s_raylibRefresh = (delegate* unmanaged[Cdecl]<nint, void>)set(window, &OnRefresh);
            SeesExposure = true;
        }
    }

    /// <summary>
    /// Sleeps until input or a <see cref="Post"/> arrives, or <paramref name="seconds"/> pass (the
    /// fallback: at most one slice), and takes in what arrived, adding to the last poll's input.
    /// Returns the seconds it slept.
    /// </summary>
    public static double Wait(double seconds, Func<double> clock)
    {
        var start = clock();
        if (!(seconds > 0.0)) return 0.0;
        if (CanWait)
        {
            s_waitTimeout(double.IsFinite(seconds) ? seconds : 3600.0);
        }
        else
        {
            Thread.Sleep(TimeSpan.FromSeconds(System.Math.Min(seconds, FallbackSlice)));
        }
        return System.Math.Max(0.0, clock() - start);
    }

    /// <summary>Ends a <see cref="Wait"/> under way; safe from any thread.</summary>
    public static void Post()
    {
        if (CanWait) s_postEmpty();
    }

    /// <summary>True once after the window lost its picture.</summary>
    public static bool TakeExposed() => SeesExposure && Interlocked.Exchange(ref s_exposed, 0) != 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        if (s_raylibRefresh != null) s_raylibRefresh(window);
        Interlocked.Exchange(ref s_exposed, 1);
    }
}
