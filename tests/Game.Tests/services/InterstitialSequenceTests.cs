using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class InterstitialSequenceTests
{
    private static bool InterstitialReady(HubHost h) => h.Hub.interstitial is { } ad && ad.CanShowAd();

    [Theory]
    [InlineData(2, "I I CP I I CP")]
    [InlineData(1, "I CP I CP I CP")]
    [InlineData(0, "I I I I I I")]
    public void With_an_interstitial_always_ready_the_promotion_takes_every_count_th_turn(int crossPromoCount, string expected)
    {
        using var h = HubHost.Ready(PromoData.Remote(["A"]), hub =>
        {
            // Runs before the hub's creation, since Ready hands this callback to the start-up
            // scene's builder. A count of 2 gives two interstitials and then the promotion on the
            // third call; 0 leaves the promotion out.
            hub.CrossPromoCount = crossPromoCount;
            PromoData.InstantImages(hub);
        });
        h.Until(() => h.Hub.CPDataReady, 2, "the promotion image");

        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            h.Until(() => InterstitialReady(h), 3, "a loaded interstitial");
            h.Hub.ShowInterestitial();
            if (h.Hub.CPisBeingShown)
            {
                seen.Add("CP");
                h.Hub.onCPAdClosed();
                h.Host.Step(); // the panel set the time of the last full-screen ad to now
                continue;
            }
            seen.Add("I");
            Assert.Equal(AdFormat.Interstitial, h.Shown.Ad.Format);
            h.Shown.Close();
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void With_the_promotion_disabled_and_no_interstitial_ready_nothing_shows_and_a_reload_starts()
    {
        using var h = HubHost.Ready(PromoData.Remote(["A"], crossPromo: false), hub =>
        {
            hub.UseTrippleIDs = false;
            PromoData.InstantImages(hub);
        }, a => a with { Interstitial = a.Interstitial with { FillRate = 0 } });
        // Lets the loads begun by the initialization fail first, so the count taken next is
        // settled and the one extra load belongs to ShowInterestitial.
        h.Host.Advance(1);
        int loads = h.Ads.UnitIdsLoaded(AdFormat.Interstitial).Count;

        h.Hub.ShowInterestitial();

        Assert.Null(h.Ads.Showing);
        Assert.False(h.Hub.CPisBeingShown);
        Assert.Equal(loads + 1, h.Ads.UnitIdsLoaded(AdFormat.Interstitial).Count);
        Assert.Equal(1, h.Log.Count("There no Data for CP or CP is Disabled. Stoping execution "));
        Assert.Equal(1, h.Log.Count("Inter Ad Failed to Show."));
    }

    [Fact]
    public void An_interstitial_on_screen_spaces_the_next_one_by_the_remote_timer()
    {
        using var h = HubHost.Ready("""{"SDKEnableOpenAds": false, "SDK_adTimerInter": 30}""");
        h.Until(() => InterstitialReady(h), 2, "a loaded interstitial");
        h.Hub.ShowInterestitial();
        h.Shown.Close();
        h.Until(() => InterstitialReady(h), 2, "the next interstitial");

        // An ad is loaded by now, so only the 30 s spacing holds it back; the same call succeeds
        // after 30 s.
        h.Hub.ShowInterestitial();
        Assert.Null(h.Ads.Showing);
        Assert.Equal(1, h.Log.Count("Cannot Show Ads because of time."));
        h.Host.Advance(30);
        h.Hub.ShowInterestitial();
        Assert.NotNull(h.Ads.Showing);
    }
}
