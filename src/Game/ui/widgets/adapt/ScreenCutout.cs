using Zendu.Engine.Math;
using Zendu.Engine.Platform;

namespace Zendu.UI.Widgets.Adapt;

/// <summary>
/// Whether the display has a cutout (notch), and the fixed insets, in canvas units, that the
/// layout leaves for it at the top and for the home indicator at the bottom.
/// </summary>
public static class ScreenCutout
{
    public const float TopHeight = 90f;
    public const float BottomHeight = 102f;

    /// <summary>Phones known to have a notch, by their screen in pixels.</summary>
    private static readonly (int width, int height)[] KnownCutoutScreens = [(1125, 2436), (828, 1792), (1242, 2688)];

    /// <summary>True for the current screen when it is a known notched one or its safe area is shorter than it.</summary>
    public static bool IsCutoutScreen() => IsCutoutScreen(Screen.Width, Screen.Height, Screen.SafeArea);

    public static bool IsCutoutScreen(int width, int height, Rect safeArea)
    {
        foreach (var (w, h) in KnownCutoutScreens)
            if (width == w && height == h) return true;
        return height != safeArea.height;
    }

    public static float GetTopHeight() => TopHeight;

    public static float GetBottomHeight() => BottomHeight;
}
