/*
 * Wraps one Skia surface that is drawn on through Canvas and read back as an image or PNG. The
 * canvas belongs to the surface, so neither may be used after Dispose.
 */
using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>An RGBA drawing surface of a fixed size that ends as PNG bytes.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKSurface _surface;

    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"cannot make a {width}x{height} surface");
        // Pixels nobody paints must stay transparent in the PNG.
        _surface.Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }
    public int Height { get; }
    public SKCanvas Canvas => _surface.Canvas;
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>
    /// The caller owns the returned image and must dispose it.
    /// </summary>
    public SKImage Snapshot() => _surface.Snapshot();

    /// <summary>
    /// Encodes the pixels as they are now; drawing can continue afterwards.
    /// </summary>
    public byte[] EncodePng()
    {
        using var image = _surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => _surface.Dispose();
}
