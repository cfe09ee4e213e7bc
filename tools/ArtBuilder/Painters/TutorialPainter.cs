using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>The tutorial's dimming overlay, the cover laid on one brick and the pointing hand.</summary>
public sealed class TutorialPainter(TutorialStyle style, BrickGeometry brick)
{
    public static Picture Overlay()
    {
        var pic = new Picture(8, 8);
        pic.Canvas.Clear(SKColors.White);
        return pic;
    }

    public Picture BrickMask()
    {
        var size = brick.Size;
        var pic = new Picture(size, size);
        // One pixel larger than the brick body all round, so its anti-aliased edge is covered too.
        var cover = Shapes.RoundRect(brick.Margin - 1, brick.Margin - 2, size - brick.Margin + 1, size - brick.Margin - 1, brick.Radius + 1);
        using var fill = Paints.Fill(new SKColor(0, 0, 0, (byte)style.MaskAlpha));
        pic.Canvas.DrawRoundRect(cover, fill);
        return pic;
    }

    public Picture Hand() => new HandPainter(style).Paint();
}
