using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>White particle sprites for the engine to tint: a soft round glow and a small star.</summary>
public sealed class FxPainter(FxStyle style)
{
    public Picture Particle()
    {
        var s = style.ParticleSize;
        var pic = new Picture(s, s);
        // A near-Gaussian falloff that reaches zero just inside the edge, so no square ever shows.
        float[] stops = [0f, 0.18f, 0.4f, 0.65f, 0.85f, 1f];
        float[] alpha = [1f, 0.85f, 0.5f, 0.2f, 0.05f, 0f];
        var colors = alpha.Select(a => ColorMath.Alpha(SKColors.White, a)).ToArray();
        // No dithering: it would speckle the colour channels, and the engine tints this pure white.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2f, s / 2f), s / 2f - 0.5f, colors, stops, SKShaderTileMode.Clamp),
        };
        pic.Canvas.DrawRect(pic.Bounds, paint);
        return pic;
    }

    public Picture Star()
    {
        var s = style.StarSize;
        var pic = new Picture(s, s);
        var c = pic.Canvas;
        var mid = s / 2f;
        using (var halo = Paints.Blurred(ColorMath.Alpha(SKColors.White, 0.45f), s * 0.08f))
        using (var glow = Shapes.Star(mid, mid + 1, s * 0.4f, s * 0.19f, 5, s * 0.05f))
            c.DrawPath(glow, halo);
        using var star = Shapes.Star(mid, mid + 1.5f, s * 0.38f, s * 0.17f, 5, s * 0.04f);
        using var fill = Paints.Fill(SKColors.White);
        c.DrawPath(star, fill);
        return pic;
    }

    /// <summary>A ring of dots fading around the circle; the engine spins it.</summary>
    public static Picture Spinner(int size)
    {
        var pic = new Picture(size, size);
        var c = pic.Canvas;
        var mid = size / 2f;
        const int dots = 12;
        for (var i = 0; i < dots; i++)
        {
            var a = -MathF.PI / 2 + i * 2 * MathF.PI / dots;
            var alpha = 0.15f + 0.85f * i / (dots - 1);
            var r = size * (0.045f + 0.03f * i / (dots - 1));
            using var dot = Paints.Fill(ColorMath.Alpha(SKColors.White, alpha));
            c.DrawCircle(mid + MathF.Cos(a) * size * 0.38f, mid + MathF.Sin(a) * size * 0.38f, r, dot);
        }
        return pic;
    }
}
