using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The countdown ring as two same-sized square sprites: a recessed track, and the glossy band a
/// radial fill sweeps over it. Both are centred so the fill's centre is the ring's centre.
/// </summary>
public sealed class RingPainter(RingStyle style)
{
    private float Mid => style.Size / 2f;

    /// <summary>Radius of the band's centre line; leaves room for the track's rim and glow.</summary>
    private float Radius => Mid - style.Thickness / 2f - 10f;

    public Picture Track()
    {
        var pic = new Picture(style.Size, style.Size);
        var c = pic.Canvas;
        var w = style.Thickness;
        using (var outer = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.95f), w + 10f))
            c.DrawCircle(Mid, Mid, Radius, outer);
        using (var shade = Paints.Stroke(ColorMath.Hex(style.TrackShade), w + 2f))
            c.DrawCircle(Mid, Mid, Radius, shade);
        // The lighter floor sits a little low so the groove's upper wall reads as shadow.
        using (var floor = Paints.Stroke(ColorMath.Hex(style.Track), w - 4f))
            c.DrawCircle(Mid, Mid + 1.5f, Radius, floor);
        return pic;
    }

    public Picture Band()
    {
        var pic = new Picture(style.Size, style.Size);
        var c = pic.Canvas;
        var w = style.Thickness;
        using (var edge = Paints.Stroke(ColorMath.Hex(style.Edge), w))
            c.DrawCircle(Mid, Mid, Radius, edge);
        using (var body = Paints.VerticalGradient(Mid - Radius - w, Mid + Radius + w, ColorMath.Hex(style.Top), ColorMath.Hex(style.Bottom)))
        {
            body.Style = SKPaintStyle.Stroke;
            body.StrokeWidth = w - 6f;
            c.DrawCircle(Mid, Mid - 1f, Radius, body);
        }
        // A thin gloss line along the band's outer half gives it the buttons' rounded look.
        using (var gloss = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.55f), 3.5f))
            c.DrawCircle(Mid, Mid - 1f, Radius + w * 0.2f, gloss);
        return pic;
    }
}
