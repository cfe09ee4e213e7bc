using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zendu.Engine.Raylib.Native;

namespace Zendu.Engine.Raylib.Input;

/// <summary>
/// Every mouse button press and release in the order the window system delivered it, with the
/// pointer's window position at that moment. raylib keeps only each button's state at the frame's
/// poll, so a press and release that both arrive before one poll (a touchpad tap, a fast click)
/// leave no trace there. GLFW reports each of them to its button callback; the binding offers no
/// way in and the library keeps its GLFW to itself, so the callback setter is found through the
/// library's symbol table. Our callback goes in front of raylib's, which still runs afterwards.
/// One window per process, so the queue is one too.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int Capacity = 64;
    private static readonly (int button, bool down, Vector2 at)[] s_events = new (int, bool, Vector2)[Capacity];
    private static int s_count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibCallback;

    /// <summary>True once the callback is in place: presses and releases come from here, not from raylib's frame state.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in front of raylib's; call after the window opened. False with the reason when it cannot.</summary>
    public static bool TryInstall(out string reason)
    {
        if (Installed)
        {
            reason = "";
            return true;
        }
        var setter = RaylibInternals.Find("glfwSetMouseButtonCallback", out reason);
        var window = (nint)RL.GetWindowHandle();
        if (setter == 0 || window == 0)
        {
            if (reason.Length == 0) reason = "no window";
            return false;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)setter;
        s_raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>The presses and releases since the last call, oldest first, then forgets them.</summary>
    public static int Take(Span<(int button, bool down, Vector2 at)> into)
    {
        var n = System.Math.Min(s_count, into.Length);
        s_events.AsSpan(0, n).CopyTo(into);
        s_count = 0;
        return n;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // raylib first, so its mouse state already includes this event when read below.
        if (s_raylibCallback != null) s_raylibCallback(window, button, action, mods);
        // A flood beyond the capacity within one frame keeps the earliest; the held state still settles.
        if (s_count == Capacity || action is not (0 or 1)) return;
        s_events[s_count++] = (button, action == 1, RL.GetMousePosition());
    }
}
