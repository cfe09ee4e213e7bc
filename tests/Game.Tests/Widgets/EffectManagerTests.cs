/*
 * Checks EffectManager's burst and fireworks on a headless host whose clock moves only when
 * stepped. Build wires a manager by hand to an inactive burst object with a particle emitter on
 * its child, and must be called after the test has made its host. The tests then play an effect
 * and read the colour, the place and the particles at once, or step time to see when the object is
 * switched off again.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Particles;
using Zendu.UI.Widgets;

namespace Zendu.Game.Tests.Widgets;

public class EffectManagerTests
{
    /// <summary>A manager with a root and a burst whose first child carries the emitter, as the scene builds it.</summary>
    private static (EffectManager manager, GameObject burst, ParticleEmitter emitter) Build()
    {
        var root = new GameObject("Effects");
        root.Transform.SizeDelta = new Vector2(1080, 1920);
        var manager = root.AddComponent<EffectManager>();
        manager.m_EffectRoot = root.Transform;
        var burst = new GameObject("Burst", root.Transform);
        var emitter = new GameObject("Particles", burst.Transform).AddComponent<ParticleEmitter>();
        // The burst starts hidden, so finding it active later proves that PlayEffect switched it
        // on.
        burst.SetActive(false);
        manager.m_Effect = burst;
        return (manager, burst, emitter);
    }

    /// <summary>
    /// Index 11 wraps to entry 0 and 13 to entry 2. For -1 the last entry, 10, is expected; the C#
    /// remainder operator alone would give -1, which is no valid index.
    /// </summary>
    [Theory]
    [InlineData(0, "#FFD522FF")]
    [InlineData(1, "#FF5181FF")]
    [InlineData(10, "#98E837FF")]
    [InlineData(11, "#FFD522FF")]
    [InlineData(13, "#14AAFFFF")]
    [InlineData(-1, "#98E837FF")]
    public void The_burst_colour_is_the_list_entry_at_the_index_modulo_eleven(int index, string hex)
    {
        using var host = new HeadlessHost();
        var (manager, burst, emitter) = Build();

        manager.PlayEffect(new Vector2(10, 20), index);

        Assert.Equal(11, manager.m_EffectColor.Count);
        Assert.True(Color.TryParseHtml(hex, out var expected));
        Assert.Equal(expected, emitter.StartColor);
        Assert.True(burst.ActiveSelf);
        Assert.True(emitter.ParticleCount > 0, "the burst throws particles");
    }

    /// <summary>
    /// The first call would hide the burst at 1.0 s; the second comes at 0.6 s and moves the end to
    /// 1.6 s. The checks at 1.5 s and 1.65 s stand on either side of it.
    /// </summary>
    [Fact]
    public void Two_bursts_in_quick_succession_show_one_at_the_later_place_living_a_second_from_the_later_call()
    {
        using var host = new HeadlessHost();
        var (manager, burst, emitter) = Build();
        manager.PlayEffect(new Vector2(100, 100), 2);
        host.StepSeconds(0.6f);

        manager.PlayEffect(new Vector2(400, 300), 3);
        Assert.True((burst.Transform.WorldPosition - new Vector2(400, 300)).Length() < 0.01f);
        Assert.True(emitter.ParticleCount > 0);

        host.StepSeconds(0.9f);
        Assert.True(burst.ActiveSelf, "the first call's second is over, the later call's is not");
        host.StepSeconds(0.15f);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void Without_a_burst_object_playing_does_nothing()
    {
        using var host = new HeadlessHost();
        // No field is assigned, so both the call and the frame after it have to cope with a null
        // m_Effect.
        var manager = new GameObject("Effects").AddComponent<EffectManager>();

        manager.PlayEffect(Vector2.Zero, 4);
        host.Step();

        Assert.Null(manager.m_Effect);
    }

    [Fact]
    public void Fireworks_show_for_two_seconds()
    {
        using var host = new HeadlessHost();
        var (manager, _, _) = Build();
        var fire = new GameObject("Fire", manager.Transform);
        fire.SetActive(false);
        manager.m_FireEffect = fire;

        manager.PlayFireworksDisplay();
        // The checks at 1.9 s and 2.05 s bracket the two-second end.
        host.StepSeconds(1.9f);
        Assert.True(fire.ActiveSelf);
        host.StepSeconds(0.15f);
        Assert.False(fire.ActiveSelf);
    }
}
