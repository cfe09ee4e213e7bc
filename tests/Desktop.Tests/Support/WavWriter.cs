/*
 * Writes a 44-byte header and then a sine wave peaking at 8000, relying on BinaryWriter's
 * little-endian order to match the WAV format.
 */
namespace Zendu.Desktop.Tests.Support;

/// <summary>Writes a short 16-bit mono tone as a WAV file.</summary>
internal static class WavWriter
{
    public static void Tone(string path, double seconds, int rate = 22050, double hertz = 440)
    {
        var samples = (int)(seconds * rate);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // Counts the bytes after this field: one second at 22050 gives 44100 of samples, so 44136.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(Math.Sin(2 * Math.PI * hertz * i / rate) * 8000));
    }
}
