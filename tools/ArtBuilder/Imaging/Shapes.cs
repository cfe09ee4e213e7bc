using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>Path builders for shapes the painters share.</summary>
public static class Shapes
{
    public static SKRoundRect RoundRect(float left, float top, float right, float bottom, float radius) =>
        new(new SKRect(left, top, right, bottom), radius, radius);

    /// <summary>A star with <paramref name="points"/> tips and softly rounded corners.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rounding = 0)
    {
        var b = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        var star = b.Detach();
        if (rounding <= 0)
            return star;
        using var corner = SKPathEffect.CreateCorner(rounding);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var rounded = paint.GetFillPath(star);
        star.Dispose();
        return rounded;
    }

    /// <summary>A heart filling the box centred on (cx, cy) with half-width <paramref name="r"/>.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        var b = new SKPathBuilder();
        b.MoveTo(cx, cy + r * 0.92f);
        b.CubicTo(cx - r * 0.35f, cy + r * 0.62f, cx - r * 1.02f, cy + r * 0.2f, cx - r, cy - r * 0.3f);
        b.CubicTo(cx - r * 0.98f, cy - r * 0.9f, cx - r * 0.25f, cy - r * 1.05f, cx, cy - r * 0.5f);
        b.CubicTo(cx + r * 0.25f, cy - r * 1.05f, cx + r * 0.98f, cy - r * 0.9f, cx + r, cy - r * 0.3f);
        b.CubicTo(cx + r * 1.02f, cy + r * 0.2f, cx + r * 0.35f, cy + r * 0.62f, cx, cy + r * 0.92f);
        b.Close();
        return b.Detach();
    }

    /// <summary>A trophy's cup on the 96-unit icon grid: flat rim, rounded bowl.</summary>
    public static SKPath TrophyCup()
    {
        var b = new SKPathBuilder();
        b.MoveTo(26, 14);
        b.LineTo(70, 14);
        b.LineTo(70, 36);
        b.CubicTo(70, 52, 60, 60, 48, 60);
        b.CubicTo(36, 60, 26, 52, 26, 36);
        b.Close();
        return b.Detach();
    }

    /// <summary>The trophy's two handles beside <see cref="TrophyCup"/>, stroked with <paramref name="pen"/>.</summary>
    public static void DrawTrophyHandles(SKCanvas c, SKPaint pen)
    {
        c.DrawArc(new SKRect(12, 20, 34, 44), 90, 180, false, pen);
        c.DrawArc(new SKRect(62, 20, 84, 44), -90, 180, false, pen);
    }
}
