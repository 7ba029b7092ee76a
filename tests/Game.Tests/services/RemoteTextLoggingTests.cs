/*
 * Runs a started HubHost on remote settings whose texts contain line breaks and control
 * characters, then checks the lines its log sink has kept.
 */
namespace Pawsville.Game.Tests.services;

/// <summary>Outside texts reach the log escaped: line breaks and control characters cannot forge log lines.</summary>
public class RemoteTextLoggingTests
{
    [Fact]
    public void Line_breaks_and_control_characters_in_remote_texts_are_escaped_in_the_log()
    {
        const string remote = """
            {"SDKEnableLogs": true, "SDKEnableOpenAds": "no\nCustomUtilitiesSettings: forged one",
             "SDK_CP_Data": "short\r\nCustomUtilitiesSettings: forged two\u001b[2J\u2028x"}
            """;
        using var h = new HubHost(remote);
        h.Start();
        h.Until(() => h.Log.Count(HubHost.AppliedLine) > 0, 3, "the remote settings");

        var lines = h.Host.LogSink.Lines;
        Assert.DoesNotContain(lines, l => l.Contains("forged") && !l.Contains("\\n"));
        // U+2028 is tested by itself because char.IsControl is false for it: it counts as a line
        // separator.
        Assert.All(lines, l => Assert.DoesNotContain(l, c => char.IsControl(c) || c == '\u2028'));
        Assert.Contains(lines, l => l.StartsWith(HubHost.AppliedLine) && l.Contains("short\\r\\nCustomUtilitiesSettings: forged two\\u001b[2J\\u2028x"));
        Assert.Contains(lines, l => l.Contains("no\\nCustomUtilitiesSettings: forged one") && l.Contains("not true or false"));
    }
}
