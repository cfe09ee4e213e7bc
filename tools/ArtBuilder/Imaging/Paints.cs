/*
 * Builds a new paint per call, which the caller must dispose; painters may still set a shader or
 * mask filter on it first.
 */
using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>Factories for the anti-aliased paints used everywhere.</summary>
public static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The stroke is centred on its path, so half the width falls outside: width 4 reaches 2 pixels
    /// beyond the outline.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Both points have x = 0, so colour varies only with y, in canvas coordinates rather than
    /// relative to the shape. Beyond top and bottom, Clamp repeats the end colours.
    /// </summary>
    public static SKPaint VerticalGradient(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Stops pair with colours as fractions of the span: 0.55 between 0 and 1000 lands at y = 550.
    /// </summary>
    public static SKPaint VerticalGradient(float top, float bottom, SKColor[] colors, float[] stops) => new()
    {
        IsAntialias = true,
        IsDither = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill blurred by <paramref name="sigma"/>: shadows and glows.</summary>
    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKPaint BlurredStroke(SKColor color, float width, float sigma)
    {
        var paint = Stroke(color, width);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }
}
