namespace Pawsville.Engine.Timing;

/// <summary>Another clock moved by a fixed offset: a run that starts "tomorrow", or a script that moves the date on.</summary>
public sealed class OffsetDateClock : IDateClock
{
    private readonly IDateClock _inner;

    public OffsetDateClock(IDateClock inner, TimeSpan offset)
    {
        _inner = inner;
        Offset = offset;
    }

    /// <summary>How far this clock is ahead of (or, when negative, behind) the clock it wraps.</summary>
    public TimeSpan Offset { get; set; }

    public DateTime UtcNow => _inner.UtcNow + Offset;
    public TimeZoneInfo TimeZone => _inner.TimeZone;

    /// <summary>Moves <paramref name="engine"/>'s date clock by <paramref name="by"/>, wrapping it once in an offset clock where needed.</summary>
    public static void Move(GameEngine engine, TimeSpan by)
    {
        switch (engine.Clock)
        {
            case ManualDateClock manual: manual.Advance(by); break;
            case OffsetDateClock offset: offset.Offset += by; break;
            default: engine.Clock = new OffsetDateClock(engine.Clock, by); break;
        }
    }
}
