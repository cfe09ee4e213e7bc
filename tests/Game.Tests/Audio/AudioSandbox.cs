using Zendu.Engine.Audio;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Audio;

/// <summary>
/// A headless host with its own data folder, an assets folder holding the WAV clips a test asks
/// for (silent, of the given length) and the engine's recording sound backend.
/// </summary>
internal sealed class AudioSandbox : IDisposable
{
    public const float Dt = 0.125f;

    private readonly DataSandbox _data = new();

    public AudioSandbox(params (string name, float seconds)[] clips)
    {
        AssetsDir = Path.Combine(_data.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(AssetsDir, "audio"));
        foreach (var (name, seconds) in clips) WriteWav(Path.Combine(AssetsDir, "audio", name + ".wav"), seconds);
        Host.Assets.Directory = AssetsDir;
        AudioSystem.Current.Backend = Backend;
    }

    public HeadlessHost Host => _data.Host;
    public string AssetsDir { get; }
    public RecordingAudioBackend Backend { get; } = new();

    public IEnumerable<string> Errors => _data.Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Text);
    public IEnumerable<string> Lines => _data.Lines.Select(static l => l.Text);

    /// <summary>Live voices of the backend whose clip has this name.</summary>
    public RecordedVoice[] Voices(string clip) => Backend.Live.Where(v => v.Clip.Name == clip).ToArray();

    public void Dispose() => _data.Dispose();

    /// <summary>A silent 8 kHz, 8-bit mono WAV of <paramref name="seconds"/> (8000 bytes a second).</summary>
    public static void WriteWav(string path, float seconds)
    {
        var data = (int)(seconds * 8000);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(8000);
        w.Write((short)1);
        w.Write((short)8);
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
    }
}
