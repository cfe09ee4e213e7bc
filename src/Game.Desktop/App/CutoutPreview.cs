using Zendu.Engine.Math;
using Zendu.Engine.Platform;
using Zendu.UI.Widgets.Adapt;

namespace Zendu.Desktop.App;

/// <summary>
/// Development (<c>--cutout</c>): the screen reports a notch, as a phone with one does: a strip as
/// tall as the cutout's top inset leaves its safe area, so the views lay out in their safe-area
/// frames. The strip follows the screen whenever its size changes.
/// </summary>
internal static class CutoutPreview
{
    public static void Attach(ScreenInfo screen)
    {
        screen.Resized += Apply;
        Apply(screen);
    }

    private static void Apply(ScreenInfo screen)
    {
        var strip = (int)MathF.Ceiling(screen.Height * ScreenCutout.TopHeight / ScreenInfo.ReferenceHeight);
        screen.SetSafeArea(new Rect(0, 0, screen.Width, screen.Height - strip));
    }
}
