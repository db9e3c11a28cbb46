using System.Collections;

namespace Dravon;

/// <summary>
/// The timed change that world objects and screen widgets share: a rate from 0 to 1 fed through an
/// animation curve into a step, once per frame on scaled time.
/// </summary>
public static class CurveTween
{
    /// <summary>
    /// A routine, not yet started, that feeds <paramref name="step"/> the rate elapsed / duration
    /// (clamped to 0..1) once per frame on scaled time, first in the frame it is started, and calls
    /// <paramref name="onFinish"/> one frame after the step at rate 1. The duration is taken as given;
    /// one of zero or less is over at once (0 / 0 would leave the rate undefined and the tween endless).
    /// </summary>
    public static IEnumerator Run(float duration, AnimationCurve? curve, Action<AnimationCurve?, float> step, Action? onFinish)
    {
        float elapsed = 0f;
        float rate;
        do
        {
            elapsed += Time.deltaTime;
            rate = duration > 0f ? Mathf.Clamp01(elapsed / duration) : 1f;
            step(curve, rate);
            yield return null;
        }
        while (rate < 1f);
        onFinish?.Invoke();
    }

    /// <summary>The share of the way at this rate: a missing curve is linear, an overshooting one is flattened at the end points.</summary>
    public static float Share(AnimationCurve? curve, float rate) =>
        Mathf.Clamp01(curve == null ? rate : curve.Evaluate(rate));

    public static Vector3 Blend(Vector3 start, Vector3 end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);

    public static Vector2 Blend(Vector2 start, Vector2 end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);

    public static float Blend(float start, float end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);

    public static Color Blend(Color start, Color end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);
}
