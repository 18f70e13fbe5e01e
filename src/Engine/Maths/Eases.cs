/*
 * Maps linear progress to eased progress with pure functions that share no state. Evaluate picks
 * the function for an Ease value, and callers may also use the functions directly. Several out
 * forms are the in form reversed and flipped, 1 - f(1 - t), while the in-out forms join two
 * half-height pieces at t = 0.5. Evaluate does not clamp t, so keeping it in 0..1 is up to the
 * caller.
 */
namespace Cordon.Engine.Maths;

/// <summary>
/// Easing functions of progress t in 0..1. Each gives 0 at 0 and 1 at 1; back and elastic
/// overshoot in between, and the in-out forms pass 0.5 at the middle.
/// </summary>
public static class Eases
{
    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each half of InOutBack is drawn at half height, so it takes a larger overshoot, about 2.595,
    /// to swing visibly.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t: three units make a full turn, so the wave repeats every 0.3 of
    /// progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// A value without an arm of its own falls back to linear instead of throwing.
    /// </summary>
    public static float Evaluate(Ease ease, float t) =>
        ease switch
        {
            Ease.Linear => t,
            Ease.InSine => InSine(t),
            Ease.OutSine => OutSine(t),
            Ease.InOutSine => InOutSine(t),
            Ease.InQuad => InPower(t, 2),
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => InExpo(t),
            Ease.OutExpo => OutExpo(t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => InCirc(t),
            Ease.OutCirc => OutCirc(t),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => InBounce(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOutBounce(t),
            _ => t,
        };

    public static float InSine(float t) => 1f - MathF.Cos(t * HalfPi);

    public static float OutSine(float t) => MathF.Sin(t * HalfPi);

    public static float InOutSine(float t) => (1f - MathF.Cos(MathF.PI * t)) / 2f;

    /// <summary>t to the given power: 2 is quad, 3 cubic, 4 quart, 5 quint.</summary>
    public static float InPower(float t, int power) => Pow(t, power);

    /// <summary>
    /// InPower reversed and flipped: for power 2, t = 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    public static float OutPower(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// Both halves reach 0.5 at the middle. For power 2, t = 0.25 gives 0.125 and t = 0.75 gives
    /// 0.875.
    /// </summary>
    public static float InOutPower(float t, int power) =>
        t < 0.5f ? Pow(2f * t, power) / 2f : 1f - Pow(2f - 2f * t, power) / 2f;

    /// <summary>
    /// The formula alone would start at 2^-10, about 0.001, so 0 is returned outright; at t = 1 the
    /// exponent is 0 and gives exactly 1.
    /// </summary>
    public static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    public static float OutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    public static float InOutExpo(float t) =>
        t <= 0f ? 0f
        : t >= 1f ? 1f
        : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f
        : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;

    /// <summary>
    /// Max keeps rounding, or a t past 1, from handing Sqrt a negative number and returning NaN.
    /// </summary>
    public static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    public static float OutCirc(float t) => MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));

    public static float InOutCirc(float t) =>
        t < 0.5f ? InCirc(2f * t) / 2f : (OutCirc(2f * t - 1f) + 1f) / 2f;

    /// <summary>
    /// The cubic goes below zero first, to about -0.1 near t = 0.42, then climbs to 1.
    /// </summary>
    public static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float OutBack(float t) => 1f - InBack(1f - t);

    public static float InOutBack(float t)
    {
        const float s = BackInOutOvershoot;
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((s + 1f) * u - s) / 2f;
        }
        // Runs from -1 to 0 over the second half; at -1 the cubic gives -1, so the result is (2 -
        // 1) / 2 = 0.5 and meets the first half.
        var v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    /// <summary>
    /// Without the guard, t = 0 would give about -0.0005, because the shrunken wave has not quite
    /// died out there.
    /// </summary>
    public static float InElastic(float t) =>
        t <= 0f ? 0f
        : t >= 1f ? 1f
        : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);

    public static float OutElastic(float t) =>
        t <= 0f ? 0f
        : t >= 1f ? 1f
        : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;

    public static float InOutElastic(float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // At t = 0.5 the angle is -90 degrees and the wave is -1, so both branches below give 0.5
        // and join without a jump.
        var wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, 10f - 20f * t) * wave / 2f + 1f;
    }

    public static float InBounce(float t) => 1f - OutBounce(1f - t);

    public static float OutBounce(float t)
    {
        // Four parabolic hops, each lower than the last, landing on 1 at t = 1.
        const float height = 7.5625f;
        const float span = 2.75f;
        // The height is 2.75 squared, so the first parabola reaches exactly 1 at t = 1 / 2.75.
        if (t < 1f / span)
            return height * t * t;
        if (t < 2f / span)
        {
            // Measures t from the hop's lowest point. At either edge it is 0.5 / 2.75 away, which
            // adds 0.25 to the 0.75 floor and meets its neighbours at 1.
            t -= 1.5f / span;
            return height * t * t + 0.75f;
        }
        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return height * t * t + 0.9375f;
        }
        t -= 2.625f / span;
        return height * t * t + 0.984375f;
    }

    public static float InOutBounce(float t) =>
        t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;

    /// <summary>
    /// Expects a power of at least 1: the product starts at t, so the loop multiplies power - 1
    /// times.
    /// </summary>
    private static float Pow(float t, int power)
    {
        var result = t;
        for (var i = 1; i < power; i++)
            result *= t;
        return result;
    }
}
