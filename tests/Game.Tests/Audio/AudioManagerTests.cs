/*
 * Checks AudioManager through what the recording backend holds: one looping music voice from
 * creation on, effects as separate voices, and mute flags kept in PrefsManager. Tests that care
 * about the flags store them first and then touch AudioManager.Instance, which creates the manager
 * and starts the music. From there they play, stop, mute or send the ad message, and step the host
 * where time matters. Steps of 0.125 seconds are exact in binary, so lifetimes can be checked to
 * the frame.
 */
using Zendu.Audio;
using Zendu.Core.Messaging;
using Zendu.Core.Utils;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;

namespace Zendu.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioSandbox _s = new(("bgm", 10f), ("merge", 0.5f), ("audio_btn", 0.25f));

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The preferences hold "muted", not "on": 1 silences, 0 lets sound through. Call it before the
    /// first use of AudioManager.Instance, so that the manager is created with these values.
    /// </summary>
    private static void Store(bool effectsMuted, bool musicMuted)
    {
        PrefsManager.inst.SetInt(PrefsKey.KEY_SOUND_EFFECT, effectsMuted ? 1 : 0);
        PrefsManager.inst.SetInt(PrefsKey.KEY_SOUND_MUSIC, musicMuted ? 1 : 0);
    }

    [Theory]
    [InlineData(false, false, 0.8f)]
    [InlineData(true, false, 0.8f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, true, 0f)]
    public void The_music_loops_from_creation_and_is_silent_but_playing_while_muted(bool effectsMuted, bool musicMuted, float volume)
    {
        Store(effectsMuted, musicMuted);
        var manager = AudioManager.Instance!;
        _s.Host.Step(AudioSandbox.Dt);

        var music = Assert.Single(_s.Voices("bgm"));
        Assert.True(music.Loop);
        Assert.False(music.Paused);
        // Full music volume is 0.8, not 1; muting takes it to 0 while the voice goes on playing,
        // as the checks around this one show.
        Assert.Equal(volume, music.Volume, 3);
        Assert.True(manager.musicAS!.IsPlaying);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Effects_obey_the_effects_switch_and_leave_the_music_alone(bool effectsMuted, bool heard)
    {
        Store(effectsMuted, musicMuted: false);
        _ = AudioManager.Instance;

        // PlayOneShot returns null when effects are muted, so callers must expect no source; the
        // voice count confirms that nothing was started behind it.
        var source = AudioManager.PlayOneShot(eAudioId.merge);

        Assert.Equal(heard, source is not null);
        Assert.Equal(heard ? 1 : 0, _s.Voices("merge").Length);
        Assert.Equal(0.8f, Assert.Single(_s.Voices("bgm")).Volume, 3);
    }

    [Fact]
    public void The_music_switch_changes_the_volume_without_restarting_the_music()
    {
        Store(effectsMuted: false, musicMuted: true);
        _ = AudioManager.Instance;
        // This voice is kept for the whole test, so a restarted track would show up as a different
        // object.
        var music = Assert.Single(_s.Voices("bgm"));

        AudioManager.IsMusicMuted = false;
        Assert.Equal(0.8f, music.Volume, 3);
        Assert.Equal(0, PrefsManager.inst.GetInt(PrefsKey.KEY_SOUND_MUSIC, -1));

        AudioManager.IsMusicMuted = true;
        Assert.Equal(0f, music.Volume, 3);
        Assert.Equal(1, PrefsManager.inst.GetInt(PrefsKey.KEY_SOUND_MUSIC, -1));
        Assert.True(AudioManager.IsMusicMuted);

        Assert.Same(music, Assert.Single(_s.Voices("bgm")));
        // The journal also records voices that are gone by now, so exactly one "play bgm" entry
        // rules out a stop and a second start.
        Assert.Single(_s.Backend.Journal, l => l.StartsWith("play bgm", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, true, 0.8f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0f)]
    [InlineData(true, false, 0f)]
    public void Music_volume_is_full_only_when_asked_for_and_not_muted(bool musicMuted, bool on, float volume)
    {
        Store(effectsMuted: false, musicMuted);
        var manager = AudioManager.Instance!;

        // The opposite value goes first, so the second call is a real change and cannot pass on a
        // volume left over from creation.
        manager.SetMusicVolume(!on);
        manager.SetMusicVolume(on);

        Assert.Equal(volume, Assert.Single(_s.Voices("bgm")).Volume, 3);
    }

    [Fact]
    public void A_full_screen_ad_pauses_the_music_and_its_end_resumes_it_where_it_stopped()
    {
        var manager = AudioManager.Instance!;
        // A second of playback moves the music away from its start; without it, resuming and
        // restarting would look alike.
        _s.Host.StepSeconds(1f, AudioSandbox.Dt);
        var music = Assert.Single(_s.Voices("bgm"));

        Message.Send(MsgType.ADS_WATCH_CHANGE, true);
        // Read after the pause message and compared after three more seconds, so a position that
        // kept running would be off by 3.
        var heldAt = manager.musicAS!.Time;
        _s.Host.StepSeconds(3f, AudioSandbox.Dt);
        Assert.True(music.Paused);
        Assert.Equal(heldAt, manager.musicAS.Time, 3);

        Message.Send(MsgType.ADS_WATCH_CHANGE, false);
        _s.Host.StepSeconds(0.5f, AudioSandbox.Dt);
        Assert.False(music.Paused);
        // Only the half second since the resume is added; the three paused seconds must not count.
        Assert.Equal(heldAt + 0.5f, manager.musicAS.Time, 3);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_hears_the_ad_message()
    {
        var manager = AudioManager.Instance!;
        var music = Assert.Single(_s.Voices("bgm"));
        // The voice was fetched before this, because it is needed to show that the message sent
        // afterwards does not pause it. HasListener then proves that the manager took its
        // subscription with it.
        EngineObject.DestroyImmediate(manager.GameObject);

        Message.Send(MsgType.ADS_WATCH_CHANGE, true);

        Assert.False(music.Paused);
        Assert.False(Message.HasListener(MsgType.ADS_WATCH_CHANGE));
    }

    [Fact]
    public void A_one_shot_object_lives_for_its_clip_plus_two_seconds_and_a_loop_until_stopped()
    {
        _ = AudioManager.Instance;
        var once = AudioManager.PlayOneShot(eAudioId.merge)!;
        var loop = AudioManager.PlayLoop(eAudioId.audio_btn)!;
        Assert.Equal("AudioSource", once.GameObject.Name);
        Assert.Same(AudioManager.Instance!.Transform, once.Transform.Parent);

        // The merge clip lasts 0.5 seconds, so the object is due at 0.5 + 2 = 2.5 seconds.
        // Stopping one step short, at 2.375, finds it alive, and the next step removes it.
        _s.Host.StepSeconds(2.5f - AudioSandbox.Dt, AudioSandbox.Dt);
        Assert.True(EngineObject.IsAlive(once.GameObject));
        _s.Host.Step(AudioSandbox.Dt);
        Assert.False(EngineObject.IsAlive(once.GameObject));

        // Ten seconds is far beyond the 0.25 second clip plus two, so a loop given the one-shot
        // lifetime would be gone by now.
        _s.Host.StepSeconds(10f, AudioSandbox.Dt);
        Assert.True(loop.IsPlaying);

        AudioManager.Stop(loop);
        // Stop silences the voice at once, but the object is only removed in the next frame, so
        // the source may still be touched until then.
        Assert.True(Assert.Single(_s.Voices("audio_btn")).Paused);
        Assert.True(EngineObject.IsAlive(loop.GameObject));
        _s.Host.Step(AudioSandbox.Dt);
        Assert.False(EngineObject.IsAlive(loop.GameObject));
    }

    [Fact]
    public void Two_quick_plays_of_one_id_get_two_sources_over_one_cached_clip()
    {
        LogUtil.showLog = true;
        var manager = AudioManager.Instance!;

        var a = AudioManager.PlayOneShot(eAudioId.merge)!;
        var b = AudioManager.PlayOneShot(eAudioId.merge)!;

        Assert.NotSame(a, b);
        Assert.NotSame(a.GameObject, b.GameObject);
        Assert.Same(a.Clip, b.Clip);
        Assert.Same(a.Clip, manager.dictionary[(int)eAudioId.merge]);
        Assert.Equal(2, _s.Voices("merge").Length);
        // Each play logs this line twice, so two plays give four.
        Assert.Equal(4, _s.Lines.Count(static l => l == "play audio merge"));
    }

    [Fact]
    public void A_missing_clip_is_reported_every_time_it_is_asked_for_and_gives_no_source()
    {
        _ = AudioManager.Instance;

        Assert.Null(AudioManager.PlayOneShot(eAudioId.select));
        Assert.Null(AudioManager.PlayOneShot(eAudioId.select));
        // NONE gives no source and no error either, which is why the list below holds two entries
        // for three calls.
        Assert.Null(AudioManager.PlayOneShot(eAudioId.NONE));

        Assert.Equal(["load audioclip failured:audio/select", "load audioclip failured:audio/select"], _s.Errors);
        // That line is the whole report: the resource loader adds none of its own.
        Assert.Equal(2, _s.Lines.Count(static l => l.Contains("audio/select", StringComparison.Ordinal)));
        Assert.Empty(_s.Voices("select"));
    }
}
