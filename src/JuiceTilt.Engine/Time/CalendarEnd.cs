namespace JuiceTilt.Engine;

/// <summary>
/// Date arithmetic that stays on the calendar. A machine's clock can read anything up to the last
/// day of the year 9999, and a time a few hours or days after it would fall off the end of what a
/// date can hold; such a time is taken as the calendar's last moment instead (its first, going
/// back), and the caller is told, so it can say so once.
/// </summary>
public static class CalendarEnd
{
    /// <summary><paramref name="at"/> moved by <paramref name="by"/>; clamped to the calendar when it would leave it.</summary>
    public static DateTime Add(DateTime at, TimeSpan by, out bool clamped)
    {
        bool forward = by >= TimeSpan.Zero;
        clamped = forward ? by.Ticks > DateTime.MaxValue.Ticks - at.Ticks : by.Ticks < DateTime.MinValue.Ticks - at.Ticks;
        if (!clamped) return at.Add(by);
        return DateTime.SpecifyKind(forward ? DateTime.MaxValue : DateTime.MinValue, at.Kind);
    }
}
