using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main sound (<see cref="Play"/>, looping or not) plus any number
/// of one-shots. The engine keeps each sound's position by real time, so <see cref="IsPlaying"/>
/// turns false once a clip that does not loop has run its length, with or without a device.
/// Disabling or destroying the source stops its sounds. The volume heard is
/// <see cref="Volume"/> times the output group's volume (0 while muted).
/// </summary>
public sealed class AudioSource : Behaviour, ISlotted
{
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private bool _loop;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private bool _mute;
    [SerializeField] private bool _playOnAwake;
    [SerializeField] private AudioMixerGroup? _output;

    private AudioVoice _main;
    private readonly List<AudioVoice> _oneShots = new();
    private float _pendingStart;
    private int _systemSlot = -1;

    int ISlotted.Slot { get => _systemSlot; set => _systemSlot = value; }
    private AudioMixerGroup? _attachedTo;

    public AudioClip? Clip { get => _clip; set => _clip = value; }

    /// <summary>Whether the next <see cref="Play"/> loops (a playing sound keeps the setting it started with).</summary>
    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = System.Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Silences the source; its sounds keep playing (and keep time) unheard.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolume();
        }
    }

    /// <summary>Plays the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get => _playOnAwake; set => _playOnAwake = value; }

    /// <summary>The mixer group the source plays into; null for none (full volume).</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _output;
        set
        {
            _output = value;
            if (IsActiveAndEnabled) Attach(value);
            RefreshVolume();
        }
    }

    /// <summary>True while the main sound or a one-shot plays (not while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            var now = Now;
            if (_main.IsLive && !_main.Paused && !_main.HasEnded(now)) return true;
            foreach (var v in _oneShots)
                if (!v.Paused && !v.HasEnded(now)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main sound; setting it moves a playing sound there, or sets where the next play starts.</summary>
    public float Time
    {
        get => _main.IsLive ? (float)_main.Position(Now) : _pendingStart;
        set
        {
            var length = _clip?.Length ?? 0f;
            var at = System.Math.Clamp(value, 0f, length);
            if (!_main.IsLive)
            {
                _pendingStart = at;
                return;
            }
            var paused = _main.Paused;
            StartMain(_main.Clip!, _main.Loop, at);
            if (paused) _main.Pause(Now);
        }
    }

    /// <summary>The volume the backend gets for a sound at full scale.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * (_output?.EffectiveVolume ?? 1f);

    /// <summary>Starts the clip from the beginning (or from a time set while stopped), ending the main sound that played.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (_clip is null) return;
        StartMain(_clip, _loop, _pendingStart);
        _pendingStart = 0f;
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever else plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        var system = Host.GetSystem<AudioSystem>();
        var scale = System.Math.Clamp(volumeScale, 0f, 1f);
        var voice = new AudioVoice
        {
            Backend = system.Backend,
            Clip = clip,
            VolumeScale = scale,
            ResumedAt = system.Now,
        };
        voice.Handle = voice.Backend.Play(clip, false, EffectiveVolume * scale, 0f);
        _oneShots.Add(voice);
    }

    /// <summary>Holds every sound of the source where it is.</summary>
    public void Pause()
    {
        var now = Now;
        if (_main.IsLive) _main.Pause(now);
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var v = _oneShots[i];
            v.Pause(now);
            _oneShots[i] = v;
        }
    }

    public void UnPause()
    {
        var now = Now;
        if (_main.IsLive) _main.Resume(now);
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var v = _oneShots[i];
            v.Resume(now);
            _oneShots[i] = v;
        }
    }

    /// <summary>Ends every sound of the source.</summary>
    public void Stop()
    {
        _main.Stop();
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
        _pendingStart = 0f;
    }

    protected override void OnEnable()
    {
        Host.GetSystem<AudioSystem>().Register(this);
        Attach(_output);
        if (_playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Attach(null);
        Host.GetSystem<AudioSystem>().Unregister(this);
    }

    /// <summary>Hands back voices whose clip has run out (the frame pass calls this).</summary>
    /// <summary>Each sound that runs out is handed back then.</summary>
    internal void ReportSounds(Frame.FrameActivity activity)
    {
        activity.WakeAtUnscaledTime(_main.EndsAt);
        foreach (var v in _oneShots) activity.WakeAtUnscaledTime(v.EndsAt);
    }

    internal void ReleaseFinished(double now)
    {
        if (_main.IsLive && _main.HasEnded(now)) _main.Stop();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].HasEnded(now)) continue;
            _oneShots[i].Stop();
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Pushes the volume heard to every sound (the mixer calls this when a group's volume changes).</summary>
    internal void RefreshVolume()
    {
        var volume = EffectiveVolume;
        if (_main.IsLive) _main.Backend!.SetVolume(_main.Handle, volume * _main.VolumeScale);
        foreach (var v in _oneShots) v.Backend!.SetVolume(v.Handle, volume * v.VolumeScale);
    }

    private void StartMain(AudioClip clip, bool loop, float at)
    {
        _main.Stop();
        var system = Host.GetSystem<AudioSystem>();
        _main = new AudioVoice
        {
            Backend = system.Backend,
            Clip = clip,
            Loop = loop,
            VolumeScale = 1f,
            Offset = at,
            ResumedAt = system.Now,
        };
        _main.Handle = _main.Backend.Play(clip, loop, EffectiveVolume, at);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Cannot play a disabled audio source ({Name}).");
        return false;
    }

    private void Attach(AudioMixerGroup? group)
    {
        if (ReferenceEquals(_attachedTo, group)) return;
        _attachedTo?.Detach(this);
        _attachedTo = group;
        group?.Attach(this);
    }

    private double Now => Host.GetSystem<AudioSystem>().Now;
}
