using Raylib_cs;
using Zendu.Engine.Audio;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Logging;

namespace Zendu.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's device. Short clips that do not loop are decoded once and played as
/// aliases of one sound (so a clip can overlap itself); loops and long clips are streamed. Every
/// call is gated on the device being ready, so a device that goes away turns the game silent
/// instead of crashing it; the engine keeps its own time, so clip lengths hold either way.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this are streamed rather than decoded whole.</summary>
    public const float StreamAboveSeconds = 8f;

    /// <summary>
    /// Frames in each of a stream's two buffers: about 0.17 s at 48 kHz, far more than raylib's
    /// default of a thirtieth of a second, so a program that sleeps between frames refills in time.
    /// </summary>
    public const int StreamBufferFrames = 8192;

    /// <summary>How often a playing stream is refilled while nothing else wakes the program.</summary>
    public const double StreamRefillSeconds = 0.05;

    // raylib's own line for a missing device; the one below says it for the game.
    private const string DeviceFailure = "AUDIO: Failed to initialize playback device";
    private static readonly object s_unplayable = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly List<Sound> _decoded = new();
    private int _next;

    private RaylibAudioBackend()
    {
    }

    public bool SupportsDevice => RL.IsAudioDeviceReady();

    /// <summary>Opens the sound device; without one, logs one line and hands back the silent backend.</summary>
    public static IAudioBackend Open()
    {
        AlsaErrorSilencer.Apply();
        RaylibLogBridge.Demote(DeviceFailure);
        RL.InitAudioDevice();
        RL.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No sound device: the game runs silently.");
        return new SilentAudioBackend();
    }

    public int Play(AudioClip clip, bool loop, float volume, float startSeconds)
    {
        var handle = ++_next;
        if (!RL.IsAudioDeviceReady() || clip.FilePath is null) return handle;
        var voice = loop || clip.Length > StreamAboveSeconds || startSeconds > 0f
            ? StartStream(clip, loop, startSeconds)
            : StartSound(clip);
        if (voice is null) return handle;
        voice.SetVolume(volume);
        voice.Start();
        _voices[handle] = voice;
        return handle;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (RL.IsAudioDeviceReady()) v.Release();
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && RL.IsAudioDeviceReady()) v.Pause();
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && RL.IsAudioDeviceReady()) v.Resume();
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v) && RL.IsAudioDeviceReady()) v.SetVolume(volume);
    }

    public double UpdateWithin
    {
        get
        {
            foreach (var voice in _voices.Values)
                if (voice.NeedsRefill) return StreamRefillSeconds;
            return double.PositiveInfinity;
        }
    }

    public void Update()
    {
        if (!RL.IsAudioDeviceReady() || _voices.Count == 0) return;
        foreach (var (handle, voice) in _voices)
            if (!voice.Update()) _finished.Add(handle);
        // Voices that ran out are let go here; the engine's own Stop for them is then ignored.
        foreach (var handle in _finished) Stop(handle);
        _finished.Clear();
    }

    private Voice? StartSound(AudioClip clip)
    {
        if (clip.BackendHandle == s_unplayable) return null;
        if (clip.BackendHandle is not Decoded decoded)
        {
            var sound = RL.LoadSound(clip.FilePath!);
            if (!RL.IsSoundValid(sound)) return Unplayable(clip);
            _decoded.Add(sound);
            decoded = new Decoded(sound);
            clip.BackendHandle = decoded;
        }
        return new SoundVoice(RL.LoadSoundAlias(decoded.Sound));
    }

    private static Voice? StartStream(AudioClip clip, bool loop, float startSeconds)
    {
        if (clip.BackendHandle == s_unplayable) return null;
        var music = RL.LoadMusicStream(clip.FilePath!);
        // An undecodable file can still come back "valid"; a stream with no frames plays nothing.
        if (!RL.IsMusicValid(music) || music.FrameCount == 0)
        {
            if (RL.IsMusicValid(music)) RL.UnloadMusicStream(music);
            return Unplayable(clip);
        }
        music.Looping = loop;
        return new StreamVoice(music, startSeconds);
    }

    private static Voice? Unplayable(AudioClip clip)
    {
        clip.BackendHandle = s_unplayable;
        Log.Error($"Sound {clip.Name}: {clip.FilePath} could not be decoded; it stays silent.");
        return null;
    }

    public void Dispose()
    {
        if (RL.IsAudioDeviceReady())
        {
            foreach (var v in _voices.Values) v.Release();
            foreach (var s in _decoded) RL.UnloadSound(s);
        }
        _voices.Clear();
        _decoded.Clear();
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
    }

    private sealed class Decoded(Sound sound)
    {
        public readonly Sound Sound = sound;
    }

    private abstract class Voice
    {
        public abstract void Start();
        public abstract void Pause();
        public abstract void Resume();
        public abstract void SetVolume(float volume);

        /// <summary>False once the voice has played out.</summary>
        public abstract bool Update();

        /// <summary>True while the voice plays from buffers that Update refills.</summary>
        public virtual bool NeedsRefill => false;

        public abstract void Release();
    }

    private sealed class SoundVoice(Sound alias) : Voice
    {
        private bool _paused;

        public override void Start() => RL.PlaySound(alias);

        public override void Pause()
        {
            _paused = true;
            RL.PauseSound(alias);
        }

        public override void Resume()
        {
            _paused = false;
            RL.ResumeSound(alias);
        }

        public override void SetVolume(float volume) => RL.SetSoundVolume(alias, System.Math.Clamp(volume, 0f, 1f));

        public override bool Update() => _paused || RL.IsSoundPlaying(alias);

        public override void Release()
        {
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
        }
    }

    private sealed class StreamVoice(Music music, float startSeconds) : Voice
    {
        private bool _paused;

        public override bool NeedsRefill => !_paused;

        public override void Start()
        {
            RL.PlayMusicStream(music);
            if (startSeconds > 0f) RL.SeekMusicStream(music, startSeconds);
        }

        public override void Pause()
        {
            _paused = true;
            RL.PauseMusicStream(music);
        }

        public override void Resume()
        {
            _paused = false;
            RL.ResumeMusicStream(music);
        }

        public override void SetVolume(float volume) => RL.SetMusicVolume(music, System.Math.Clamp(volume, 0f, 1f));

        public override bool Update()
        {
            if (_paused) return true;
            RL.UpdateMusicStream(music);
            return RL.IsMusicStreamPlaying(music);
        }

        public override void Release()
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }
    }
}
