/*
 * Checks what holds an interstitial back: ads must be initialized, and the time gate must be open.
 * The tests reach the gate through applied remote settings, which open it at once, or by setting
 * the host's clock relative to lastAdShownTime. The last one looks at what becomes of the actions
 * given to a rewarded interstitial while that format is off.
 */
namespace Pawsville.Game.Tests.services;

public class TimeGateTests
{
    [Fact]
    public void After_a_successful_fetch_the_interstitial_gate_is_open_at_once()
    {
        using var h = new HubHost("""{"SDK_adTimerInter": 30}""");
        h.Start();
        // Stops at the first applied fetch, within 2 s at most, so the open gate cannot be due to
        // thirty seconds having passed.
        Assert.True(h.Host.StepUntil(() => h.Log.Count(HubHost.AppliedLine) > 0, 2));
        Assert.True(h.Hub.canShowInterBecauseOfTimeCheck);
        Assert.Contains(h.Log.Lines, l => l.Line.StartsWith("CustomUtilitiesSettings: LastAdShow Time: ") && l.Line.EndsWith("/30"));
    }

    [Theory]
    [InlineData(29.9, false)]
    [InlineData(30.0, false)]
    [InlineData(30.01, true)]
    public void Without_a_fetch_the_first_interstitial_waits_thirty_seconds_from_the_hub_creation(double seconds, bool open)
    {
        using var h = new HubHost("{}", hub => hub.GetValuesFromRemote = false);
        h.Start();
        var created = h.Hub.lastAdShownTime;
        h.Host.Advance(1);
        // Sets an absolute time, so the second advanced above does not add to it. The limit has to
        // be exceeded: 30.0 s is still closed, 30.01 s is open.
        h.Host.Clock.UtcNow = created.AddSeconds(seconds);
        Assert.Equal(open, h.Hub.canShowInterBecauseOfTimeCheck);
    }

    [Fact]
    public void An_interstitial_stops_at_the_initialization_gate_and_then_at_the_time_gate()
    {
        using var h = new HubHost("{}", hub => hub.GetValuesFromRemote = false);
        h.Start();
        h.Hub.ShowInterestitial();
        h.InitializeAds();
        h.Hub.ShowInterestitial();

        Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: SDK is not Initialized. Make sure you have called init funtion."));
        Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: Cannot Show Ads because of time."));
    }

    [Fact]
    public void A_rewarded_interstitial_keeps_its_completion_actions_and_stops_when_the_format_is_off()
    {
        using var h = new HubHost("{}", hub => hub.EnableRewardedInterestitial = false);
        h.Start();
        h.InitializeAds();
        bool failed = false;
        Action done = () => { }, notDone = () => { };
        h.Hub.showRewardedIntertitial(done, notDone, () => failed = true);

        // Both actions are stored although nothing is shown, and the failure action stays silent:
        // a format that is off does not count as a failed show.
        Assert.Same(done, h.Hub.rewardedInterCompletedCallBack);
        Assert.Same(notDone, h.Hub.rewardedInterNotCompletedCallBack);
        Assert.False(failed);
        Assert.Equal(1, h.Log.Count("Rewarded Intertitial is disabled or SDK not Initiailized. Returning."));
    }
}
