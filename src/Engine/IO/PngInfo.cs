using System.Buffers.Binary;

namespace Zendu.Engine.IO;

/// <summary>The size of a PNG picture, read from its header chunk without decoding any pixels.</summary>
public readonly record struct PngInfo(int Width, int Height)
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the header of the PNG in <paramref name="stream"/>; throws <see cref="InvalidDataException"/> if it is not one.</summary>
    public static PngInfo Read(Stream stream)
    {
        // Signature (8), then the first chunk: length (4), type "IHDR" (4), width (4), height (4), all big-endian.
        Span<byte> head = stackalloc byte[24];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            throw new InvalidDataException("Too short for a PNG file.");
        if (!head[..8].SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file (bad signature).");
        if (!head.Slice(12, 4).SequenceEqual("IHDR"u8)) throw new InvalidDataException("PNG file does not start with its header chunk.");
        var width = BinaryPrimitives.ReadUInt32BigEndian(head.Slice(16, 4));
        var height = BinaryPrimitives.ReadUInt32BigEndian(head.Slice(20, 4));
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            throw new InvalidDataException($"PNG header has an invalid size {width} x {height}.");
        return new PngInfo((int)width, (int)height);
    }

    public static PngInfo Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }
}
