/*
 * Checks the curve's value at a given time, for blended and stepped curves, and the name hash used
 * to look up animator states.
 */
using Zendu.Engine.Animation;

namespace Zendu.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Out of time order on purpose. Blended, 0.25 lies halfway from 0 to 10, giving 5; before the
    /// first key and after the last, the end value holds.
    /// </summary>
    private static readonly Keyframe[] Keys = [new(0.5f, 10f), new(0f, 0f), new(1f, 0f)];

    [Theory]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0.25f, 5f)]
    [InlineData(false, 0.5f, 10f)]
    [InlineData(false, 0.75f, 5f)]
    [InlineData(false, 2f, 0f)]
    [InlineData(true, 0.25f, 0f)]
    [InlineData(true, 0.5f, 10f)]
    [InlineData(true, 0.99f, 10f)]
    [InlineData(true, 1f, 0f)]
    public void A_curve_blends_or_steps_between_keys_given_in_any_order(bool stepped, float time, float expected)
        => Assert.Equal(expected, new AnimationCurve(stepped, Keys).Evaluate(time), 5);

    [Theory]
    [InlineData("Base Layer", 756556552)]
    [InlineData("OnEnter", -1555911501)]
    [InlineData("Land", 137525990)]
    public void Name_hashes_are_the_crc32_of_the_name(string name, int expected)
        => Assert.Equal(expected, Animator.StringToHash(name));
}
