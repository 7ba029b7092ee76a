namespace Pawsville.Engine.Timing;

/// <summary>The clock of dates (bonuses, ad timers). Replaceable so tests can move "now" by days.</summary>
public interface IDateClock
{
    /// <summary>Now, in universal time.</summary>
    DateTime UtcNow { get; }

    /// <summary>The time zone that local times are shown in.</summary>
    TimeZoneInfo TimeZone { get; }

    /// <summary>Now, as a local time (<see cref="DateTimeKind.Local"/>) of <see cref="TimeZone"/>.</summary>
    DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone), DateTimeKind.Local);
}
