/*
 * Checks the curves behind Easing.Evaluate as plain functions of a time from 0 to 1, with no host
 * or tween involved. One theory compares them with points worked out by hand, another walks the
 * Ease enum for the end points the curves share, and the rest look at the back curves, which swing
 * outside 0 to 1. The tests share no changing state, so their order does not matter.
 */
using Zendu.Engine.Tweening;

namespace Zendu.Engine.Tests.Tweening;

public class EasingTests
{
    // Values worked out by hand from the curves' definitions.
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.5f, 0.5f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InOutCubic, 0.75f, 0.9375f },
        { Ease.InSine, 0.5f, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, 0.5f, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InOutSine, 0.25f, (1f - MathF.Sqrt(0.5f)) / 2f },
        // Back with overshoot s: in(0.5) = (s + 1) / 8 - s / 4, out(0.5) = 1 - (s + 1) / 8 + s / 4.
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.InOutBack, 0.5f, 0.5f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.OutBounce, 0.25f, 0.47265625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        // 2^-5 * sin(4.25 * 2pi/3) + 1, and sin(8.5pi/3) = sin(5pi/6) = 0.5.
        { Ease.OutElastic, 0.5f, 1.015625f },
        { Ease.InElastic, 0.5f, -0.015625f },
    };

    /// <summary>
    /// Compared to four decimals, because some rows come from square roots or are rounded. The back
    /// rows also pin the default overshoot: (1 - s) / 8 = -0.0876975 gives s = 1.70158.
    /// </summary>
    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum itself means a new Ease member is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack, 0.6f, true)]
    [InlineData(Ease.InBack, 0.3f, false)]
    public void Back_curves_leave_the_range(Ease ease, float t, bool overshootsEnd)
    {
        var v = Easing.Evaluate(ease, t);
        if (overshootsEnd) Assert.True(v > 1f, $"{ease}({t}) = {v} should pass 1");
        else Assert.True(v < 0f, $"{ease}({t}) = {v} should dip below 0");
    }

    /// <summary>
    /// At 0.6 an overshoot of 4 gives 1 - 5 * 0.064 + 4 * 0.16 = 1.32, against about 1.10 for the
    /// default.
    /// </summary>
    [Fact]
    public void A_larger_overshoot_swings_further()
        => Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f, 4f) > Easing.Evaluate(Ease.OutBack, 0.6f));
}
