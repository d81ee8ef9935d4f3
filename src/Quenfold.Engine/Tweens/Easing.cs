/*
 * Turns a tween's linear progress into eased progress, with no state between calls. Tween clamps
 * the ratio of the current leg, passes it to Evaluate unless a keyed curve is set, and
 * interpolates with the result. Most families define only their ease-in shape, from which Out and
 * InOut build the other two. When a tween finishes, a result of exactly 0 or 1 selects the exact
 * start or end value, so the results at both ends matter.
 */
namespace Quenfold.Engine.Tweens;

/// <summary>The easing curves: each maps a ratio in [0, 1] to an eased ratio, 0 at 0 and 1 at 1 unless it returns.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float PunchPeak = 0.2f;
    /// <summary>
    /// Counts half turns of the cosine, so 3 is one and a half cycles, while ShakeSwings counts
    /// whole sine cycles.
    /// </summary>
    private const float PunchSwings = 3f;
    private const float ShakeSwings = 3f;
    private const float SpringSwings = 4.5f;
    private const float SpringDamping = 6f;

    /// <summary>True for the easings that end where they started (punch and shake).</summary>
    public static bool ReturnsToStart(Ease ease) => ease is Ease.Punch or Ease.Shake;

    /// <summary>
    /// Does not clamp t. Kinds without an arm, undefined numbers included, return t unchanged.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InQuad => t * t,
        Ease.InOutQuad => InOut(t, static x => x * x),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, static x => x * x * x),
        Ease.InOutCubic => InOut(t, static x => x * x * x),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(t, static x => x * x * x * x),
        Ease.InOutQuart => InOut(t, static x => x * x * x * x),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(t, static x => x * x * x * x * x),
        Ease.InOutQuint => InOut(t, static x => x * x * x * x * x),
        Ease.InSine => InSine(t),
        Ease.OutSine => Out(t, InSine),
        Ease.InOutSine => InOut(t, InSine),
        Ease.InExpo => InExpo(t),
        Ease.OutExpo => Out(t, InExpo),
        Ease.InOutExpo => InOut(t, InExpo),
        Ease.InCirc => InCirc(t),
        Ease.OutCirc => Out(t, InCirc),
        Ease.InOutCirc => InOut(t, InCirc),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => InOut(t, static x => 1 - OutBounce(1 - x)),
        Ease.InBack => InBack(t),
        Ease.OutBack => Out(t, InBack),
        Ease.InOutBack => InOut(t, InBack),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => Out(t, InElastic),
        Ease.InOutElastic => InOut(t, InElastic),
        Ease.Spring => Spring(t),
        Ease.Shake => Shake(t),
        Ease.Punch => Punch(t),
        _ => t,
    };

    /// <summary>
    /// Mirrors an ease-in in time and value: cubic at 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float Out(float t, Func<float, float> easeIn) => 1 - easeIn(1 - t);

    /// <summary>
    /// Each half runs the ease-in at double speed and half height, meeting at 0.5; quadratic gives
    /// 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(t * 2) / 2 : 1 - easeIn((1 - t) * 2) / 2;

    private static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>
    /// Without the guard, t = 0 would give 2^-10, about 0.001, instead of 0.
    /// </summary>
    private static float InExpo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// Max keeps a t beyond 1 from giving NaN.
    /// </summary>
    private static float InCirc(float t) => 1 - MathF.Sqrt(Math.Max(0, 1 - t * t));

    /// <summary>
    /// Negative below t of about 0.63, so the value first backs away from its target; at 0.5 it is
    /// about -0.088.
    /// </summary>
    private static float InBack(float t) => t * t * ((BackOvershoot + 1) * t - BackOvershoot);

    private static float InElastic(float t)
    {
        // The formula alone gives about -0.0005 at 0, so the ends are returned directly.
        if (t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);
        // A quarter period puts the sine at -1 when t is 1, so the negated product arrives at 1.
        var shift = ElasticPeriod / 4;
        return -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - shift) * 2 * MathF.PI / ElasticPeriod);
    }

    private static float OutBounce(float t)
    {
        // Four falling arcs, each a parabola that lands on 1.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return k * t * t;
        // The assignment shifts t before the second factor reads it, which squares the shifted
        // value: 0.5 becomes about -0.045 and yields about 0.766.
        if (t < 2 / d)
            return k * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return k * (t -= 2.25f / d) * t + 0.9375f;
        return k * (t -= 2.625f / d) * t + 0.984375f;
    }

    /// <summary>Overshoots and rings down onto 1.</summary>
    private static float Spring(float t) =>
        t >= 1 ? 1 : 1 - MathF.Cos(t * MathF.PI * SpringSwings) * MathF.Exp(-SpringDamping * t) * (1 - t);

    /// <summary>Rises to 1 by <see cref="PunchPeak"/>, then swings about 0 with a shrinking reach and stops at 0.</summary>
    private static float Punch(float t)
    {
        if (t <= 0 || t >= 1)
            return 0;
        if (t < PunchPeak)
        {
            var rise = t / PunchPeak;
            return 1 - (1 - rise) * (1 - rise);
        }
        var after = (t - PunchPeak) / (1 - PunchPeak);
        // Starts at 1, where the rise ended, so the two parts join without a jump.
        return (1 - after) * MathF.Cos(after * MathF.PI * PunchSwings);
    }

    /// <summary>Swings to both sides of 0 with a shrinking reach and stops at 0.</summary>
    private static float Shake(float t) =>
        t <= 0 || t >= 1 ? 0 : (1 - t) * MathF.Sin(t * MathF.PI * 2 * ShakeSwings);
}
