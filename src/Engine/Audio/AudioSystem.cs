using Zendu.Engine.Frame;

namespace Zendu.Engine.Audio;

/// <summary>
/// The host's sound output: the backend every source plays through, and a once-per-frame pass
/// (with the frame's other output, in the draw-list phase) that updates the backend and lets
/// sources hand back voices whose clip has run out.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly List<AudioSource?> _sources = new(16);
    private IAudioBackend _backend = new SilentAudioBackend();
    private bool _holes;

    public AudioSystem()
    {
        _host = EngineHost.Current;
    }

    /// <summary>The audio system of the running host.</summary>
    public static AudioSystem Current => EngineHost.Current.GetSystem<AudioSystem>();

    public FramePhase Phase => FramePhase.DrawList;

    /// <summary>The backend new voices start on; silent until the platform installs one. Voices already playing stay on theirs.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Seconds on the clock sounds play by: real time, unaffected by the game's time scale.</summary>
    internal double Now => _host.Time.UnscaledTime;

    internal void Register(AudioSource source)
    {
        if (source.systemSlot >= 0) return;
        source.systemSlot = _sources.Count;
        _sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        if (source.systemSlot < 0) return;
        _sources[source.systemSlot] = null;
        source.systemSlot = -1;
        _holes = true;
    }

    public void Tick()
    {
        _backend.Update();
        var now = Now;
        var count = _sources.Count;
        for (var i = 0; i < count; i++) _sources[i]?.ReleaseFinished(now);
        if (_holes) Compact();
    }

    private void Compact()
    {
        _holes = false;
        var w = 0;
        for (var r = 0; r < _sources.Count; r++)
        {
            var s = _sources[r];
            if (s is null) continue;
            s.systemSlot = w;
            _sources[w++] = s;
        }
        _sources.RemoveRange(w, _sources.Count - w);
    }
}
