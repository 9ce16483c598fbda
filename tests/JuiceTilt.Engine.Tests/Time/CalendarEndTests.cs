/*
 * Checks that adding hours to a date stops at the first or last moment a DateTime can hold and
 * reports whether it had to: 23:00 plus 4 hours on the last day gives 23:59:59.9999999 and true.
 */
using System.Globalization;

namespace JuiceTilt.Engine.Tests;

public class CalendarEndTests
{
    [Theory]
    [InlineData("9999-12-31T20:00:00", 3, "9999-12-31T23:00:00", false)]
    [InlineData("9999-12-31T23:00:00", 4, "9999-12-31T23:59:59.9999999", true)]
    [InlineData("0001-01-01T01:00:00", -2, "0001-01-01T00:00:00", true)]
    public void Adding_to_a_date_stays_on_the_calendar(string at, int hours, string expected, bool clamped)
    {
        DateTime moved = CalendarEnd.Add(DateTime.Parse(at, CultureInfo.InvariantCulture), TimeSpan.FromHours(hours), out bool wasClamped);

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), moved);
        Assert.Equal(clamped, wasClamped);
    }
}
