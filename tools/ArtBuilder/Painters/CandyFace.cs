using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>How the sheen of a <see cref="CandyFace"/> sits and shines.</summary>
/// <param name="Inset">Sheen inset from the face's sides.</param>
/// <param name="Height">Sheen height as a share of the face's.</param>
/// <param name="RadiusLess">How much rounder the face's corners are than the sheen's.</param>
/// <param name="TopAlpha">White at the sheen's top.</param>
/// <param name="FootAlpha">White at the sheen's foot.</param>
/// <param name="RimAlpha">White at the top of the light rim, which fades out by the face's middle.</param>
internal readonly record struct Gloss(float Inset, float Height, float RadiusLess, float TopAlpha, float FootAlpha, float RimAlpha);

/// <summary>The candy look of buttons and ribbon bands: a darker lip under a gradient face, a soft sheen on its upper half, a light rim fading downwards.</summary>
internal static class CandyFace
{
    public static void Draw(SKCanvas c, SKRoundRect body, SKRoundRect face, float radius, SKColor lipColor, SKColor top, SKColor bottom, Gloss gloss)
    {
        using (var lip = Paints.Fill(lipColor))
            c.DrawRoundRect(body, lip);
        using (var fill = Paints.VerticalGradient(face.Rect.Top, face.Rect.Bottom, top, bottom))
            c.DrawRoundRect(face, fill);

        var f = face.Rect;
        var sheen = Shapes.RoundRect(f.Left + gloss.Inset, f.Top + 5f, f.Right - gloss.Inset, f.Top + f.Height * gloss.Height, radius - gloss.RadiusLess);
        using (var shine = Paints.VerticalGradient(sheen.Rect.Top, sheen.Rect.Bottom,
                   ColorMath.Alpha(SKColors.White, gloss.TopAlpha), ColorMath.Alpha(SKColors.White, gloss.FootAlpha)))
            c.DrawRoundRect(sheen, shine);
        using var rim = Paints.Stroke(SKColors.White, 2.5f);
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, f.Top), new SKPoint(0, f.MidY),
            [ColorMath.Alpha(SKColors.White, gloss.RimAlpha), ColorMath.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(Shapes.RoundRect(f.Left + 1.5f, f.Top + 1.5f, f.Right - 1.5f, f.Bottom - 1.5f, radius - 1.5f), rim);
    }
}
