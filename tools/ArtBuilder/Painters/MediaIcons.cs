/*
 * Draws each icon straight onto the caller's canvas at fixed grid coordinates, taking pens, fills
 * and rounded polygons from IconPainter. Nothing is kept between calls, and shifts or rotations
 * are wrapped in Save and Restore so the canvas transform comes back unchanged. Sound and Music
 * take a flag that selects the on or off look, and each has a private helper for its repeated or
 * shifted part.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>Icons for playback and the settings switches, on the 96-unit icon grid.</summary>
public static class MediaIcons
{
    public static void Pause(SKCanvas c)
    {
        // The bars mirror each other about x = 48: 24 to 42 and 54 to 72, with a gap of 12.
        using var ink = IconPainter.Ink();
        c.DrawRoundRect(Shapes.RoundRect(24, 20, 42, 76, 7), ink);
        c.DrawRoundRect(Shapes.RoundRect(54, 20, 72, 76, 7), ink);
    }

    public static void Play(SKCanvas c)
    {
        using var sharp = IconPainter.Poly(new SKPoint(30, 16), new SKPoint(30, 80), new SKPoint(80, 48));
        using var tri = IconPainter.Rounded(sharp, 9);
        using var ink = IconPainter.Ink();
        c.DrawPath(tri, ink);
    }

    public static void Sound(SKCanvas c, bool on)
    {
        // When off, the speaker moves from 12–50 to 20–58, which closes it up to the cross
        // starting at 62.
        Speaker(c, on ? 0 : 8);
        if (on)
        {
            using var pen = IconPainter.Pen(8);
            // Angles run clockwise from three o'clock, so -50 with a sweep of 100 ends at +50, an
            // arc level about y = 48.
            c.DrawArc(new SKRect(40, 32, 72, 64), -50, 100, false, pen);
            c.DrawArc(new SKRect(36, 18, 86, 78), -52, 104, false, pen);
        }
        else
        {
            using var pen = IconPainter.Pen(8);
            c.DrawLine(62, 36, 82, 60, pen);
            c.DrawLine(82, 36, 62, 60, pen);
        }
    }

    private static void Speaker(SKCanvas c, float shiftRight)
    {
        c.Save();
        c.Translate(shiftRight, 0);
        using var sharp = IconPainter.Poly(
            new SKPoint(12, 36), new SKPoint(28, 36), new SKPoint(50, 18),
            new SKPoint(50, 78), new SKPoint(28, 60), new SKPoint(12, 60));
        using var body = IconPainter.Rounded(sharp, 5);
        using var ink = IconPainter.Ink();
        c.DrawPath(body, ink);
        // Undoes the shift, so the waves or cross drawn next stay at their own coordinates.
        c.Restore();
    }

    public static void Music(SKCanvas c, bool on)
    {
        using var ink = IconPainter.Ink();
        // Two beamed eighth notes.
        DrawHead(c, 32, 70, ink);
        // Each stem's right side lines up with its head's: 68 + 13 = 81, as 32 + 13 = 45 for the
        // first.
        DrawHead(c, 68, 62, ink);
        c.DrawRect(new SKRect(38, 26, 45, 70), ink);
        c.DrawRect(new SKRect(74, 18, 81, 62), ink);
        // The beam is 14 deep at both ends and covers the stem tops at y = 26 and 18, so no joint
        // shows.
        using var beam = IconPainter.Poly(new SKPoint(38, 22), new SKPoint(81, 12), new SKPoint(81, 26), new SKPoint(38, 36));
        using var rounded = IconPainter.Rounded(beam, 3);
        c.DrawPath(rounded, ink);
        if (!on)
            IconPainter.Slash(c);
    }

    private static void DrawHead(SKCanvas c, float x, float y, SKPaint ink)
    {
        c.Save();
        c.RotateDegrees(-20, x, y);
        c.DrawOval(new SKRect(x - 13, y - 9.5f, x + 13, y + 9.5f), ink);
        c.Restore();
    }

    public static void Vibrate(SKCanvas c)
    {
        using var pen = IconPainter.Pen(8);
        c.DrawRoundRect(Shapes.RoundRect(33, 16, 63, 80, 8), pen);
        using var ink = IconPainter.Ink();
        c.DrawRoundRect(Shapes.RoundRect(42, 66, 54, 71, 2.5f), ink);
        using var wave = IconPainter.Pen(6);
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors the zigzag about x = 48: it starts at 20 on the left and
            // 76 on the right, and its outer points reach 14 and 82.
            var x0 = 48 + side * 28;
            var b = new SKPathBuilder();
            b.MoveTo(x0, 28);
            b.LineTo(x0 + side * 6, 36);
            b.LineTo(x0 - side * 2, 46);
            b.LineTo(x0 + side * 6, 56);
            b.LineTo(x0, 64);
            using var zig = b.Detach();
            c.DrawPath(zig, wave);
        }
    }
}
