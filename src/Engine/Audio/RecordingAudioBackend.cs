using System.Globalization;

namespace Zendu.Engine.Audio;

/// <summary>
/// A backend for tests: plays nothing and writes every call into <see cref="Journal"/>, one line
/// each ("play merge #1 once vol=0.8 at=0", "pause #1", "resume #1", "volume #1 0.5", "stop #1"),
/// and keeps the state of every voice it was asked to start.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, RecordedVoice> _voices = new();
    private int _next;

    public RecordingAudioBackend(bool supportsDevice = true)
    {
        SupportsDevice = supportsDevice;
    }

    public bool SupportsDevice { get; }

    public List<string> Journal { get; } = new();

    public int UpdateCount { get; private set; }

    /// <summary>Voices started and not yet stopped.</summary>
    public IEnumerable<RecordedVoice> Live => _voices.Values.Where(v => !v.Stopped);

    public RecordedVoice this[int handle] => _voices[handle];

    public int Play(AudioClip clip, bool loop, float volume, float startSeconds)
    {
        var handle = ++_next;
        _voices[handle] = new RecordedVoice(handle, clip, loop) { Volume = volume };
        Journal.Add(string.Create(CultureInfo.InvariantCulture, $"play {clip.Name} #{handle} {(loop ? "loop" : "once")} vol={volume:0.###} at={startSeconds:0.###}"));
        return handle;
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Stopped) return;
        v.Stopped = true;
        Journal.Add($"stop #{voice}");
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Stopped) return;
        v.Paused = true;
        Journal.Add($"pause #{voice}");
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Stopped) return;
        v.Paused = false;
        Journal.Add($"resume #{voice}");
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Stopped) return;
        v.Volume = volume;
        Journal.Add(string.Create(CultureInfo.InvariantCulture, $"volume #{voice} {volume:0.###}"));
    }

    public void Update() => UpdateCount++;
}
