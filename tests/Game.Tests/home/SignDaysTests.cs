/*
 * Checks that day counts follow calendar dates rather than elapsed hours, and that a moment
 * written as text reads back equal while the listed other forms give null.
 */
using System.Globalization;
using Pizza;

namespace Game.Tests.Home;

/// <summary>Days between two moments by their calendar dates, and the saved dates' one text form.</summary>
public class SignDaysTests
{
    /// <summary>
    /// Two minutes across midnight count as 1, almost 24 hours inside one date count as 0, and
    /// going back two dates gives -2.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T23:59:00", "2026-03-15T00:01:00", 1)]
    [InlineData("2026-03-15T00:01:00", "2026-03-15T23:59:00", 0)]
    [InlineData("2026-01-25T12:00:00", "2026-02-10T08:00:00", 16)]
    [InlineData("2026-01-31T20:00:00", "2026-02-01T07:00:00", 1)]
    [InlineData("2026-12-31T22:00:00", "2027-01-01T09:00:00", 1)]
    [InlineData("2026-12-28T10:00:00", "2027-01-02T10:00:00", 5)]
    [InlineData("2028-02-28T10:00:00", "2028-03-01T10:00:00", 2)]
    [InlineData("2027-02-28T10:00:00", "2027-03-01T10:00:00", 1)]
    [InlineData("2028-02-29T10:00:00", "2028-03-06T10:00:00", 6)]
    [InlineData("2026-03-15T10:00:00", "2026-03-13T10:00:00", -2)]
    public void Days_are_counted_by_calendar_date_across_midnight_months_years_and_leap_days(string from, string to, int days) =>
        Assert.Equal(days, SignDays.Between(Moment(from), Moment(to)));

    [Fact]
    public void A_written_moment_reads_back_as_itself()
    {
        // The extra 1234 ticks are a fraction of a millisecond, so a text form cut to seconds or
        // milliseconds would fail the equality.
        var moment = new DateTime(2028, 2, 29, 23, 59, 58, DateTimeKind.Local).AddTicks(1234);
        Assert.Equal(moment, SignDays.Read(SignDays.Write(moment)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12/27/2026 20:00:00")]
    [InlineData("27.12.2026 20:00:00")]
    [InlineData("2026年12月27日")]
    public void Missing_or_other_forms_read_as_no_date(string text) => Assert.Null(SignDays.Read(text));

    /// <summary>
    /// The "s" pattern is culture-independent.
    /// </summary>
    static DateTime Moment(string text) => DateTime.ParseExact(text, "s", CultureInfo.InvariantCulture);
}
