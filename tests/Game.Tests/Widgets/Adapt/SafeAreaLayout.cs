using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Game.Tests.Framework;

namespace Zendu.Game.Tests.Widgets.Adapt;

/// <summary>The screens the safe-area tests lay views out on, and the rectangles they compare.</summary>
internal static class SafeAreaLayout
{
    /// <summary>
    /// A <paramref name="width"/> x <paramref name="height"/> screen whose safe area loses
    /// <paramref name="notch"/> pixels at the top; one layout unit per pixel, as the width-matching
    /// canvas makes it on screens taller than the design.
    /// </summary>
    public static void UseScreen(FrameworkSandbox sandbox, int width, int height, int notch)
    {
        sandbox.Host.Screen.SetSize(width, height);
        sandbox.Host.Screen.SetSafeArea(notch > 0 ? new Rect(0, 0, width, height - notch) : null);
        sandbox.Root.Transform.SizeDelta = new Vector2(width, height);
    }

    /// <summary><paramref name="t"/>'s rectangle in the space of its ancestor <paramref name="ancestor"/> (no scaling in between).</summary>
    public static Rect In(RectTransform t, RectTransform ancestor)
    {
        var r = t.Rect;
        var offset = Vector2.Zero;
        for (var at = t; at != ancestor; at = at.Parent!) offset += at.LocalPosition;
        return new Rect(r.x + offset.X, r.y + offset.Y, r.width, r.height);
    }

    public static bool Inside(Rect inner, Rect outer, float slack = 0.01f) =>
        inner.xMin >= outer.xMin - slack && inner.xMax <= outer.xMax + slack && inner.yMin >= outer.yMin - slack && inner.yMax <= outer.yMax + slack;
}
