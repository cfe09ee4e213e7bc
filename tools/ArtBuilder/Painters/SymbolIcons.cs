/*
 * Draws each icon onto the caller's canvas from fixed grid coordinates, with no state between
 * calls. Solid parts are laid down first with IconPainter's ink or pen, and holes or gaps are cut
 * afterwards with its eraser, so that order matters in Home, Settings and Magnet. Heart, Star and
 * the trophy's cup and handles take their outlines from Shapes, while Help draws a glyph from the
 * typeface it is given.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>Navigation, item and reward icons, on the 96-unit icon grid.</summary>
public static class SymbolIcons
{
    public static void Home(SKCanvas c)
    {
        using var sharp = IconPainter.Poly(
            new SKPoint(48, 14), new SKPoint(84, 46), new SKPoint(74, 46), new SKPoint(74, 80),
            new SKPoint(22, 80), new SKPoint(22, 46), new SKPoint(12, 46));
        using var house = IconPainter.Rounded(sharp, 6);
        using var ink = IconPainter.Ink();
        c.DrawPath(house, ink);
        using var cut = IconPainter.Eraser();
        // The doorway runs to 81, one past the wall's foot at 80, so it opens at the bottom
        // instead of leaving a strip of ink.
        c.DrawRoundRect(Shapes.RoundRect(40, 56, 56, 81, 5), cut);
    }

    public static void Restart(SKCanvas c)
    {
        // The arc runs clockwise from -60 to 225 degrees, which leaves a 75 degree gap at the top
        // for the arrow.
        const float cx = 48, cy = 50, r = 27, startDeg = -60, sweepDeg = 285;
        using var pen = IconPainter.Pen(11);
        c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg, false, pen);

        // Arrow head at the arc's end, pointing on round the circle (clockwise) into the gap.
        var end = (startDeg + sweepDeg) * MathF.PI / 180;
        // The unit tangent in the clockwise direction. At 225 degrees it is about (0.71, -0.71),
        // up and to the right, while outward points up and to the left.
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var at = new SKPoint(cx + r * outward.X, cy + r * outward.Y);
        // The tip lies 17 ahead of the arc's end, near (41, 19). The base corners sit 3 behind it,
        // so the head overlaps the stroke and no seam shows.
        using var sharp = IconPainter.Poly(
            new SKPoint(at.X + along.X * 17, at.Y + along.Y * 17),
            new SKPoint(at.X + outward.X * 15 - along.X * 3, at.Y + outward.Y * 15 - along.Y * 3),
            new SKPoint(at.X - outward.X * 15 - along.X * 3, at.Y - outward.Y * 15 - along.Y * 3));
        using var head = IconPainter.Rounded(sharp, 3);
        using var ink = IconPainter.Ink();
        c.DrawPath(head, ink);
    }

    public static void Settings(SKCanvas c)
    {
        using var ink = IconPainter.Ink();
        const float cx = 48, cy = 48;
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45, cx, cy);
            // Each tooth reaches down to y = 30, while the disc's top is at 22, so the two merge
            // into one shape.
            c.DrawRoundRect(Shapes.RoundRect(cx - 8, 12, cx + 8, 30, 4), ink);
            c.Restore();
        }
        c.DrawCircle(cx, cy, 26, ink);
        using var cut = IconPainter.Eraser();
        c.DrawCircle(cx, cy, 11, cut);
    }

    public static void Close(SKCanvas c)
    {
        using var pen = IconPainter.Pen(13);
        c.DrawLine(26, 26, 70, 70, pen);
        c.DrawLine(70, 26, 26, 70, pen);
    }

    public static void Help(SKCanvas c, SKTypeface face)
    {
        // The face stays the caller's; only the glyph path is disposed here.
        using var glyph = TextArt.Centered(face, 100, "?", 48, 48);
        using var ink = IconPainter.Ink();
        c.DrawPath(glyph, ink);
    }

    public static void Magnet(SKCanvas c)
    {
        // A U opening upward; the two pole tips are set apart by a thin gap.
        using var pen = IconPainter.Pen(20);
        // Flat ends stop the poles exactly at y = 16.
        pen.StrokeCap = SKStrokeCap.Butt;
        var b = new SKPathBuilder();
        b.MoveTo(26, 16);
        b.LineTo(26, 48);
        // The negative sweep goes from the left through the bottom to the right, giving the U its
        // round base. The arc starts at (26, 48), where the left leg ends.
        b.ArcTo(new SKRect(26, 26, 70, 70), 180, -180, false);
        b.LineTo(70, 16);
        using var u = b.Detach();
        c.DrawPath(u, pen);
        using var gap = IconPainter.Eraser(4);
        gap.StrokeCap = SKStrokeCap.Butt;
        // Each leg is 20 wide, 16 to 36 on the left, so the cut from 12 to 40 clears both sides.
        c.DrawLine(12, 31, 40, 31, gap);
        c.DrawLine(56, 31, 84, 31, gap);
    }

    public static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Heart(48, 50, 36);
        using var ink = IconPainter.Ink();
        c.DrawPath(heart, ink);
    }

    public static void Trophy(SKCanvas c)
    {
        using var ink = IconPainter.Ink();
        using var cup = Shapes.TrophyCup();
        c.DrawPath(cup, ink);
        using var handle = IconPainter.Pen(7);
        Shapes.DrawTrophyHandles(c, handle);
        // The stem ends at 72 and the base starts at 70; the overlap joins them.
        c.DrawRect(new SKRect(43, 56, 53, 72), ink);
        c.DrawRoundRect(Shapes.RoundRect(28, 70, 68, 82, 4), ink);
    }

    public static void Star(SKCanvas c)
    {
        using var star = Shapes.Star(48, 51, 38, 17, 5, 5);
        using var ink = IconPainter.Ink();
        c.DrawPath(star, ink);
    }
}
