/*
 * Covers the ways a tween can be stopped, completed or paused: through its handle, by id, by
 * target, by the destruction of its target, or by an exception in its callback. Most tests start
 * tweens with Move, step a headless host by 0.125 s at a time, then check both the position and
 * the journal. The journal shows which callbacks ran and in what order, so a completion reported
 * for a tween that was merely killed would be caught.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Tweening;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Tweening;

public class TweenKillTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _rt = new GameObject("box").Transform;
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Linear at 100 units per second, so the expected x is 100 times the seconds played. A tween
    /// that reaches its end logs both words, complete before kill.
    /// </summary>
    private Tweener Move(RectTransform rt, string name) => rt.DoAnchorPos(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear)
        .OnComplete(() => _journal.Add(name + ".complete"))
        .OnKill(() => _journal.Add(name + ".kill"));

    [Theory]
    [InlineData(false, 50f, new[] { "a.kill" })]
    [InlineData(true, 100f, new[] { "a.complete", "a.kill" })]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, string[] expected)
    {
        var tween = Move(_rt, "a");
        _host.StepSeconds(0.5f, Dt);
        tween.Kill(complete);
        // The extra second proves the tween no longer runs: without completion x stays at 50
        // instead of reaching 100.
        _host.StepSeconds(1f, Dt);
        Assert.Equal(expectedX, _rt.AnchoredPosition.X, 4);
        Assert.Equal(expected, _journal);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_reads_its_start_and_lands_on_the_end()
    {
        _rt.AnchoredPosition = new Vector2(20f, 0f);
        var values = new List<float>();
        var tween = _rt.DoAnchorPos(new Vector2(100f, 0f), 1f).SetDelay(5f).OnUpdate(() => values.Add(_rt.AnchoredPosition.X));
        _host.Step(Dt);
        tween.Complete();
        // A single value shows that the step spent in the delay raised no update and that Complete
        // raised one, with the end already applied.
        Assert.Equal([100f], values);
    }

    [Fact]
    public void Kill_by_id_stops_only_the_tweens_with_that_id()
    {
        var other = new GameObject("other").Transform;
        Move(_rt, "a").SetId("Combo1");
        Move(other, "b").SetId("Combo2");
        _host.StepSeconds(0.5f, Dt);

        Assert.Equal(1, Tweens.Kill("Combo1"));
        Assert.False(Tweens.IsTweening("Combo1"));
        Assert.True(Tweens.IsTweening("Combo2"));
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(50f, _rt.AnchoredPosition.X, 4);
        Assert.Equal(100f, other.AnchoredPosition.X, 4);
        Assert.Equal(["a.kill", "b.complete", "b.kill"], _journal);
    }

    [Fact]
    public void Kill_by_target_stops_every_tween_on_it_and_no_other()
    {
        var other = new GameObject("other").Transform;
        Move(_rt, "a");
        _rt.DoScale(2f, 1f).OnKill(() => _journal.Add("s.kill"));
        Move(other, "b");
        // Both the move and the scale on the box are counted; the tween on the other object plays
        // on to its completion.
        Assert.Equal(2, _rt.DoKill());
        _host.StepSeconds(1f, Dt);
        Assert.Equal(["a.kill", "s.kill", "b.complete", "b.kill"], _journal);
    }

    [Fact]
    public void A_completion_that_restarts_its_id_survives_the_kill_that_completed_it()
    {
        Tweener? restarted = null;
        Move(_rt, "a").SetId("pulse").OnComplete(() => restarted = _rt.DoScale(2f, 1f).SetId("pulse"));
        // The callback starts a new tween under the same id while the id is being completed. The
        // count of 1 and the live handle show that the newcomer is not swept up in the same call.
        Assert.Equal(1, Tweens.Complete("pulse"));
        Assert.NotNull(restarted);
        Assert.True(restarted.Value.IsActive);
        Assert.True(Tweens.IsTweening("pulse"));
    }

    [Fact]
    public void A_null_key_kills_nothing()
    {
        var tween = Move(_rt, "a");
        // Move sets no id, so a null key must not count as a match for a tween without one.
        Assert.Equal(0, Tweens.Kill(null!));
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void A_second_tween_on_the_same_value_does_not_stop_the_first()
    {
        var first = Move(_rt, "a");
        _host.StepSeconds(0.5f, Dt);
        // Starts at 0.5 s and ends at 1.5 s, so both tweens write the position until the first
        // completes at 1 s. The second then runs alone and settles it at -50. It has no kill
        // callback, hence no "b.kill" in the journal.
        var second = _rt.DoAnchorPos(new Vector2(-50f, 0f), 1f).OnComplete(() => _journal.Add("b.complete"));
        _host.StepSeconds(0.25f, Dt);
        Assert.True(first.IsActive);
        _host.StepSeconds(0.75f, Dt);
        Assert.Equal(["a.complete", "a.kill", "b.complete"], _journal);
        Assert.Equal(-50f, _rt.AnchoredPosition.X, 4);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_stops_silently()
    {
        var go = new GameObject("doomed");
        var tween = Move(go.Transform, "a");
        _host.StepSeconds(0.25f, Dt);
        EngineObject.DestroyImmediate(go);
        _host.StepSeconds(1f, Dt);
        Assert.False(tween.IsActive);
        // Only the kill is reported, since the end was not reached; x stays at the 25 it had when
        // the object was destroyed.
        Assert.Equal(["a.kill"], _journal);
        Assert.Equal(25f, go.Transform.AnchoredPosition.X, 4);
    }

    [Fact]
    public void A_paused_tween_resumes_where_it_stopped()
    {
        var tween = Move(_rt, "a");
        _host.StepSeconds(0.25f, Dt);
        // Paused by target but resumed through the handle; the second spent paused does not count
        // towards the tween's time.
        Tweens.Pause(_rt);
        _host.StepSeconds(1f, Dt);
        Assert.Equal(25f, _rt.AnchoredPosition.X, 4);
        tween.Play();
        _host.StepSeconds(0.25f, Dt);
        Assert.Equal(50f, _rt.AnchoredPosition.X, 4);
    }

    [Fact]
    public void A_throwing_callback_ends_its_own_tween_only()
    {
        // This host is told not to rethrow, so the exception ends up in the log instead of leaving
        // the step and failing the test.
        using var host = new HeadlessHost(rethrowExceptions: false);
        using var sink = new LogCapture();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var bad = a.DoScale(2f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        b.DoScale(2f, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f, Dt);
        Assert.False(bad.IsActive);
        Assert.Equal(1.5f, b.LocalScale.X, 4);
        // Exactly one line over four steps shows that the callback did not run again after it
        // threw.
        Assert.Single(sink.Lines, l => l.message.Contains("boom"));
    }
}
