/*
 * Checks how long a frame lasts and on which frame timed work falls due. The first test moves a
 * manual clock by hand, as an automated desktop run would, and notes the frame numbers at which
 * waits, an invoke and a delayed destroy finish. The others set FixedStep, which replaces the
 * clock's reading until it is set back to null.
 */
using System.Collections;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Timing;

public class FrameStepTests
{
    private sealed class Waiter : Behaviour
    {
        public readonly List<int> Resumed = new();

        public void Wait(object wait) => StartCoroutine(Body(wait));

        private IEnumerator Body(object wait)
        {
            yield return wait;
            // Stores the frame number and not the time, so being late by a single frame shows.
            Resumed.Add(Time.FrameCount);
        }
    }

    /// <summary>The desktop's automation path: a manual clock moved by 1/60 before each frame.</summary>
    private static void DesktopFrame(EngineHost host, ManualClock clock)
    {
        clock.Advance(1.0 / 60.0);
        host.RunFrame();
    }

    /// <summary>
    /// The frame is the seconds times 60, so 1.5 s must end on frame 90. Since 1/60 has no exact
    /// binary form, the summed time can fall a hair short of the target, and that must not push the
    /// end to frame 91.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(1.5f, 90)]
    [InlineData(2f, 120)]
    public void Waits_started_at_time_zero_end_on_the_exact_frame_at_sixty_frames_a_second(float seconds, int frame)
    {
        var clock = new ManualClock();
        using var host = new EngineHost(clock) { RethrowExceptions = true };
        var w = new GameObject("w").AddComponent<Waiter>();
        w.Wait(new WaitForSeconds(seconds));
        w.Wait(new WaitForSecondsRealtime(seconds));
        var invoked = -1;
        w.Invoke(() => invoked = Time.FrameCount, seconds);
        var destroyMe = new GameObject("d");
        EngineObject.Destroy(destroyMe, seconds);
        var destroyedAt = -1;

        // Five spare frames let late work still finish, so a failure shows the wrong frame and not
        // just a missing result.
        for (var i = 0; i < frame + 5; i++)
        {
            DesktopFrame(host, clock);
            if (destroyedAt < 0 && destroyMe.IsDestroyed) destroyedAt = Time.FrameCount;
        }

        Assert.Equal([frame, frame], w.Resumed);
        Assert.Equal(frame, invoked);
        Assert.Equal(frame, destroyedAt);
    }

    [Fact]
    public void A_fixed_step_makes_every_frame_last_exactly_that_long_whatever_the_clock_does()
    {
        // A stopwatch barely moves between these frames; the fixed step decides alone.
        using var host = new EngineHost(new StopwatchClock()) { FixedStep = 1.0 / 60.0 };
        Time.TimeScale = 0.5f;
        var deltas = new List<(float game, float real)>();

        for (var i = 0; i < 60; i++)
        {
            host.RunFrame();
            deltas.Add((Time.DeltaTime, Time.UnscaledDeltaTime));
        }

        // The time scale of 0.5 halves only the game delta: 60 frames add up to 0.5 s of game time
        // and 1 s unscaled.
        Assert.All(deltas, d => Assert.Equal(((float)(0.5 / 60.0), (float)(1.0 / 60.0)), d));
        Assert.Equal(0.5, Time.GameTimeAsDouble, 9);
        Assert.Equal(1.0, Time.UnscaledTime, 6);
        Assert.Equal(60, Time.FrameCount);
    }

    [Fact]
    public void A_fixed_step_ignores_a_stalled_or_jumping_clock_and_clock_mode_clamps_the_jump()
    {
        var clock = new ManualClock();
        using var host = new EngineHost(clock) { FixedStep = 0.02 };

        clock.Advance(10);
        host.RunFrame();
        // The clock does not move before this second frame, yet it still lasts 0.02 s, which
        // brings game time to 0.04 s.
        host.RunFrame();
        Assert.Equal((0.02f, 0.04), (Time.DeltaTime, Time.GameTimeAsDouble));

        // Back to the clock: a long stall is cut to the largest step so the game does not jump.
        host.FixedStep = null;
        clock.Advance(5);
        host.RunFrame();
        Assert.Equal((float)FrameTime.MaxDelta, Time.DeltaTime);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-0.016)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_fixed_step_must_be_a_positive_number(double step)
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.FixedStep = step);
        // A rejected value must leave the earlier setting, here null, in place. NaN needs care
        // because it fails every ordered comparison, so a plain check for zero or less lets it
        // through.
        Assert.Null(host.FixedStep);
    }
}
