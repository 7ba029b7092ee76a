/*
 * Checks the hub's log switch, analytics events and remote getters through the traces they leave:
 * log lines with their frames, returned values and the entries of the analytics file. Events and
 * remote values both depend on start-up having made the services ready, so the tests start a
 * HubHost, act before or after stepping to that point, and compare the outcomes.
 */
using System.Text.Json;
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class LoggingAndAnalyticsTests
{
    [Theory]
    [InlineData(false, "{}")]                          // off in the scene
    [InlineData(true, """{"SDKEnableLogs": false}""")] // switched off by the remote settings
    public void With_logs_disabled_exactly_one_line_says_so(bool enableLogsInScene, string remote)
    {
        // The scene's setting is in place before the hub's creation, while the remote one arrives
        // during start-up, so in the second case the hub may write lines before it goes quiet.
        using var h = new HubHost(remote, hub => hub.EnableLogs = enableLogsInScene, mainMenu: HubHost.MenuWithInitializer);
        h.Start();
        h.Host.Advance(9);
        h.Hub.log("one more");

        var disabled = h.Log.FramesOf("CustomUtilitiesSettings: All Logs are Disabled");
        Assert.Single(disabled);
        // The frame bound is inclusive, so the one line left is the disabled notice itself; a hub
        // line for "one more" would make two.
        var hubLinesAfter = h.Log.Lines.Where(l => l.Frame >= disabled[0] && l.Line.StartsWith(CSUtility.LogPrefix)).ToList();
        Assert.Single(hubLinesAfter);
        Assert.Equal(1, h.Log.Count("SDK VERSION: 4.0")); // written whatever the log setting
    }

    [Fact]
    public void An_event_before_readiness_is_lost_and_the_same_event_after_it_is_sent()
    {
        using var h = new HubHost("""{"SDKEnableOpenAds": false}""");
        h.Start();
        h.Hub.logSimpleEvent("Early_Event");
        // The first event was dropped, not queued: once the services are ready only the second
        // call reaches the file, which therefore holds one entry.
        Assert.True(h.Host.StepUntil(() => h.Hub._ServicesOkToUse, 2));
        h.Hub.logSimpleEvent("Early_Event");

        Assert.Equal(["Early_Event"], h.EventsInFile());
        Assert.Equal(1, h.Log.Count("Analytics is not ready yet; event dropped: Early_Event"));
        Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: Event logged: Early_Event"));
    }

    [Theory]
    [InlineData("level", "", false)]
    [InlineData(null, "3", false)]
    [InlineData("level", "3", true)]
    public void A_parameterized_event_carries_its_parameter_only_with_a_name_and_a_value(string? name, string value, bool carried)
    {
        using var h = new HubHost("{}");
        h.Start();
        Assert.True(h.Host.StepUntil(() => h.Hub._ServicesOkToUse, 2));
        h.Hub.logParameterizedEvent("Mode_Selected", name, value);

        var line = File.ReadAllLines(Path.Combine(h.DataFolder, FileAnalytics.FileName)).Single();
        using var json = JsonDocument.Parse(line);
        var parameters = json.RootElement.GetProperty("parameters").EnumerateObject().Select(p => (p.Name, p.Value.GetString())).ToList();
        Assert.Equal("Mode_Selected", json.RootElement.GetProperty("name").GetString());
        // The event is written in all three cases; an empty value or a null name only leaves its
        // parameters object empty.
        Assert.Equal(carried ? [("level", "3")] : [], parameters);
        Assert.Equal(carried ? 1 : 0, h.Log.Count("CustomUtilitiesSettings: Mode_Selected level 3"));
    }

    [Fact]
    public void Remote_getters_answer_their_defaults_until_the_services_are_ready()
    {
        using var h = new HubHost("""{"SDK_adTimerInter": 45, "SDKEnableCrossPromo": true, "Ratio": 1.5, "Name": "park"}""");
        h.Start();
        var hub = h.Hub;
        // Each default differs from its remote value, 7 against 45 for instance, so an answer
        // shows which of the two it came from.
        Assert.Equal((7L, false, 0.5, "none"),
            (hub.getRemoteLong("SDK_adTimerInter", 7), hub.getRemoteValuebool("SDKEnableCrossPromo", false), hub.getValueDouble("Ratio", 0.5), hub.getValueString("Name", "none")));
        Assert.Equal(0, h.Log.Count("Getting Remote Value for Key: "));

        Assert.True(h.Host.StepUntil(() => h.Log.Count(HubHost.AppliedLine) > 0, 2));
        Assert.Equal((45L, true, 1.5, "park"),
            (hub.getRemoteLong("SDK_adTimerInter", 7), hub.getRemoteValuebool("SDKEnableCrossPromo", false), hub.getValueDouble("Ratio", 0.5), hub.getValueString("Name", "none")));
        Assert.Equal(new RemoteValue("Name", "park", RemoteValueSource.Remote), hub.getRemoteValue("Name"));
        // Four typed getters and getRemoteValue make five; the calls made before readiness wrote
        // none.
        Assert.Equal(5, h.Log.Count("CustomUtilitiesSettings: Getting Remote Value for Key: "));
    }
}
