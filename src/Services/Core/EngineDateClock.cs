using Pawsville.Engine;
using Pawsville.Engine.Timing;

namespace Pawsville.Services;

/// <summary>The engine's current date clock, followed even when a host swaps it after the services were made.</summary>
internal sealed class EngineDateClock(GameEngine engine) : IDateClock
{
    public DateTime UtcNow => engine.Clock.UtcNow;
    public TimeZoneInfo TimeZone => engine.Clock.TimeZone;
}
