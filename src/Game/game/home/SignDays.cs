using System.Globalization;

namespace Pizza;

/// <summary>
/// The sign-in calendar's dates: the days between two moments by their calendar dates (across
/// months, years and leap years alike), and the saved moments' text, the invariant round-trip form
/// the boot screen writes.
/// </summary>
public static class SignDays
{
    public const string UnreadableDate = "签到日期无法读取: ";

    /// <summary>Calendar days from <paramref name="from"/> to <paramref name="to"/>; negative when <paramref name="to"/> is earlier.</summary>
    public static int Between(DateTime from, DateTime to) =>
        DateOnly.FromDateTime(to).DayNumber - DateOnly.FromDateTime(from).DayNumber;

    public static string Write(DateTime moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The saved moment, or none when missing; a text in another form reads as none, with a warning.</summary>
    public static DateTime? Read(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment))
            return moment;
        Debug.LogWarning(UnreadableDate + text);
        return null;
    }
}
