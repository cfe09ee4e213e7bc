using System.Buffers.Binary;
using System.IO.Compression;

namespace Zendu.Data;

/// <summary>zlib streams (RFC 1950, with header) of the shipped data files.</summary>
public static class DataZlib
{
    // FDICT: the stream was compressed against a preset dictionary that the file does not carry.
    private const byte PresetDictionaryFlag = 0x20;

    /// <summary>
    /// Inflates a whole stream into a rewound buffer. Every way of failing is an
    /// <see cref="InvalidDataException"/> whose message says what is wrong: not zlib, a stream that
    /// needs a preset dictionary, or a stream cut short before its final block and checksum.
    /// </summary>
    public static MemoryStream Inflate(byte[] bytes)
    {
        if (bytes.Length >= 2 && (bytes[1] & PresetDictionaryFlag) != 0 && (bytes[0] * 256 + bytes[1]) % 31 == 0)
            throw new InvalidDataException("a zlib stream that needs a preset dictionary, which the file does not carry");
        var output = new MemoryStream();
        try
        {
            using (var zlib = new ZLibStream(new MemoryStream(bytes, writable: false), CompressionMode.Decompress))
                zlib.CopyTo(output);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The runtime reports some stream errors as its own I/O exception type: all mean the same here.
            throw new InvalidDataException("not a zlib stream (" + e.Message + ")", e);
        }
        // The inflater stops quietly at the end of the bytes, wherever that is, and hands over what
        // it has. A whole stream ends with the Adler-32 of its data (which the inflater checks when
        // it gets there), so a file whose last four bytes are not that checksum was cut short (or,
        // rarely, carries bytes after its stream, which no file of ours does).
        if (bytes.Length < 6 || BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(^4)) != Adler32(output.GetBuffer().AsSpan(0, (int)output.Length)))
            throw new InvalidDataException("a truncated zlib stream (the file does not end with the stream's final block and checksum)");
        output.Position = 0;
        return output;
    }

    /// <summary>The Adler-32 checksum of RFC 1950.</summary>
    private static uint Adler32(ReadOnlySpan<byte> data)
    {
        const uint Mod = 65521;
        // The largest run of bytes whose sums cannot overflow 32 bits before they are reduced.
        const int Run = 5552;
        uint a = 1, b = 0;
        while (data.Length > 0)
        {
            var n = Math.Min(Run, data.Length);
            foreach (var x in data[..n])
            {
                a += x;
                b += a;
            }
            a %= Mod;
            b %= Mod;
            data = data[n..];
        }
        return (b << 16) | a;
    }
}
