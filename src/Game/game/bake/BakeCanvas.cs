using Dravon;

namespace Pizza;

/// <summary>The bake screen with its gauge and take-out button.</summary>
public class BakeCanvas : Behaviour
{
    public GaugeParts? bakeGauge;

    /// <summary>The gauge's shown fill, which trails the bake rate.</summary>
    public float CurrentRate => bakeGauge ? bakeGauge!.FillAmount : 0f;
}
