/*
 * Drives the fixture's dialog animator through a headless host and checks which state plays, how
 * far along it is and what it writes to the objects. A test usually calls Play or SetTrigger,
 * moves time on with the host's steps or with Animator.Update, then reads the state info or the
 * transforms. Play only chooses the state; the objects change at the next update. Each test gets
 * its own host and fixture, because xUnit builds a new instance of the class per test.
 */
using System.Numerics;
using Zendu.Engine.Animation;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Tests.Tweening;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Graphics;

namespace Zendu.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so steps add up without drift and
    /// land right on clip ends: 0.5 s is four steps.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly AnimatorFixture _f = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The state info carries only a hash, so the name is found by comparing it with the states of
    /// the first layer. "?" means no state matched; states of added layers are not searched.
    /// </summary>
    private string CurrentState()
    {
        var info = _f.Animator.GetCurrentAnimatorStateInfo(0);
        foreach (var s in _f.Controller.Layers[0].States)
            if (info.ShortNameHash == s.NameHash) return s.Name;
        return "?";
    }

    /// <summary>
    /// Normalized time is elapsed time over clip length and is not capped at 1: OnEnter lasts 0.5
    /// s, so 1 s gives 2. For the looping Spin, 2.5 means two full turns and a half, so the whole
    /// part counts loops.
    /// </summary>
    [Theory]
    [InlineData("OnEnter", 0.5f, 0.25f, 0.5f)]
    [InlineData("OnEnter", 0.5f, 0.5f, 1f)]
    [InlineData("OnEnter", 0.5f, 1f, 2f)]
    [InlineData("OnExit", 0.25f, 0.25f, 1f)]
    [InlineData("Spin", 1f, 2.5f, 2.5f)]
    public void A_state_reports_its_clip_length_and_reaches_normalized_one_at_the_clip_end(string state, float length, float at, float normalized)
    {
        _f.Animator.Play(state, 0, 0f);
        _host.StepSeconds(at, Dt);
        var info = _f.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(length, info.Length);
        Assert.Equal(normalized, info.NormalizedTime, 4);
        Assert.True(info.IsName(state));
        Assert.True(info.IsName("Base Layer." + state));
    }

    /// <summary>
    /// OnEnter scales from 0 to 1 in 0.5 s, so 0.25 s gives 0.5 and any later time stays at 1. Spin
    /// turns 360 degrees a second, so 1.25 s wraps to a quarter turn, 90 degrees.
    /// </summary>
    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_frame_and_a_looping_one_wraps()
    {
        _f.Animator.Play("OnEnter", 0, 0f);
        _host.StepSeconds(0.25f, Dt);
        Assert.Equal(0.5f, _f.Root.Transform.LocalScale.X, 4);
        _host.StepSeconds(1f, Dt);
        Assert.Equal(1f, _f.Root.Transform.LocalScale.X, 4);

        _f.Animator.Play("Spin", 0, 0f);
        _host.StepSeconds(1.25f, Dt);
        Assert.Equal(90f, _f.Root.Transform.LocalRotationZ, 3);
    }

    [Fact]
    public void Update_zero_applies_the_first_frame_at_once()
    {
        // A scale the clip never produces, so the test can tell Play, which leaves it at 5, from
        // the update that writes the first key's 0.
        _f.Root.Transform.LocalScale = new Vector3(5f);
        _f.Animator.Play("OnEnter", 0, 0f);
        Assert.Equal(5f, _f.Root.Transform.LocalScale.X);
        _f.Animator.Update(0f);
        Assert.Equal(0f, _f.Root.Transform.LocalScale.X);
    }

    /// <summary>
    /// Calls Play from inside the frame loop rather than between frames. Target is cleared after
    /// the first call, or each later frame would restart the state and its time would never grow.
    /// </summary>
    private sealed class PlaysOnFirstUpdate : Engine.Core.Behaviour
    {
        public Animator? Target;

        protected override void Update()
        {
            Target?.Play("OnEnter", 0, 0f);
            Target = null;
        }
    }

    /// <summary>
    /// The frame in which Play is called adds none of its 0.125 s to the state, so the time still
    /// reads 0 after it. The next 0.5 s then ends exactly at the clip's end; counting that frame
    /// too would give 1.25.
    /// </summary>
    [Fact]
    public void A_state_played_during_a_frame_counts_its_time_from_the_play()
    {
        _host.Step(Dt);
        _f.Root.AddComponent<PlaysOnFirstUpdate>().Target = _f.Animator;
        _host.Step(Dt);
        Assert.Equal(0f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(1f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// The layer is given as -1 here, which still finds the state. The time is a fraction of the
    /// clip, not seconds: 0.5 on the 0.5 s OnEnter means 0.25 s in, where the scale is 0.5.
    /// </summary>
    [Theory]
    [InlineData("OnEnter", 0.5f, 0.5f)]
    [InlineData("OnEnter", 1f, 1f)]
    [InlineData("Spin", 0.25f, 90f)]
    public void Play_starts_at_the_normalized_time_given(string state, float normalizedTime, float expected)
    {
        _f.Animator.Play(state, -1, normalizedTime);
        _f.Animator.Update(0f);
        var t = _f.Root.Transform;
        Assert.Equal(expected, state == "Spin" ? t.LocalRotationZ : t.LocalScale.X, 3);
    }

    /// <summary>
    /// Leaving out the time differs from passing 0: a state already playing goes on from where it
    /// was, here 0.25 s of 0.5 s, instead of starting again.
    /// </summary>
    [Fact]
    public void Play_without_a_time_keeps_a_playing_state_where_it_is()
    {
        _f.Animator.Play("OnEnter", 0, 0f);
        _host.StepSeconds(0.25f, Dt);
        _f.Animator.Play("OnEnter");
        _f.Animator.Update(0f);
        Assert.Equal(0.5f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Neither an unknown state name nor a layer index past the last one, 3 where only layer 0
    /// exists, throws or disturbs the state playing.
    /// </summary>
    [Fact]
    public void Playing_a_missing_state_changes_nothing()
    {
        _f.Animator.Play("OnEnter", 0, 0f);
        _f.Animator.Play("Nowhere", -1, 0f);
        _f.Animator.Play("OnEnter", 3, 0f);
        Assert.Equal("OnEnter", CurrentState());
        Assert.False(_f.Animator.HasState(0, Animator.StringToHash("Nowhere")));
        Assert.True(_f.Animator.HasState(0, Animator.StringToHash("OnExit")));
    }

    /// <summary>
    /// Each row holds a label, what is done to the animator, the seconds to run and the state
    /// expected then. OnEnter goes to Spin only when "Go" is set and its 0.5 s are over, so 0.25 s
    /// is too early and 0.625 s is enough. Land's clip takes 0.25 s, so by 0.5 s its exit time has
    /// led back to Idle.
    /// </summary>
    public static TheoryData<string, Action<Animator>, float, string> TriggerCases => new()
    {
        { "starts in the default state", _ => { }, 0.125f, "Idle" },
        { "an any-state trigger switches at the next update", a => a.SetTrigger("Land"), 0.125f, "Land" },
        { "the exit time brings it back", a => a.SetTrigger("Land"), 0.5f, "Idle" },
        { "a reset trigger does nothing", a => { a.SetTrigger("Land"); a.ResetTrigger("Land"); }, 0.125f, "Idle" },
        { "an any-state trigger interrupts any state", a => { a.Play("Spin", 0, 0f); a.SetTrigger("Land"); }, 0.125f, "Land" },
        { "trigger and exit time: trigger alone waits", a => { a.Play("OnEnter", 0, 0f); a.SetTrigger("Go"); }, 0.25f, "OnEnter" },
        { "trigger and exit time: both fire it", a => { a.Play("OnEnter", 0, 0f); a.SetTrigger("Go"); }, 0.625f, "Spin" },
        { "exit time alone does not fire a trigger transition", a => a.Play("OnEnter", 0, 0f), 1f, "OnEnter" },
        { "an unknown trigger is refused", a => a.SetTrigger("Nope"), 0.125f, "Idle" },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Triggers_and_exit_times_switch_states(string name, Action<Animator> act, float after, string expected)
    {
        // The label only names the case in the test report; the discard marks it as used.
        _ = name;
        act(_f.Animator);
        _host.StepSeconds(after, Dt);
        Assert.Equal(expected, CurrentState());
    }

    /// <summary>
    /// If the trigger stayed set, the any-state transition would fire again and the animator would
    /// not be resting in Idle after the further 0.5 s.
    /// </summary>
    [Fact]
    public void A_trigger_is_used_up_by_its_transition()
    {
        _f.Animator.SetTrigger("Land");
        _host.Step(Dt);
        Assert.False(_f.Animator.IsTriggerSet("Land"));
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal("Idle", CurrentState());
    }

    /// <summary>
    /// One update of 0.75 s crosses the end of OnEnter at 0.5 s. The 0.25 s left over is spent in
    /// Spin, whose clip lasts 1 s, so it stands at 0.25 rather than 0.
    /// </summary>
    [Fact]
    public void The_time_past_an_exit_point_carries_into_the_next_state()
    {
        _f.Animator.Play("OnEnter", 0, 0f);
        _f.Animator.SetTrigger("Go");
        _f.Animator.Update(0.75f);
        Assert.Equal("Spin", CurrentState());
        Assert.Equal(0.25f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Halfway through the 0.25 s clip, position, colour and alpha are each halfway between their
    /// keys. The active flag cannot blend: it keeps true until its key at 0.2 s, so Panel is still
    /// on at 0.125 s and off at 0.25 s.
    /// </summary>
    [Fact]
    public void Curves_drive_child_objects_by_path_and_the_fade_group()
    {
        _f.Animator.Play("OnExit", 0, 0f);
        _host.StepSeconds(0.125f, Dt);
        Assert.Equal(new Vector2(0f, 50f), _f.Icon.Transform.AnchoredPosition);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), _f.Icon.Color);
        Assert.Equal(0.5f, _f.Group.Alpha, 4);
        Assert.True(_f.Panel.GameObject.ActiveSelf);
        _host.StepSeconds(0.125f, Dt);
        Assert.False(_f.Panel.GameObject.ActiveSelf);
        Assert.Equal(0f, _f.Group.Alpha, 4);
    }

    /// <summary>
    /// The second spent disabled is not made up afterwards: 0.125 s before and 0.125 s after add up
    /// to 0.25 s, half of the clip.
    /// </summary>
    [Fact]
    public void A_disabled_animator_stands_still_and_goes_on_without_a_jump()
    {
        _f.Animator.Play("OnEnter", 0, 0f);
        _host.StepSeconds(0.125f, Dt);
        _f.Animator.Enabled = false;
        _host.StepSeconds(1f, Dt);
        Assert.Equal(0.25f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        _f.Animator.Enabled = true;
        _host.StepSeconds(0.125f, Dt);
        Assert.Equal(0.5f, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// With game time stopped, the 0.25 s stepped by the host reach only the animator that ignores
    /// the time scale, which gets halfway through OnEnter.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void At_time_scale_zero_only_an_animator_on_real_time_plays(bool ignoreTimeScale, float expected)
    {
        _f.Animator.IgnoreTimeScale = ignoreTimeScale;
        _f.Animator.Play("OnEnter", 0, 0f);
        Time.TimeScale = 0f;
        _host.StepSeconds(0.25f, Dt);
        Assert.Equal(expected, _f.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// The fixture's "Again" state reuses the Enter clip and "Idle" has none, so six states give
    /// four clips, in the order they were first added. An unknown layer name gives -1.
    /// </summary>
    [Fact]
    public void The_controller_lists_each_clip_once()
    {
        Assert.Equal([_f.Enter, _f.Exit, _f.Spin, _f.Land], _f.Controller.AnimationClips);
        Assert.Equal(0, _f.Animator.GetLayerIndex("Base Layer"));
        Assert.Equal(-1, _f.Animator.GetLayerIndex("Other"));
    }

    /// <summary>
    /// The layer joins the controller after the animator was given it, and still takes part.
    /// OnEnter at its end would set the scale to 1; the overlay's single key of 3 is written over
    /// it.
    /// </summary>
    [Fact]
    public void A_later_layer_wins_where_two_drive_the_same_value()
    {
        var over = _f.Controller.AddLayer("Overlay");
        over.AddState("Big", new AnimationClip("Big", 1f).AnimateScale("", (0f, 3f)));
        _f.Animator.Play("OnEnter", 0, 1f);
        _f.Animator.Update(0f);
        Assert.Equal(3f, _f.Root.Transform.LocalScale.X);
        Assert.Equal(1, _f.Animator.GetLayerIndex("Overlay"));
    }

    /// <summary>
    /// The template is built with the same child names as the fixture because clips find their
    /// targets by path. The first dialog stands halfway through OnExit, at 50, and the copy at its
    /// end, at 100; the first must not move when the copy plays, although both use one controller.
    /// </summary>
    [Fact]
    public void A_copied_animator_shares_the_controller_and_plays_on_its_own_tree()
    {
        _host.Templates.Register("Prefabs/Dialog", () =>
        {
            var root = new Engine.Core.GameObject("dialog");
            var panel = new Engine.Core.GameObject("Panel", root.Transform);
            new Engine.Core.GameObject("Icon", panel.Transform).AddComponent<Image>();
            root.AddComponent<FakeAlpha>();
            root.AddComponent<Animator>().Controller = _f.Controller;
            return root;
        });
        _f.Animator.Play("OnExit", 0, 0f);
        _host.Step(Dt);
        var copy = Engine.Core.EngineObject.Instantiate(_host.Templates.Get("Prefabs/Dialog")!);
        var animator = copy.GetComponent<Animator>()!;
        Assert.Same(_f.Controller, animator.Controller);
        animator.Play("OnExit", 0, 1f);
        animator.Update(0f);
        Assert.Equal(new Vector2(0f, 100f), copy.Transform.Find("Panel/Icon")!.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 50f), _f.Icon.Transform.AnchoredPosition);
    }
}
