/*
 * Turns a PNG on disk into a flat RGBA array that can be asked for one pixel or for its number of
 * colours. Read is the way in: it walks the chunks, joins the compressed image data and inflates
 * it, then has Unfilter rebuild the rows and widen RGB to RGBA. The queries can therefore count on
 * four bytes per pixel whatever the source held. Another bit depth, colour type or interlacing
 * ends in InvalidDataException, not in a wrong picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zendu.Desktop.Tests.Support;

/// <summary>Just enough PNG reading to look at screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngImage
{
    /// <summary>
    /// Rows run top to bottom with no padding, four bytes a pixel: in a picture 10 wide, pixel (3,
    /// 2) starts at (2 * 10 + 3) * 4 = 92.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte r, byte g, byte b, byte a) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>How many different colours the picture holds (a flat picture has one).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Alpha stays out of the key, so pixels that differ only in transparency count as one
        // colour.
        for (var i = 0; i < _rgba.Length; i += 4) seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // The length field counts the body alone; the other 12 bytes are length, type and
            // checksum. A 13-byte IHDR at 8 puts the next chunk at 33.
            at += 12 + length;
        }
        // The IDAT bodies are pieces of one zlib stream, so inflating waits until all are joined,
        // and the stream is rewound because writing left it at its end.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row carries one filter byte ahead of its pixels, hence the step of
            // stride + 1.
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            // The row above is taken from the finished output, not from raw, so rows must be
            // rebuilt top to bottom; the first row sees zeros above it.
            var up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                int a = i >= channels ? row[i - channels] : 0, b = up[i], c = i >= channels ? up[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 plus a prediction
                // of 100 stores 44.
                row[i] = (byte)(src[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (int p = 0, q = 0; p < rows.Length; p += 3, q += 4)
        {
            rgba[q] = rows[p];
            rgba[q + 1] = rows[p + 1];
            rgba[q + 2] = rows[p + 2];
            rgba[q + 3] = 255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = System.Math.Abs(p - a), pb = System.Math.Abs(p - b), pc = System.Math.Abs(p - c);
        // The order of the tests settles ties, a before b before c: for 11, 8, 10 the distances
        // are 2, 1, 1 and b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
