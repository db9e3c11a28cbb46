using System.Globalization;

namespace Pizza;

/// <summary>How coin amounts read on screen: the coin sign and the decimal digits, without separators.</summary>
public static class CoinText
{
    public const string Sign = "₵";

    public static string Of(long amount) => Sign + amount.ToString(CultureInfo.InvariantCulture);
}
