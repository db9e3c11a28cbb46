namespace Dravon;

/// <summary>The continue screen's countdown gauge: a fill image that empties as the time runs out.</summary>
public sealed class ReviveGauge : ImageParts
{
    public void InitFillAmount() => UpdateFillAmount(1f);

    public void UpdateFillAmount(float maxValue, float nowValue) => UpdateFillAmount(nowValue / maxValue);
}
