using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tweening;

/// <summary>Tweens of an image's or text's colour. Each returns the tween for chaining.</summary>
public static class GraphicTweenExtensions
{
    public static Tweener DoColor(this Graphic graphic, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return new Tweener(ColorTweener.Launch(graphic, end, alphaOnly: false, duration));
    }

    /// <summary>Changes only the colour's alpha; the tint may change meanwhile.</summary>
    public static Tweener DoFade(this Graphic graphic, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return new Tweener(ColorTweener.Launch(graphic, Color.white.WithAlpha(endAlpha), alphaOnly: true, duration));
    }

    public static int DoKill(this Graphic graphic, bool complete = false) => Tweens.KillByTarget(graphic, complete);
}
