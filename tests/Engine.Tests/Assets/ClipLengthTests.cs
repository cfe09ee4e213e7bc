/*
 * Checks the lengths read from WAV and Ogg Vorbis files. Each test writes or copies a sound into a
 * temporary asset folder, which the constructor makes the host's asset directory, and loads it
 * through Resources by its path without extension. The Ogg tests also read the header info
 * directly.
 */
using Zendu.Engine.Assets;
using Zendu.Engine.Audio;
using Zendu.Engine.Frame;
using Zendu.Engine.IO;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Assets;

public class ClipLengthTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempDir _assets = new();

    public ClipLengthTests() => _host.Assets.Directory = _assets.Path;

    public void Dispose()
    {
        _assets.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Seconds are frames over sample rate: 66150 / 44100 is 1.5. Extra chunks must be stepped
    /// over, including the pad byte after an odd size. In the last row the size field claims far
    /// more than the file holds, so the length must come from the 1000 bytes present, at 2000 bytes
    /// a second.
    /// </summary>
    public static TheoryData<string, byte[], double> WavFiles => new()
    {
        { "mono 8-bit", FileBytes.Wav(1, 8000, 8, 2000), 0.25 },
        { "stereo 16-bit", FileBytes.Wav(2, 44100, 16, 66150), 1.5 },
        { "a chunk before the data", FileBytes.Wav(1, 22050, 16, 11025, "LIST", 26), 0.5 },
        { "an odd-sized chunk padded to even", FileBytes.Wav(2, 8000, 16, 800, "junk", 3), 0.1 },
        { "a data size larger than the file", FileBytes.Wav(1, 1000, 16, 500, declaredData: 0xFFFFFFFF), 0.5 },
    };

    [Theory]
    [MemberData(nameof(WavFiles))]
    public void Wav_length_is_the_data_size_over_the_byte_rate(string name, byte[] bytes, double seconds)
    {
        _ = name;
        _assets.Write("audio/clip.wav", bytes);

        var clip = Resources.Load<AudioClip>("audio/clip");

        Assert.Equal(seconds, clip!.Length, 6);
        Assert.Equal("clip", clip.Name);
    }

    /// <summary>
    /// An Ogg page's granule position counts the samples up to that page, per channel, so channels
    /// do not enter the sum: 55125 / 44100 is 1.25 s in stereo too.
    /// </summary>
    [Theory]
    [InlineData("tone-0.5s-mono-22050.ogg", 1, 22050, 11025)]
    [InlineData("tone-1.25s-stereo-44100.ogg", 2, 44100, 55125)]
    public void Ogg_length_is_the_last_granule_over_the_sample_rate(string file, int channels, int rate, long samples)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "Fixtures", file);
        File.Copy(source, _assets.File("music.ogg"));

        var info = OggVorbisInfo.Read(source);
        var clip = Resources.Load<AudioClip>("music");

        Assert.Equal((channels, rate, samples), (info.Channels, info.SampleRate, info.Samples));
        Assert.Equal((double)samples / rate, clip!.Length, 6);
    }

    [Fact]
    public void Ogg_length_ignores_the_pages_of_another_stream_and_pages_with_no_position()
    {
        // A bare Vorbis identification header: packet type 1, the word "vorbis", one channel at
        // offset 11 and a rate of 8000 at offset 12.
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = 1;
        BitConverter.GetBytes(8000).CopyTo(id, 12);
        // Only the page at 4000 may count, giving 4000 / 8000 = 0.5 s. A granule of -1 means no
        // packet ends on that page, and serial 99 belongs to another stream than the default 7,
        // though both come later.
        var bytes = FileBytes.OggPage(id, 0)
            .Concat(FileBytes.OggPage(new byte[10], 4000, flags: 0))
            .Concat(FileBytes.OggPage(new byte[10], -1, flags: 0))
            .Concat(FileBytes.OggPage(new byte[10], 999999, serial: 99, flags: 0))
            .ToArray();

        var info = OggVorbisInfo.Read(new MemoryStream(bytes));

        Assert.Equal(0.5, info.LengthSeconds, 6);
    }
}
