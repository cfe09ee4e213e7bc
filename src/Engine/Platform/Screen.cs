using Zendu.Engine.Frame;
using Zendu.Engine.Math;

namespace Zendu.Engine.Platform;

/// <summary>The current host's screen, read by game code (see <see cref="ScreenInfo"/>).</summary>
public static class Screen
{
    private static ScreenInfo S => EngineHost.Current.Screen;

    public static int Width => S.Width;
    public static int Height => S.Height;
    public static float Dpi => S.Dpi;
    public static Rect SafeArea => S.SafeArea;
    public static ScreenOrientation Orientation => S.Orientation;
    public static Resolution CurrentResolution => S.CurrentResolution;
}
