using Zendu.Engine.Frame;

namespace Zendu.Engine.Audio;

/// <summary>
/// The host's sound output: the backend every source plays through, and a once-per-frame pass
/// (with the frame's other output, in the draw-list phase) that updates the backend and lets
/// sources hand back voices whose clip has run out.
/// </summary>
public sealed class AudioSystem : IHostSystem<AudioSystem>, IActivityReporter
{
    private readonly EngineHost _host;
    private readonly SlotList<AudioSource> _sources = new(16);
    private IAudioBackend _backend = new SilentAudioBackend();

    private AudioSystem(EngineHost host) => _host = host;

    public static AudioSystem Create(EngineHost host) => new(host);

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

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>Sounds fall due when they run out; a streamed sound asks for the backend's next refill.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        for (var i = 0; i < _sources.Count; i++) _sources[i]?.ReportSounds(activity);
        var within = _backend.UpdateWithin;
        if (within < double.PositiveInfinity) activity.WakeAtUnscaledTime(Now + within);
    }

    public void Tick()
    {
        _backend.Update();
        var now = Now;
        var count = _sources.Count;
        for (var i = 0; i < count; i++) _sources[i]?.ReleaseFinished(now);
        _sources.Compact();
    }
}
