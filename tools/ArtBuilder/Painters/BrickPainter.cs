using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// Draws a numbered brick: soft shadow, a darker lip under a gradient face, a glossy top and the
/// number with a shade of the brick's own hue beneath it. The selected look is lifted, brighter,
/// rimmed in white and ringed by a warm glow.
/// </summary>
public sealed class BrickPainter(BrickGeometry geo, SKTypeface numberFace)
{
    public Picture Paint(BrickStyle style, bool selected)
    {
        var pic = new Picture(geo.Size, geo.Size);
        var c = pic.Canvas;
        var top = ColorMath.Hex(style.Top);
        var bottom = ColorMath.Hex(style.Bottom);
        if (selected)
        {
            top = ColorMath.Lighten(top, geo.SelectedBrighten);
            bottom = ColorMath.Lighten(bottom, geo.SelectedBrighten * 0.8f);
        }

        var lift = selected ? geo.SelectedLift : 0f;
        var left = geo.Margin;
        var right = geo.Size - geo.Margin;
        var bodyTop = geo.Margin - 1 - lift;
        var bodyBottom = geo.Size - geo.Margin - 2 - lift;
        var faceBottom = bodyBottom - geo.Lip;
        var body = Shapes.RoundRect(left, bodyTop, right, bodyBottom, geo.Radius);
        var face = Shapes.RoundRect(left, bodyTop, right, faceBottom, geo.Radius);

        DrawShadow(c, body, bottom, lift);
        if (selected)
            DrawGlow(c, body);

        using (var lip = Paints.VerticalGradient(bodyTop, bodyBottom, ColorMath.Darken(bottom, 0.35f), ColorMath.Darken(bottom, 0.5f)))
            c.DrawRoundRect(body, lip);
        using (var fill = Paints.VerticalGradient(bodyTop, faceBottom, top, bottom))
            c.DrawRoundRect(face, fill);

        DrawGloss(c, face);
        if (selected)
            DrawRim(c, face);
        DrawNumber(c, style, face.Rect, bottom);
        if (style.Sparkle)
            DrawSparkle(c, face.Rect);
        return pic;
    }

    private static void DrawShadow(SKCanvas c, SKRoundRect body, SKColor hue, float lift)
    {
        var shadow = ColorMath.Alpha(ColorMath.Darken(hue, 0.8f), lift > 0 ? 0.30f : 0.38f);
        using var paint = Paints.Blurred(shadow, 2.4f + lift * 0.35f);
        c.Save();
        c.Translate(0, 3 + lift * 1.2f);
        c.DrawRoundRect(Inset(body, 1.5f + lift * 0.2f), paint);
        c.Restore();
    }

    private void DrawGlow(SKCanvas c, SKRoundRect body)
    {
        using var glow = Paints.BlurredStroke(ColorMath.Alpha(ColorMath.Hex(geo.SelectedGlow), 0.95f), 4f, 2.6f);
        c.DrawRoundRect(body, glow);
    }

    private static void DrawGloss(SKCanvas c, SKRoundRect face)
    {
        var r = face.Rect;
        // A faint light band along the upper inside edge, fading out by the middle of the face.
        using (var rim = Paints.Stroke(SKColors.White, 3f))
        {
            rim.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, r.Top), new SKPoint(0, r.MidY),
                [ColorMath.Alpha(SKColors.White, 0.55f), ColorMath.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(Inset(face, 1.5f), rim);
        }

        var gloss = Shapes.RoundRect(r.Left + 9, r.Top + 6, r.Right - 9, r.Top + r.Height * 0.48f, face.Radii[0].X - 7);
        using (var sheen = Paints.VerticalGradient(gloss.Rect.Top, gloss.Rect.Bottom,
                   ColorMath.Alpha(SKColors.White, 0.26f), ColorMath.Alpha(SKColors.White, 0f)))
        {
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
            c.DrawRoundRect(gloss, sheen);
        }

        // A gentle darkening toward the bottom gives the face some volume.
        using var shade = Paints.VerticalGradient(r.MidY, r.Bottom,
            ColorMath.Alpha(SKColors.Black, 0f), ColorMath.Alpha(SKColors.Black, 0.07f));
        c.Save();
        c.ClipRoundRect(face, SKClipOperation.Intersect, true);
        c.DrawRect(r, shade);
        c.Restore();
    }

    private void DrawRim(SKCanvas c, SKRoundRect face)
    {
        using var rim = Paints.Stroke(ColorMath.Alpha(ColorMath.Hex(geo.SelectedRim), 0.95f), 4.5f);
        c.DrawRoundRect(Inset(face, 3f), rim);
    }

    private void DrawNumber(SKCanvas c, BrickStyle style, SKRect face, SKColor hue)
    {
        var text = style.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Three and four digits (the path-move board's numbers) shrink so the text keeps the face's margins.
        var size = text.Length switch { 1 => geo.NumberSize1, 2 => geo.NumberSize2, 3 => geo.NumberSize2 * 0.74f, _ => geo.NumberSize2 * 0.58f };
        var textColor = ColorMath.Hex(style.Text);
        var darkText = textColor.Red + textColor.Green + textColor.Blue < 384;
        using var path = TextArt.Centered(numberFace, size, text, face.MidX, face.MidY + 1);

        // Light numbers get a shade of the brick's hue under them; dark numbers a soft light lift.
        var shade = darkText ? ColorMath.Alpha(SKColors.White, 0.45f) : ColorMath.Alpha(ColorMath.Darken(hue, 0.75f), 0.55f);
        using (var under = Paints.Blurred(shade, 1.2f))
        {
            c.Save();
            c.Translate(0, darkText ? 2f : 3.5f);
            c.DrawPath(path, under);
            c.Restore();
        }
        using var fill = Paints.Fill(textColor);
        c.DrawPath(path, fill);
    }

    /// <summary>A small four-point twinkle in the upper right corner, marking a special number.</summary>
    private static void DrawSparkle(SKCanvas c, SKRect face)
    {
        var cx = face.Right - 26;
        var cy = face.Top + 24;
        using (var halo = Paints.Blurred(ColorMath.Alpha(SKColors.White, 0.7f), 4f))
            c.DrawCircle(cx, cy, 5, halo);
        using var star = Shapes.Star(cx, cy, 13, 3.2f, 4);
        using var fill = Paints.Fill(SKColors.White);
        c.DrawPath(star, fill);
    }

    private static SKRoundRect Inset(SKRoundRect rr, float by)
    {
        var r = rr.Rect;
        return Shapes.RoundRect(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by, MathF.Max(0, rr.Radii[0].X - by));
    }
}
