/*
 * Guards the rule that a handle speaks only for the tween it was made for, even after the pooled
 * object behind it serves another. The tests let a tween or sequence end, start new ones that can
 * take over the freed objects, then use the old handles and check that the new tweens are
 * unaffected. Others kill a tween or sequence from inside its own callback or before its first
 * frame, where an object could be freed twice. StartScales and AssertScaled expose that: two
 * tweens sharing one object could not both reach their own ends.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

/// <summary>
/// Dead tweens go back to a pool and the next tween of their kind takes the most recently freed
/// object; these cases hold handles across that reuse.
/// </summary>
public class TweenReuseTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    private static RectTransform Box(string name) => new GameObject(name).Transform;

    /// <summary>A 0.25 s scale to 2 that ends and leaves the system within two frames.</summary>
    private Tweener Finished(RectTransform rt)
    {
        var tween = rt.DoScale(2f, 0.25f).OnComplete(() => _journal.Add("old.complete"));
        // Two steps play the 0.25 s and the third lets one more pass go by after the end, because
        // a dead tween stays readable until the next pass is over.
        _host.Step(3, Dt);
        return tween;
    }

    /// <summary>
    /// Each call would visibly disturb the new tween if it got through: a delay or a zero time
    /// scale would hold it back, endless loops would keep it from completing, and a replaced
    /// callback would throw.
    /// </summary>
    public static TheoryData<string, Action<Tweener>> StaleCalls => new()
    {
        { "kill", t => t.Kill() },
        { "kill with completion", t => t.Kill(complete: true) },
        { "complete", t => t.Complete() },
        { "pause", t => t.Pause() },
        { "set an id", t => t.SetId("stolen") },
        { "set a delay", t => t.SetDelay(5f) },
        { "set a time scale", t => t.SetTimeScale(0f) },
        { "set the loops", t => t.SetLoops(-1, LoopType.Yoyo) },
        { "replace the completion", t => t.OnComplete(() => throw new InvalidOperationException("stale callback ran")) },
        { "replace the kill callback", t => t.OnKill(() => throw new InvalidOperationException("stale callback ran")) },
    };

    [Theory]
    [MemberData(nameof(StaleCalls))]
    public void A_handle_kept_after_its_tween_ended_cannot_touch_the_tween_that_reuses_it(string name, Action<Tweener> call)
    {
        var old = Finished(Box("old"));
        var rt = Box("new");
        rt.DoScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => _journal.Add("new.complete"));

        call(old);
        // Finding nothing under "stolen" shows that the id set through the old handle did not land
        // on the new tween.
        Assert.Equal(0, Tweens.Kill("stolen"));
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(2f, rt.LocalScale.X, 4);
        _host.StepSeconds(0.75f, Dt);

        // The case name is the failure message, so a failing row can be told from the others.
        Assert.True(MathF.Abs(rt.LocalScale.X - 3f) < 1e-4f, name);
        Assert.Equal(["old.complete", "new.complete"], _journal);
    }

    [Fact]
    public void A_stale_handle_reads_as_a_dead_tween_whatever_runs_in_its_object()
    {
        var old = Finished(Box("old"));
        var rt = Box("new");
        // Id and delay are set so that a stale handle reading through to this tween would return
        // them instead of null and 0.
        rt.DoScale(3f, 1f).SetId("live").SetDelay(0.5f);

        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        Assert.Null(old.Id);
        Assert.Null(old.Target);
        Assert.Equal(0f, old.Delay);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(old));
    }

    [Fact]
    public void A_killed_tween_stays_readable_until_the_end_of_the_next_pass()
    {
        var rt = Box("box");
        var tween = rt.DoScale(2f, 1f).SetId("pulse");
        _host.Step(Dt);
        tween.Kill();

        Assert.False(tween.IsActive);
        Assert.Equal("pulse", tween.Id);
        Assert.Same(rt, tween.Target);
        // The object is given up at the end of this pass, and only then does the handle lose its
        // id.
        _host.Step(Dt);
        Assert.Null(tween.Id);
    }

    /// <summary>
    /// Places from which a tween can kill itself while the system is still updating it. The pass
    /// row loops three times so that the kill comes with passes left to play.
    /// </summary>
    public static TheoryData<string, Func<Tweener, Action, Tweener>> OwnCallbacks => new()
    {
        { "start", (t, a) => t.OnStart(a) },
        { "update", (t, a) => t.OnUpdate(a) },
        { "end of a pass", (t, a) => t.SetLoops(3).OnStepComplete(a) },
        { "completion", (t, a) => t.OnComplete(a) },
    };

    [Theory]
    [MemberData(nameof(OwnCallbacks))]
    public void A_tween_killed_in_its_own_callback_dies_once_and_its_object_is_reused_once(string name, Func<Tweener, Action, Tweener> hook)
    {
        var rt = Box("self");
        var kills = 0;
        // Assigned before the real value because the lambda below captures the variable; it reads
        // it only when the callback runs, after the second assignment.
        Tweener tween = default;
        tween = hook(rt.DoScale(2f, 0.5f).OnKill(() => kills++), () => tween.Kill());
        _host.StepSeconds(2f, Dt);
        Assert.True(kills == 1, name);
        Assert.False(tween.IsActive);

        var fresh = StartScales(3);
        // The handle is stale by now, so this must not stop any of the three new tweens, one of
        // which may use its old object.
        tween.Kill();
        _host.StepSeconds(1f, Dt);
        AssertScaled(fresh);
    }

    [Fact]
    public void A_sequence_sends_its_tweens_back_once_and_their_handles_go_stale_with_it()
    {
        var a = Box("a");
        var b = Box("b");
        var first = a.DoScale(2f, 0.25f);
        var second = b.DoAnchorPos(new Vector2(50f, 0f), 0.25f);
        var seq = Tweens.Sequence().Append(first).Append(second).AppendCallback(() => _journal.Add("end"));
        // The parts take 0.5 s in all; the rest of the second gives the sequence time to leave the
        // system.
        _host.StepSeconds(1f, Dt);
        Assert.Equal(["end"], _journal);
        Assert.False(seq.IsActive);

        // Scales and moves, more of each than the sequence held: a doubly freed object would run two at once.
        var moved = new[] { Box("m0"), Box("m1"), Box("m2") };
        for (var i = 0; i < moved.Length; i++) moved[i].DoAnchorPos(new Vector2(10f * (i + 1), 0f), 0.5f);
        var scaled = StartScales(3);
        // The handles of the parts must have gone stale along with the sequence's own, or these
        // kills would stop some of the new tweens.
        first.Kill();
        second.Kill();
        seq.Kill();
        _host.StepSeconds(1f, Dt);
        AssertScaled(scaled);
        Assert.Equal([10f, 20f, 30f], moved.Select(m => m.AnchoredPosition.X));
    }

    [Fact]
    public void A_sequence_killed_from_its_own_callback_frees_itself_and_its_tweens_once()
    {
        var rt = Box("box");
        Sequence seq = default;
        seq = Tweens.Sequence()
            .Append(rt.DoScale(2f, 0.25f))
            .AppendCallback(() => seq.Kill())
            .Append(rt.DoScale(4f, 0.25f).OnComplete(() => _journal.Add("second")));
        _host.StepSeconds(1f, Dt);
        Assert.Empty(_journal);
        Assert.Equal(2f, rt.LocalScale.X, 4);

        // Four scales are more than the two the sequence held, so an object freed twice would be
        // handed to two of them.
        var scaled = StartScales(4);
        _host.StepSeconds(1f, Dt);
        AssertScaled(scaled);
        var again = Tweens.Sequence().Append(Box("x").DoScale(2f, 0.25f)).AppendCallback(() => _journal.Add("again"));
        // The new sequence can reuse the old one's object, so this stale kill must leave it alone
        // and "again" must still be logged.
        seq.Kill();
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(["again"], _journal);
        Assert.False(again.IsActive);
    }

    [Fact]
    public void A_sequence_killed_before_its_first_frame_frees_its_tweens_once()
    {
        // Killed with neither part started, so their release cannot depend on having been played.
        Tweens.Sequence().Append(Box("a").DoScale(2f, 1f)).Join(Box("b").DoScale(2f, 1f)).Kill();
        _host.Step(Dt);

        var fresh = StartScales(4);
        _host.StepSeconds(0.25f, Dt);
        // Halfway at half time: a tween listed twice would run at double speed.
        for (var i = 0; i < fresh.Length; i++) Assert.Equal(1f + (i + 1) / 2f, fresh[i].LocalScale.X, 4);
        _host.StepSeconds(0.5f, Dt);
        AssertScaled(fresh);
    }

    /// <summary>Starts 0.5 s linear scales of new boxes, the i-th to i + 2.</summary>
    private static RectTransform[] StartScales(int count)
    {
        var boxes = new RectTransform[count];
        for (var i = 0; i < count; i++)
        {
            boxes[i] = Box("fresh" + i);
            // Every box gets a different end, none of them the initial scale of 1, so a box that
            // was left behind or moved by another's tween shows up.
            boxes[i].DoScale(i + 2f, 0.5f).SetEase(Ease.Linear);
        }
        return boxes;
    }

    /// <summary>Every box reached its own end: two tweens sharing one pooled object would leave a box behind.</summary>
    private static void AssertScaled(RectTransform[] boxes)
    {
        for (var i = 0; i < boxes.Length; i++) Assert.Equal(i + 2f, boxes[i].LocalScale.X, 4);
    }
}
