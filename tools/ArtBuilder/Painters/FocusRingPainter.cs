using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The keyboard focus ring of dialog buttons: a white rounded outline with a soft glow, nine-sliced
/// so it fits any button; tinted in use. Corners follow the buttons' radius with the ring's gap.
/// </summary>
public static class FocusRingPainter
{
    public const int Size = 128;
    public const int Border = 56;

    public static NineSliceBorder SliceBorder => NineSliceBorder.All(Border);

    public static Picture Paint(float buttonRadius)
    {
        var pic = new Picture(Size, Size);
        var c = pic.Canvas;
        const float inset = 10f;
        var ring = Shapes.RoundRect(inset, inset, Size - inset, Size - inset, buttonRadius + 6f);
        using (var glow = Paints.Blurred(ColorMath.Alpha(SKColors.White, 0.55f), 4f))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 10f;
            c.DrawRoundRect(ring, glow);
        }
        using var pen = Paints.Stroke(SKColors.White, 7f);
        c.DrawRoundRect(ring, pen);
        return pic;
    }
}
