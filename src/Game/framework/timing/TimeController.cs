using System.Collections;

namespace Dravon;

/// <summary>
/// Keeps the engine's global time scale: sets it, slows it down or speeds it up by steps, and fades
/// it along <see cref="fadeCurve"/> over real time, so a fade runs on while game time stands still.
/// Its creation sets the base scale; it hangs under the Common root.
/// </summary>
public class TimeController : SingletonComponent<TimeController>
{
    /// <summary>The least scale a slow-down reaches: a zero scale would stop the game for good.</summary>
    const float SlowestTimeScale = 0.01f;

    public float baseTimeScale = 1f;
    public AnimationCurve? fadeCurve;

    float currentTimeScale;
    Coroutine? cor;
    float startScale, endScale;

    /// <summary>The scale this component last set.</summary>
    public float CurrentTimeScale => currentTimeScale;

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Common);
        ResetTimeScale();
    }

    public void ResetTimeScale() => SetScale(baseTimeScale);

    /// <summary>Sets the scale at once; a running fade ends without its callback.</summary>
    public void UpdateTimeScale(float timeScale)
    {
        StopFade();
        SetScale(timeScale);
    }

    /// <summary>Puts back the scale this component last set, undoing changes made elsewhere.</summary>
    public void SyncTimeScale() => Time.timeScale = currentTimeScale;

    public void SlowTimeScale(float decrement) => SetScale(Mathf.Max(currentTimeScale - decrement, SlowestTimeScale));

    public void RapidTimeScale(float increment) => SetScale(currentTimeScale + increment);

    public void FadeTimer(float endTimeScale, float duration, Action? onFinish) =>
        FadeTimer(currentTimeScale, endTimeScale, duration, onFinish);

    /// <summary>Starts a fade in place of a running one, whose callback then never runs.</summary>
    public void FadeTimer(float startTimeScale, float endTimeScale, float duration, Action? onFinish)
    {
        startScale = startTimeScale;
        endScale = endTimeScale;
        StopFade();
        cor = StartCoroutine(Fade(duration, onFinish));
    }

    /// <summary>One step of the fade at <paramref name="currentRate"/> (0..1) along the curve, linear without one.</summary>
    public void UpdateTimeScale(AnimationCurve? animationCurve, float currentRate) =>
        SetScale(CurveTween.Blend(startScale, endScale, animationCurve, currentRate));

    IEnumerator Fade(float duration, Action? onFinish)
    {
        float elapsed = 0f;
        float rate;
        do
        {
            elapsed += Time.unscaledDeltaTime;
            rate = duration > 0f ? Mathf.Clamp01(elapsed / duration) : 1f;
            UpdateTimeScale(fadeCurve, rate);
            yield return null;
        }
        while (rate < 1f);
        cor = null;
        onFinish?.Invoke();
    }

    void StopFade()
    {
        StopCoroutine(cor);
        cor = null;
    }

    void SetScale(float timeScale)
    {
        currentTimeScale = timeScale;
        Time.timeScale = timeScale;
    }
}
