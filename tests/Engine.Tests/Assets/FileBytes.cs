/*
 * Builds PNG, WAV and Ogg bytes in memory for the asset tests, with sizes, rates and positions the
 * caller picks. Checksums are left at zero, so the results suit only readers that do not verify
 * them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zendu.Engine.Tests.Assets;

/// <summary>Small files built byte by byte: only the parts a header reader looks at.</summary>
internal static class FileBytes
{
    /// <summary>
    /// The 33 bytes are the 8-byte signature plus the IHDR chunk: length, type, 13 bytes of data
    /// and a checksum. PNG numbers are big-endian. There is no pixel data, and a zero size is
    /// written as given.
    /// </summary>
    public static byte[] PngHeader(int width, int height)
    {
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        b[24] = 8; // bit depth
        b[25] = 6; // RGBA
        return b;
    }

    /// <summary>A PCM WAVE file; <paramref name="extraChunk"/> goes between "fmt " and "data"; <paramref name="declaredData"/> overrides the data size field.</summary>
    public static byte[] Wav(int channels, int rate, int bits, int frames, string? extraChunk = null, int extraSize = 0, uint? declaredData = null)
    {
        // Bytes for one sample of every channel: 4 for 16-bit stereo. Data size and byte rate both
        // build on it.
        var blockAlign = channels * bits / 8;
        var data = frames * blockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (extraChunk is not null)
        {
            w.Write(Encoding.ASCII.GetBytes(extraChunk));
            w.Write(extraSize);
            // RIFF chunks start at even offsets, so an odd chunk is followed by one pad byte that
            // its size field leaves out: size 3 writes 4 bytes.
            w.Write(new byte[extraSize + (extraSize & 1)]);
        }
        w.Write("data"u8);
        // Only the size field follows the override; the silence written after it keeps its real
        // length.
        w.Write(declaredData ?? (uint)data);
        w.Write(new byte[data]);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own tag and size field, hence the 8, and is known only once
        // all chunks are written.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>One Ogg page holding a single packet.</summary>
    public static byte[] OggPage(ReadOnlySpan<byte> packet, long granule, uint serial = 7, byte flags = 2)
    {
        // A fixed 27-byte header, a segment table of one entry, then the packet. That entry is a
        // single byte, and 255 would mean the packet continues, so packets must stay under 255
        // bytes.
        var b = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(b);
        b[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(b.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(14), serial);
        b[26] = 1;
        b[27] = (byte)packet.Length;
        packet.CopyTo(b.AsSpan(28));
        return b;
    }
}
