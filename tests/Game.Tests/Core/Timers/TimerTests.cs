/*
 * Covers the life of a Timer: registering, pausing, cancelling, looping, clock choice, owner loss
 * and failing callbacks, as well as the TimerManager object that drives it. Timers advance when
 * the host is stepped, and Fire records the frame number, so expectations are lists of frames.
 * With steps of 0.125 s, a 0.5 s timer fires in frame 4. A timer registered between frames gets
 * its first update in the next one, which several tests rely on to tell waiting timers from active
 * ones.
 */
using Zendu.Core.Singletons;
using Zendu.Core.Timers;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Timer = Zendu.Core.Timers.Timer;
using EngineTime = Zendu.Engine.Timing.Time;

namespace Zendu.Game.Tests.Core.Timers;

public class TimerTests : IDisposable
{
    // A binary fraction, so clock sums stay exact.
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly List<int> _fired = new();

    public void Dispose() => _host.Dispose();

    private void Fire() => _fired.Add(EngineTime.FrameCount);

    /// <summary>
    /// Runs <paramref name="frames"/> frames of 1/8 s; after the frame numbered by a key of
    /// <paramref name="after"/>, the action is applied to the timer.
    /// </summary>
    private void Run(Timer timer, int frames, Dictionary<int, Action<Timer>> after)
    {
        for (var f = 1; f <= frames; f++)
        {
            _host.Step(Dt);
            // The action runs between frames while the frame count still reads f, so a cancel as
            // completed after frame 2 is recorded as 2.
            if (after.TryGetValue(f, out var act)) act(timer);
        }
    }

