namespace JuiceTilt.Engine.Tests;

/// <summary>A wall clock stopped at one instant, in a time zone of its own that is not UTC.</summary>
internal sealed class FixedClock(DateTimeOffset utcNow, TimeSpan zoneOffset) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Fixed", zoneOffset, "Fixed", "Fixed");

    public override DateTimeOffset GetUtcNow() => utcNow;
}
