namespace Pawsville.Engine.Timing;

/// <summary>A clock that stands still until told to move, for tests and repeatable runs.</summary>
public sealed class ManualDateClock : IDateClock
{
    public ManualDateClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        TimeZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; set; }
    public TimeZoneInfo TimeZone { get; set; }

    public void Advance(TimeSpan by) => UtcNow = UtcNow.Add(by);
}
