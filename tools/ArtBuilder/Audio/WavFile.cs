/*
 * Converts between float samples and 16-bit WAV bytes. Encode writes a fixed 44-byte header
 * followed by the samples, while Decode walks the chunks, since files from other programs may hold
 * extra ones before the data.
 */
using System.Buffers.Binary;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>Encodes a buffer as a RIFF WAVE file: PCM, 16-bit, mono.</summary>
public static class WavFile
{
    public static byte[] Encode(SampleBuffer buffer)
    {
        var dataBytes = buffer.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // RIFF counts what follows its first 8 bytes: the other 36 header bytes plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);  // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);  // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);  // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16); // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < buffer.Length; i++)
        {
            // Clamped before the cast, so 1.2 becomes 32767 instead of wrapping to a negative
            // value. The range is symmetric, and Decode divides by the same 32767.
            var v = (short)Math.Clamp(MathF.Round(buffer.Samples[i] * 32767f), -32767, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], v);
        }
        return bytes;
    }

    /// <summary>Reads the samples of a 16-bit PCM file (first channel), walking its chunks.</summary>
    public static SampleBuffer Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        int rate = 0, channels = 1, bits = 0;
        // Starts after the 12-byte RIFF header and needs 8 bytes for each chunk's id and size.
        for (var pos = 12; pos + 8 <= span.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(span.Slice(pos, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(pos + 4)..]);
            // Cut to the bytes present, so a data chunk that claims more than the file holds still
            // yields its samples.
            var body = span.Slice(pos + 8, Math.Min(size, span.Length - pos - 8));
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // The format chunk has to come before the data; otherwise bits is still 0 and this
                // throws.
                if (bits != 16 || rate == 0)
                    throw new InvalidDataException("not 16-bit PCM");
                // A frame holds one sample per channel, 4 bytes in stereo; an incomplete last
                // frame is dropped.
                var frames = body.Length / (2 * channels);
                var buffer = new SampleBuffer(rate, frames);
                for (var i = 0; i < frames; i++)
                    buffer.Samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2 * channels)..]) / 32767f;
                return buffer;
            }
            // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
