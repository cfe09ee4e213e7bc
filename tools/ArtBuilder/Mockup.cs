/*
 * Reads finished sprites back from disk and composes them at fixed positions on a 1080x1920
 * canvas, returning PNG bytes. Render drives everything: Draw stretches a whole sprite into a
 * rectangle, NineSlice keeps a sprite's borders unstretched, and Outline builds the selection
 * frame from Draw calls. The sprites and their border sidecars must already be written, since a
 * missing one stops the render with an exception.
 */
using SkiaSharp;
using Zendu.Tools.ArtBuilder.Imaging;

namespace Zendu.Tools.ArtBuilder;

/// <summary>
/// A review picture of the game screen composed only from the written sprites, the way the engine
/// will use them (scaled background, nine-slice panels, tinted icons, a selected group outlined by
/// the light pieces), so the set can be judged together. Not shipped.
/// </summary>
public sealed class Mockup(string assets)
{
    /// <summary>
    /// One 180-pixel cell plus 5 pixels on each side. Five pitches make 950, and the 20-pixel inset
    /// on both sides fills the 990-pixel board exactly.
    /// </summary>
    private const int Pitch = 190;
    /// <summary>
    /// Indexed as [row, column]. Each value picks a brick sprite by number, so that sprite must
    /// exist. The adjacent 3s in row 1 are the pair shown as selected, so moving them means
    /// changing the selection test and the outline too.
    /// </summary>
    private static readonly int[,] Numbers =
    {
        { 1, 2, 3, 1, 4 },
        { 5, 3, 3, 2, 6 },
        { 2, 7, 1, 8, 1 },
        { 9, 4, 10, 2, 3 },
        { 11, 12, 5, 6, 2 },
    };

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Later calls paint over earlier ones, so the order runs from background to panels, bricks,
    /// outline, effects and finally the hand.
    /// </summary>
    public byte[] Render()
    {
        using var pic = new Picture(1080, 1920);
        var c = pic.Canvas;
        Draw(c, "ui/background.png", new SKRect(0, 0, 1080, 1920));
        NineSlice(c, "ui/panel.png", new SKRect(190, 120, 890, 330));
        NineSlice(c, "ui/button_blue.png", new SKRect(40, 150, 160, 270));
        // A 72-pixel icon in a 120-pixel button leaves 24 on each side, hence 40 + 24 = 64 and 150
        // + 24 = 174.
        Draw(c, "ui/icon_pause.png", SKRect.Create(64, 174, 72, 72));
        NineSlice(c, "ui/button_orange.png", new SKRect(920, 150, 1040, 270));
        Draw(c, "ui/icon_settings.png", SKRect.Create(944, 174, 72, 72));
        Draw(c, "ui/icon_trophy.png", SKRect.Create(230, 180, 90, 90), new SKColor(0xF5, 0xA6, 0x23));

        var board = new SKRect(45, 560, 1035, 1550);
        NineSlice(c, "board/board_bg.png", board);
        var origin = new SKPoint(board.Left + 20, board.Top + 20);
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < 5; col++)
        {
            var cell = SKRect.Create(origin.X + col * Pitch + 5, origin.Y + row * Pitch + 5, 180, 180);
            Draw(c, "board/cell_bg.png", cell);
            var n = Numbers[row, col];
            var selected = row == 1 && col is 1 or 2;
            Draw(c, $"bricks/{(selected ? "brick_sel_" : "brick_")}{n}.png", cell);
        }
        // Covers whole pitches rather than the 180-pixel cells, so the frame runs 5 pixels outside
        // the two selected bricks: x 255 to 635, y 770 to 960.
        Outline(c, SKRect.Create(origin.X + Pitch, origin.Y + Pitch, 2 * Pitch, Pitch));

        Draw(c, "combo/combo_1.png", SKRect.Create(190, 380, 700, 200));
        // Each tuple is a centre x, centre y and side length.
        foreach (var (x, y, s) in new[] { (200f, 400f, 60f), (850f, 420f, 48f), (560f, 360f, 40f) })
            Draw(c, "fx/particle.png", SKRect.Create(x - s / 2, y - s / 2, s, s), new SKColor(0xFF, 0xD8, 0x6B));
        Draw(c, "fx/star.png", SKRect.Create(880, 470, 40, 40), new SKColor(0xFF, 0xE2, 0x7A));

