using Dravon;

namespace Pizza;

/// <summary>One bar of a stacked gauge: a fill image that fills linearly to a rate over a given time.</summary>
public class ChildGauge : ImageParts
{
    const float ShortestFill = 0.01f;

    public float startFillAmount;
    public float endFillAmount;
    Coroutine? fillCor;
    Action<AnimationCurve?, float>? fillStep;

    public void Init()
    {
        ChangeScale(Vector3.One);
        UpdateFillAmount(0f);
    }

    /// <summary>Fills to Clamp01(<paramref name="idealFillAmount"/>); already there, nothing runs and nothing calls back.</summary>
    public void UpdateFillAmount(float idealFillAmount, float duration, Action? onFinish)
    {
        startFillAmount = FillAmount;
        endFillAmount = Mathf.Clamp01(idealFillAmount);
        if (startFillAmount == endFillAmount) return;
        fillStep ??= (_, rate) => UpdateFillAmount(Mathf.Lerp(startFillAmount, endFillAmount, rate));
        fillCor = RestartTween(fillCor, duration > 0f ? duration : ShortestFill, null, fillStep, onFinish);
    }
}
