using System.Numerics;
using Zendu.Engine.Frame;

namespace Zendu.Core.Utils;

/// <summary>
/// The few platform facts the utilities read: the engine's stored integer preferences, the
/// persistent-data directory and the screen size. The boot wires them to the engine once the host
/// exists; a new host puts the defaults back (no stored preferences, no data directory, the
/// 1080 x 1920 reference screen).
/// </summary>
public static class PlatformHooks
{
    static PlatformHooks()
    {
        Reset();
        StaticState.Register(Reset);
    }

    /// <summary>Reads an integer from the engine's stored preferences: (key, default) → value.</summary>
    public static Func<string, int, int> GetPrefInt { get; set; } = null!;

    /// <summary>Stores an integer in the engine's stored preferences.</summary>
    public static Action<string, int> SetPrefInt { get; set; } = null!;

    /// <summary>The persistent-data directory, or null when there is none.</summary>
    public static Func<string?> PersistentDataPath { get; set; } = null!;

    /// <summary>The screen size in pixels.</summary>
    public static Func<Vector2> ScreenSize { get; set; } = null!;

    private static void Reset()
    {
        GetPrefInt = static (_, fallback) => fallback;
        SetPrefInt = static (_, _) => { };
        PersistentDataPath = static () => null;
        ScreenSize = static () => new Vector2(1080f, 1920f);
    }
}