        NineSlice(c, "ui/button_green.png", new SKRect(120, 1640, 520, 1780));
        Draw(c, "ui/icon_restart.png", SKRect.Create(290, 1674, 72, 72));
        NineSlice(c, "ui/button_grey.png", new SKRect(560, 1640, 960, 1780));
        Draw(c, "ui/icon_magnet.png", SKRect.Create(724, 1674, 72, 72));

        // The hand's fingertip is about a third in from its left edge, at its top.
        var target = new SKPoint(origin.X + 3.5f * Pitch, origin.Y + 2.5f * Pitch);
        // The target is (730, 1055), the middle of the brick numbered 8, so the hand's box starts
        // at (668, 1049).
        Draw(c, "tutorial/hand.png", SKRect.Create(target.X - 62, target.Y - 6, 160, 200));
        return pic.EncodePng();
    }

    /// <summary>Outlines a rectangle of cells with the four corner pieces and stretched strips between them.</summary>
    private void Outline(SKCanvas c, SKRect r)
    {
        // Strips start where the corner pieces end, so they meet without overlapping. For the
        // 380x190 selection, horizontal strips are 316 long and vertical ones 126.
        const float corner = 32, thick = 16;
        Draw(c, "bricks/light_corner_lt.png", SKRect.Create(r.Left, r.Top, corner, corner));
        Draw(c, "bricks/light_corner_rt.png", SKRect.Create(r.Right - corner, r.Top, corner, corner));
        Draw(c, "bricks/light_corner_lb.png", SKRect.Create(r.Left, r.Bottom - corner, corner, corner));
        Draw(c, "bricks/light_corner_rb.png", SKRect.Create(r.Right - corner, r.Bottom - corner, corner, corner));
        Draw(c, "bricks/light_edge_h.png", new SKRect(r.Left + corner, r.Top, r.Right - corner, r.Top + thick));
        Draw(c, "bricks/light_edge_h.png", new SKRect(r.Left + corner, r.Bottom - thick, r.Right - corner, r.Bottom));
        Draw(c, "bricks/light_edge_v.png", new SKRect(r.Left, r.Top + corner, r.Left + thick, r.Bottom - corner));
        Draw(c, "bricks/light_edge_v.png", new SKRect(r.Right - thick, r.Top + corner, r.Right, r.Bottom - corner));
    }

    /// <summary>
    /// Fills dst without keeping the sprite's proportions, so callers must pass a rectangle of
    /// matching shape.
    /// </summary>
    private void Draw(SKCanvas c, string sprite, SKRect dst, SKColor? tint = null)
    {
        using var image = SKImage.FromEncodedData(Path.Combine(assets, "sprites", sprite))
            ?? throw new FileNotFoundException($"sprites/{sprite} is missing");
        using var paint = new SKPaint { IsAntialias = true };
        // Modulate multiplies channel by channel: white areas take the tint's colour, black stays
        // black and transparent areas stay transparent.
        if (tint is { } t)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        c.DrawImage(image, dst, Smooth, paint);
    }

    private void NineSlice(SKCanvas c, string sprite, SKRect dst)
    {
        var path = Path.Combine(assets, "sprites", sprite);
        using var image = SKImage.FromEncodedData(path) ?? throw new FileNotFoundException($"sprites/{sprite} is missing");
        // The sidecar sits beside the PNG under the same base name, as AssetWriter.NineSlicePng
        // writes it.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.ChangeExtension(path, null) + ".atlas.json"));
        // Borders [10, 20, 30, 40] on a 100x100 image give a centre from (10, 40) to (70, 80).
        var b = doc.RootElement.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray();
        // Border order is left, bottom, right, top.
        var centre = new SKRectI(b[0], b[3], image.Width - b[2], image.Height - b[1]);
        using var paint = new SKPaint { IsAntialias = true };
        // Corners keep their pixel size, edges stretch along one axis and only the centre
        // stretches along both.
        c.DrawImageNinePatch(image, centre, dst, SKFilterMode.Linear, paint);
    }
}
