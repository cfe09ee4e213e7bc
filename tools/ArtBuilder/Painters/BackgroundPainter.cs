using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The screen background at half the layout's resolution (the engine scales it up): a calm
/// three-stop gradient, a few large soft light pools and a faint scatter of tilted rounded squares
/// that echo the bricks. The scatter is seeded, so every build draws the same picture.
/// </summary>
public sealed class BackgroundPainter(BackgroundStyle style)
{
    public Picture Paint()
    {
        var pic = new Picture(style.Width, style.Height);
        var c = pic.Canvas;
        using (var sky = Paints.VerticalGradient(0, style.Height,
                   [ColorMath.Hex(style.Top), ColorMath.Hex(style.Middle), ColorMath.Hex(style.Bottom)], [0f, 0.55f, 1f]))
            c.DrawRect(pic.Bounds, sky);

        var random = new Random(5151);
        var pattern = ColorMath.Hex(style.Pattern);
        DrawLightPools(c, random, pattern);
        DrawScatter(c, random, pattern);
        return pic;
    }

    private void DrawLightPools(SKCanvas c, Random random, SKColor light)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = (float)random.NextDouble() * style.Width;
            var y = style.Height * (0.1f + 0.8f * i / 3f);
            var r = style.Width * (0.35f + (float)random.NextDouble() * 0.25f);
            using var pool = new SKPaint
            {
                IsAntialias = true,
                IsDither = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                    [ColorMath.Alpha(light, 0.22f), ColorMath.Alpha(light, 0f)], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(x, y, r, pool);
        }
    }

    private void DrawScatter(SKCanvas c, Random random, SKColor light)
    {
        var ink = ColorMath.Alpha(light, (byte)style.PatternAlpha);
        const int columns = 5;
        const int rows = 9;
        var cellW = style.Width / (float)columns;
        var cellH = style.Height / (float)rows;
        // One shape per grid cell, jittered, keeps the scatter even without clumps or holes.
        for (var row = 0; row < rows; row++)
        for (var col = 0; col < columns; col++)
        {
            if (random.NextDouble() < 0.3)
                continue;
            var x = (col + 0.2f + 0.6f * (float)random.NextDouble()) * cellW;
            var y = (row + 0.2f + 0.6f * (float)random.NextDouble()) * cellH;
            var s = 14 + (float)random.NextDouble() * 26;
            var outlined = random.NextDouble() < 0.45;
            c.Save();
            c.RotateDegrees((float)(random.NextDouble() * 50 - 25), x, y);
            using var paint = outlined ? Paints.Stroke(ink, 3f) : Paints.Fill(ink);
            c.DrawRoundRect(Shapes.RoundRect(x - s / 2, y - s / 2, x + s / 2, y + s / 2, s * 0.28f), paint);
            c.Restore();
        }
    }
}
