/*
 * Checks how an animated view times its end calls, cutout update, sounds and breath pulse against
 * simulated frames. Each test registers a view template with an animator built by Controller,
 * shows the view through the stack or directly through the UI manager, then steps the host and
 * compares the recorded calls with game time. Templates must be registered before the view is
 * first requested. Time moves on through the host's steps, so results before and after a step can
 * be told apart.
 */
using Zendu.Core.Events;
using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using EngineTime = Zendu.Engine.Timing.Time;

namespace Zendu.Game.Tests.Framework;

public sealed class AnimateViewTests : IDisposable
{
    private const float Dt = FrameworkSandbox.Dt;
    private static readonly UIType Under = new("Test/Under", CanvansConfig.DIALOG_CANVANS_CONFIG);
    private static readonly UIType Fly = new("Test/Fly", CanvansConfig.DIALOG_CANVANS_CONFIG);
    private static readonly UIType Plain = new("Test/Plain", CanvansConfig.DIALOG_CANVANS_CONFIG);

    private readonly FrameworkSandbox _s = new();

    public AnimateViewTests() => FrameworkSandbox.Register<RecordingView>(Plain);

    public void Dispose() => _s.Dispose();

    /// <summary>A controller on "Base Layer" starting in an empty "Idle": each state plays a clip of the given name and length.</summary>
    private static AnimatorController Controller(params (string state, string clip, float length)[] states)
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer(AnimateView.BaseLayer);
        layer.AddState("Idle", null);
        // State and clip names are given separately so that a test can make them differ; the scale
        // curve from 0.5 to 1 gives the clip its length.
        foreach (var (state, clip, length) in states)
            layer.AddState(state, new AnimationClip(clip, length).AnimateScale("", (0f, 0.5f), (length, 1f)));
        return controller;
    }

    private static UIType RegisterAnimated(UIType type, AnimatorController controller)
        => FrameworkSandbox.Register<RecordingAnimateView>(type, (root, _) => root.AddComponent<Animator>().Controller = controller);

    private RecordingAnimateView View(UIType type) => _s.View<RecordingAnimateView>(type);

    /// <summary>The end calls so far, each with the seconds after <paramref name="since"/> at which it came.</summary>
    private static (string, float)[] Ends(RecordingAnimateView view, float since) => view.Ends.Select(e => (e.Call, e.At - since)).ToArray();

    /// <summary>
    /// The columns are the state asked for, the expected end calls with their delay, and the state
    /// playing right after the request. OnPause shows that an existing state is not enough for a
    /// delay: it plays, but its clip has another name, so the end comes at 0 seconds.
    /// </summary>
    public static TheoryData<string, (string, float)[], string?> States => new()
    {
        { "OnEnter", [("OnEnterAnimateEnd", 0.5f)], "OnEnter" },
        { "OnResume", [("OnResumeAnimateEnd", 0f)], "Idle" },
        { "OnPause", [("OnPauseAnimateEnd", 0f)], "OnPause" },
        { "OnJump", [], "OnJump" },
    };

    /// <summary>"OnEnter" has its clip; "OnResume" is missing; "OnPause" plays a clip of another name; "OnJump" is no lifecycle state.</summary>
    [Theory]
    [MemberData(nameof(States))]
    public void A_state_ends_after_its_clip_or_at_once_without_one_and_an_unknown_name_ends_never(string state, (string, float)[] ends, string? playing)
    {
        RegisterAnimated(Fly, Controller(("OnEnter", "OnEnter", 0.5f), ("OnPause", "PauseClip", 0.5f), ("OnJump", "OnJump", 0.5f)));
        // The view is taken without a push, so no end call from entering the stack mixes with the
        // one under test.
        var view = _s.UI.GetSingleUI(Fly, true).GetComponent<RecordingAnimateView>()!;
        var start = EngineTime.GameTime;

        view.SetAnimatorState(new DialogContext(Fly), state);
        // Read before any step, so this is the state that the request itself switched to.
        var current = view._animator!.GetCurrentAnimatorStateInfo(view.animatorLayer);
        _s.Host.Step(8, Dt);

        Assert.Equal(ends, Ends(view, start));
        Assert.True(current.IsName(playing!), $"{state}: another state plays");
        Assert.Equal(state == "OnJump", _s.Errors.Contains("SetAnimatorState failured:0 OnJump"));
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 0.25f, 2)]
    public void The_exit_length_times_the_own_exit_end_and_the_cutout_of_the_view_that_comes_back(bool hasExit, float exitLength, int cutoutFrame)
    {
        // The exit length belongs to Under, the view beneath, yet it also delays the cutout update
        // when Plain above it is popped: frame 1 without an exit clip, frame 2 with one of 0.25
        // seconds.
        RegisterAnimated(Under, hasExit ? Controller(("OnEnter", "OnEnter", 0.25f), ("OnExit", "OnExit", exitLength)) : Controller(("OnEnter", "OnEnter", 0.25f)));
        var cutouts = new List<CutoutConfig?>();
        EventManager.Instance.AddUIEventListener(EventID.UI_UPDATE_CUTOUT, e => cutouts.Add(e.m_eventParams.cutoutConfig_param1));
        _s.Stack.Push(new ScreenContext(Under));
        _s.Stack.Push(new DialogContext(Plain));
        _s.Host.Step(4, Dt);
        Assert.Equal(exitLength, View(Under).exitAnimationLength);

        // Drops the updates raised by the two pushes, so that the loop sees just the one caused by
        // the pop.
        cutouts.Clear();
        _s.Stack.Pop(Plain, true);
        var frames = 0;
        // The limit of 10 frames turns a missing event into a failed assertion instead of an
        // endless loop.
        while (cutouts.Count == 0 && frames < 10)
        {
            _s.Host.Step(Dt);
            frames++;
        }
        Assert.Equal(cutoutFrame, frames);
        Assert.Same(Under.cutoutConfig, Assert.Single(cutouts));

        var start = EngineTime.GameTime;
        View(Under).Ends.Clear();
        _s.Stack.Pop(Under, true);
        // Counted before any step: without an exit clip the end call already comes inside Pop,
        // with one it has to wait for the clip.
        var atOnce = View(Under).Ends.Count;
        _s.Host.Step(4, Dt);
        Assert.Equal(hasExit ? 0 : 1, atOnce);
        Assert.Equal([("OnExitAnimateEnd", exitLength)], Ends(View(Under), start));
    }

    [Fact]
    public void A_dialog_popped_during_its_enter_animation_gets_only_its_exit_end()
    {
        RegisterAnimated(Fly, Controller(("OnEnter", "OnEnter", 0.5f), ("OnExit", "OnExit", 0.25f)));
        var start = EngineTime.GameTime;
        _s.Stack.Push(new DialogContext(Fly));
        _s.Host.Step(Dt);

        _s.Stack.Pop(Fly, true);
        _s.Host.Step(8, Dt);

        // Time counts from the push, so the exit end falls one frame plus the exit clip later. The
        // steps run past 0.5 seconds, where the enter end would have shown up if the pop had not
        // cancelled it.
        Assert.Equal([("OnExitAnimateEnd", Dt + 0.25f)], Ends(View(Fly), start));
    }

    [Theory]
    [InlineData(false, "audio_pause_in", 0)]
    [InlineData(true, "audio_pause_out", 3)]
    public void The_fly_in_sound_starts_at_the_next_chance_and_the_fly_out_sound_a_tenth_of_a_second_after_the_exit(bool exit, string clip, int silentFrames)
    {
        // Three steps make 0.09375 seconds, still short of the tenth of a second, and the fourth
        // makes 0.125, so the exit sound is first heard on the fourth.
        const float step = 1f / 32f;
        RegisterAnimated(Fly, Controller(("OnEnter", "OnEnter", 0.25f), ("OnExit", "OnExit", 0.25f)));
        _s.Stack.Push(new DialogContext(Fly));
        if (exit)
        {
            // Half a second lets the 0.25 second enter animation finish before the pop.
            _s.Host.Step(16, step);
            _s.Stack.Pop(Fly, true);
        }

        for (var f = 0; f < silentFrames; f++)
        {
            _s.Host.Step(step);
            Assert.Equal(0, _s.Voices(clip));
        }
        _s.Host.Step(step);

        Assert.Equal(1, _s.Voices(clip));
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_breath_pulse_grows_to_one_point_one_and_back_once_per_two_legs_at_its_time_scale(float timeScale, float leg)
    {
        // No states beyond Idle are needed, since the pulse is driven by PlayBreathAnim and not by
        // a clip.
        RegisterAnimated(Fly, Controller());
        var view = _s.UI.GetSingleUI(Fly, true);
        var target = new GameObject("breathBtn", view.Transform).Transform;

        View(Fly, view).PlayBreathAnim(target, timeScale);
        // One leg lasts 1 / timeScale seconds, so a scale of 2 reaches 1.1 after 0.5 seconds and
        // is back at 1 after 1 second.
        _s.Host.StepSeconds(leg, Dt);
        var grown = target.LocalScale.X;
        _s.Host.StepSeconds(leg, Dt);

        Assert.Equal((1.1f, 1f), (grown, target.LocalScale.X), new ApproxPair(1e-4f));
    }

    [Fact]
    public void A_missing_breath_target_is_logged_and_hooks_that_fail_do_not_stop_the_others()
    {
        RegisterAnimated(Fly, Controller(("OnEnter", "OnEnter", 0.25f)));
        var view = View(Fly, _s.UI.GetSingleUI(Fly, true));
        var later = new Hook();
        // The failing hook goes in first; placed last, it could not show that later hooks still
        // run. Both are added before the push, because entering is what calls them.
        view.anims.Add(new Hook { Fails = true });
        view.anims.Add(later);

        view.PlayBreathAnim(null, 1f);
        _s.Stack.Push(new DialogContext(Fly));

        Assert.Contains("PlayBreathAnim error: ,rootTf is null", _s.Errors);
        Assert.Equal(1, later.Entered);
        Assert.Contains(_s.Errors, e => e.StartsWith("TryCatchAction Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the component from the given object; the type argument is ignored and just selects
    /// this overload.
    /// </summary>
    private static RecordingAnimateView View(UIType _, GameObject obj) => obj.GetComponent<RecordingAnimateView>()!;

    private sealed class Hook : AnimateView.IAnim
    {
        public bool Fails;
        public int Entered;

        public void OnEnter()
        {
            if (Fails) throw new InvalidOperationException("hook failed");
            Entered++;
        }

        public void OnExit() { }
    }

    private sealed class ApproxPair(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
