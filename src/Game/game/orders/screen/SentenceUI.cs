/*
 * Shows and hides a panel through the alpha of its CanvasGroup, which Prepare fetches and without
 * which alpha changes do nothing. Show chains two tweens, a 0.2 second fade and then a 0.3 second
 * swell to 1.065.
 */
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>A small sentence panel that fades in along its colour curve and then swells a little.</summary>
public class SentenceUI : ImageParts
{
    const float FadeInDuration = 0.2f;
    const float SwellDuration = 0.3f;
    static readonly Vector3 Swollen = new(1.065f, 1.065f, 1.065f);

    public CanvasGroup? myCanvas;

    /// <summary>
    /// Built on the first Show and reused afterwards.
    /// </summary>
    Action? swell;

    public void Prepare()
    {
        myCanvas = GetComponent<CanvasGroup>();
        Hide();
    }

    public override void Show()
    {
        SetAlpha(1f);
        swell ??= () => ChangeScale(Vector3.One, Swollen, SwellDuration, null);
        ChangeAlpha(0f, 1f, FadeInDuration, swell);
    }

    /// <summary>
    /// Changes the alpha only; the object stays active and keeps its scale.
    /// </summary>
    public override void Hide() => SetAlpha(0f);

    public void ChangeAlpha(float value, float duration) => ChangeAlpha(myCanvas ? myCanvas.alpha : 0f, value, duration, null);

    public void ChangeAlpha(float start, float ideal, float duration, Action? onFinish)
    {
        // Fade reads both fields at every step, so they are set before the tween starts.
        startAlpha = start;
        endAlpha = ideal;
        alphaCor = RestartTween(alphaCor, CurveTween.AtLeast(duration), imageColorCurve, Fade, onFinish);
    }

    void Fade(AnimationCurve? curve, float rate) => SetAlpha(CurveTween.Blend(startAlpha, endAlpha, curve, rate));

    void SetAlpha(float alpha)
    {
        if (myCanvas) myCanvas.alpha = alpha;
    }
}
