/*
 * Runs the hub against an advertising service that never delivers an ad, to show that the failure
 * paths end and that the game depends on the advertising interfaces alone. OnNoFillNetwork swaps
 * the service in and starts the hub; the tests then step time and compare the unit ids the service
 * was asked for with the list from Tiers. The last test starts no hub: it reads the compiled game
 * assembly and looks at the type names it refers to.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

/// <summary>The hub on another advertising network than the stand-in: one that never fills.</summary>
public class AdvertisingSeamTests
{
    /// <summary>
    /// The ids in the order they should be requested: Tiers("open") gives pawsville-open-high,
    /// pawsville-open-med, pawsville-open-low.
    /// </summary>
    private static string[] Tiers(string format) => [$"pawsville-{format}-high", $"pawsville-{format}-med", $"pawsville-{format}-low"];

    /// <summary>A started hub on <see cref="NoFillAdvertising"/>, three-tier ids on, no time between interstitials.</summary>
    private static (HubHost Hub, NoFillAdvertising Ads) OnNoFillNetwork()
    {
        // The replacement service is registered before Start, so the start-up's app-open requests
        // already go to it. The caller owns the returned host and has to dispose it.
        var h = new HubHost("""{"SDKUseTrippleIDs": true, "SDK_adTimerInter": 0}""");
        var ads = new NoFillAdvertising(h.Host.Engine);
        h.Host.Engine.Services.Register<IAdvertising>(ads);
        h.Start();
        return (h, ads);
    }

    [Fact]
    public void Every_format_walks_its_three_tiers_once_and_the_start_up_does_not_wait_for_an_app_open_ad()
    {
        var (h, ads) = OnNoFillNetwork();
        // A deconstructed variable cannot be declared with using, so a second name takes over
        // disposing the host.
        using var _ = h;
        double waited = h.Host.Until(() => h.ActiveScene == "Main_Menu", 3, "the main menu after the failed app-open tiers");
        Assert.True(waited < CSUtility.MaxStartupWaitSeconds, $"the main menu came after {waited} s");
        // Compares the first three requests, so a later app-open attempt would not disturb the
        // check.
        Assert.Equal(Tiers("open"), ads.UnitIds("open").Take(3));

        h.InitializeAds();
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Top, false);
        h.Hub.showBigBanner(AdPosition.Center);
        h.Host.Advance(1);

        foreach (var format in new[] { "banner", "bigbanner", "interstitial", "rewarded", "rewardedinter" })
            Assert.Equal(Tiers(format), ads.UnitIds(format));
        // Five formats failed above, but four events are expected. Ordinal sorting puts "B_"
        // before "Ba", because the underscore precedes lower-case letters.
        Assert.Equal(["SDK_3_B_BanerFailtoLoad", "SDK_3_BannerFailtoLoad", "SDK_3_InterFailtoLoad", "SDK_3_RewardedVideoFailtoLoad"],
            h.EventsInFile().Where(e => e.StartsWith("SDK_3_", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        var hub = h.Hub;
        // After the low tier fails, each counter is back at 1, so the next request begins at the
        // high tier.
        Assert.Equal([1, 1, 1, 1, 1, 1], [hub.currentBannerID, hub.currentBigBannerID, hub.currrentInterID, hub.currentRewardedAdID, hub.currentRewardedInterID, hub.CurrentOpenAdID]);
        Assert.False(hub.isRewardedVideoAdAvailable() || hub.isRewardedIntertitialAvailable() || hub.IsOpenAdAvailable);
    }

    [Fact]
    public void Show_calls_without_any_ad_run_only_the_failure_actions_and_start_the_asked_formats_again_at_the_high_tier()
    {
        var (h, ads) = OnNoFillNetwork();
        using var _ = h;
        h.Host.Until(() => h.ActiveScene == "Main_Menu", 3, "the main menu");
        h.InitializeAds();
        h.Host.Advance(1);
        // Remembers how many requests start-up and initialization made, so that Skip leaves the
        // ones caused by the show calls.
        int inter = ads.UnitIds("interstitial").Count(), rewardedInter = ads.UnitIds("rewardedinter").Count(), rewarded = ads.UnitIds("rewarded").Count();

        var ran = new List<string>();
        h.Hub.showRewardedVideoAds(() => ran.Add("rewarded completed"), () => ran.Add("rewarded failed"));
        h.Hub.showRewardedIntertitial(() => ran.Add("inter completed"), () => ran.Add("inter not completed"), () => ran.Add("inter failed"));
        h.Hub.ShowInterestitial(); // no interstitial and no promotion: a reload
        h.Host.Advance(1);

        // A missing rewarded ad runs neither of its two actions and leaves just a log line, while
        // the rewarded interstitial runs its third action and not the "not completed" one.
        Assert.Equal(["inter failed"], ran);
        Assert.Equal(1, h.Log.Count("Rewarded Ad is Null or SDK Not Initialized, Returning."));
        Assert.Empty(ads.UnitIds("rewarded").Skip(rewarded));
        Assert.Equal(Tiers("rewardedinter"), ads.UnitIds("rewardedinter").Skip(rewardedInter));
        Assert.Equal(Tiers("interstitial"), ads.UnitIds("interstitial").Skip(inter));
    }

    [Fact]
    public void The_game_names_no_class_of_the_advertising_stand_in_only_its_interfaces()
    {
        // Collects the concrete classes that implement one of the three interfaces; IsClass drops
        // the interfaces themselves.
        var standIn = typeof(IAdvertising).Assembly.GetTypes()
            .Where(t => t.IsClass && (typeof(IAdvertising).IsAssignableFrom(t) || typeof(IBannerView).IsAssignableFrom(t) || typeof(IFullScreenAd).IsAssignableFrom(t)))
            .Select(t => t.Name)
            .ToList();
        // An empty list would let the final assertion pass without testing anything.
        Assert.Contains(nameof(BannerView), standIn);

        using var file = File.OpenRead(typeof(CSUtility).Assembly.Location);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        // The type reference table holds the types that the game assembly names from other
        // assemblies, so a use inside any method body shows up here too.
        var named = metadata.TypeReferences.Select(metadata.GetTypeReference)
            .Where(t => metadata.GetString(t.Namespace) == typeof(IAdvertising).Namespace)
            .Select(t => metadata.GetString(t.Name))
            .ToHashSet();

        Assert.Contains(nameof(IAdvertising), named);
        Assert.DoesNotContain(standIn, named.Contains);
    }
}
