using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>The board's frosted backing panel and the recessed slot of an empty cell.</summary>
public sealed class BoardPainter(BoardStyle style, BrickGeometry brick)
{
    public NineSliceBorder PanelBorder => NineSliceBorder.All(style.PanelBorder);

    public Picture Panel()
    {
        var size = style.PanelSize;
        var pic = new Picture(size, size);
        var c = pic.Canvas;
        var panel = Shapes.RoundRect(6, 4, size - 6, size - 8, style.PanelRadius);

        using (var shadow = Paints.Blurred(ColorMath.Hex(style.PanelShade), 3.5f))
        {
            c.Save();
            c.Translate(0, 4);
            c.DrawRoundRect(panel, shadow);
            c.Restore();
        }
        // The panel is translucent: keep the shadow from showing through it.
        using (var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
            c.DrawRoundRect(panel, clear);
        using (var fill = Paints.Fill(ColorMath.Hex(style.PanelFill)))
            c.DrawRoundRect(panel, fill);
        using var rim = Paints.Stroke(ColorMath.Hex(style.PanelRim), 2.5f);
        c.DrawRoundRect(Shapes.RoundRect(7.5f, 5.5f, size - 7.5f, size - 9.5f, style.PanelRadius - 1.5f), rim);
        return pic;
    }

    public Picture Cell()
    {
        var size = style.CellSize;
        var pic = new Picture(size, size);
        var c = pic.Canvas;
        // Same footprint as a brick's body, so a brick covers its slot exactly.
        var slot = Shapes.RoundRect(brick.Margin, brick.Margin - 1, size - brick.Margin, size - brick.Margin - 2, style.CellRadius);
        using (var fill = Paints.Fill(ColorMath.Hex(style.CellFill)))
            c.DrawRoundRect(slot, fill);

        // Inner shadow along the top edge reads as a shallow recess.
        c.Save();
        c.ClipRoundRect(slot, SKClipOperation.Intersect, true);
        using (var inner = Paints.BlurredStroke(ColorMath.Hex(style.CellInnerShade), 10f, 4f))
        {
            c.Translate(0, 5);
            c.DrawRoundRect(slot, inner);
        }
        c.Restore();
        using var lip = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.35f), 2f);
        lip.Shader = SKShader.CreateLinearGradient(new SKPoint(0, slot.Rect.MidY), new SKPoint(0, slot.Rect.Bottom),
            [ColorMath.Alpha(SKColors.White, 0f), ColorMath.Alpha(SKColors.White, 0.5f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(slot, lip);
        return pic;
    }
}
