/*
 * Checks how tweens turn frame time into values: easing, delays, speed-based durations, time
 * scales and the frame in which things start and finish. The tests create a tween, step a headless
 * host by a fixed 0.125 s and read the target. Start values and speed-based durations are taken
 * when the delay is over, not when the tween is made, so several tests move the target in between.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Timing;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

public class TweenTimingTests : IDisposable
{
    // Steps of 1/8 s are exact in binary, so times land exactly on the points checked.
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _rt = new GameObject("box").Transform;

    public void Dispose() => _host.Dispose();

    public static TheoryData<Ease, float> HalfwayOfAHundred => new()
    {
        { Ease.Linear, 50f },
        { Ease.OutQuad, 75f },
        { Ease.InQuad, 25f },
        { Ease.InOutQuad, 50f },
        { Ease.OutCubic, 87.5f },
        { Ease.InCubic, 12.5f },
        { Ease.OutBack, 108.76975f },
        { Ease.InBack, -8.76975f },
        { Ease.OutBounce, 76.5625f },
        { Ease.OutElastic, 101.5625f },
    };

    [Theory]
    [MemberData(nameof(HalfwayOfAHundred))]
    public void A_move_follows_its_ease_and_lands_on_the_end(Ease ease, float halfway)
    {
        var completed = 0;
        var tween = _rt.DoAnchorPos(new Vector2(100f, 0f), 1f).SetEase(ease).OnComplete(() => completed++);

        // The first step already advances the tween by a full 0.125 s; with the out-quad ease x is
        // then 23.4375.
        _host.Step(Dt);
        Assert.Equal(Easing.Evaluate(ease, Dt) * 100f, _rt.AnchoredPosition.X, 3);
        _host.StepSeconds(0.5f - Dt, Dt);
        Assert.Equal(halfway, _rt.AnchoredPosition.X, 3);
        Assert.True(tween.IsActive);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(new Vector2(100f, 0f), _rt.AnchoredPosition);
        Assert.False(tween.IsActive);
        // Steps on past the end to show that completion is not reported again.
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_library_default_ease_is_out_quad()
    {
        var tween = _rt.DoScale(2f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(1.75f, _rt.LocalScale.X, 4);
    }

    /// <summary>
    /// The first row is a distance of 500 at speed 1000, so 0.5 s. The last has no distance to
    /// cover, so its duration is 0 and it completes in the first step.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 1000f, 0.5f)]
    [InlineData(0f, 2000f, 2000f, 1f)]
    [InlineData(0f, 0f, 2000f, 0f)]
    public void A_speed_based_move_takes_distance_over_speed(float x, float y, float speed, float expectedDuration)
    {
        var arrived = false;
        var tween = _rt.DoAnchorPosAtSpeed(new Vector2(x, y), speed).OnComplete(() => arrived = true);

        _host.Step(Dt);
        Assert.Equal(expectedDuration, tween.Duration, 5);
        // The zero-length row skips this block, since half its duration minus one step would be
        // negative. The others have already spent one step, which is taken off the way to the
        // midpoint.
        if (expectedDuration > Dt)
        {
            _host.StepSeconds(expectedDuration / 2f - Dt, Dt);
            Assert.Equal(new Vector2(x, y) / 2f, _rt.AnchoredPosition);
            Assert.False(arrived);
            _host.StepSeconds(expectedDuration / 2f, Dt);
        }
        Assert.True(arrived);
        Assert.Equal(new Vector2(x, y), _rt.AnchoredPosition);
    }

    [Fact]
    public void A_speed_based_duration_is_measured_from_where_the_delay_left_the_target()
    {
        var tween = _rt.DoAnchorPosAtSpeed(new Vector2(1000f, 0f), 1000f).SetDelay(0.5f);
        // Moved during the delay: 500 units remain at speed 1000, which gives 0.5 s. Measured when
        // the tween was made, it would be 1 s.
        _rt.AnchoredPosition = new Vector2(500f, 0f);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(0.5f, tween.Duration, 5);
    }

    [Fact]
    public void A_delay_holds_the_target_and_reads_its_start_value_when_over()
    {
        var started = 0;
        _rt.DoAnchorPos(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);
        _host.StepSeconds(0.25f, Dt);
        _rt.AnchoredPosition = new Vector2(60f, 0f);
        _host.StepSeconds(0.25f, Dt);
        Assert.Equal(1, started);
        Assert.Equal(60f, _rt.AnchoredPosition.X, 4);
        _host.StepSeconds(0.5f, Dt);
        // Halfway from 60 to 100. A start value read before the delay would give 50.
        Assert.Equal(80f, _rt.AnchoredPosition.X, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void At_time_scale_zero_only_real_time_tweens_run(bool ignoreTimeScale, float expectedAlpha)
    {
        var group = new GameObject("group").AddComponent<FakeAlpha>();
        // The alpha begins at 1, which is also the end of the fade, so it is set to 0 for progress
        // to show.
        group.Alpha = 0f;
        group.DoFade(1f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale(ignoreTimeScale);
        Time.TimeScale = 0f;
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(expectedAlpha, group.Alpha, 4);
    }

    [Fact]
    public void The_game_time_scale_speeds_game_time_tweens()
    {
        Time.TimeScale = 2f;
        _rt.DoScale(3f, 1f).SetEase(Ease.Linear);
        // At time scale 2 this is 0.5 s of game time, half of the way from 1 to 3.
        _host.StepSeconds(0.25f, Dt);
        Assert.Equal(2f, _rt.LocalScale.X, 4);
    }

    [Fact]
    public void A_zero_length_tween_applies_in_the_frame_it_was_made()
    {
        var done = 0;
        _rt.DoScale(0.8f, 0f).OnComplete(() => done++);
        _host.Step(Dt);
        Assert.Equal(new Vector3(0.8f), _rt.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_tween_made_by_a_completion_starts_from_that_frame_without_losing_time()
    {
        var other = new GameObject("other").Transform;
        _rt.DoScale(2f, 0.25f).OnComplete(() =>
        {
            other.DoScale(0.5f, 0f);
            other.DoAnchorPos(new Vector2(100f, 0f), 0.5f).SetEase(Ease.Linear);
        });
        // The first tween completes on the second step. The zero-length scale made in its callback
        // is applied within that same frame, while the move has yet to advance.
        _host.StepSeconds(0.25f, Dt);
        Assert.Equal(new Vector3(0.5f), other.LocalScale);
        Assert.Equal(0f, other.AnchoredPosition.X);
        _host.Step(Dt);
        // One step of 0.125 s out of 0.5 s is a quarter of the way, so the move lost no frame by
        // being made in a callback.
        Assert.Equal(25f, other.AnchoredPosition.X, 4);
    }

    [Fact]
    public void A_colour_tween_blends_every_channel_and_a_fade_only_alpha()
    {
        var image = new GameObject("img").AddComponent<Zendu.Engine.UI.Graphics.Image>();
        var text = new GameObject("txt").AddComponent<Zendu.Engine.UI.Texts.Text>();
        image.Color = new Engine.Math.Color(1f, 0f, 0f, 1f);
        text.Color = new Engine.Math.Color(0f, 0f, 1f, 1f);
        image.DoColor(new Engine.Math.Color(0f, 1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        text.DoFade(0f, 1f).SetEase(Ease.Linear);
        _host.StepSeconds(0.5f, Dt);
        // Red falls, green rises and alpha halves together, while the faded text keeps its blue
        // and changes only in alpha.
        Assert.Equal(new Engine.Math.Color(0.5f, 0.5f, 0f, 0.5f), image.Color);
        Assert.Equal(new Engine.Math.Color(0f, 0f, 1f, 0.5f), text.Color);
    }
}
