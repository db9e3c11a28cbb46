namespace Kestrix.User;

/// <summary>
/// The device's local date and time as the profile reads it. Tests set the date through
/// <see cref="Override"/> to play logins on chosen days.
/// </summary>
public static class DeviceClock
{
    static Func<DateTime>? overrideNow;

    public static DateTime Now => overrideNow != null ? overrideNow() : DateTime.Now;

    /// <summary>Reads the time from this source instead of the device; null goes back to the device.</summary>
    public static void Override(Func<DateTime>? now) => overrideNow = now;
}
