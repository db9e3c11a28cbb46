namespace Dravon;

/// <summary>
/// A fill gauge: <see cref="fillArea"/> is the filled image, <see cref="progressText"/> an optional
/// percent label. The fill channel runs linearly like the base's channels, with its own floor.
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

    public float MaxValue => maxValue;

    public override float FillAmount => fillArea.FillAmount;

    public bool IsFilled => maxValue <= FillAmount;

    public override void Show()
    {
        base.Show();
        fillArea.Show();
        if (progressText) progressText!.Show();
    }

    public override void Hide()
    {
        base.Hide();
        fillArea.Hide();
        if (progressText) progressText!.Hide();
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
        if (progressText) progressText!.UpdateText(message);
    }

    /// <summary>Fills towards <paramref name="ideal"/> (clamped to 0..1); a gauge already there does nothing and calls nothing back.</summary>
    public void UpdateFillAmount(float ideal, float duration, Action? onFinish)
    {
        startFillAmount = FillAmount;
        endFillAmount = Mathf.Clamp01(ideal);
        if (startFillAmount == endFillAmount) return;
        fillCor = RestartTween(fillCor, CurveTween.AtLeast(duration, MinimumFillDuration), null, FillStep, onFinish);
    }

    void FillStep(AnimationCurve? curve, float rate)
    {
        float fill = CurveTween.Blend(startFillAmount, endFillAmount, curve, rate);
        UpdateFillAmount(fill);
        if (progressText) progressText!.UpdateText(PercentTexts[DravonMath.ConvertRateToPercent(fill)]);
    }

    static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i + "%";
        return texts;
    }
}
