namespace Dravon;

/// <summary>Small conversions the framework's widgets and judges share.</summary>
public static class DravonMath
{
    /// <summary>A rate as whole percent; halves go to the even neighbour (0.125 gives 12, 0.135 gives 14).</summary>
    public static int ConvertRateToPercent(float rate) => (int)MathF.Round(rate * 10f * 10f, MidpointRounding.ToEven);
}
