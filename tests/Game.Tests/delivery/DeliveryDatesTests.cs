/*
 * Pins the text form of a delivery's start: the same slashes, order and calendar under any tested
 * culture, and texts in another form refused.
 */
using System.Globalization;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>Start texts read the same on every device, in whole seconds.</summary>
public sealed class DeliveryDatesTests
{
    [Theory]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("")]
    public void A_start_is_written_and_read_in_the_invariant_form_whatever_the_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The default calendar of th-TH would write 2026 as 2569, ar-SA has another calendar
            // too, and de-DE puts dots for the slashes. The 900 ms are cut off, not rounded up to
            // 08.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var start = new DateTime(2026, 3, 2, 9, 5, 7, 900);
            string text = DeliveryDates.Format(start);
            Assert.Equal("2026/03/02 09:05:07", text);
            Assert.True(DeliveryDates.TryParse(text, out var read));
            Assert.Equal(new DateTime(2026, 3, 2, 9, 5, 7), read);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("2026-03-02 09:05:07")]
    [InlineData("yesterday")]
    public void Other_texts_are_not_starts(string text) => Assert.False(DeliveryDates.TryParse(text, out _));
}
