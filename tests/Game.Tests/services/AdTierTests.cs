/*
 * Checks which ad unit ids are requested, in what order and how often, when loads fail, with
 * UseTrippleIDs on and off. Each test starts a HubHost whose ad settings make a chosen format
 * fail, lets time run and compares the ids recorded in h.Ads with a list built by Ids. The
 * analytics events and log lines are compared as exact strings, so rewording one in the hub breaks
 * these tests.
 */
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class AdTierTests
{
    /// <summary>
    /// Builds the expected ids in the order given: Ids("banner", "high", "low") yields
    /// pawsville-banner-high and then pawsville-banner-low. The order matters because the
    /// assertions compare sequences.
    /// </summary>
    private static string[] Ids(string format, params string[] tiers) => tiers.Select(t => $"pawsville-{format}-{t}").ToArray();

    [Fact]
    public void Without_tiers_every_format_but_app_open_tries_only_its_low_id_once()
    {
        // Makes every load fail, so a hub that went on to another tier would leave a second id in
        // the lists below.
        using var h = HubHost.Ready(hub: hub => hub.UseTrippleIDs = false, ads: a => a.Apply(["all.fail=*"], new List<string>()));
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Top, false);
        h.Hub.showBigBanner(AdPosition.BottomRight);
        h.Host.Advance(2);

        // Both banner kinds are recorded under the one Banner format, so their ids appear in a
        // single list in the order of the two show calls.
        Assert.Equal([.. Ids("banner", "low"), .. Ids("bigbanner", "low")], h.Ads.UnitIdsLoaded(AdFormat.Banner));
        Assert.Equal(Ids("interstitial", "low"), h.Ads.UnitIdsLoaded(AdFormat.Interstitial));
        Assert.Equal(Ids("rewarded", "low"), h.Ads.UnitIdsLoaded(AdFormat.Rewarded));
        Assert.Equal(Ids("rewardedinter", "low"), h.Ads.UnitIdsLoaded(AdFormat.RewardedInterstitial));
        // Sorted, because the order of the events is not under test. The whole list is compared,
        // so an extra event would fail here as well.
        Assert.Equal(["BigBanerFailedtoLoad", "SDK_BannerFailedtoLoad", "SDK_RewardedVideoFailedtoLoad"], h.EventsInFile().Order(StringComparer.Ordinal));
        Assert.Equal(1, h.Log.Count("Tripple IDs not enabled. Cannot move Forward."));
        Assert.Equal(1, h.Log.Count("Halting Tripple Rewarded Inters: Its disabled."));
    }

    [Fact]
    public void Without_tiers_the_app_open_ad_tries_all_three_ids_only_before_ads_initialization()
    {
        // Uses the constructor rather than Ready, because the app-open requests to be checked
        // happen during startup, before InitializeAds is called. With a delay of 0.1 s each, three
        // failures fit easily into the 3 s limit below.
        using var h = new HubHost("{}", hub => hub.UseTrippleIDs = false,
            s => s with { Ads = s.Ads.Apply(["appopen.fail=*", "appopen.delay=0.1"], new List<string>()) });
        h.Start();
        h.Until(() => h.ActiveScene == "Main_Menu", 3, "the main menu after the failed app-open tiers");
        Assert.Equal(Ids("open", "high", "med", "low"), h.Ads.UnitIdsLoaded(AdFormat.AppOpen).Take(3));
        Assert.Equal(1, h.Log.Count("Tried 3 Open Ads None Available; Returning."));

        h.InitializeAds();
        // Remembers how many requests startup made, so that Skip leaves just the later ones to
        // compare.
        int before = h.Ads.UnitIdsLoaded(AdFormat.AppOpen).Count;
        // Goes back to the first tier. The load asks for the high id, fails, and must stop there
        // instead of moving on to med.
        h.Hub.CurrentOpenAdID = 1;
        h.Hub.LoadOpenAd();
        h.Host.Advance(1);
        Assert.Equal(Ids("open", "high"), h.Ads.UnitIdsLoaded(AdFormat.AppOpen).Skip(before));
        Assert.True(h.Log.Count("Tripple IDs are not enabled. Returning.") >= 1);
    }

    [Fact]
    public void With_tiers_three_failed_interstitials_log_one_event_and_rest_until_a_show_asks_again()
    {
        using var h = HubHost.Ready(hub: hub => hub.UseTrippleIDs = true, ads: a => a.Apply(["interstitial.fail=*"], new List<string>()));
        h.Host.Advance(3);

        Assert.Equal(Ids("interstitial", "high", "med", "low"), h.Ads.UnitIdsLoaded(AdFormat.Interstitial));
        Assert.Equal(1, h.EventsInFile().Count(e => e == "SDK_3_InterFailtoLoad"));
        Assert.Equal(1, h.Log.Count("Tried 3 Inters, None Available."));
        Assert.Equal(1, h.Log.Count("Not Loading Inters Any More."));

        h.Hub.ShowInterestitial(); // nothing held, no promotion: a load from the first tier
        // Kept short so that the list ends with the first new request, before a failure could lead
        // on to the next tier.
        h.Host.Advance(0.05);
        Assert.Equal(Ids("interstitial", "high", "med", "low", "high"), h.Ads.UnitIdsLoaded(AdFormat.Interstitial));
    }

    [Theory]
    [InlineData("rewarded", "SDK_3_RewardedVideoFailtoLoad", "Tried 3 RewardedAds, None Available.")]
    [InlineData("banner", "SDK_3_BannerFailtoLoad", "Tried 3 Banners, None Available.")]
    [InlineData("bigbanner", "SDK_3_B_BanerFailtoLoad", "Tried 3 BigBanners, None Available.")]
    [InlineData("rewardedinter", null, "Tried 3 RewardedInters, None Available.")]
    public void With_tiers_a_failing_format_tries_high_medium_and_low_then_gives_up(string format, string? analyticsEvent, string line)
    {
        // Translates the test's format name into the key of the fail setting. Both banner kinds
        // share one key, and rewardedinter has a longer spelling there.
        var sdkFormat = format switch { "rewarded" => "rewarded", "rewardedinter" => "rewardedinterstitial", _ => "banner" };
        using var h = HubHost.Ready(hub: hub => hub.UseTrippleIDs = true, ads: a => a.Apply([sdkFormat + ".fail=*"], new List<string>()));
        // The two banner kinds load when shown, so they need a call; the other formats start
        // loading without one.
        if (format == "banner") h.Hub.ShowBanner(AdSize.Banner, AdPosition.Bottom, false);
        if (format == "bigbanner") h.Hub.showBigBanner(AdPosition.Center);
        h.Host.Advance(3);

        var loaded = format switch
        {
            "rewarded" => h.Ads.UnitIdsLoaded(AdFormat.Rewarded),
            "rewardedinter" => h.Ads.UnitIdsLoaded(AdFormat.RewardedInterstitial),
            _ => h.Ads.UnitIdsLoaded(AdFormat.Banner),
        };
        Assert.Equal(Ids(format, "high", "med", "low"), loaded);
        Assert.Equal(1, h.Log.Count(line));
        if (analyticsEvent is not null) Assert.Equal(1, h.EventsInFile().Count(e => e == analyticsEvent));
        // No other failure event may appear. For rewardedinter the expected event is null, so this
        // rules out any event containing "Fail".
        Assert.DoesNotContain(h.EventsInFile(), e => e.Contains("Fail") && e != analyticsEvent);
    }
}
