/*
 * Checks the report a frame leaves behind, which lets a backend decide whether to run the next
 * frame at once or sleep until something is due. A table of setups covers routines, delayed calls,
 * tweens, animations, particles and idle behaviours, each with the expected IsMoving and time to
 * NextDue. Further tests cover wakes from another thread and frames run after a rest. The host's
 * manual clock lets them pass seconds without waiting.
 */
using System.Collections;
using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Particles;
using Zendu.Engine.Routines;
using Zendu.Engine.Timing;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Frame;

/// <summary>What a frame leaves for the next one: something moving, or the time of the next scheduled change.</summary>
public class FrameActivityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A behaviour whose update has nothing to do while <see cref="Busy"/> is false.</summary>
    public sealed class Quiet : Behaviour
    {
        public bool Busy;

        protected override void Update() { }

        /// <summary>
        /// Overriding this replaces the assumption that a behaviour with an update moves every
        /// frame: it now counts as moving only while Busy is set.
        /// </summary>
        protected override void ReportActivity(FrameActivity activity)
        {
            if (Busy) activity.KeepAwake();
        }
    }

    /// <summary>A behaviour with an update that says nothing about it: it is taken to move every frame.</summary>
    public sealed class Ticking : Behaviour
    {
        protected override void Update() { }
    }

    /// <summary>
    /// Has no update of its own, so it adds no activity; it is there to own the routines and
    /// delayed calls.
    /// </summary>
    public sealed class Host : Behaviour
    {
    }

    private static IEnumerator Wait(object wait)
    {
        yield return wait;
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// An infinite due time means nothing is scheduled. Due times are in real seconds: a 1 s game
    /// wait at scale 0.5 takes 2 s, and at scale 0 it never falls due. A moving case has no due
    /// time either, since frames come anyway.
    /// </summary>
    public static TheoryData<string, bool, double> Cases => new()
    {
        // What is set up, then whether frames must keep coming, and in how many seconds the next change falls due.
        { "nothing", false, double.PositiveInfinity },
        { "a routine waiting 2 s of game time", false, 2.0 },
        { "a routine waiting 1.5 s of real time", false, 1.5 },
        { "a routine resuming every frame", true, double.PositiveInfinity },
        { "a routine waiting for a condition", true, double.PositiveInfinity },
        { "a delayed call in 3 s", false, 3.0 },
        { "a destroy in 2 s", false, 2.0 },
        { "a tween 0.5 s into a 1.5 s delay", false, 1.0 },
        { "a running tween", true, double.PositiveInfinity },
        { "a paused tween", false, double.PositiveInfinity },
        { "a behaviour whose update says nothing", true, double.PositiveInfinity },
        { "a behaviour whose update is idle", false, double.PositiveInfinity },
        { "a looping animation", true, double.PositiveInfinity },
        { "an animation played to its end", false, double.PositiveInfinity },
        { "live particles", true, double.PositiveInfinity },
        { "a 1 s game wait at time scale 0.5", false, 2.0 },
        { "a game wait at time scale 0", false, double.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_reports_what_moves_and_when_the_next_change_is_due(string setup, bool moving, double dueIn)
    {
        var go = new GameObject("subject");
        var owner = go.AddComponent<Host>();
        // Runs the subject's first frame before the setup, so that its own start does not show in
        // the report.
        _host.Step();
        var value = 0f;
        // The labels must match the names in Cases exactly; a name without a match sets nothing
        // up.
        switch (setup)
        {
            case "nothing": break;
            case "a routine waiting 2 s of game time": owner.StartCoroutine(Wait(new WaitForSeconds(2f))); break;
            case "a routine waiting 1.5 s of real time": owner.StartCoroutine(Wait(new WaitForSecondsRealtime(1.5f))); break;
            case "a routine resuming every frame": owner.StartCoroutine(EveryFrame()); break;
            // The value stays 0 in this case, so the condition is never met and has to be tested
            // every frame.
            case "a routine waiting for a condition": owner.StartCoroutine(Wait(new WaitUntil(() => value > 1f))); break;
            case "a delayed call in 3 s": owner.Invoke(() => value = 1f, 3f); break;
            case "a destroy in 2 s": EngineObject.Destroy(new GameObject("doomed"), 2f); break;
            case "a tween 0.5 s into a 1.5 s delay":
                Tweens.To(() => value, v => value = v, 1f, 1f).SetDelay(1.5f);
                // Half a second of the 1.5 s delay is used up here, which leaves the 1 s the table
                // expects.
                _host.StepSeconds(0.5f);
                break;
            case "a running tween": Tweens.To(() => value, v => value = v, 1f, 1f); break;
            case "a paused tween": Tweens.To(() => value, v => value = v, 1f, 1f).Pause(); break;
            case "a behaviour whose update says nothing": go.AddComponent<Ticking>(); break;
            case "a behaviour whose update is idle": go.AddComponent<Quiet>(); break;
            case "a looping animation": Animate(go, looping: true); break;
            case "an animation played to its end":
                Animate(go, looping: false);
                // The clip lasts 1 s, so this goes well past its end.
                _host.StepSeconds(1.5f);
                break;
            case "live particles": go.AddComponent<ParticleEmitter>().Emit(5); break;
            case "a 1 s game wait at time scale 0.5":
                _host.Time.TimeScale = 0.5f;
                owner.StartCoroutine(Wait(new WaitForSeconds(1f)));
                break;
            case "a game wait at time scale 0":
                _host.Time.TimeScale = 0f;
                owner.StartCoroutine(Wait(new WaitForSeconds(1f)));
                break;
        }
        // One frame to take it in (starts, first ticks), then the report.
        _host.Step();

        var a = _host.Activity;
        Assert.Equal(moving, a.IsMoving);
        // NextDue is a point on the real-time clock, so the current time is subtracted to get the
        // wait. The lower bound leaves 0.02 s for the frame just run: a 2 s wait may read 1.98 to
        // 2.001. Infinity is checked by itself because it fits no such range.
        if (double.IsPositiveInfinity(dueIn)) Assert.True(double.IsPositiveInfinity(a.NextDue), $"due at {a.NextDue}");
        else Assert.InRange(a.NextDue - _host.Time.RealTime, dueIn - 0.02, dueIn + 0.001);
    }

    private static void Animate(GameObject go, bool looping)
    {
        var clip = new AnimationClip("spin", 1f, looping).AnimateScale("", (0f, 1f), (1f, 2f));
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("spin", clip);
        go.AddComponent<Animator>().Controller = controller;
    }

    [Fact]
    public void An_idle_update_keeps_frames_coming_only_while_it_says_it_works()
    {
        var quiet = new GameObject("q").AddComponent<Quiet>();
        _host.Step(2);
        Assert.False(_host.Activity.IsMoving);
        quiet.Busy = true;
        // The report is made during a frame, so the change to Busy shows only after another step.
        _host.Step();
        Assert.True(_host.Activity.IsMoving);
    }

    [Fact]
    public void A_wake_from_another_thread_is_seen_once_and_signalled()
    {
        var signals = 0;
        // The signal is raised by a call on the other thread, hence the atomic increment.
        _host.Activity.WakeSignal = () => Interlocked.Increment(ref signals);
        _host.Step();
        Assert.False(_host.Activity.TakeWake());

        var other = new Thread(_host.Activity.Wake);
        other.Start();
        // Waits for the thread to end, so the wake is complete before the signal count and the
        // flag are read.
        other.Join();

        Assert.Equal(1, signals);
        Assert.True(_host.Activity.TakeWake());
        // Taking the wake clears it, so a second look finds none.
        Assert.False(_host.Activity.TakeWake());
    }

    /// <summary>
    /// Both rows advance the clock by 5 s. With no rest declared it is a stall and game time moves
    /// by MaxDelta; with 5 s declared as rest it moves by the full 5.
    /// </summary>
    [Theory]
    [InlineData(0.0, FrameTime.MaxDelta)]
    [InlineData(5.0, 5.0)]
    public void A_planned_rest_counts_whole_while_a_stall_is_cut(double rested, double gameSeconds)
    {
        _host.Step();
        var before = _host.Time.GameTime;
        _host.ManualClock.Advance(5.0);

        _host.RunFrameAfterRest(rested);

        Assert.Equal(gameSeconds, _host.Time.GameTime - before, 4);
    }

    [Fact]
    public void A_routine_waiting_through_a_rest_resumes_in_the_first_frame_after_it()
    {
        var owner = new GameObject("o").AddComponent<Host>();
        var resumed = false;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(2f);
            resumed = true;
        }
        owner.StartCoroutine(Body());
        _host.Step();

        // The backend sleeps until the due time, then runs one frame.
        var sleep = _host.Activity.NextDue - _host.Time.RealTime;
        // The clock advance and the declared rest must be the same length. Without the declaration
        // the gap would be cut like a stall, and the 2 s game wait might not be over in this
        // frame.
        _host.ManualClock.Advance(sleep);
        _host.RunFrameAfterRest(sleep);

        Assert.True(resumed);
    }
}
