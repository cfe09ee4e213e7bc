/*
 * Drives whole sequences through a headless host in steps of 0.125 s and checks where their parts,
 * callbacks and loops fall on the shared timeline. Most tests build a sequence on the one box,
 * step the host to a chosen time, then read the box's transform and the journal, to which
 * callbacks add a word as they run. The later tests cover ownership: a sequence runs and ends its
 * parts itself, takes its target from the first one, and refuses changes once it has started.
 * xUnit builds a new instance per test case, so host, box and journal start fresh.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

public class SequenceTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before this object is created.
    /// </summary>
    private readonly RectTransform _rt = new GameObject("box").Transform;
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>The breath pulse of a button: up to 1.1 in a second and back, forever, at a time scale.</summary>
    private Sequence Breath(float timeScale) => Tweens.Sequence()
        .Append(_rt.DoScale(1.1f, 1f))
        .SetLoops(-1, LoopType.Yoyo)
        .SetTimeScale(timeScale)
        .OnStepComplete(() => _journal.Add("pass"));

    /// <summary>
    /// Sequence time is host time multiplied by the time scale. At scale 2, 10.25 s is 20.5 s of
    /// sequence time: pass 20 runs forwards and is half done, and the default out-quad ease gives 1
    /// + 0.1 * 0.75 = 1.075.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.1f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 0.5f, 1.1f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(2f, 0.25f, 1.075f)]
    [InlineData(2f, 10.25f, 1.075f)]
    public void The_breath_pulse_cycles_at_its_time_scale(float timeScale, float at, float expectedScale)
    {
        var pulse = Breath(timeScale);
        _host.StepSeconds(at, Dt);
        Assert.Equal(expectedScale, _rt.LocalScale.X, 4);
        Assert.True(pulse.IsActive);
    }

    [Fact]
    public void At_time_scale_two_the_breath_pulse_completes_a_two_second_cycle_in_one_second()
    {
        Breath(2f);
        _host.StepSeconds(1f, Dt);
        Assert.Equal(["pass", "pass"], _journal);
        Assert.Equal(Vector3.One, _rt.LocalScale);
    }

    [Fact]
    public void Append_join_insert_interval_and_callback_place_their_parts_on_one_timeline()
    {
        // The move and the joined scale fill 0 to 1 s, the interval runs to 1.5 s where "mid"
        // sits, and the move back ends at 2.5 s. The zero-length insert at 0.25 s does not
        // lengthen the timeline.
        var seq = Tweens.Sequence()
            .Append(_rt.DoAnchorPos(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear))
            .Join(_rt.DoScale(2f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => _journal.Add("mid"))
            .Append(_rt.DoAnchorPos(Vector2.Zero, 1f).SetEase(Ease.Linear))
            .Insert(0.25f, new GameObject("late").Transform.DoScale(3f, 0f).OnComplete(() => _journal.Add("late")))
            .OnComplete(() => _journal.Add("done"));
        Assert.Equal(2.5f, seq.Duration, 5);

        _host.StepSeconds(0.5f, Dt);
        Assert.Equal((50f, 1.5f), (_rt.AnchoredPosition.X, _rt.LocalScale.X));
        Assert.Equal(["late"], _journal);
        _host.StepSeconds(0.875f, Dt);
        Assert.Equal((100f, 2f), (_rt.AnchoredPosition.X, _rt.LocalScale.X));
        Assert.Equal(["late"], _journal);
        _host.StepSeconds(0.125f, Dt);
        Assert.Equal(["late", "mid"], _journal);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(50f, _rt.AnchoredPosition.X, 4);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(0f, _rt.AnchoredPosition.X, 4);
        Assert.Equal(["late", "mid", "done"], _journal);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_later_part_reads_its_start_when_the_timeline_reaches_it()
    {
        Tweens.Sequence()
            .Append(_rt.DoScale(2f, 1f))
            .Append(_rt.DoScale(1f, 1f).SetEase(Ease.Linear));
        // The second part is half done here, from 2 towards 1. Had it read its start when it was
        // made, it would go from 1 to 1 and the scale would be 1.
        _host.StepSeconds(1.5f, Dt);
        Assert.Equal(1.5f, _rt.LocalScale.X, 4);
    }

    /// <summary>
    /// A yoyo's second pass runs the timeline backwards, so it meets "end" before "start". Three
    /// passes of 0.5 s are over well within the 2 s stepped.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { "start", "end", "start", "end", "start", "end" })]
    [InlineData(LoopType.Yoyo, new[] { "start", "end", "end", "start", "start", "end" })]
    public void Callbacks_run_on_every_pass(LoopType type, string[] expected)
    {
        Tweens.Sequence()
            .AppendCallback(() => _journal.Add("start"))
            .Append(_rt.DoScale(2f, 0.5f))
            .AppendCallback(() => _journal.Add("end"))
            .SetLoops(3, type);
        _host.StepSeconds(2f, Dt);
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_parts_to_their_start_values()
    {
        Tweens.Sequence()
            .Append(_rt.DoAnchorPos(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear))
            .Append(_rt.DoAnchorPos(new Vector2(100f, 100f), 1f).SetEase(Ease.Linear))
            .SetLoops(2);
        // Half a second into the second loop. The first loop left the box at (100, 100), so y is 0
        // only if both parts were rewound; a first part that started from there would give (100,
        // 50).
        _host.StepSeconds(2.5f, Dt);
        Assert.Equal(new Vector2(50f, 0f), _rt.AnchoredPosition);
    }

    [Fact]
    public void Parts_of_a_sequence_are_not_run_on_their_own_nor_killed_by_id()
    {
        var part = _rt.DoScale(2f, 1f).SetEase(Ease.Linear).SetId("part");
        var seq = Tweens.Sequence().AppendInterval(1f).Append(part);
        // The id belongs to a part, which the sequence owns, so nothing is found to kill. The part
        // then starts at 1 s and is half done at 1.5 s; run on its own it would already have
        // reached 2.
        Assert.Equal(0, Tweens.Kill("part"));
        _host.StepSeconds(1.5f, Dt);
        Assert.Equal(1.5f, _rt.LocalScale.X, 4);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_the_rest_of_its_timeline()
    {
        var seq = Tweens.Sequence()
            .Append(_rt.DoScale(2f, 1f))
            .AppendCallback(() => _journal.Add("cb"))
            .Append(_rt.DoAnchorPos(new Vector2(10f, 0f), 1f))
            .OnComplete(() => _journal.Add("done"));
        _host.StepSeconds(0.25f, Dt);
        // Completion plays what is left in timeline order, so the second move lands on its end
        // although it had not begun.
        seq.Kill(complete: true);
        Assert.Equal(["cb", "done"], _journal);
        Assert.Equal((2f, 10f), (_rt.LocalScale.X, _rt.AnchoredPosition.X));
    }

    [Fact]
    public void An_endless_sequence_stops_when_its_target_is_destroyed()
    {
        var seq = Breath(1f);
        _host.Step(Dt);
        EngineObject.Destroy(_rt.GameObject);
        _host.Step(2, Dt);
        Assert.False(seq.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_takes_its_first_part_s_target_so_killing_by_target_stops_it()
    {
        var seq = Breath(1f);
        Assert.Same(_rt, seq.Target);
        // The count is 1 because only the sequence is found by the target, not its part as well.
        Assert.Equal(1, _rt.DoKill());
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// Each action gets an empty sequence and an unstarted scale tween, and must end in an
    /// InvalidOperationException. The first row kills the tween before appending it, so what it
    /// tests is a dead handle.
    /// </summary>
    public static TheoryData<string, Action<Sequence, Tween>> Misuse => new()
    {
        { "started tween", (s, t) => { t.Kill(); s.Append(t); } },
        { "endless loops", (s, t) => s.Append(t.SetLoops(-1)) },
        { "speed based", (s, t) => s.Append(((Tweener)t).SetSpeedBased()) },
        { "itself", (s, _) => s.Append(s) },
        { "twice", (s, t) => s.Append(t).Append(t) },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void A_sequence_refuses_what_it_cannot_place(string name, Action<Sequence, Tween> misuse)
    {
        _ = name;
        var seq = Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => misuse(seq, _rt.DoScale(2f, 1f)));
    }

    [Fact]
    public void A_started_sequence_cannot_change()
    {
        var seq = Tweens.Sequence().Append(_rt.DoScale(2f, 1f));
        // One step is enough to start the sequence, after which even adding an interval throws.
        _host.Step(Dt);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }
}
