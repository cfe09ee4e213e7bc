using Zendu.Core.Messaging;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Audio;

/// <summary>
/// Background music and sound effects. Clips are loaded from "audio/&lt;id name&gt;" on first use
/// and cached by id. Every sound gets its own short-lived "AudioSource" object under the manager:
/// one-shots destroy themselves 2 s after their clip ends, loops live until <see cref="Stop"/>.
/// The effects and music switches live in the preferences store; muted music keeps playing at
/// volume 0, so unmuting does not restart it.
/// </summary>
public sealed class AudioManager : PersistentSingleton<AudioManager>
{
    public const string AUDIO_ROOT = "audio";
    public const float MAX_MUSIC_VOL = 0.8f;

    /// <summary>Seconds a one-shot's object outlives its clip.</summary>
    public const float OneShotLinger = 2.0f;

    /// <summary>Seconds between pausing a stopped source and destroying its object.</summary>
    public const float StopDelay = 0.1f;

    // The manager that owns the music, without creating one (the switch setters only adjust a live one).
    private static readonly HostLocal<AudioManager?> s_liveSlot = new();
    private static AudioManager? s_live { get => s_liveSlot.Value; set => s_liveSlot.Value = value; }

    /// <summary>Loaded clips by id number; an entry may hold no clip when its load failed.</summary>
    public readonly Dictionary<int, AudioClip?> dictionary = new();

    /// <summary>The looping background music, once started.</summary>
    public AudioSource? musicAS;

    private readonly Action<object?> _onAdsWatchChange;

    private AudioManager() => _onAdsWatchChange = OnAdsWatchChange;

    /// <summary>Sound effects are off ("sound_effect" = 1 in the preferences store).</summary>
    public static bool IsMuted
    {
        get => PrefsManager.inst.GetInt(PrefsKey.KEY_SOUND_EFFECT, 0) == 1;
        set => PrefsManager.inst.SetInt(PrefsKey.KEY_SOUND_EFFECT, value ? 1 : 0);
    }

    /// <summary>Music is off ("sound_music" = 1); setting it also adjusts the playing music's volume.</summary>
    public static bool IsMusicMuted
    {
        get => PrefsManager.inst.GetInt(PrefsKey.KEY_SOUND_MUSIC, 0) == 1;
        set
        {
            if (IsAlive(s_live) && IsAlive(s_live.musicAS)) s_live.musicAS.Volume = value ? 0f : MAX_MUSIC_VOL;
            PrefsManager.inst.SetInt(PrefsKey.KEY_SOUND_MUSIC, value ? 1 : 0);
        }
    }

    /// <summary>Plays a sound effect once, obeying the effects switch.</summary>
    public static AudioSource? PlayOneShot(eAudioId id) => Instance?.Play(id, false, true);

    /// <summary>Plays a sound effect in a loop, obeying the effects switch.</summary>
    public static AudioSource? PlayLoop(eAudioId id) => Instance?.Play(id, true, true);

    /// <summary>Pauses the source at once and destroys its object a moment later.</summary>
    public static void Stop(AudioSource? source)
    {
        if (!IsAlive(source)) return;
        source.Pause();
        Destroy(source.GameObject, StopDelay);
    }

    /// <summary>"audio/" and the id's name.</summary>
    public static string GetAudioPath(eAudioId id) => string.Format("{0}/{1}", AUDIO_ROOT, id);

    protected override void onAwake()
    {
        s_live = this;
        Message.AddListener(MsgType.ADS_WATCH_CHANGE, _onAdsWatchChange);
        PlayMusic();
    }

    protected override void OnDestroy()
    {
        if (s_live != this) return;
        Message.RemoveListener(MsgType.ADS_WATCH_CHANGE, _onAdsWatchChange);
        s_live = null;
    }

    /// <summary>Plays the sound of <paramref name="id"/>; null when effects are muted (and checked) or the clip is missing.</summary>
    public AudioSource? Play(eAudioId id, bool isLoop, bool isCheckMuted)
    {
        // The line is put together only when logging is on.
        if (LogUtil.showLog) LogUtil.Log("play audio " + id);
        if (isCheckMuted && IsMuted) return null;
        if (id == eAudioId.NONE) return null;
        var key = (int)id;
        dictionary.TryGetValue(key, out var clip);
        if (clip is null)
        {
            var path = GetAudioPath(id);
            // Reported here, in the one line below, rather than also by the resource loader.
            clip = Resources.Find<AudioClip>(path);
            if (clip is null) Log.Error("load audioclip failured:" + path);
            // A failed load leaves an empty entry, so the next request tries (and reports) again.
            if (!dictionary.TryGetValue(key, out var cached) || cached is null) dictionary[key] = clip;
        }
        return clip is null ? null : Play(clip, isLoop, isCheckMuted);
    }

    /// <summary>Plays <paramref name="clip"/> on a new source under the manager; null when effects are muted and checked.</summary>
    public AudioSource? Play(AudioClip clip, bool isLoop, bool isCheckMuted)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (isCheckMuted && IsMuted) return null;
        LogUtil.Log("play audio ", clip.Name);
        var go = new GameObject("AudioSource", Transform);
        var source = go.AddComponent<AudioSource>();
        if (!isLoop) Destroy(go, clip.Length + OneShotLinger);
        source.Loop = isLoop;
        source.Volume = MAX_MUSIC_VOL;
        source.Clip = clip;
        source.Play();
        return source;
    }

    /// <summary>Starts the background music (it ignores the effects switch), silent while music is muted.</summary>
    public void PlayMusic()
    {
        musicAS = Play(eAudioId.bgm, true, false);
        if (musicAS is not null) musicAS.Volume = IsMusicMuted ? 0f : MAX_MUSIC_VOL;
    }

    public void SetMusicPause(bool isPause)
    {
        if (!IsAlive(musicAS)) return;
        if (isPause) musicAS.Pause();
        else musicAS.UnPause();
    }

    /// <summary>Full music volume when <paramref name="on"/> and music is not muted; otherwise silent.</summary>
    public void SetMusicVolume(bool on)
    {
        if (!IsAlive(musicAS)) return;
        musicAS.Volume = on && !IsMusicMuted ? MAX_MUSIC_VOL : 0f;
    }

    /// <summary>A full-screen ad started (true: pause the music) or closed (false: resume it).</summary>
    public void OnAdsWatchChange(object? flag)
    {
        if (flag is bool showing) SetMusicPause(showing);
    }
}
