/*
 * Checks tweens that count, drive a setter or move a box along a path. Each test starts a tween,
 * steps the host for a set time and compares the values handed out or the box's position. Nearly
 * all use linear easing, so the expected numbers follow directly from elapsed time over duration.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

public class CountAndPathTests : IDisposable
{
    /// <summary>
    /// One eighth has an exact binary form, so the steps add up without rounding error and
    /// positions can be compared exactly.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _rt = new GameObject("box").Transform;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_count_up_hands_every_update_its_rounded_value_and_ends_on_the_target()
    {
        var values = new List<int>();
        Tweens.CountTo(5, 7, 1f, values.Add).SetEase(Ease.Linear);
        // Runs twelve frames although the tween needs eight; only eight values may arrive, so the
        // setter is not called after the end.
        _host.StepSeconds(1.5f, Dt);
        // Updates at 1/8 s steps: 5.25, 5.5, 5.75, 6, 6.25, 6.5, 6.75, 7 (halves round up).
        Assert.Equal([5, 6, 6, 6, 6, 7, 7, 7], values);
    }

    [Fact]
    public void A_zero_length_count_sets_the_value_once_in_its_first_frame()
    {
        var values = new List<int>();
        Tweens.CountTo(100, 100, 0f, values.Add);
        _host.Step(3, Dt);
        Assert.Equal([100], values);
    }

    [Fact]
    public void A_getter_count_starts_from_the_value_it_reads_when_it_starts()
    {
        var shown = 40;
        Tweens.To(() => shown, v => shown = v, 80, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // Changed during the delay. Half of the way from 60 to 80 gives 70 after 1 s; a start
        // value read at creation would give 60, half of the way from 40.
        shown = 60;
        _host.StepSeconds(1f, Dt);
        Assert.Equal(70, shown);
    }

    [Fact]
    public void A_float_tween_drives_any_setter()
    {
        var volume = 0f;
        Tweens.To(() => volume, v => volume = v, 0.8f, 1f).SetEase(Ease.Linear);
        _host.StepSeconds(0.5f, Dt);
        Assert.Equal(0.4f, volume, 5);
    }

    // From (0, 0) through (100, 0) and (100, 100): 200 units in all, linear over 2 s.
    [Theory]
    [InlineData(0.5f, 50f, 0f)]
    [InlineData(1f, 100f, 0f)]
    [InlineData(1.5f, 100f, 50f)]
    [InlineData(2f, 100f, 100f)]
    [InlineData(3f, 100f, 100f)]
    public void A_path_runs_its_segments_at_one_speed(float at, float x, float y)
    {
        _rt.DoLocalPath([new Vector2(100f, 0f), new Vector2(100f, 100f)], 2f).SetEase(Ease.Linear);
        // At 1.5 s the box has covered 150 units: the first leg of 100 and 50 of the second. At 3
        // s the tween is over and the box stays on the last point.
        _host.StepSeconds(at, Dt);
        Assert.Equal(new Vector2(x, y), _rt.AnchoredPosition);
    }

    [Fact]
    public void A_path_spreads_its_time_by_length_not_by_segment()
    {
        // A 300-unit leg then a 100-unit leg: the corner is reached at three quarters of the time.
        _rt.DoLocalPath([new Vector2(300f, 0f), new Vector2(300f, 100f)], 1f).SetEase(Ease.Linear);
        _host.StepSeconds(0.75f, Dt);
        Assert.Equal(new Vector2(300f, 0f), _rt.AnchoredPosition);
    }

    [Fact]
    public void A_speed_based_path_takes_its_length_over_the_speed()
    {
        var done = false;
        // With SetSpeedBased the 100 is units per second and not a duration. The legs of 150 and
        // 50 units make 200, so the tween lasts 2 s.
        var tween = _rt.DoLocalPath([new Vector2(0f, 150f), new Vector2(50f, 150f)], 100f)
            .SetEase(Ease.Linear).SetSpeedBased().OnComplete(() => done = true);
        // Stops one step of 0.125 s before the end, to show that completion does not come early.
        _host.StepSeconds(1.875f, Dt);
        Assert.Equal(2f, tween.Duration, 5);
        Assert.False(done);
        _host.Step(Dt);
        Assert.True(done);
        Assert.Equal(new Vector2(50f, 150f), _rt.AnchoredPosition);
    }

    [Fact]
    public void A_path_copies_its_waypoints()
    {
        var points = new List<Vector2> { new(100f, 0f) };
        _rt.DoLocalPath(points, 1f);
        // Changes the caller's list before the first frame runs; the tween must still head for the
        // point it was given.
        points[0] = new Vector2(-500f, 0f);
        _host.StepSeconds(1f, Dt);
        Assert.Equal(new Vector2(100f, 0f), _rt.AnchoredPosition);
    }
}
