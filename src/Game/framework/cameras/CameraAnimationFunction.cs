using System.Collections;

namespace Dravon;

/// <summary>
/// A camera effect that runs as a routine on unscaled time, so it goes on while the game's time
/// is stopped. Stopping it ends the routine without <see cref="FinishAnimation"/>.
/// </summary>
public class CameraAnimationFunction : CameraFunction
{
    public bool useAnimationCurve;
    public AnimationCurve? animationCurve;
    protected Coroutine? cor;

    protected CameraAnimationFunction(CameraFunctionType functionType) : base(functionType) { }

    public override void StopAction()
    {
        if (cor == null) return;
        StopCoroutine(cor);
        cor = null;
    }

    public virtual void FinishAnimation() { }

    /// <summary>
    /// Feeds <paramref name="action"/> the rate elapsed / duration (clamped to 0..1, then through the
    /// curve when it is used) once per frame, first in the starting call; ends with
    /// <see cref="FinishAnimation"/> one frame after the rate reached 1. A curve that never reaches
    /// 1 keeps it going until it is stopped.
    /// </summary>
    public IEnumerator Play(float duration, Action<float> action)
    {
        float elapsed = 0f;
        float rate;
        do
        {
            elapsed += Time.unscaledDeltaTime;
            rate = duration > 0f ? Mathf.Clamp01(elapsed / duration) : 1f;
            if (useAnimationCurve) rate = animationCurve == null ? rate : animationCurve.Evaluate(rate);
            action(rate);
            yield return null;
        }
        while (rate < 1f);
        cor = null;
        FinishAnimation();
    }
}
