using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>Turns text into outline paths so it can be filled, stroked and shadowed like any shape.</summary>
public static class TextArt
{
    /// <summary>
    /// The outline of <paramref name="text"/>, centred on (cx, cy) by its ink bounds, not its
    /// advance: digits such as "1" would otherwise sit visibly off centre.
    /// </summary>
    public static SKPath Centered(SKTypeface face, float size, string text, float cx, float cy, float skewX = 0)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, SkewX = skewX };
        using var raw = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = raw.TightBounds;
        var dx = cx - bounds.MidX;
        var dy = cy - bounds.MidY;
        var m = SKMatrix.CreateTranslation(dx, dy);
        var b = new SKPathBuilder();
        b.AddPath(raw, in m, SKPathAddMode.Append);
        return b.Detach();
    }

    /// <summary>The largest size up to <paramref name="maxSize"/> at which the text's ink fits the box.</summary>
    public static float FitSize(SKTypeface face, float maxSize, string text, float maxWidth, float maxHeight, float skewX = 0)
    {
        using var font = new SKFont(face, maxSize) { SkewX = skewX };
        using var raw = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = raw.TightBounds;
        var scale = MathF.Min(1f, MathF.Min(maxWidth / bounds.Width, maxHeight / bounds.Height));
        return maxSize * scale;
    }
}
