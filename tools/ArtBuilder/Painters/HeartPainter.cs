using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The revive dialog's hearts, same size and centre: a glossy candy heart on a darker edge, and the
/// pale recessed slot a spent heart leaves, so a lost heart reads as missing from its place.
/// </summary>
public sealed class HeartPainter(HeartStyle style)
{
    private float Mid => style.Size / 2f;
    private float Half => style.Size * 0.4f;

    public Picture Full()
    {
        var pic = new Picture(style.Size, style.Size);
        var c = pic.Canvas;
        var edge = ColorMath.Hex(style.Edge);
        using (var shadow = Paints.Blurred(ColorMath.Alpha(ColorMath.Darken(edge, 0.5f), 0.3f), style.Size * 0.025f))
        using (var under = Shapes.Heart(Mid, Mid + style.Size * 0.04f, Half))
            c.DrawPath(under, shadow);
        using (var rim = Shapes.Heart(Mid, Mid + 1f, Half))
        using (var edgePaint = Paints.Fill(edge))
            c.DrawPath(rim, edgePaint);

        // The face sits a little high on its edge: the lower rim reads as the heart's thickness.
        using var face = Shapes.Heart(Mid, Mid - style.Size * 0.02f, Half * 0.92f);
        var bounds = face.Bounds;
        using (var fill = Paints.VerticalGradient(bounds.Top, bounds.Bottom, ColorMath.Hex(style.Top), ColorMath.Hex(style.Bottom)))
            c.DrawPath(face, fill);

        // A glossy highlight on the upper left lobe and a small sparkle beside it.
        c.Save();
        c.ClipPath(face, antialias: true);
        var lobe = new SKRect(Mid - Half * 0.86f, Mid - Half * 0.88f, Mid - Half * 0.18f, Mid - Half * 0.3f);
        using (var gloss = Paints.VerticalGradient(lobe.Top, lobe.Bottom, ColorMath.Alpha(SKColors.White, 0.75f), ColorMath.Alpha(SKColors.White, 0.08f)))
        {
            c.RotateDegrees(-28f, lobe.MidX, lobe.MidY);
            c.DrawOval(lobe, gloss);
        }
        c.Restore();
        using (var sparkle = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.9f)))
            c.DrawCircle(Mid + Half * 0.42f, Mid - Half * 0.5f, style.Size * 0.035f, sparkle);
        using var line = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.35f), style.Size * 0.015f);
        c.DrawPath(face, line);
        return pic;
    }

    public Picture Slot()
    {
        var pic = new Picture(style.Size, style.Size);
        var c = pic.Canvas;
        using (var outer = Shapes.Heart(Mid, Mid + 1f, Half))
        using (var white = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.95f)))
            c.DrawPath(outer, white);
        using (var groove = Shapes.Heart(Mid, Mid + 1f, Half * 0.9f))
        using (var shade = Paints.Fill(ColorMath.Hex(style.SlotShade)))
            c.DrawPath(groove, shade);
        // The floor sits low in the groove, so its upper wall reads as shadow (as the ring's track).
        using (var floor = Shapes.Heart(Mid, Mid + style.Size * 0.025f, Half * 0.84f))
        using (var paint = Paints.Fill(ColorMath.Hex(style.Slot)))
            c.DrawPath(floor, paint);
        return pic;
    }
}
