namespace Pawsville.Engine.Timing;

/// <summary>The machine's own clock and time zone.</summary>
public sealed class SystemDateClock : IDateClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
