using System.Collections;

namespace Dravon;

/// <summary>
/// A fill gauge: <see cref="fillArea"/> is the filled image, <see cref="progressText"/> an optional
/// percent label. The fill channel runs linearly like the base's channels, with its own floor.
/// A fill asked for while one runs takes over its routine, so a gauge refilled every frame (the
/// bake's) starts no new routine and allocates nothing.
/// </summary>
public class GaugeParts : ImageParts
{
    // A fill of zero length still shows one step.
    const float MinimumFillDuration = 0.01f;

    // Whole percents from 0 to 100, made once so the fill step builds no text.
    static readonly string[] PercentTexts = MakePercentTexts();

    /// <summary>Authored on every gauge.</summary>
    public ImageParts fillArea = null!;
    public TextParts? progressText;
    public float minValue;
    public float maxValue = 1f;
    protected float startFillAmount, endFillAmount;
    protected Coroutine? fillCor;
    readonly FillRoutine fill;

    public GaugeParts() => fill = new FillRoutine(this);

    public float MaxValue => maxValue;

    public override float FillAmount => fillArea.FillAmount;

    public bool IsFilled => maxValue <= FillAmount;

    public override void Show()
    {
        base.Show();
        fillArea.Show();
        if (progressText) progressText.Show();
    }

    public override void Hide()
    {
        base.Hide();
        fillArea.Hide();
        if (progressText) progressText.Hide();
    }

    public override void UpdateFillAmount(float rate) => fillArea.UpdateFillAmount(rate);

    public void UpdateFullFillAmount() => UpdateFillAmount(maxValue);

    public void ResetFillAmount()
    {
        UpdateFillAmount(minValue);
        UpdateProgressText(PercentTexts[0]);
    }

    public void UpdateProgressText(string message)
    {
        if (progressText) progressText.UpdateText(message);
    }

    /// <summary>Fills towards <paramref name="ideal"/> (clamped to 0..1); a gauge already there does nothing and calls nothing back.</summary>
    public void UpdateFillAmount(float ideal, float duration, Action? onFinish)
    {
        startFillAmount = FillAmount;
        endFillAmount = Mathf.Clamp01(ideal);
        if (startFillAmount == endFillAmount) return;
        float length = CurveTween.AtLeast(duration, MinimumFillDuration);
        if (fill.Running && gameObject.activeInHierarchy)
        {
            fill.Restart(length, onFinish);
            fill.StepNow();
            return;
        }
        StopCoroutine(fillCor);
        fillCor = null;
        if (!gameObject.activeInHierarchy) return;
        fill.Restart(length, onFinish);
        fillCor = StartCoroutine(fill);
    }

    /// <summary>Switching off ends the object's routines, the fill's among them.</summary>
    public override void OnDisable()
    {
        base.OnDisable();
        fill.Running = false;
    }

    void FillStep(float rate)
    {
        float amount = CurveTween.Blend(startFillAmount, endFillAmount, null, rate);
        UpdateFillAmount(amount);
        if (progressText) progressText.UpdateText(PercentTexts[DravonMath.ConvertRateToPercent(amount)]);
    }

    /// <summary>
    /// The fill's routine as <see cref="CurveTween.Run"/> runs it: a step once per frame on scaled
    /// time, first in the frame it starts, and the callback a frame after the step at rate 1. It
    /// can be started again while running; a step already taken this frame by a restart is not
    /// taken again when the frame's routine pass resumes it.
    /// </summary>
    sealed class FillRoutine : IEnumerator
    {
        readonly GaugeParts gauge;
        float duration, elapsed;
        Action? onFinish;
        bool reachedEnd;
        int steppedFrame = -1;

        public FillRoutine(GaugeParts gauge) => this.gauge = gauge;

        /// <summary>Between its start and its end, unless its object was switched off.</summary>
        public bool Running { get; set; }

        public object? Current => null;

        public void Restart(float length, Action? finish)
        {
            duration = length;
            onFinish = finish;
            elapsed = 0f;
            reachedEnd = false;
            steppedFrame = -1;
            Running = true;
        }

        public void StepNow()
        {
            steppedFrame = Time.frameCount;
            elapsed += Time.deltaTime;
            float rate = Mathf.Clamp01(elapsed / duration);
            gauge.FillStep(rate);
            reachedEnd = rate >= 1f;
        }

        public bool MoveNext()
        {
            if (steppedFrame == Time.frameCount) return true;
            if (reachedEnd)
            {
                Running = false;
                onFinish?.Invoke();
                return false;
            }
            Running = false;
            StepNow();
            Running = true;
            return true;
        }

        public void Reset() => Restart(duration, onFinish);
    }

    static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i + "%";
        return texts;
    }
}
