/*
 * Checks how an audio source turns calls such as play, pause, stop and seek into commands to its
 * backend, and how the engine itself keeps track of playing time. The constructor installs a
 * recording backend on the new host and adds one source to it. Tests act on the source, step
 * frames of an eighth of a second, then compare the backend's journal, its live voices or the
 * source's own state. One test swaps in a silent backend to show that timing does not depend on a
 * device.
 */
using Zendu.Engine.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight frames add up to 1 s with no rounding and
    /// tests can land right on a clip's end.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioClip _merge = new("merge", 1f, null);
    private readonly AudioClip _bgm = new("bgm", 2f, null);
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        AudioSystem.Current.Backend = _backend;
        _source = new GameObject("AudioSource").AddComponent<AudioSource>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds a label, a script, the journal expected after it and whether the source still
    /// plays. A journal entry gives the clip, the voice number, once or loop, the volume and the
    /// start time. In the pause row 0.5 s and 0.25 s are played around 3 s of pause, so 0.75 s of a
    /// 1 s clip has run and it still plays. In the last seek row the sound restarts at 0.5 on voice
    /// #2 and reaches 0.875, again short of the end.
    /// </summary>
    public static TheoryData<string, Action<AudioSource, AudioClip, HeadlessHost>, string[], bool> Scripts => new()
    {
        {
            "a clip that does not loop plays once and is handed back after its length",
            (s, c, h) => { s.Clip = c; s.Volume = 0.8f; s.Play(); h.StepSeconds(1f, Dt); },
            ["play merge #1 once vol=0.8 at=0", "stop #1"], false
        },
        {
            "a looping clip plays on past its length",
            (s, c, h) => { s.Clip = c; s.Loop = true; s.Play(); h.StepSeconds(5f, Dt); },
            ["play merge #1 loop vol=1 at=0"], true
        },
        {
            "stop ends it at once",
            (s, c, h) => { s.Clip = c; s.Loop = true; s.Play(); h.Step(Dt); s.Stop(); h.StepSeconds(1f, Dt); },
            ["play merge #1 loop vol=1 at=0", "stop #1"], false
        },
        {
            "pause holds it, unpause goes on",
            (s, c, h) => { s.Clip = c; s.Play(); h.StepSeconds(0.5f, Dt); s.Pause(); h.StepSeconds(3f, Dt); s.UnPause(); h.StepSeconds(0.25f, Dt); },
            ["play merge #1 once vol=1 at=0", "pause #1", "resume #1"], true
        },
        {
            "a second play restarts the clip on a new voice",
            (s, c, h) => { s.Clip = c; s.Play(); h.StepSeconds(0.5f, Dt); s.Play(); },
            ["play merge #1 once vol=1 at=0", "stop #1", "play merge #2 once vol=1 at=0"], true
        },
        {
            "mute silences a sound that keeps playing",
            (s, c, h) => { s.Clip = c; s.Loop = true; s.Play(); s.Mute = true; h.Step(Dt); s.Mute = false; },
            ["play merge #1 loop vol=1 at=0", "volume #1 0", "volume #1 1"], true
        },
        {
            "a time set while stopped is where the next play starts",
            (s, c, h) => { s.Clip = c; s.Time = 0.75f; s.Play(); h.StepSeconds(0.25f, Dt); },
            ["play merge #1 once vol=1 at=0.75", "stop #1"], false
        },
        {
            "a time set while playing moves the sound there",
            (s, c, h) => { s.Clip = c; s.Play(); s.Time = 0.5f; h.StepSeconds(0.375f, Dt); },
            ["play merge #1 once vol=1 at=0", "stop #1", "play merge #2 once vol=1 at=0.5"], true
        },
        {
            "no clip, no sound",
            (s, _, h) => { s.Play(); h.Step(Dt); },
            [], false
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_source_drives_its_voices_through_the_backend(string name, Action<AudioSource, AudioClip, HeadlessHost> script, string[] journal, bool playing)
    {
        // The label is there to tell the rows apart in test results; the discard marks the
        // parameter as used.
        _ = name;
        script(_source, _merge, _host);
        Assert.Equal(journal, _backend.Journal);
        Assert.Equal(playing, _source.IsPlaying);
    }

    /// <summary>
    /// The end is inclusive: after seven frames (0.875 s) the 1 s clip still plays, after eight it
    /// is over.
    /// </summary>
    [Theory]
    [InlineData(0.875f, true)]
    [InlineData(1f, false)]
    public void Is_playing_turns_false_when_the_clip_has_run_its_length(float after, bool playing)
    {
        _source.Clip = _merge;
        _source.Play();
        _host.StepSeconds(after, Dt);
        Assert.Equal(playing, _source.IsPlaying);
    }

    [Fact]
    public void Sounds_keep_real_time_while_the_game_time_scale_is_zero()
    {
        Time.TimeScale = 0f;
        _source.Clip = _bgm;
        _source.Loop = true;
        _source.Play();
        _host.StepSeconds(2.5f, Dt);
        // The 2 s clip loops, so 2.5 s of real time leaves it 0.5 s into its second pass.
        Assert.Equal(0.5f, _source.Time, 4);
    }

    [Fact]
    public void The_engine_keeps_time_without_a_device()
    {
        // Takes the place of the recording backend from the constructor, so the times below must
        // come from the engine's own count.
        AudioSystem.Current.Backend = new SilentAudioBackend();
        Assert.False(AudioSystem.Current.Backend.SupportsDevice);
        _source.Clip = _merge;
        _source.Play();
        _host.StepSeconds(0.5f, Dt);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, _source.Time, 4);
        _host.StepSeconds(0.5f, Dt);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_beside_the_main_sound_and_stop_with_it()
    {
        _source.Clip = _bgm;
        _source.Loop = true;
        _source.Volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(_merge, 0.5f);
        _source.PlayOneShot(_merge);
        _host.StepSeconds(1f, Dt);
        Assert.True(_source.IsPlaying);
        // A one-shot's volume is the source's times its own scale: 0.5 × 0.5 = 0.25 for #2, and
        // 0.5 for #3, which gives no scale. Both end after 1 s while the loop goes on, and the
        // later voice is stopped first.
        Assert.Equal(
            ["play bgm #1 loop vol=0.5 at=0", "play merge #2 once vol=0.25 at=0", "play merge #3 once vol=0.5 at=0", "stop #3", "stop #2"],
            _backend.Journal);
        // The earlier one-shots have ended, so a new one is needed for Stop to have both a loop
        // and a one-shot to end.
        _source.PlayOneShot(_merge);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Empty(_backend.Live);
    }

    /// <summary>
    /// No clip is assigned, so IsPlaying can be true here on account of the one-shot alone.
    /// </summary>
    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_ends()
    {
        _source.PlayOneShot(_merge);
        _host.StepSeconds(0.5f, Dt);
        Assert.True(_source.IsPlaying);
        _host.StepSeconds(0.5f, Dt);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_and_disabling_stops_its_sounds()
    {
        _source.Clip = _merge;
        _source.Loop = true;
        _source.Play();
        _source.Enabled = false;
        // This call must add nothing to the journal: one play and the stop caused by disabling are
        // all that is expected.
        _source.Play();
        Assert.Equal(["play merge #1 loop vol=1 at=0", "stop #1"], _backend.Journal);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sounds()
    {
        _source.Clip = _merge;
        _source.Loop = true;
        _source.Play();
        // The delayed destroy falls due halfway through the 1 s stepped below. The clip loops, so
        // it would not have ended by itself.
        EngineObject.Destroy(_source.GameObject, 0.5f);
        _host.StepSeconds(1f, Dt);
        Assert.Empty(_backend.Live);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        var go = new GameObject("music");
        // The object is switched off first so that the clip and PlayOnAwake are set before the
        // source is enabled; on an active object, enabling would happen inside AddComponent,
        // before there was a clip.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = _bgm;
        source.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_backend_is_updated_once_per_frame()
    {
        // No sound is played, so the updates must come from the frames themselves.
        _host.Step(3, Dt);
        Assert.Equal(3, _backend.UpdateCount);
    }
}
