/*
 * Checks ShakeUtils, which turns game events into haptic pulses and a short board offset, both
 * governed by a switch stored in PlayerPrefs. Make fetches the singleton and logs each pulse with
 * its real time; the tests then trigger shakes, step the headless host and compare the log, the
 * offset or the stored value. Preferences must be written before Make, since the first test
 * expects the switch to reflect them.
 */
using System.Numerics;
using Zendu.Audio;
using Zendu.Engine.Frame;
using Zendu.Engine.Storage;
using Zendu.Engine.Timing;

namespace Zendu.Game.Tests.Audio;

public sealed class ShakeUtilsTests : IDisposable
{
    // A step that adds up exactly in binary, so half-second pulse spacing lands on whole frames.
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly List<(HapticKind kind, float at)> _pulses = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Call it once per test: each call adds another handler, and a second one on the same instance
    /// would log every pulse twice.
    /// </summary>
    private ShakeUtils Make()
    {
        var shake = ShakeUtils.GetSingleton();
        shake.Vibrated += k => _pulses.Add((k, Time.RealtimeSinceStartup));
        return shake;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void The_switch_is_read_from_the_stored_preference(int? stored, bool enabled)
    {
        // A missing key means on, and of the stored values tried only 1 does; 7 counts as off, so
        // the value is not read as "anything but zero".
        if (stored is { } v) PlayerPrefs.SetInt(ShakeUtils.KEY_SHAKE_SWITCH, v);

        Assert.Equal(enabled, Make().IsEnable);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Setting_the_switch_stores_it_at_once(bool value, int stored)
    {
        var shake = Make();
        // Setting the opposite first makes the second assignment a real change, whatever state the
        // singleton started in.
        shake.IsEnable = !value;
        shake.IsEnable = value;

        Assert.Equal(stored, PlayerPrefs.GetInt(ShakeUtils.KEY_SHAKE_SWITCH, -1));
    }

    [Fact]
    public void A_long_shake_pulses_every_half_second_of_real_time_until_a_second_of_frame_time_is_used()
    {
        var shake = Make();
        _host.StepSeconds(1f, Dt);

        shake.Shake();
        _host.StepSeconds(3f, Dt);

        // Shake is called at 1.0, so the first pulse comes with the next frame at 1.125 and the
        // others 0.5 apart, at 1.625 and 2.125. The next would fall at 2.625, after the second of
        // shaking is used up.
        Assert.Equal([(HapticKind.Pulse, 1.125f), (HapticKind.Pulse, 1.625f), (HapticKind.Pulse, 2.125f)], _pulses);
        Assert.True(shake.shakeTotalTime < 0f);
    }

    [Fact]
    public void Single_haptics_pulse_at_once_and_shake_the_board_briefly()
    {
        var shake = Make();
        _host.Step(Dt);

        shake.ShakeSuccess();
        shake.ShakeFaild();
        Assert.Equal([HapticKind.Light, HapticKind.Failure], _pulses.Select(static p => p.kind));

        // A short frame samples the offset while the shake is still going; the half second after
        // it is enough for the board to settle.
        _host.Step(1f / 60f);
        Assert.NotEqual(Vector2.Zero, shake.Offset);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(Vector2.Zero, shake.Offset);
    }

    [Fact]
    public void With_the_switch_off_nothing_vibrates_or_moves()
    {
        var shake = Make();
        shake.IsEnable = false;

        shake.ShakeSuccess();
        shake.ShakeFaild();
        shake.Shake();
        // Runs 24 frames of 0.125, three seconds, and looks at each one, since a brief movement
        // would be missed by a check at the end.
        for (var i = 0; i < 24; i++)
        {
            _host.Step(Dt);
            Assert.Equal(Vector2.Zero, shake.Offset);
        }

        Assert.Empty(_pulses);
    }

    [Fact]
    public void Turning_the_switch_off_ends_a_running_shake()
    {
        var shake = Make();
        _host.StepSeconds(1f, Dt);
        shake.Shake();
        _host.Step(Dt);

        shake.IsEnable = false;
        _host.StepSeconds(2f, Dt);
        // Turning the switch back on would bring more pulses if the shake had only been held back,
        // so the single pulse shows that it was ended.
        shake.IsEnable = true;
        _host.StepSeconds(2f, Dt);

        Assert.Single(_pulses);
    }
}
