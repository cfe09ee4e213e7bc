using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The glowing outline around a selected group: straight strips and four quarter-circle corners.
/// Every piece carries its line half a strip thickness in from its outer edge, and a corner's arc
/// leaves its image exactly where a strip placed next to it starts, so the pieces join seamlessly.
/// </summary>
public sealed class LightEdgePainter(LightEdgeStyle style)
{
    /// <summary>Which corner of the group a corner piece sits at.</summary>
    public enum Corner { LeftTop, RightTop, LeftBottom, RightBottom }

    public Picture Horizontal()
    {
        var pic = new Picture(style.Length, style.Thickness);
        var y = style.Thickness / 2f;
        // Drawn well past both ends so the glow is uniform along the whole strip.
        using var line = Line(new SKPoint(-40, y), new SKPoint(style.Length + 40, y));
        DrawGlowLine(pic.Canvas, line);
        return pic;
    }

    public Picture Vertical()
    {
        var pic = new Picture(style.Thickness, style.Length);
        var x = style.Thickness / 2f;
        using var line = Line(new SKPoint(x, -40), new SKPoint(x, style.Length + 40));
        DrawGlowLine(pic.Canvas, line);
        return pic;
    }

    public Picture CornerPiece(Corner corner)
    {
        var size = style.Corner;
        var pic = new Picture(size, size);
        var c = pic.Canvas;
        // Mirror the left-top piece into the other three corners.
        var flipX = corner is Corner.RightTop or Corner.RightBottom;
        var flipY = corner is Corner.LeftBottom or Corner.RightBottom;
        c.Translate(flipX ? size : 0, flipY ? size : 0);
        c.Scale(flipX ? -1 : 1, flipY ? -1 : 1);

        var inset = style.Thickness / 2f;
        var radius = size - inset;
        var b = new SKPathBuilder();
        b.MoveTo(inset, size + 40);
        b.LineTo(inset, size);
        b.ArcTo(new SKRect(inset, inset, inset + 2 * radius, inset + 2 * radius), 180, 90, false);
        b.LineTo(size + 40, inset);
        using var path = b.Detach();
        DrawGlowLine(c, path);
        return pic;
    }

    private void DrawGlowLine(SKCanvas c, SKPath path)
    {
        var glow = ColorMath.Hex(style.Glow);
        var t = style.Thickness;
        // Nested strokes from a wide faint halo to a narrow white core: a smooth glow across the
        // line, fading out just before the strip's edges.
        (float Width, float Alpha, float Whiten)[] layers =
        [
            (0.82f, 0.22f, 0f), (0.64f, 0.45f, 0f), (0.48f, 0.85f, 0f), (0.36f, 1f, 0.35f), (0.24f, 1f, 0.75f),
        ];
        foreach (var (width, alpha, whiten) in layers)
        {
            using var pen = Paints.Stroke(ColorMath.Alpha(ColorMath.Lighten(glow, whiten), alpha), t * width);
            pen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, t * 0.05f);
            c.DrawPath(path, pen);
        }
        using var core = Paints.Stroke(ColorMath.Hex(style.Core), t * 0.14f);
        c.DrawPath(path, core);
    }

    private static SKPath Line(SKPoint a, SKPoint b)
    {
        var p = new SKPathBuilder();
        p.MoveTo(a);
        p.LineTo(b);
        return p.Detach();
    }
}
