/*
 * Walks the chunks of a RIFF/WAVE stream from its current position up to the first "data" chunk,
 * whose bytes are counted but not read. After the 12-byte file header, Read loops over 8-byte
 * chunk headers: the format chunk fills local values, unknown chunks are skipped, and the data
 * chunk returns the result. The format chunk must therefore come before the data chunk. The
 * caller's stream is left open.
 */
using System.Buffers.Binary;

namespace Zendu.Engine.IO;

/// <summary>
/// The format and length of a RIFF/WAVE sound file, read from its "fmt " and "data" chunks
/// without a sound device. Length = sound bytes / bytes per second.
/// </summary>
public readonly record struct WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, int ByteRate, long DataBytes)
{
    /// <summary>
    /// Read lets only a positive ByteRate through, so 176400 bytes at 88200 per second give 2.0; a
    /// default WavInfo gives NaN.
    /// </summary>
    public double LengthSeconds => (double)DataBytes / ByteRate;

    /// <summary>Reads the header of the WAVE data in <paramref name="stream"/>; throws <see cref="InvalidDataException"/> if it is not one.</summary>
    public static WavInfo Read(Stream stream)
    {
        Span<byte> riff = stackalloc byte[12];
        if (!TryFill(stream, riff) || !riff[..4].SequenceEqual("RIFF"u8) || !riff.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF/WAVE file.");

        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        var haveFmt = false;
        int format = 0, channels = 0, rate = 0, byteRate = 0, bits = 0;
        // Fewer than 8 bytes left counts as the end of the file and leads to the throw below.
        while (TryFill(stream, chunk))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !TryFill(stream, fmt)) throw new InvalidDataException("WAVE format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (channels == 0 || rate <= 0 || byteRate <= 0) throw new InvalidDataException("WAVE format chunk has no channels or rate.");
                haveFmt = true;
                // Chunks are padded to an even length that the size leaves out, and 16 bytes are
                // already read: size 18 skips 2, size 17 skips 1 + 1.
                Skip(stream, size - 16 + (size & 1));
                continue;
            }
            if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!haveFmt) throw new InvalidDataException("WAVE data chunk comes before its format chunk.");
                // Streamed or truncated files declare more than they hold: count what is there.
                long data = size;
                // The position is now just past the chunk header, so the difference is what really
                // remains; without seeking, the declared size stands.
                if (stream.CanSeek) data = System.Math.Min(data, stream.Length - stream.Position);
                return new WavInfo(format, channels, rate, bits, byteRate, data);
            }
            Skip(stream, size + (size & 1));
        }
        throw new InvalidDataException(haveFmt ? "WAVE file has no data chunk." : "WAVE file has no format chunk.");
    }

    public static WavInfo Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    private static bool TryFill(Stream stream, Span<byte> buffer)
        => stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    private static void Skip(Stream stream, long count)
    {
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[256];
        while (count > 0)
        {
            // Read may return less than asked, so only the bytes received are counted off; 0 means
            // the stream ended, which the next TryFill reports.
            var n = stream.Read(sink[..(int)System.Math.Min(count, sink.Length)]);
            if (n == 0) return;
            count -= n;
        }
    }
}
