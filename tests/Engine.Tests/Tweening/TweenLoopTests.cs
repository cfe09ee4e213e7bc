/*
 * Checks what looping does to a tween's value, lifetime and callbacks, using a scale from 1 to 2
 * on one box. The tests start the tween, step a headless host by 0.125 s at a time and read the
 * scale or the callbacks seen so far. A loop count of -1 runs without end until the tween is
 * completed or killed.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

public class TweenLoopTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _rt = new GameObject("box").Transform;

    public void Dispose() => _host.Dispose();

    // Linear scale from 1 to 2 over 1 s per pass.
    public static TheoryData<int, LoopType, float, float, bool> Cases => new()
    {
        { 2, LoopType.Yoyo, 0.25f, 1.25f, true },
        { 2, LoopType.Yoyo, 1.25f, 1.75f, true },
        { 2, LoopType.Yoyo, 2.5f, 1f, false },
        { 3, LoopType.Yoyo, 3f, 2f, false },
        { 2, LoopType.Restart, 1.25f, 1.25f, true },
        { 2, LoopType.Restart, 2.5f, 2f, false },
        { -1, LoopType.Yoyo, 3.5f, 1.5f, true },
        { -1, LoopType.Yoyo, 10.25f, 1.25f, true },
        { -1, LoopType.Restart, 7.75f, 1.75f, true },
    };

    /// <summary>
    /// Odd yoyo passes, counted from 0, run backwards: 3.5 s is halfway through pass 3 and gives
    /// 1.5, while 10.25 s is a quarter into pass 10 and gives 1.25. A finished yoyo rests at 1
    /// after two passes and at 2 after three.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Looping_scale_at_a_time(int loops, LoopType type, float at, float expected, bool running)
    {
        var tween = _rt.DoScale(2f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        _host.StepSeconds(at, Dt);
        Assert.Equal(expected, _rt.LocalScale.X, 4);
        Assert.Equal(running, tween.IsActive);
    }

    [Fact]
    public void Every_finished_pass_is_reported_and_completion_once_at_the_end()
    {
        var journal = new List<string>();
        _rt.DoScale(2f, 0.5f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));
        _host.StepSeconds(2f, Dt);
        // The last pass is reported as a step as well, before completion and kill.
        Assert.Equal(["step", "step", "step", "complete", "kill"], journal);
    }

    [Fact]
    public void A_yoyo_return_plays_the_ease_backwards()
    {
        _rt.DoScale(2f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        _host.StepSeconds(1.75f, Dt);
        // Backwards pass at 0.75 s of it: the forward curve at 0.25.
        Assert.Equal(1f + Easing.Evaluate(Ease.OutQuad, 0.25f), _rt.LocalScale.X, 4);
    }

    [Fact]
    public void Completing_an_endless_yoyo_ends_the_current_pass()
    {
        var completed = 0;
        var tween = _rt.DoScale(2f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        _host.StepSeconds(1.5f, Dt);
        // At 1.5 s the tween is on its way back, so the current pass ends at 1, not at 2.
        tween.Complete();
        Assert.Equal(1f, _rt.LocalScale.X, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }
}
