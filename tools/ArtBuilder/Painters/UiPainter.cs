/*
 * Paints the panel and button sprites and gives the slice borders that go with them. Sizes come
 * from the shared style, while button colours arrive per call, so one ButtonBorder serves every
 * colour. The borders depend on the insets used in the painting methods, so a change to those
 * insets or to the shadow needs a matching change to the border.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

namespace Zendu.Tools.ArtBuilder.Painters;

/// <summary>
/// The nine-slice dialog panel and buttons. Colour only changes vertically, so stretching the
/// middle slice keeps every gradient continuous; shadows and lips stay inside the border slices.
/// </summary>
public sealed class UiPainter(UiStyle style)
{
    public NineSliceBorder PanelBorder => NineSliceBorder.All(style.Panel.Border);

    public NineSliceBorder ButtonBorder
    {
        get
        {
            // The second value reaches where the face's bottom corners begin: 6 below the body,
            // then the lip, then the radius. With radius 20 and lip 8 it is 34, and the others are
            // 28. Rounding up keeps a fractional size from cutting into the curve.
            var g = style.ButtonSize;
            var side = (int)MathF.Ceiling(g.Radius + 8);
            return new NineSliceBorder(side, (int)MathF.Ceiling(g.Radius + g.Lip + 6), side, side);
        }
    }

    public Picture Panel()
    {
        var p = style.Panel;
        var pic = new Picture(p.Size, p.Size);
        var c = pic.Canvas;
        // Body and face share their top and sides, but the face ends 6 higher, so that much of the
        // body shows below as the lip.
        var body = Shapes.RoundRect(8, 5, p.Size - 8, p.Size - 10, p.Radius);
        var face = Shapes.RoundRect(8, 5, p.Size - 8, p.Size - 16, p.Radius);

        using (var shadow = Paints.Blurred(ColorMath.Hex(p.Shadow), 4f))
        {
            c.Save();
            c.Translate(0, 4);
            c.DrawRoundRect(body, shadow);
            c.Restore();
        }
        using (var lip = Paints.Fill(ColorMath.Hex(p.Shade)))
            c.DrawRoundRect(body, lip);
        using (var fill = Paints.Fill(ColorMath.Hex(p.Fill)))
            c.DrawRoundRect(face, fill);
        using var rim = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 2f);
        // The rim is inset 1.5 from the face on all sides and its radius shrinks by the same
        // amount, which keeps the corners concentric.
        c.DrawRoundRect(Shapes.RoundRect(9.5f, 6.5f, p.Size - 9.5f, p.Size - 17.5f, p.Radius - 1.5f), rim);
        return pic;
    }

    public Picture Button(ButtonStyle colors)
    {
        var g = style.ButtonSize;
        var pic = new Picture(g.Width, g.Height);
        var c = pic.Canvas;
        var top = ColorMath.Hex(colors.Top);
        var bottom = ColorMath.Hex(colors.Bottom);
        var lipColor = ColorMath.Hex(colors.Lip);
        var body = Shapes.RoundRect(4, 3, g.Width - 4, g.Height - 6, g.Radius);
        var face = Shapes.RoundRect(4, 3, g.Width - 4, g.Height - 6 - g.Lip, g.Radius);

        using (var shadow = Paints.Blurred(ColorMath.Alpha(ColorMath.Darken(lipColor, 0.6f), 0.3f), 2.5f))
        {
            c.Save();
            // Lowers the shadow's bottom to Height - 3, leaving 3 units for its blur inside the
            // picture.
            c.Translate(0, 3);
            c.DrawRoundRect(body, shadow);
            c.Restore();
        }
        // The lip, the face with its upper sheen, and a crisp light edge along the top.
        CandyFace.Draw(c, body, face, g.Radius, lipColor, top, bottom, new Gloss(8f, 0.45f, 8f, 0.32f, 0.04f, 0.6f));
        return pic;
    }
}
