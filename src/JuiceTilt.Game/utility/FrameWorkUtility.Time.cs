public static partial class FrameWorkUtility
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to <paramref name="MyDateTime"/>, both read as they are (no time zone conversion).</summary>
    public static long DateTimeToUnix(DateTime MyDateTime) => (long)(MyDateTime - UnixEpoch).TotalSeconds;

    /// <summary>The local time <paramref name="unixtime"/> seconds after 1970-01-01 00:00:00 UTC.</summary>
    public static DateTime UnixTimeToDateTime(double unixtime) =>
        DateTime.SpecifyKind(UnixEpoch, DateTimeKind.Utc).AddSeconds(unixtime).ToLocalTime();

    /// <summary>Whole calendar days from the date of <paramref name="from"/> to the date of <paramref name="to"/>.</summary>
    public static TimeSpan GetTimeSpan(DateTime to, DateTime from) => to.Date - from.Date;
}
