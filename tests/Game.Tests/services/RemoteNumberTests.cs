namespace Pawsville.Game.Tests.services;

/// <summary>Remote counts at and beyond their range: a value outside it keeps the key's default, nothing wraps.</summary>
public class RemoteNumberTests
{
    // The start-up scene's hub starts with a cross-promotion period of 2 and 30 s between interstitials.
    private const int PeriodDefault = 2, TimerDefault = 30;

    [Theory]
    [InlineData("0", 0, false)]
    [InlineData("2147483647", int.MaxValue, false)]
    [InlineData("\"17\"", 17, false)]
    [InlineData("12.0", 12, false)]
    [InlineData("2147483648", null, true)]
    [InlineData("4294967298", null, true)]
    [InlineData("1099511627776", null, true)]
    [InlineData("-1", null, true)]
    [InlineData("-2147483648", null, true)]
    [InlineData("9223372036854775808", null, false)]
    [InlineData("1e30", null, false)]
    [InlineData("1.5", null, false)]
    [InlineData("\"lots\"", null, false)]
    [InlineData("true", null, false)]
    [InlineData("[3]", null, false)]
    public void A_remote_count_is_taken_only_within_its_range(string json, int? expected, bool outOfRange)
    {
        using var h = new HubHost($$"""{"SDKCrossPromoCount": {{json}}, "SDK_adTimerInter": {{json}}}""");
        h.Start();
        h.Until(() => h.Log.Count(HubHost.AppliedLine) > 0, 3, "the remote settings");

        Assert.Equal(expected ?? PeriodDefault, h.Hub.CrossPromoCount);
        Assert.Equal(expected ?? TimerDefault, h.Hub.adTimerInter);
        if (expected is null)
        {
            // Each of the two keys is logged as refused, in each of the two start-up applications.
            var refusals = h.Host.LogSink.Lines.Count(l => l.StartsWith("Remote setting \"SDK") && l.Contains("default"));
            Assert.True(refusals >= 2, string.Join("\n", h.Host.LogSink.Lines));
            Assert.Equal(outOfRange, h.Host.LogSink.Lines.Any(l => l.Contains("outside 0 to 2147483647")));
        }
    }
}
