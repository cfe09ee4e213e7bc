using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The soft light behind a prize (the trophy, the 11): faint blurred rays round a warm core whose
/// halo fades to nothing well inside the edge, so the square never shows at any size.
/// </summary>
public sealed class GlowPainter(GlowStyle style)
{
    public Picture Paint()
    {
        var s = style.Size;
        var mid = s / 2f;
        var pic = new Picture(s, s);
        var c = pic.Canvas;
        var core = ColorMath.Hex(style.Core);
        var halo = ColorMath.Hex(style.Halo);

        using (var rays = Rays(mid, s * 0.48f))
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), s * 0.48f,
                [ColorMath.Alpha(halo, style.RayAlpha), ColorMath.Alpha(halo, style.RayAlpha * 0.55f), ColorMath.Alpha(halo, 0f)],
                [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.012f),
        })
            c.DrawPath(rays, paint);

        float[] stops = [0f, 0.14f, 0.32f, 0.55f, 0.8f, 1f];
        SKColor[] colors =
        [
            ColorMath.Alpha(core, 1f), ColorMath.Alpha(core, 0.92f), ColorMath.Alpha(halo, 0.6f),
            ColorMath.Alpha(halo, 0.24f), ColorMath.Alpha(halo, 0.06f), ColorMath.Alpha(halo, 0f),
        ];
        using var glow = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), s * 0.4f, colors, stops, SKShaderTileMode.Clamp),
        };
        c.DrawRect(pic.Bounds, glow);
        return pic;
    }

    /// <summary>Evenly spaced wedges from the centre, the first pointing straight up.</summary>
    private SKPath Rays(float mid, float length)
    {
        var b = new SKPathBuilder();
        var half = MathF.PI / style.Rays * 0.42f;
        for (var i = 0; i < style.Rays; i++)
        {
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / style.Rays;
            b.MoveTo(mid, mid);
            b.LineTo(mid + length * MathF.Cos(a - half), mid + length * MathF.Sin(a - half));
            b.LineTo(mid + length * MathF.Cos(a + half), mid + length * MathF.Sin(a + half));
            b.Close();
        }
        return b.Detach();
    }
}
