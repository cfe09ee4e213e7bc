/*
 * Pins down when coroutines and delayed calls run, frame by frame. A Runner starts its routine in
 * its first update, and both it and the routines write "frame.what" lines to one shared journal,
 * so the order of lines shows the order of events within a frame. The tests step the host a set
 * number of frames and compare the journal or recorded frame numbers with the expected ones. They
 * cover frame and seconds waits, nesting, interruption, delayed calls and the reuse of handles.
 */
using System.Collections;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Routines;

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by the runner and Note, which is what makes their entries comparable in order.
    /// </summary>
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Starts its routine in its first update and notes every update and late update.</summary>
    public sealed class Runner : Behaviour
    {
        public Func<Runner, IEnumerator>? Body;
        /// <summary>
        /// Has no value until Run or the test assigns it, which must happen before the first frame,
        /// since Update writes to it unconditionally.
        /// </summary>
        public List<string> Journal = null!;
        public Routine? Started;

        protected override void Update()
        {
            Journal.Add($"{Time.FrameCount}.Update");
            if (Body is not null)
            {
                Started = StartCoroutine(Body(this));
                // Cleared so that the next update does not start a second routine.
                Body = null;
            }
        }

        protected override void LateUpdate() => Journal.Add($"{Time.FrameCount}.LateUpdate");
    }

    /// <summary>
    /// Only sets the runner up; nothing starts until the host steps, so callers can still change
    /// its parent first.
    /// </summary>
    private Runner Run(Func<Runner, IEnumerator> body)
    {
        var r = new GameObject("runner").AddComponent<Runner>();
        r.Journal = _journal;
        r.Body = body;
        return r;
    }

    private void Note(string what) => _journal.Add($"{Time.FrameCount}.{what}");

    private IEnumerator Once(object? wait)
    {
        Note("before");
        yield return wait;
        Note("after");
    }

    /// <summary>
    /// A null wait resumes in frame 2, between Update and LateUpdate. An end-of-frame wait resumes
    /// still in frame 1, after LateUpdate. The third frame shows that the routine does not resume
    /// again.
    /// </summary>
    public static TheoryData<string, Func<object?>, string[]> Waits => new()
    {
        { "next frame", () => null, ["1.Update", "1.before", "1.LateUpdate", "2.Update", "2.after", "2.LateUpdate", "3.Update", "3.LateUpdate"] },
        { "end of frame", () => WaitForEndOfFrame.Instance, ["1.Update", "1.before", "1.LateUpdate", "1.after", "2.Update", "2.LateUpdate", "3.Update", "3.LateUpdate"] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_frame_wait_resumes_after_update_and_an_end_of_frame_wait_after_late_update(string name, Func<object?> wait, string[] expected)
    {
        _ = name;
        Run(_ => Once(wait()));

        _host.Step(3);

        Assert.Equal(expected, _journal);
    }

    /// <summary>
    /// The expected frames follow from 60 frames a second: 0.5 s is 30 frames, so 1 + 30 = 31; at
    /// half speed it takes 60 frames, so 61; 0.1 s is 6 frames, so 7. At time scale 0 the game
    /// clock stands still and -1 means never resumed, while the real clock still reaches 31.
    /// </summary>
    [Theory]
    [InlineData("game seconds", 1f, false, 0.5f, 31)]
    [InlineData("game seconds at half speed", 0.5f, false, 0.5f, 61)]
    [InlineData("game seconds at time scale 0", 0f, false, 0.5f, -1)]
    [InlineData("real seconds at time scale 0", 0f, true, 0.5f, 31)]
    [InlineData("real seconds of a tenth", 1f, true, 0.1f, 7)]
    public void A_seconds_wait_resumes_on_the_frame_its_clock_reaches_the_time(string name, float timeScale, bool realTime, float seconds, int expectedFrame)
    {
        _ = name;
        Time.TimeScale = timeScale;
        var resumed = -1;
        Run(_ => Seconds(realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds), f => resumed = f));

        // 120 frames go well past the latest expected frame, 61, so -1 is not just a run that
        // ended too early.
        _host.Step(120);

        // Started in frame 1, so a wait of n frames' worth resumes in frame 1 + n.
        Assert.Equal(expectedFrame, resumed);
    }

    private static IEnumerator Seconds(object wait, Action<int> resumed)
    {
        yield return wait;
        resumed(Time.FrameCount);
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_the_caller_goes_on_in_the_same_frame()
    {
        IEnumerator Inner()
        {
            Note("inner start");
            yield return null;
            Note("inner end");
        }

        IEnumerator Outer(Runner owner)
        {
            Note("outer start");
            // A yielded enumerator starts in the same frame, and when it ends in frame 2 the outer
            // routine goes on in frame 2 too, without losing a frame.
            yield return Inner();
            Note("outer after nested");
            // Waiting on a routine started separately behaves the same: it starts in frame 2, ends
            // in frame 3, and the outer routine continues in frame 3.
            yield return owner.StartCoroutine(Inner());
            Note("outer after waited routine");
        }

        Run(Outer);
        _host.Step(4);

        // The filter drops the Update and LateUpdate lines, as both end in "Update".
        Assert.Equal(
            ["1.outer start", "1.inner start", "2.inner end", "2.outer after nested", "2.inner start", "3.inner end", "3.outer after waited routine"],
            _journal.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Never ends by itself, so the number of ticks tells in which frame something stopped it.
    /// </summary>
    private IEnumerator Ticker()
    {
        while (true)
        {
            Note("tick");
            yield return null;
        }
    }

    /// <summary>
    /// Two frames have ticked before the interruption. A stop that works at once leaves 2 ticks; a
    /// destroyed object lives to the end of the next frame and gets a third; a disabled behaviour
    /// keeps its routine through the other three frames, which makes 5.
    /// </summary>
    public static TheoryData<string, Action<Runner>, int> Interruptions => new()
    {
        { "object deactivated", r => r.GameObject.SetActive(false), 2 },
        { "object destroyed", r => EngineObject.Destroy(r.GameObject), 3 },
        { "parent deactivated", r => r.Transform.Parent!.GameObject.SetActive(false), 2 },
        { "stopped by handle", r => r.StopCoroutine(r.Started), 2 },
        { "all stopped", r => r.StopAllCoroutines(), 2 },
        { "behaviour disabled: routines go on", r => r.Enabled = false, 5 },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Routines_stop_with_their_object_but_not_with_a_disabled_behaviour(string name, Action<Runner> interrupt, int ticks)
    {
        _ = name;
        var parent = new GameObject("parent");
        var r = Run(_ => Ticker());
        // Done before the first frame, so the routine already starts under the parent that one
        // case deactivates.
        r.Transform.SetParent(parent.Transform);

        _host.Step(2);
        interrupt(r);
        _host.Step(3);

        Assert.Equal(ticks, _journal.Count(l => l.EndsWith("tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var r = new GameObject("off").AddComponent<Runner>();
        // No frame is stepped in this test, so the runner's unset Journal is never used.
        r.GameObject.SetActive(false);

        Assert.Throws<InvalidOperationException>(() => r.StartCoroutine(Ticker()));
    }

    /// <summary>
    /// The call is made in frame 1 with a delay of 0.5 s, or 30 frames, so it is due in frame 31.
    /// The interruptions come after ten frames, in frame 11, while it is still pending; -1 stands
    /// for a call that must not run.
    /// </summary>
    public static TheoryData<string, Action<Runner, ScheduledCall>, int> Invokes => new()
    {
        { "left alone", (_, _) => { }, 31 },
        { "cancelled by handle", (_, c) => c.Cancel(), -1 },
        { "all cancelled", (r, _) => r.CancelInvoke(), -1 },
        { "owner destroyed", (r, _) => EngineObject.Destroy(r.GameObject), -1 },
    };

    [Theory]
    [MemberData(nameof(Invokes))]
    public void A_delayed_call_runs_once_when_due_unless_cancelled(string name, Action<Runner, ScheduledCall> afterTenFrames, int expectedFrame)
    {
        _ = name;
        var r = new GameObject("caller").AddComponent<Runner>();
        r.Journal = _journal;
        var frames = new List<int>();
        _host.Step();
        var call = r.Invoke(() => frames.Add(Time.FrameCount), 0.5f);

        _host.Step(10);
        afterTenFrames(r, call);
        // Runs to frame 71, far enough past 31 for a second run to show as an extra entry.
        _host.Step(60);

        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame], frames);
        // Holds for both outcomes: a call that ran and one that was cancelled are equally no
        // longer pending.
        Assert.False(call.IsPending);
    }

    /// <summary>
    /// The first note is written as soon as the routine starts, before any wait, and the routine
    /// finishes on the resume after its last note. With a count of 1 it starts and finishes within
    /// one frame.
    /// </summary>
    private IEnumerator EndsOfFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Note("end");
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public static TheoryData<string, int> Restarts => new()
    {
        // Ended at the end of the last frame: the runner has not cleared it out of its list yet.
        { "right after it ended", 0 },
        { "frames after it ended", 3 },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_finished_routine_started_again_keeps_its_handle_and_resumes_once_a_frame(string name, int framesBetween)
    {
        _ = name;
        var r = Run(_ => EndsOfFrames(1));
        _host.Step();
        var handle = r.Started!;
        Assert.True(handle.IsDone);
        _host.Step(framesBetween);
        // Removes the "end" entry of the first run, so that only the restarted routine is counted.
        _journal.Clear();

        handle.Restart(EndsOfFrames(3));
        // Restart writes its first "end" at once, under the current frame number. The other two
        // follow at the end of the next two frames, and the frame after those finishes the
        // routine, within the four steps.
        var restartedAt = Time.FrameCount;
        _host.Step(4);

        var ends = _journal.Where(e => e.EndsWith(".end", StringComparison.Ordinal)).ToList();
        // The whole list is compared, so a handle entered twice in the runner's list would show up
        // as doubled entries.
        Assert.Equal([$"{restartedAt}.end", $"{restartedAt + 1}.end", $"{restartedAt + 2}.end"], ends);
        Assert.True(handle.IsDone);
        // This routine is still waiting for its first end of frame, and restarting a handle that
        // is not done must throw.
        var running = r.StartCoroutine(EndsOfFrames(2));
        Assert.Throws<InvalidOperationException>(() => running.Restart(EndsOfFrames(1)));
    }

    [Fact]
    public void The_handle_of_a_call_that_ran_cancels_nothing_of_a_later_call()
    {
        var r = new GameObject("caller").AddComponent<Runner>();
        r.Journal = _journal;
        var ran = new List<string>();
        var first = r.Invoke(() => ran.Add("first"), 0f);
        // With no delay the first call has run by the end of these two frames, so its handle is
        // outdated before the second call is made.
        _host.Step(2);

        // The later call may take the record the first one used.
        var second = r.Invoke(() => ran.Add("second"), 0.5f);
        // Must do nothing: if it reached the second call through a shared record, "second" would
        // be missing from the list below.
        first.Cancel();
        _host.Step(60);

        Assert.Equal(["first", "second"], ran);
        Assert.False(first.IsPending);
        Assert.False(second.IsPending);
    }
}
