using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The ribbon banner: two notched tails hanging behind, a dark fold where the band turns under, and
/// the glossy front band in the buttons' look. Colour changes only vertically between the folds, so
/// the middle slice stretches to any width; the tails and folds stay in the side slices.
/// </summary>
public sealed class RibbonPainter(RibbonStyle style)
{
    private float BandTop => 8f;
    private float BandBottom => style.Height - style.Drop - 8f;
    private float Lip => 10f;

    /// <summary>Where the band's flat middle starts: past the tail, the fold and the band's rounded end.</summary>
    private int Side => style.Tail + (int)MathF.Ceiling(style.Radius) + 30;

    /// <summary>Sides hold the tails; top and bottom leave only the band's middle line, so the banner is meant for its own height (or smaller, scaled as a whole).</summary>
    public NineSliceBorder Border => new(Side, style.Height / 2 - 1, Side, style.Height / 2 - 1);

    public Picture Paint(RibbonColor colors)
    {
        var pic = new Picture(style.Width, style.Height);
        var c = pic.Canvas;
        var top = ColorMath.Hex(colors.Top);
        var bottom = ColorMath.Hex(colors.Bottom);
        var lip = ColorMath.Hex(colors.Lip);
        var tail = ColorMath.Hex(colors.Tail);

        Shadow(c, lip);
        Tail(c, tail, left: true);
        Tail(c, tail, left: false);
        Fold(c, lip, left: true);
        Fold(c, lip, left: false);
        Band(c, top, bottom, lip);
        return pic;
    }

    private void Shadow(SKCanvas c, SKColor lip)
    {
        using var shadow = Paints.Blurred(ColorMath.Alpha(ColorMath.Darken(lip, 0.6f), 0.28f), 3f);
        c.DrawRoundRect(Shapes.RoundRect(style.Tail, BandTop + 4f, style.Width - style.Tail, BandBottom + 3f, style.Radius), shadow);
        using var tails = TailPath(left: true);
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(tails, shadow);
        using var right = TailPath(left: false);
        c.DrawPath(right, shadow);
        c.Restore();
    }

    /// <summary>A tail: from under the band's end out to a V notch, hanging <see cref="RibbonStyle.Drop"/> lower.</summary>
    private SKPath TailPath(bool left)
    {
        var t = BandTop + style.Drop;
        var b = BandBottom + style.Drop;
        var inner = style.Tail + 34f;
        var notch = style.Tail * 0.42f;
        var builder = new SKPathBuilder();
        builder.MoveTo(X(2f, left), t);
        builder.LineTo(X(inner, left), t);
        builder.LineTo(X(inner, left), b);
        builder.LineTo(X(2f, left), b);
        builder.LineTo(X(2f + notch, left), (t + b) / 2f);
        builder.Close();
        using var sharp = builder.Detach();
        using var corner = SKPathEffect.CreateCorner(4f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    private void Tail(SKCanvas c, SKColor color, bool left)
    {
        using var path = TailPath(left);
        var t = BandTop + style.Drop;
        var b = BandBottom + style.Drop;
        using var fill = Paints.VerticalGradient(t, b, ColorMath.Lighten(color, 0.12f), color, ColorMath.Darken(color, 0.25f));
        c.DrawPath(path, fill);
    }

    /// <summary>The dark triangle where the band turns back into its tail.</summary>
    private void Fold(SKCanvas c, SKColor lip, bool left)
    {
        var x0 = style.Tail + 2f;
        var x1 = style.Tail + 34f;
        var builder = new SKPathBuilder();
        builder.MoveTo(X(x0, left), BandBottom - 6f);
        builder.LineTo(X(x1, left), BandBottom - 6f);
        builder.LineTo(X(x1, left), BandBottom + style.Drop);
        builder.Close();
        using var fold = builder.Detach();
        using var paint = Paints.Fill(ColorMath.Darken(lip, 0.45f));
        c.DrawPath(fold, paint);
    }

    private void Band(SKCanvas c, SKColor top, SKColor bottom, SKColor lipColor)
    {
        var l = (float)style.Tail;
        var r = style.Width - (float)style.Tail;
        var body = Shapes.RoundRect(l, BandTop, r, BandBottom, style.Radius);
        var face = Shapes.RoundRect(l, BandTop, r, BandBottom - Lip, style.Radius);
        CandyFace.Draw(c, body, face, style.Radius, lipColor, top, bottom, new Gloss(10f, 0.46f, 6f, 0.38f, 0.05f, 0.7f));
    }

    private float X(float fromEdge, bool left) => left ? fromEdge : style.Width - fromEdge;
}