    /// <summary>
    /// In the pause row, frames 1 and 2 give 0.25 s, frames 3 to 6 count for nothing, and frames 7
    /// and 8 supply the rest, hence 8. In the static helper row just 0.25 s has passed by frame 4,
    /// so that firing comes from the cancel and not from the clock.
    /// </summary>
    public static TheoryData<string, Dictionary<int, Action<Timer>>, int[]> Controls => new()
    {
        { "untouched, a 0.5 s timer fires at 0.5 s", new(), [4] },
        { "cancelled before firing, never fires", new() { [2] = t => t.Cancel(false) }, [] },
        { "cancelled as completed: fires at once, and only then", new() { [2] = t => t.Cancel(true) }, [2] },
        { "a second cancel as completed does nothing", new() { [1] = t => t.Cancel(true), [2] = t => t.Cancel(true) }, [1] },
        { "cancel after completion does nothing", new() { [6] = t => t.Cancel(true) }, [4] },
        { "paused for 0.5 s fires 0.5 s later", new() { [2] = t => t.Pause(), [6] = t => t.Resume() }, [8] },
        { "paused and never resumed never fires", new() { [2] = t => t.Pause() }, [] },
        { "resume without pause changes nothing", new() { [2] = t => t.Resume() }, [4] },
        { "a paused timer cancelled as completed fires at once", new() { [1] = t => t.Pause(), [3] = t => t.Cancel(true) }, [3] },
        { "static helpers accept the timer", new() { [1] = t => Timer.Pause(t), [3] = t => Timer.Resume(t), [4] = t => Timer.Cancel(t, true) }, [4] },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Cancel_pause_and_resume_decide_when_the_timer_fires(string name, Dictionary<int, Action<Timer>> after, int[] expected)
    {
        var timer = Timer.Register(0.5f, Fire);
        // Twelve frames run well past the latest expected firing, so a second or unwanted call
        // would be caught.
        Run(timer, 12, after);
        Assert.True(expected.SequenceEqual(_fired), $"{name}: fired at frames [{string.Join(", ", _fired)}]");
    }

    [Fact]
    public void Elapsed_time_freezes_during_a_pause_and_equals_the_duration_once_completed()
    {
        var timer = Timer.Register(1f, Fire);
        _host.Step(2, Dt);
        timer.Pause();
        _host.Step(3, Dt);
        Assert.Equal(0.25f, timer.GetTimeElapsed());
        Assert.Equal(0.75f, timer.GetTimeRemaining());
        timer.Resume();
        // The 2.5 s stepped here far exceed the 0.75 s left, which shows that elapsed time stops
        // at the duration instead of growing on.
        _host.Step(20, Dt);
        Assert.True(timer.isCompleted);
        Assert.Equal(1f, timer.GetTimeElapsed());
        Assert.Equal(1f, timer.GetRatioComplete());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_real_time_timers_advance_while_the_time_scale_is_zero(bool useRealTime, int expectedFires)
    {
        EngineTime.TimeScale = 0f;
        Timer.Register(0.5f, Fire, useRealTime: useRealTime);
        // One second of real time passes, twice the wait, yet the real-time timer fires once
        // because it is not looped.
        _host.Step(8, Dt);
        Assert.Equal(expectedFires, _fired.Count);
    }

    [Fact]
    public void A_zero_timer_fires_in_the_first_pass_and_one_registered_by_a_callback_waits_a_frame()
    {
        // The inner timer is registered while the manager is in its pass. It must join the next
        // pass, or a zero timer that registers another could keep one frame busy without end.
        Timer.Register(0f, () =>
        {
            Fire();
            Timer.Register(0f, Fire);
        });
        _host.Step(Dt);
        Assert.Equal([1], _fired);
        _host.Step(Dt);
        Assert.Equal([1, 2], _fired);
    }

    [Fact]
    public void A_looped_timer_counts_each_wait_from_the_frame_it_fired()
    {
        var fireTimes = new List<float>();
        // The clock reads 0.25, 0.5625, 0.8125, 1.0 and 1.0625. At 1.0 just 0.4375 s have passed
        // since the firing; at 1.0625 it is exactly 0.5.
        Timer.Register(0.5f, () => fireTimes.Add(EngineTime.GameTime), isLooped: true);
        // The first firing comes late, at 0.5625; the next wait runs from there, so 1.0 is too early.
        foreach (var dt in new[] { 0.25f, 0.3125f, 0.25f, 0.1875f, 0.0625f })
            _host.Step(dt);
        Assert.Equal([0.5625f, 1.0625f], fireTimes);
    }

    [Fact]
    public void The_update_callback_sees_the_elapsed_time_every_frame_before_the_fire_test()
    {
        var seen = new List<float>();
        Timer.Register(0.25f, Fire, elapsed => seen.Add(elapsed));
        _host.Step(3, Dt);
        // The last value equals the duration, so the update callback still runs in the frame that
        // fires; the third frame adds nothing.
        Assert.Equal([0.125f, 0.25f], seen);
        Assert.Equal([2], _fired);
    }

    [Fact]
    public void A_timer_whose_owner_is_destroyed_never_calls_back_and_leaves_the_manager()
    {
        var owner = new GameObject("owner");
        var updates = 0;
        owner.AttachTimer(0.5f, Fire, _ => updates++);
        _host.Step(Dt);
        var manager = EngineObject.FindObjectOfType<TimerManager>()!;
        Assert.Equal(1, manager.Count);

        // The timer is not cancelled by hand. The manager has to find the owner gone during a
        // later frame, skip both callbacks and drop the timer, which the unchanged update count
        // and the zero Count confirm.
        EngineObject.DestroyImmediate(owner);
        _host.Step(8, Dt);

        Assert.Equal(1, updates);
        Assert.Empty(_fired);
        Assert.Equal(0, manager.Count);
    }

    [Fact]
    public void A_failing_completion_callback_settles_the_timer_instead_of_firing_every_frame()
    {
        var calls = 0;
        var timer = Timer.Register(0.125f, () =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        });
        Assert.Throws<InvalidOperationException>(() => _host.Step(Dt));
        // These frames would throw again if the timer were still live, so it must be settled even
        // though its callback did not return normally.
        _host.Step(3, Dt);
        Assert.Equal(1, calls);
        Assert.True(timer.isCompleted);
    }

    [Fact]
    public void Cancelling_all_marks_active_timers_cancelled_and_drops_waiting_ones()
    {
        var active = Timer.Register(0.5f, Fire);
        // This frame makes the first timer active; the one registered next is still waiting for
        // its first pass.
        _host.Step(Dt);
        var waiting = Timer.Register(0.125f, Fire);

        Timer.CancelAllRegisteredTimers();
        _host.Step(8, Dt);

        Assert.True(active.isCancelled);
        // A dropped waiting timer is not marked, so a caller holding one cannot learn from
        // isCancelled that it will not fire.
        Assert.False(waiting.isCancelled);
        Assert.Empty(_fired);
    }

    [Fact]
    public void The_first_timer_makes_a_persistent_manager_and_a_destroyed_one_is_replaced()
    {
        var first = Timer.Register(1f, Fire);
        var go = GameObject.Find("TimerManager")!;
        Assert.NotNull(go.GetComponent<TimerManager>());
        Assert.NotNull(go.GetComponent<PersistAcrossScenes>());

        EngineObject.Destroy(go);
        // The manager's removal is checked after a frame has run; its timers end up cancelled, so
        // they do not move to the replacement.
        _host.Step(Dt);
        Assert.True(first.isCancelled);

        Timer.Register(0.125f, Fire);
        var replacement = GameObject.Find("TimerManager");
        Assert.NotNull(replacement);
        Assert.NotSame(go, replacement);
        // The replacement fires its own 0.125 s timer, and the single entry shows that the first
        // one stayed silent.
        _host.Step(2, Dt);
        Assert.Single(_fired);
    }
}
