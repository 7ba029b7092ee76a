/*
 * Checks the analytics log both as a file of JSON lines and as a list in memory. The first test
 * reads the file back while the host is still running, so a line must be on disk once LogEvent
 * returns. The second builds FileAnalytics directly, to give it a folder that cannot be used.
 */
using System.Text.Json;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Timing;

namespace Pawsville.Services.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_parameters()
    {
        using var s = new ServiceHost();
        var analytics = s.Services.Analytics;
        analytics.LogEvent("Level_Completed_mode1_2");
        s.Host.Clock.Advance(TimeSpan.FromSeconds(5));
        analytics.LogEvent("CP_Clicked", "id", "park \"2\"");

        var path = Path.Combine(s.DataFolder, "analytics.jsonl");
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]); // no byte-order mark before the first line
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        var root = second.RootElement;
        Assert.Equal("CP_Clicked", root.GetProperty("name").GetString());
        Assert.Equal("park \"2\"", root.GetProperty("parameters").GetProperty("id").GetString());
        // The clock has not moved since the second event, so its current time is the expected
        // stamp.
        Assert.Equal(s.Host.Clock.UtcNow, DateTime.Parse(root.GetProperty("time").GetString()!).ToUniversalTime());
        using var first = JsonDocument.Parse(lines[0]);
        // An event without parameters still writes an empty object, so readers can rely on the
        // property.
        Assert.Empty(first.RootElement.GetProperty("parameters").EnumerateObject());
        Assert.Equal(["Level_Completed_mode1_2", "CP_Clicked"], analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void An_unwritable_event_file_costs_one_warning_and_events_stay_in_memory()
    {
        var log = new EngineLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        // GetTempFileName creates the file, so no directory can be made at that path and both
        // writes fail.
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        try
        {
            var analytics = new FileAnalytics(log, new ManualDateClock(new DateTime(2026, 1, 1)), blocker);
            analytics.LogEvent("a");
            analytics.LogEvent("b");
            Assert.Equal(2, analytics.Events.Count);
            Assert.Equal(1, sink.Count("Analytics events cannot be written"));
        }
        finally { File.Delete(blocker); }
    }
}
