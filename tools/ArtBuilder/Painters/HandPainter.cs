/*
 * Draws the tutorial hand by stacking flat layers, each hiding part of the one before. Paint first
 * scales the canvas, so the static rectangles and the coordinates and stroke widths in the helpers
 * are grid units, whatever the output size. It builds the thumb, merges it with the fingers and
 * palm into one silhouette, then paints cuff, shadow, outline, fill, shading, inner lines and nail
 * in that order. The thumb path is used twice, in the silhouette and as an inner line, so Paint
 * keeps it alive until the end.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// A friendly cartoon hand pointing up: one silhouette made of rounded parts, outlined once, with
/// the knuckles and thumb drawn as inner lines. Laid out on a 160 x 200 grid and scaled to the
/// recipe's size; the fingertip is at the top, about a third from the left.
/// </summary>
public sealed class HandPainter(TutorialStyle style)
{
    private const float GridWidth = 160;
    private const float GridHeight = 200;

    /// <summary>
    /// Neighbouring fingers overlap by 4 units (Index ends at 78, Middle starts at 74) and each
    /// reaches below the palm's top at 106. Keep those overlaps when moving a part, or the merged
    /// silhouette gains gaps.
    /// </summary>
    private static readonly SKRect Index = new(44, 8, 78, 122);
    private static readonly SKRect Middle = new(74, 80, 106, 134);
    private static readonly SKRect Ring = new(102, 90, 130, 138);
    private static readonly SKRect Pinky = new(126, 100, 149, 140);
    private static readonly SKRect Palm = new(40, 106, 148, 178);
    private static readonly SKRect Cuff = new(50, 168, 140, 196);

    public Picture Paint()
    {
        var pic = new Picture(style.HandWidth, style.HandHeight);
        var c = pic.Canvas;
        // Width and height scale separately, so a recipe size that isn't 4:5 stretches the hand
        // and its strokes.
        c.Scale(style.HandWidth / GridWidth, style.HandHeight / GridHeight);
        var outline = ColorMath.Hex(style.HandOutline);

        using var thumb = Thumb();
        using var hand = Silhouette(thumb);

        // Goes first because the palm reaches y 178, covering the cuff's top 10 units like a wrist
        // entering a sleeve.
        DrawCuff(c, outline);
        using (var shadow = Paints.Blurred(ColorMath.Alpha(outline, 0.28f), 4f))
        {
            c.Save();
            c.Translate(4, 5);
            c.DrawPath(hand, shadow);
            c.Restore();
        }
        // The stroke is centred on the path and the fill then covers its inner half, leaving about
        // 5 units of outline outside.
        using (var edge = Paints.Stroke(outline, 10f))
            c.DrawPath(hand, edge);
        using (var fill = Paints.Fill(ColorMath.Hex(style.HandFill)))
            c.DrawPath(hand, fill);
        DrawShading(c, hand);
        DrawInnerLines(c, thumb, outline);
        DrawNail(c, outline);
        return pic;
    }

    private static SKPath Thumb()
    {
        var b = new SKPathBuilder();
        // Folded across the palm, holding the other fingers down, its tip by the middle knuckle.
        b.AddRoundRect(new SKRoundRect(new SKRect(28, 124, 108, 154), 15, 15), SKPathDirection.Clockwise);
        using var flat = b.Detach();
        // A negative angle lifts the right end, as y grows downwards: the tip's middle moves from
        // (108, 139) to about (105, 123).
        var turn = SKMatrix.CreateRotationDegrees(-14, 40, 142);
        var t = new SKPathBuilder();
        t.AddPath(flat, in turn, SKPathAddMode.Append);
        return t.Detach();
    }

    private static SKPath Silhouette(SKPath thumb)
    {
        var b = new SKPathBuilder();
        b.AddRoundRect(new SKRoundRect(Index, 17, 17), SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRoundRect(Middle, 15, 15), SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRoundRect(Ring, 14, 14), SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRoundRect(Pinky, 11.5f, 11.5f), SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRoundRect(Palm, 30, 30), SKPathDirection.Clockwise);
        b.AddPath(thumb, SKPathAddMode.Append);
        using var parts = b.Detach();
        // Merges the overlapping parts into their outer contour; without it the outline stroke
        // would trace every part's hidden edges too. A null result means the merge failed, so
        // painting stops there.
        return parts.Simplify() ?? throw new InvalidOperationException("hand outline did not simplify");
    }

    private void DrawCuff(SKCanvas c, SKColor outline)
    {
        var cuff = new SKRoundRect(Cuff, 9, 9);
        using (var edge = Paints.Stroke(outline, 10f))
            c.DrawRoundRect(cuff, edge);
        var color = ColorMath.Hex(style.Cuff);
        using (var fill = Paints.VerticalGradient(Cuff.Top, Cuff.Bottom, ColorMath.Lighten(color, 0.15f), ColorMath.Darken(color, 0.15f)))
            c.DrawRoundRect(cuff, fill);
        using var band = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.55f), 3f);
        c.DrawLine(Cuff.Left + 10, Cuff.Bottom - 9, Cuff.Right - 10, Cuff.Bottom - 9, band);
    }

    private void DrawShading(SKCanvas c, SKPath hand)
    {
        c.Save();
        // Confines the full-grid rectangle below to the hand. The gradient is clear up to x 70,
        // half strength at 110 and full from 150, so the pointing finger stays almost unshaded.
        c.ClipPath(hand, SKClipOperation.Intersect, true);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(70, 0), new SKPoint(150, 0),
                [ColorMath.Alpha(ColorMath.Hex(style.HandShade), 0f), ColorMath.Hex(style.HandShade)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, 0, GridWidth, GridHeight), shade);
        // A lighter strip down the pointing finger keeps it the brightest part of the hand.
        using var shine = Paints.Blurred(ColorMath.Alpha(SKColors.White, 0.9f), 3f);
        c.DrawRoundRect(new SKRoundRect(new SKRect(Index.Left + 6, Index.Top + 6, Index.MidX + 2, Index.Bottom - 12), 8, 8), shine);
        c.Restore();
    }

    private static void DrawInnerLines(SKCanvas c, SKPath thumb, SKColor outline)
    {
        using var line = Paints.Stroke(outline, 4.5f);
        // Knuckle separations: only the upper part of each folded finger's outline shows above the palm.
        c.Save();
        // Cuts off the fingers' bottom edges (134 and 138), which would otherwise cross the palm.
        // Pinky needs no line of its own, since Ring's right side separates the two.
        c.ClipRect(new SKRect(0, 0, GridWidth, 126));
        c.DrawRoundRect(new SKRoundRect(Middle, 15, 15), line);
        c.DrawRoundRect(new SKRoundRect(Ring, 14, 14), line);
        c.Restore();
        c.Save();
        // Keeps just the finger's right side, from x 70, where the fill hid the border with
        // Middle.
        c.ClipRect(new SKRect(Index.Right - 8, 0, GridWidth, 118));
        c.DrawRoundRect(new SKRoundRect(Index, 17, 17), line);
        c.Restore();
        c.DrawPath(thumb, line);
    }

    private void DrawNail(SKCanvas c, SKColor outline)
    {
        var nail = new SKRoundRect(new SKRect(Index.Left + 8, Index.Top + 7, Index.Right - 8, Index.Top + 30), 8, 8);
        using (var fill = Paints.Fill(ColorMath.Alpha(ColorMath.Hex(style.HandShade), 0.9f)))
            c.DrawRoundRect(nail, fill);
        using var edge = Paints.Stroke(ColorMath.Alpha(outline, 0.35f), 2f);
        c.DrawRoundRect(nail, edge);
    }
}
