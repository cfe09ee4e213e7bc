using SkiaSharp;

namespace Zendu.Tools.ArtBuilder.Imaging;

/// <summary>
/// Lays generated images out on a grid for review: each in a cell at most <paramref name="cell"/>
/// pixels, over a half-light, half-dark backdrop so both white and dark art stay visible.
/// </summary>
public sealed class ContactSheet(int cell, int columns)
{
    private const int LabelHeight = 18;

    public byte[] Render(IReadOnlyList<(string Label, string File)> items)
    {
        var rows = (items.Count + columns - 1) / columns;
        var w = columns * cell;
        var h = rows * (cell + LabelHeight);
        using var pic = new Picture(w, h);
        var c = pic.Canvas;
        c.Clear(new SKColor(0xE4, 0xDD, 0xFB));
        using var dark = Paints.Fill(new SKColor(0x2E, 0x2A, 0x45));
        using var label = Paints.Fill(new SKColor(0x20, 0x20, 0x30));
        using var font = new SKFont(SKTypeface.Default, 12);
        for (var i = 0; i < items.Count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * (cell + LabelHeight);
            c.DrawRect(new SKRect(x + cell / 2f, y, x + cell, y + cell), dark);
            using var image = SKImage.FromEncodedData(items[i].File);
            if (image is not null)
            {
                var scale = MathF.Min(1f, (cell - 8f) / MathF.Max(image.Width, image.Height));
                var iw = image.Width * scale;
                var ih = image.Height * scale;
                var dst = SKRect.Create(x + (cell - iw) / 2, y + (cell - ih) / 2, iw, ih);
                c.DrawImage(image, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
            c.DrawText(items[i].Label, x + 4, y + cell + 13, SKTextAlign.Left, font, label);
        }
        return pic.EncodePng();
    }
}
