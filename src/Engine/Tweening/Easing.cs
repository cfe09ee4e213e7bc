/*
 * Evaluate picks the formula for an Ease value and keeps no state, so the same input gives the
 * same result. It does not clamp t, so callers pass 0..1; only the elastic cases pin their ends.
 * The in-out curves join two half-size curves at t = 0.5, and the bounce cases all derive from
 * OutBounce.
 */
namespace Zendu.Engine.Tweening;

/// <summary>
/// The easing curves: each maps progress t in 0..1 to an eased fraction that is 0 at t = 0 and 1
/// at t = 1. Back curves dip below 0 or overshoot 1 by an amount set by the overshoot; elastic
/// and bounce curves swing around their end.
/// </summary>
public static class Easing
{
    /// <summary>The usual overshoot of the back curves (about 10 % past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The second half is the first one turned around: t = 0.25 gives 0.125 and t = 0.75
            // gives 1 - 0.5 * 0.5 / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            case Ease.OutBack:
            {
                // u runs from -1 to 0, so the curve ends at exactly 1. With the default overshoot,
                // t = 0.5 already gives about 1.088.
                var u = t - 1f;
                return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
            }
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, so the overshoot is enlarged here. Both
                // formulas give 0.5 at t = 0.5 whatever s is, which keeps the halves joined.
                var s = overshoot * 1.525f;
                return t < 0.5f
                    ? Sq(2f * t) * ((s + 1f) * 2f * t - s) / 2f
                    : (Sq(2f * t - 2f) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.InElastic:
                // The formula alone gives about -0.0005 at t = 0, so the ends are returned
                // exactly.
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case Ease.OutElastic:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float Sq(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas with the same steepness. Each later one shifts t to the middle of its arc and
    /// adds the arc's lowest height, so neighbouring arcs meet at 1. For example, t = 0.5 falls in
    /// the second arc: 0.5 - 0.5455 = -0.0455, which gives 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
