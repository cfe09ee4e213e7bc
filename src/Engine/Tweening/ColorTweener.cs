/*
 * Launch stores the graphic, the end colour and the mode in a pooled tween and starts it in the
 * system of the graphic's host. CaptureStart reads the whole start colour, while Distance and
 * Apply look only at alpha when _alphaOnly is set.
 */
using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tweening;

/// <summary>Changes a graphic's colour, or only its alpha channel (a fade that keeps the tint as it is).</summary>
internal sealed class ColorTweener : TweenerCore
{
    private Graphic _graphic = null!;
    private Color _end;
    private bool _alphaOnly;
    private Color _start;

    public static ColorTweener Launch(Graphic graphic, Color end, bool alphaOnly, float duration)
    {
        CheckDuration(duration);
        var system = graphic.GameObject.Host.GetSystem<TweenSystem>();
        var t = system.Rent<ColorTweener>();
        t._graphic = graphic;
        t._end = end;
        t._alphaOnly = alphaOnly;
        t.Target = graphic;
        t.Launch(system, duration);
        return t;
    }

    private protected override void Forget() => _graphic = null!;

    /// <summary>
    /// The largest change of any one channel: from (0, 0, 0, 1) to (0.5, 0.2, 0, 1) it is 0.5.
    /// </summary>
    private protected override float Distance => _alphaOnly
        ? MathF.Abs(_end.a - _start.a)
        : MathF.Max(MathF.Max(MathF.Abs(_end.r - _start.r), MathF.Abs(_end.g - _start.g)), MathF.Max(MathF.Abs(_end.b - _start.b), MathF.Abs(_end.a - _start.a)));

    private protected override void CaptureStart() => _start = _graphic.Color;

    private protected override void Apply(float eased)
    {
        // Starts from the graphic's present colour, not _start, so a tint set by other code during
        // the fade is kept.
        if (_alphaOnly) _graphic.Color = _graphic.Color.WithAlpha(_start.a + (_end.a - _start.a) * eased);
        else _graphic.Color = Color.Lerp(_start, _end, eased);
    }
}
