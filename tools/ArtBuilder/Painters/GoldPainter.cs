using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// Gold candy pieces for the celebrations: a star and a trophy, each a golden gradient face over a
/// darker edge that shows at the bottom as thickness, with a gloss and a soft shadow. The trophy is
/// drawn on the icons' 96-unit grid, so it matches the trophy icon's outline.
/// </summary>
public sealed class GoldPainter(GoldStyle style)
{
    private SKColor Top => ColorMath.Hex(style.Top);
    private SKColor Bottom => ColorMath.Hex(style.Bottom);
    private SKColor Edge => ColorMath.Hex(style.Edge);

    public Picture Star()
    {
        var s = style.StarSize;
        var mid = s / 2f;
        var pic = new Picture(s, s);
        var c = pic.Canvas;
        using (var shadow = Paints.Blurred(ColorMath.Alpha(ColorMath.Darken(Edge, 0.5f), 0.3f), s * 0.025f))
        using (var under = Shapes.Star(mid, mid + s * 0.05f, s * 0.42f, s * 0.2f, 5, s * 0.05f))
            c.DrawPath(under, shadow);
        using (var rim = Shapes.Star(mid, mid + s * 0.025f, s * 0.44f, s * 0.21f, 5, s * 0.06f))
        using (var edge = Paints.Fill(Edge))
            c.DrawPath(rim, edge);
        using var face = Shapes.Star(mid, mid, s * 0.4f, s * 0.19f, 5, s * 0.05f);
        var f = face.Bounds;
        using (var fill = Paints.VerticalGradient(f.Top, f.Bottom, Top, Bottom))
            c.DrawPath(face, fill);
        // The upper half catches the light.
        c.Save();
        c.ClipPath(face, antialias: true);
        using (var gloss = Paints.VerticalGradient(f.Top, f.MidY, ColorMath.Alpha(SKColors.White, 0.55f), ColorMath.Alpha(SKColors.White, 0.05f)))
            c.DrawRect(new SKRect(f.Left, f.Top, f.Right, f.MidY - s * 0.02f), gloss);
        c.Restore();
        using var line = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.45f), s * 0.015f);
        c.DrawPath(face, line);
        return pic;
    }

    public Picture Trophy()
    {
        var s = style.TrophySize;
        var pic = new Picture(s, s);
        var c = pic.Canvas;
        c.Scale(s / IconPainter.Grid, s / IconPainter.Grid);
        using var cup = Shapes.TrophyCup();

        using (var shadow = Paints.Blurred(ColorMath.Alpha(ColorMath.Darken(Edge, 0.5f), 0.3f), 1.6f))
        {
            c.Save();
            c.Translate(0, 2.5f);
            DrawShape(c, cup, shadow, 7f);
            c.Restore();
        }
        // The edge: the whole outline a little fatter and lower, so it shows as the bottom thickness.
        using (var edge = Paints.Fill(Edge))
        {
            c.Save();
            c.Translate(0, 1.6f);
            DrawShape(c, cup, edge, 9f);
            c.Restore();
        }
        using (var handles = Paints.VerticalGradient(14, 46, Top, Bottom))
        {
            handles.Style = SKPaintStyle.Stroke;
            handles.StrokeWidth = 6f;
            handles.StrokeCap = SKStrokeCap.Round;
            Shapes.DrawTrophyHandles(c, handles);
        }
        using (var stem = Paints.VerticalGradient(56, 84, ColorMath.Darken(Bottom, 0.1f), ColorMath.Darken(Bottom, 0.3f)))
        {
            c.DrawRect(new SKRect(43.5f, 56, 52.5f, 72), stem);
            c.DrawRoundRect(Shapes.RoundRect(29, 70, 67, 81, 4), stem);
        }
        using (var face = Paints.VerticalGradient(14, 60, Top, Bottom))
            c.DrawPath(cup, face);

        // A tall gloss down the cup's left side, and the light rim of the base.
        c.Save();
        c.ClipPath(cup, antialias: true);
        using (var gloss = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.42f)))
            c.DrawRoundRect(Shapes.RoundRect(31, 17, 38, 50, 3.5f), gloss);
        c.Restore();
        using (var rim = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.5f), 1.2f))
        {
            c.DrawLine(31, 71.5f, 65, 71.5f, rim);
            c.DrawPath(cup, rim);
        }
        // A star embossed on the cup.
        using (var star = Shapes.Star(50, 33, 9, 4.2f, 5, 1.2f))
        using (var emboss = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.85f)))
            c.DrawPath(star, emboss);
        return pic;
    }

    /// <summary>The trophy's whole silhouette (cup, handles of <paramref name="handleWidth"/>, stem, base) in one paint.</summary>
    private static void DrawShape(SKCanvas c, SKPath cup, SKPaint paint, float handleWidth)
    {
        c.DrawPath(cup, paint);
        c.DrawRect(new SKRect(42, 56, 54, 73), paint);
        c.DrawRoundRect(Shapes.RoundRect(27, 69, 69, 83, 5), paint);
        var style = paint.Style;
        var width = paint.StrokeWidth;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = handleWidth;
        paint.StrokeCap = SKStrokeCap.Round;
        Shapes.DrawTrophyHandles(c, paint);
        paint.Style = style;
        paint.StrokeWidth = width;
    }
}
