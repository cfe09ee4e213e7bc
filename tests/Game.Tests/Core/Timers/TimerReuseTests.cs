/*
 * Checks that timer objects are recycled without carrying state over, and that a timer held by a
 * caller is left alone. A test ends one timer in a chosen way, starts others that may land on the
 * freed object, and compares the names and frame numbers recorded by Fire. Frames last 0.125 s, so
 * a duration divided by that gives the number of frames until the call. The same manager behaviour
 * decides when Timer.Restart may use its argument again.
 */
using Zendu.Core.Timers;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Timer = Zendu.Core.Timers.Timer;
using EngineTime = Zendu.Engine.Timing.Time;

namespace Zendu.Game.Tests.Core.Timers;

/// <summary>
/// Timers nobody holds (<see cref="Timer.Schedule"/>, <see cref="TimerExtensions.AttachTimer"/>)
/// are reused once done; the next one takes the most recently freed object.
/// </summary>
public class TimerReuseTests : IDisposable
{
    /// <summary>
    /// A power of two, so summed frame times are exact and a timer never slips a frame through
    /// rounding.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _fired = new();

    public void Dispose() => _host.Dispose();

    private Action Fire(string name) => () => _fired.Add(name + "@" + EngineTime.FrameCount);

    /// <summary>Leaves a freed timer object behind that ended the way <paramref name="end"/> says.</summary>
    private void FreeOne(string end, GameObject owner)
    {
        // The looping timer is short enough to fire in the first frame and is cancelled after
        // that; the 0.25 s one is still halfway when the switch below ends it.
        owner.AttachTimer(end == "looping" ? 0.125f : 0.25f, () => { }, isLooped: end == "looping");
        _host.Step(Dt);
        switch (end)
        {
            case "cancelled":
            case "looping":
                owner.CancelAttachedTimers();
                break;
            case "owner destroyed":
                EngineObject.DestroyImmediate(owner);
                break;
        }
        // Gives the manager frames in which to notice the ending and free the object; the
        // "completed" case, which has no branch above, reaches its 0.25 s here.
        _host.Step(4, Dt);
        _fired.Clear();
    }

    public static TheoryData<string> Endings => new() { "completed", "cancelled", "looping", "owner destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_timer_on_a_reused_object_keeps_nothing_of_the_last_one(string ending)
    {
        FreeOne(ending, new GameObject("old owner"));
        var start = EngineTime.FrameCount;

        Timer.Schedule(0.5f, Fire("new"));
        // Twelve frames are three times the wait, so a loop flag left behind would show as further
        // entries, while a leftover cancel or dead owner would show as none.
        _host.Step(12, Dt);

        // Once, after four frames, with no owner, no loop and no cancel carried over.
        Assert.Equal(["new@" + (start + 4)], _fired);
    }

    public static TheoryData<string, bool> OwnCancels => new()
    {
        { "one-shot", false },
        { "looped", true },
    };

    [Theory]
    [MemberData(nameof(OwnCancels))]
    public void A_timer_cancelled_from_its_own_callback_fires_once_and_is_freed_once(string name, bool looped)
    {
        var owner = new GameObject("owner");
        var calls = 0;
        owner.AttachTimer(0.25f, () =>
        {
            calls++;
            owner.CancelAttachedTimers();
        }, isLooped: looped);
        // A loop that survived the cancel would fire in frames 2, 4, 6 and 8, giving four calls.
        _host.Step(8, Dt);
        Assert.True(calls == 1, name);

        // Two timers at once: a doubly freed object would carry only one of them.
        Timer.Schedule(0.25f, Fire("a"));
        Timer.Schedule(0.25f, Fire("b"));
        _host.Step(3, Dt);
        Assert.Equal(2, _fired.Count);
    }

    [Fact]
    public void Cancelling_an_owners_timers_spares_other_owners_and_reaches_timers_not_yet_updated()
    {
        var mine = new GameObject("mine");
        var other = new GameObject("other");
        mine.AttachTimer(0.25f, Fire("running"));
        // This frame puts "running" into the manager's updated set; the two timers attached next
        // have not seen an update when the cancel comes.
        _host.Step(Dt);
        mine.AttachTimer(0.25f, Fire("waiting"));
        other.AttachTimer(0.25f, Fire("other"));

        mine.CancelAttachedTimers();
        _host.Step(4, Dt);

        Assert.Equal(["other@3"], _fired);
    }

    [Fact]
    public void A_registered_timer_is_the_callers_for_good_and_never_reused()
    {
        var kept = Timer.Register(0.25f, Fire("kept"));
        _host.Step(3, Dt);
        // Three new timers follow the finished one, so if its object had been freed one of them
        // would take it and change what the caller still reads below.
        for (var i = 0; i < 3; i++) Timer.Schedule(0.125f, Fire("other" + i));
        _host.Step(2, Dt);

        Assert.True(kept.isCompleted);
        Assert.Equal(0.25f, kept.GetTimeElapsed());
        // Cancelling as completed would normally fire the callback; on a finished timer it must
        // not, so the list compared next still holds one "kept".
        kept.Cancel(isCompleted: true);
        Assert.Equal(["kept@2", "other0@4", "other1@4", "other2@4"], _fired);
    }

    public static TheoryData<string, bool> Restarts => new()
    {
        { "completed and dropped", true },
        { "cancelled this frame", false },
        { "still running", false },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void Restarting_a_held_timer_reuses_it_only_once_the_manager_let_go_of_it(string state, bool reused)
    {
        var held = Timer.Register(0.25f, Fire("old"));
        // After three frames the timer has fired in frame 2 and been let go. After one frame the
        // manager still has it, even if it is cancelled next, so Restart must hand back another
        // object.
        _host.Step(state == "completed and dropped" ? 3 : 1, Dt);
        if (state == "cancelled this frame") held.Cancel();
        _fired.Clear();
        var start = EngineTime.FrameCount;

        var restarted = Timer.Restart(held, 0.5f, Fire("new"));
        _host.Step(8, Dt);

        Assert.Equal(reused, ReferenceEquals(held, restarted));
        // A running timer keeps its own call; the restarted one waits its whole time like a new one.
        string[] expected = state == "still running" ? ["old@" + (start + 1), "new@" + (start + 4)] : ["new@" + (start + 4)];
        Assert.Equal(expected, _fired);
    }
}
