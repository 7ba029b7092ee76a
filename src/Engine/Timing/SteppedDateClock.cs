namespace Pawsville.Engine.Timing;

/// <summary>
/// A date clock that moves with the engine's own unscaled time from a starting moment, for runs at a
/// constant frame time: ad timers, bonuses and unlocks then see the same seconds on a fast machine and
/// a slow one, so a scripted run plays the same way everywhere.
/// </summary>
public sealed class SteppedDateClock : IDateClock
{
    private readonly DateTime _startUtc;
    private readonly Func<double> _seconds;

    /// <param name="startUtc">The moment at engine time 0.</param>
    /// <param name="seconds">The engine's unscaled seconds since it started.</param>
    public SteppedDateClock(DateTime startUtc, TimeZoneInfo zone, Func<double> seconds)
    {
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        TimeZone = zone;
        _seconds = seconds;
    }

    public DateTime UtcNow => _startUtc.AddSeconds(_seconds());
    public TimeZoneInfo TimeZone { get; }
}
