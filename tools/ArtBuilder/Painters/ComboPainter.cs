using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// A combo banner: the word in a heavy italic, filled with a gradient, outlined in a deep tone
/// and a white sticker edge, with a glossy top half, a soft shadow and a few twinkles around it.
/// </summary>
public sealed class ComboPainter(SizeParams size, SKTypeface face)
{
    private const float StickerEdge = 26f;
    private const float InkEdge = 13f;

    public Picture Paint(ComboStyle style, int level)
    {
        var pic = new Picture(size.Width, size.Height);
        var c = pic.Canvas;
        var outline = ColorMath.Hex(style.Outline);
        var fontSize = TextArt.FitSize(face, 150, style.Text, size.Width - 2 * StickerEdge - 24, size.Height - 2 * StickerEdge - 10);
        using var word = TextArt.Centered(face, fontSize, style.Text, size.Width / 2f, size.Height / 2f - 4);
        var box = word.TightBounds;

        using (var shadow = Paints.BlurredStroke(ColorMath.Alpha(ColorMath.Darken(outline, 0.5f), 0.35f), StickerEdge, 5f))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            c.Save();
            c.Translate(0, 8);
            c.DrawPath(word, shadow);
            c.Restore();
        }
        using (var sticker = Paints.Stroke(SKColors.White, StickerEdge))
        {
            sticker.Style = SKPaintStyle.StrokeAndFill;
            c.DrawPath(word, sticker);
        }
        using (var ink = Paints.Stroke(outline, InkEdge))
        {
            ink.Style = SKPaintStyle.StrokeAndFill;
            c.DrawPath(word, ink);
        }
        using (var fill = Paints.VerticalGradient(box.Top, box.Bottom, ColorMath.Hex(style.Top), ColorMath.Hex(style.Bottom)))
            c.DrawPath(word, fill);
        DrawGloss(c, word, box);
        DrawSparkles(c, box, style.Sparkles, level);
        return pic;
    }

    private static void DrawGloss(SKCanvas c, SKPath word, SKRect box)
    {
        c.Save();
        c.ClipPath(word, SKClipOperation.Intersect, true);
        using var gloss = Paints.VerticalGradient(box.Top, box.Top + box.Height * 0.5f,
            ColorMath.Alpha(SKColors.White, 0.55f), ColorMath.Alpha(SKColors.White, 0.08f));
        c.DrawRect(new SKRect(box.Left - 10, box.Top - 10, box.Right + 10, box.Top + box.Height * 0.48f), gloss);
        c.Restore();
    }

    /// <summary>Twinkles at spread, fixed spots around the word; the level only varies their sizes.</summary>
    private void DrawSparkles(SKCanvas c, SKRect box, int count, int level)
    {
        var random = new Random(1000 + level);
        for (var i = 0; i < count; i++)
        {
            // Alternate above and below the word, walking along its width.
            var t = (i + 0.5f) / count;
            var x = box.Left + box.Width * t + (float)(random.NextDouble() - 0.5) * 30;
            var above = i % 2 == 0;
            var y = above ? box.Top - 4 + (float)random.NextDouble() * 14 : box.Bottom - 6 + (float)random.NextDouble() * 12;
            x = Math.Clamp(x, 22, size.Width - 22);
            y = Math.Clamp(y, 22, size.Height - 22);
            var r = 11 + (float)random.NextDouble() * 8;
            Twinkle(c, x, y, r);
        }
    }

    /// <summary>A gold four-point star with a white heart: it shows on the white edge and on dark screens alike.</summary>
    private static void Twinkle(SKCanvas c, float x, float y, float r)
    {
        using (var halo = Paints.Blurred(ColorMath.Alpha(new SKColor(0xFF, 0xE0, 0x70), 0.8f), r * 0.4f))
            c.DrawCircle(x, y, r * 0.5f, halo);
        using (var gold = Shapes.Star(x, y, r, r * 0.3f, 4))
        using (var fill = Paints.Fill(new SKColor(0xFF, 0xC8, 0x3A)))
            c.DrawPath(gold, fill);
        using var core = Shapes.Star(x, y, r * 0.62f, r * 0.18f, 4);
        using var white = Paints.Fill(SKColors.White);
        c.DrawPath(core, white);
    }
}
