/*
 * Builds the logo picture in one back-to-front pass: mini bricks, title, then subtitle. Paint
 * turns the title into one path per letter, because each letter needs its own colour, and joins
 * those paths whenever the word must be treated as a whole, for its sticker backing and its gloss.
 * The subtitle goes through the same backing, fill and gloss steps as a single path. Brick colours
 * are looked up by number in the supplied style list, and a number missing from it throws.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The title logo: each letter of the title in a brick colour with a white sticker edge and a
/// deep outline, the subtitle beneath, and three tilted mini bricks around them.
/// </summary>
public sealed class LogoPainter(LogoStyle style, SKTypeface face, BrickPainter bricks, IReadOnlyList<BrickStyle> brickStyles)
{
    /// <summary>
    /// Brick numbers by letter position, wrapping round: with seven entries, the eighth letter
    /// takes brick 1 again. A space in the title uses up an entry too.
    /// </summary>
    private static readonly int[] LetterBricks = [1, 6, 4, 3, 8, 9, 5];

    // The logo face is light for a title; letters are widened by stroking their own fill.
    private const float Embolden = 8f;

    /// <summary>
    /// The caller owns the returned picture. The mini bricks and text rows sit at fixed
    /// coordinates, so a new style.Width re-centres the text but leaves the bricks where they are.
    /// </summary>
    public Picture Paint()
    {
        var pic = new Picture(style.Width, style.Height);
        var c = pic.Canvas;
        var outline = ColorMath.Hex(style.Outline);

        DrawMiniBrick(c, 1, 82, 118, -13, 0.56f);
        DrawMiniBrick(c, 2, 722, 96, 11, 0.5f);
        DrawMiniBrick(c, 3, 672, 268, -8, 0.4f);

        var titleSize = TextArt.FitSize(face, 200, style.Title, style.Width - 280, 160);
        var letters = Letters(style.Title, titleSize, style.Width / 2f, 140);
        // The backing for the whole word goes down before any letter is filled, so no letter's
        // edge covers its neighbour. Strokes straddle the path, so half of each width shows
        // outside: 17 for white, 9.5 for the outline and 4 for the fill, leaving rings of 7.5 and
        // 5.5.
        using (var whole = Union(letters))
            DrawSticker(c, whole, outline, 26 + Embolden, 11 + Embolden, 9);
        for (var i = 0; i < letters.Count; i++)
        {
            var brick = brickStyles.First(b => b.Number == LetterBricks[i % LetterBricks.Length]);
            // The gradient spans this letter's own bounds, so a short letter still runs through
            // the full colour range.
            var box = letters[i].TightBounds;
            using var fill = Paints.VerticalGradient(box.Top, box.Bottom,
                ColorMath.Lighten(ColorMath.Hex(brick.Top), 0.1f), ColorMath.Hex(brick.Bottom));
            fill.Style = SKPaintStyle.StrokeAndFill;
            fill.StrokeWidth = Embolden;
            fill.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(letters[i], fill);
        }
        // The gloss uses the joined word so that its lower edge is level across letters of
        // different heights.
        using (var whole = Union(letters))
            DrawGloss(c, whole);
        foreach (var l in letters)
            l.Dispose();

        var subSize = TextArt.FitSize(face, 120, style.Subtitle, 400, 84);
        using var sub = TextArt.Centered(face, subSize, style.Subtitle, style.Width / 2f, 276);
        // The subtitle widens by three quarters of Embolden, here and in its fill below; the two
        // must change together or the outline ring changes thickness.
        DrawSticker(c, sub, outline, 20 + Embolden * 0.75f, 9 + Embolden * 0.75f, 6);
        var subBox = sub.TightBounds;
        var subColor = ColorMath.Hex(style.SubtitleColor);
        using (var fill = Paints.VerticalGradient(subBox.Top, subBox.Bottom, ColorMath.Lighten(subColor, 0.3f), subColor))
        {
            fill.Style = SKPaintStyle.StrokeAndFill;
            fill.StrokeWidth = Embolden * 0.75f;
            fill.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(sub, fill);
        }
        DrawGloss(c, sub);
        return pic;
    }

    /// <summary>One outline path per letter, the whole word centred on (cx, cy).</summary>
    private List<SKPath> Letters(string text, float size, float cx, float cy)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var raw = new List<SKPath>();
        // Each letter starts at the measured width of the text before it; the first measures an
        // empty prefix and starts at 0.
        for (var i = 0; i < text.Length; i++)
            raw.Add(font.GetTextPath(text[i].ToString(), new SKPoint(font.MeasureText(text[..i]), 0)));
        using var all = Union(raw);
        var bounds = all.TightBounds;
        // Centring goes by the drawn shapes, not the text advance, so blank space beside the outer
        // letters doesn't push the word off centre.
        var move = SKMatrix.CreateTranslation(cx - bounds.MidX, cy - bounds.MidY);
        var placed = new List<SKPath>();
        foreach (var p in raw)
        {
            var b = new SKPathBuilder();
            b.AddPath(p, in move, SKPathAddMode.Append);
            placed.Add(b.Detach());
            p.Dispose();
        }
        return placed;
    }

    /// <summary>
    /// Collects the contours in one path without merging overlaps. The inputs stay with the caller,
    /// who also disposes the result.
    /// </summary>
    private static SKPath Union(IEnumerable<SKPath> parts)
    {
        var b = new SKPathBuilder();
        foreach (var p in parts)
            b.AddPath(p, SKPathAddMode.Append);
        return b.Detach();
    }

    /// <summary>
    /// Both edge and ink are full stroke widths, and edge must be the larger or the outline hides
    /// the white. The order is shadow, white, outline.
    /// </summary>
    private static void DrawSticker(SKCanvas c, SKPath text, SKColor outline, float edge, float ink, float drop)
    {
        using (var shadow = Paints.BlurredStroke(ColorMath.Alpha(ColorMath.Darken(outline, 0.4f), 0.35f), edge, 5f))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            c.Save();
            c.Translate(0, drop);
            c.DrawPath(text, shadow);
            c.Restore();
        }
        using (var white = Paints.Stroke(SKColors.White, edge))
        {
            white.Style = SKPaintStyle.StrokeAndFill;
            c.DrawPath(text, white);
        }
        using var deep = Paints.Stroke(outline, ink);
        deep.Style = SKPaintStyle.StrokeAndFill;
        c.DrawPath(text, deep);
    }

    private static void DrawGloss(SKCanvas c, SKPath text)
    {
        var box = text.TightBounds;
        c.Save();
        // Clips to the unwidened path, so the gloss stops short of the rim that the fill's stroke
        // adds. Restore lifts the clip again.
        c.ClipPath(text, SKClipOperation.Intersect, true);
        using var gloss = Paints.VerticalGradient(box.Top, box.MidY,
            ColorMath.Alpha(SKColors.White, 0.5f), ColorMath.Alpha(SKColors.White, 0.05f));
        c.DrawRect(new SKRect(box.Left, box.Top, box.Right, box.MidY - 2), gloss);
        c.Restore();
    }

    private void DrawMiniBrick(SKCanvas c, int number, float x, float y, float degrees, float scale)
    {
        using var brick = bricks.Paint(brickStyles.First(b => b.Number == number), selected: false);
        using var image = brick.Snapshot();
        c.Save();
        // Skia applies these to the image in reverse: scale, rotate, then move. Drawing it offset
        // by half its size therefore puts its centre exactly on (x, y).
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        c.DrawImage(image, -image.Width / 2f, -image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        c.Restore();
    }
}
