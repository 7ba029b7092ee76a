using Pawsville.Engine.Hosting;
using Pawsville.Engine.Timing;

namespace Pawsville.Engine.Tests.Timing;

public class SteppedDateClockTests
{
    // A slow window used to see more real seconds pass than game seconds, so ad timers gated a script differently on every machine.
    [Fact]
    public void The_stepped_clock_moves_with_the_engines_unscaled_seconds_only()
    {
        using var host = new HeadlessHost();
        var start = new DateTime(2026, 12, 24, 23, 59, 30, DateTimeKind.Utc);
        var clock = new SteppedDateClock(start, TimeZoneInfo.Utc, () => host.Engine.Time.UnscaledTime);
        host.Engine.Clock = clock;
        double before = host.Engine.Time.UnscaledTime;

        host.Advance(45);

        Assert.Equal(start.AddSeconds(host.Engine.Time.UnscaledTime), clock.UtcNow);
        Assert.True(clock.UtcNow >= start.AddSeconds(before + 44.9));
        Assert.Equal(new DateTime(2026, 12, 25), host.Engine.Clock.Now.Date);
    }
}
