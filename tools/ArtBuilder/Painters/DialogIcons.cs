using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>Icons of the dialogs (page arrows, the notification bell) and the page dot, on the 96-unit icon grid.</summary>
public static class DialogIcons
{
    /// <summary>A chevron pointing left (<paramref name="left"/>) or right.</summary>
    public static void Arrow(SKCanvas c, bool left)
    {
        using var pen = IconPainter.Pen(14);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        var tip = left ? 30f : 66f;
        var back = left ? 60f : 36f;
        var b = new SKPathBuilder();
        b.MoveTo(back, 20);
        b.LineTo(tip, 48);
        b.LineTo(back, 76);
        using var path = b.Detach();
        c.DrawPath(path, pen);
    }

    public static void Bell(SKCanvas c)
    {
        using var ink = IconPainter.Ink();
        var b = new SKPathBuilder();
        b.MoveTo(48, 16);
        b.CubicTo(30, 16, 24, 32, 24, 46);
        b.LineTo(24, 60);
        b.LineTo(16, 70);
        b.LineTo(80, 70);
        b.LineTo(72, 60);
        b.LineTo(72, 46);
        b.CubicTo(72, 32, 66, 16, 48, 16);
        b.Close();
        using var body = b.Detach();
        using var round = IconPainter.Rounded(body, 4);
        c.DrawPath(round, ink);
        c.DrawCircle(48, 78, 9, ink);
        c.DrawRoundRect(new SKRoundRect(new SKRect(43, 8, 53, 20), 4), ink);
    }

    /// <summary>A full round dot (page indicator), tinted in use.</summary>
    public static void Dot(SKCanvas c)
    {
        using var ink = IconPainter.Ink();
        c.DrawCircle(48, 48, 44, ink);
    }
}
