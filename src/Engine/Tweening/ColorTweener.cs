using Zendu.Engine.Math;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tweening;

/// <summary>Changes a graphic's colour, or only its alpha channel (a fade that keeps the tint as it is).</summary>
internal sealed class ColorTweener : Tweener
{
    private readonly Graphic _graphic;
    private readonly Color _end;
    private readonly bool _alphaOnly;
    private Color _start;

    public ColorTweener(Graphic graphic, Color end, bool alphaOnly, float duration) : base(graphic.GameObject.Host.GetSystem<TweenSystem>(), duration)
    {
        _graphic = graphic;
        _end = end;
        _alphaOnly = alphaOnly;
        Target = graphic;
    }

    private protected override float Distance => _alphaOnly
        ? MathF.Abs(_end.a - _start.a)
        : MathF.Max(MathF.Max(MathF.Abs(_end.r - _start.r), MathF.Abs(_end.g - _start.g)), MathF.Max(MathF.Abs(_end.b - _start.b), MathF.Abs(_end.a - _start.a)));

    private protected override void CaptureStart() => _start = _graphic.Color;

    private protected override void Apply(float eased)
    {
        if (_alphaOnly) _graphic.Color = _graphic.Color.WithAlpha(_start.a + (_end.a - _start.a) * eased);
        else _graphic.Color = Color.Lerp(_start, _end, eased);
    }
}
