/*
 * Turns a tween's linear progress into eased progress with pure arithmetic and no stored state.
 * Tween calls Evaluate on each render unless a custom curve is set, passing progress that already
 * runs from 1 to 0 on backward yoyo loops. Evaluate computes the simple curves inline and hands
 * the piecewise ones to the private helpers.
 */
namespace Engine;

/// <summary>
/// The ease functions: progress t in [0, 1] to eased progress, 0 at 0 and 1 at 1.
/// Back and elastic overshoot outside [0, 1] on purpose.
/// </summary>
public static class EaseCurves
{
    const float BackOvershoot = 1.70158f;
    const float InOutBackOvershoot = BackOvershoot * 1.525f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float InOutElasticPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Does not clamp t. An Ease value without an arm here throws on render, which
    /// TweenRunner.Update logs before killing the tween.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => 1f - MathF.Pow(1f - t, 4),
        Ease.InOutQuart => InOut(t, 4),
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1f + (BackOvershoot + 1f) * MathF.Pow(t - 1f, 3) + BackOvershoot * MathF.Pow(t - 1f, 2),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => t <= 0f || t >= 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
        Ease.OutElastic => t <= 0f || t >= 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump. With power 2, 0.25 gives 0.125
    /// and 0.75 gives 0.875.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    static float InOutExpo(float t)
    {
        // The exponentials never reach the ends themselves: at t = 0 the formula below would give
        // 2^-10 / 2, about 0.0005.
        if (t <= 0f || t >= 1f) return t;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    static float InOutBack(float t) => t < 0.5f
        ? MathF.Pow(2f * t, 2) * ((InOutBackOvershoot + 1f) * 2f * t - InOutBackOvershoot) / 2f
        : (MathF.Pow(2f * t - 2f, 2) * ((InOutBackOvershoot + 1f) * (t * 2f - 2f) + InOutBackOvershoot) + 2f) / 2f;

    static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f) return t;
        // At t = 0.5 the sine's argument is -π/2, so wave is -1 and both branches meet at 0.5.
        float wave = MathF.Sin((20f * t - 11.125f) * InOutElasticPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Four parabolas that each reach 1 where they join. The later ones shift t to their own low
    /// point, so their lows are 0.75, 0.9375 and 0.984375. As n equals d squared, t = 0.5 gives
    /// about 0.766.
    /// </summary>
    static float OutBounce(float t)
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
