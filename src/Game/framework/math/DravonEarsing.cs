namespace Dravon;

/// <summary>Easing shapes for rates from 0 to 1.</summary>
public static class DravonEarsing
{
    /// <summary>2^(10 (rate - 1)): slow start, steep end; about 0.001 at 0, not 0, and not clamped.</summary>
    public static float EaseByExp(float rate) => MathF.Pow(2f, 10f * (rate - 1f));
}
