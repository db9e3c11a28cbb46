using System.Globalization;
using Kestrix.User;

namespace Pizza.Delivery;

/// <summary>
/// The delivery map's wall-clock time: start texts in the form "yyyy/MM/dd HH:mm:ss" in the
/// invariant culture (whole seconds), and the seconds ridden since a start, read from the device
/// clock. A clock set back before the start gives no negative time: the ride waits instead.
/// </summary>
public static class DeliveryDates
{
    public const string Pattern = "yyyy/MM/dd HH:mm:ss";

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>Now, as a start text.</summary>
    public static string NowText() => Format(DeviceClock.Now);

    /// <summary>Seconds since <paramref name="start"/> times <paramref name="velocity"/>, never below zero.</summary>
    public static double ElapsedSeconds(DateTime start, float velocity) =>
        Math.Max(0.0, (DeviceClock.Now - start).TotalSeconds) * velocity;
}
