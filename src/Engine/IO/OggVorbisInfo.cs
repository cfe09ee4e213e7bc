using System.Buffers;
using System.Buffers.Binary;

namespace Zendu.Engine.IO;

/// <summary>
/// The format and length of an Ogg Vorbis sound file: channels and sample rate from the Vorbis
/// identification header on the first page, the sample count from the granule position of the
/// stream's last page. Length = samples / sample rate. No audio is decoded.
/// </summary>
public readonly record struct OggVorbisInfo(int Channels, int SampleRate, long Samples)
{
    private const int PageHeaderSize = 27;
    // A page holds at most 255 segments of 255 bytes, so the last page starts within this many bytes of the end.
    private const int MaxPageSize = PageHeaderSize + 255 + 255 * 255;

    public double LengthSeconds => (double)Samples / SampleRate;

    /// <summary>Reads the Ogg Vorbis file in <paramref name="stream"/> (it must be seekable); throws <see cref="InvalidDataException"/> if it is not one.</summary>
    public static OggVorbisInfo Read(Stream stream)
    {
        if (!stream.CanSeek) throw new ArgumentException("The stream must be seekable.", nameof(stream));
        var start = stream.Position;
        var (serial, channels, rate) = ReadIdentification(stream);
        var length = stream.Length - start;
        var tailSize = (int)System.Math.Min(length, MaxPageSize);
        var tail = ArrayPool<byte>.Shared.Rent(tailSize);
        try
        {
            stream.Position = start + length - tailSize;
            stream.ReadExactly(tail, 0, tailSize);
            var samples = LastGranule(tail.AsSpan(0, tailSize), serial)
                          ?? throw new InvalidDataException("Ogg stream has no complete page with a sample position.");
            return new OggVorbisInfo(channels, rate, samples);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(tail);
        }
    }

    public static OggVorbisInfo Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    private static (uint serial, int channels, int rate) ReadIdentification(Stream stream)
    {
        Span<byte> page = stackalloc byte[PageHeaderSize + 255];
        if (stream.ReadAtLeast(page[..PageHeaderSize], PageHeaderSize, throwOnEndOfStream: false) < PageHeaderSize
            || !page[..4].SequenceEqual("OggS"u8) || page[4] != 0)
            throw new InvalidDataException("Not an Ogg file.");
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
        var segments = page[26];
        stream.ReadExactly(page.Slice(PageHeaderSize, segments));

        // Identification packet: type 1, "vorbis", version (4), channels (1), sample rate (4), ...
        Span<byte> id = stackalloc byte[16];
        if (stream.ReadAtLeast(id, id.Length, throwOnEndOfStream: false) < id.Length
            || id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("Ogg file does not hold a Vorbis stream.");
        var channels = id[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        if (channels == 0 || rate <= 0) throw new InvalidDataException("Vorbis header has no channels or sample rate.");
        return (serial, channels, rate);
    }

    /// <summary>The granule position of the last whole page of the stream <paramref name="serial"/> in <paramref name="tail"/>.</summary>
    private static long? LastGranule(ReadOnlySpan<byte> tail, uint serial)
    {
        for (var at = tail.Length - PageHeaderSize; at >= 0; at--)
        {
            if (tail[at] != (byte)'O' || !tail.Slice(at, 4).SequenceEqual("OggS"u8) || tail[at + 4] != 0) continue;
            var page = tail[at..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial) continue;
            // Skip a false match inside packet data: the page must fit in what is left.
            int segments = page[26];
            if (PageHeaderSize + segments > page.Length) continue;
            var body = 0;
            foreach (var s in page.Slice(PageHeaderSize, segments)) body += s;
            if (PageHeaderSize + segments + body > page.Length) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            if (granule < 0) continue; // -1: no packet ends on this page
            return granule;
        }
        return null;
    }
}
