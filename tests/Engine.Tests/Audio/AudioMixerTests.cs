/*
 * Checks that volumes set on a mixer's groups, directly or through snapshots, reach the sounds
 * routed into them. Field initializers create the host before the constructor installs the
 * recording backend, adds the Sfx group with an on and an off snapshot, and routes a source of
 * volume 0.8 into it. Tests then change volumes, step frames, and read back the group, the source
 * or the recorded voice.
 */
using Zendu.Engine.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Audio;

public class AudioMixerTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioMixer _mixer = new("Main");
    private readonly AudioMixerGroup _sfx;
    private readonly AudioMixerSnapshot _on;
    private readonly AudioMixerSnapshot _off;
    private readonly AudioSource _source;

    public AudioMixerTests()
    {
        AudioSystem.Current.Backend = _backend;
        _sfx = _mixer.AddGroup("Sfx");
        _on = _mixer.AddSnapshot("SfxOn").SetVolume("Sfx", 1f);
        _off = _mixer.AddSnapshot("SfxOff").SetVolume("Sfx", 0f);
        _source = new GameObject("AudioSource").AddComponent<AudioSource>();
        _source.OutputAudioMixerGroup = _sfx;
        _source.Volume = 0.8f;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_snapshot_applied_at_once_sets_the_group_and_the_sounds_in_it()
    {
        _source.Clip = new AudioClip("bgm", 10f, null);
        _source.Play();
        _off.TransitionTo(0f);
        Assert.Equal(0f, _sfx.Volume);
        Assert.Equal(0f, _backend[1].Volume);
        Assert.Same(_off, _mixer.CurrentSnapshot);
        _on.TransitionTo(0f);
        Assert.Equal(0.8f, _backend[1].Volume, 5);
    }

    /// <summary>
    /// Halfway through a 1 s fade from 1 to 0 the volume is 0.5; the 2 s row checks that it stays
    /// at 0 once past the end.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void A_timed_transition_moves_group_volumes_linearly_on_real_time(float after, float expected)
    {
        // With game time stopped, the fade can advance on real time alone.
        Time.TimeScale = 0f;
        _mixer.TransitionTo(_off, 1f);
        _host.StepSeconds(after, Dt);
        Assert.Equal(expected, _sfx.Volume, 4);
    }

    [Fact]
    public void A_new_transition_starts_from_where_the_last_one_got_to()
    {
        _mixer.TransitionTo(_off, 1f);
        _host.StepSeconds(0.5f, Dt);
        _mixer.TransitionTo(_on, 1f);
        _host.StepSeconds(0.5f, Dt);
        // The first fade got from 1 to 0.5, so the second runs from 0.5 to 1 and stands at 0.75
        // halfway.
        Assert.Equal(0.75f, _sfx.Volume, 4);
        _host.StepSeconds(1f, Dt);
        Assert.Equal(1f, _sfx.Volume, 4);
    }

    [Fact]
    public void Group_volumes_multiply_down_the_tree()
    {
        var ui = _mixer.AddGroup("UI", _sfx);
        _mixer.Master.Volume = 0.5f;
        _sfx.Volume = 0.5f;
        ui.Volume = 0.5f;
        Assert.Equal(0.125f, ui.EffectiveVolume, 5);
        // The source sits in Sfx, so UI does not count: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.8f * 0.25f, _source.EffectiveVolume, 5);
    }

    /// <summary>
    /// A tenth is 20·log10(0.1) = -20 dB; zero has no finite logarithm, so -80 stands for it both
    /// ways.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    public void Volumes_read_in_decibels(float linear, float decibels)
    {
        _sfx.Volume = linear;
        Assert.Equal(decibels, _sfx.VolumeDecibels, 3);
        _sfx.VolumeDecibels = decibels;
        Assert.Equal(linear, _sfx.Volume, 4);
    }

    [Fact]
    public void A_snapshot_cannot_name_a_group_the_mixer_lacks()
        => Assert.Throws<ArgumentException>(() => _mixer.AddSnapshot("Odd").SetVolume("Music", 1f));
}
