/*
 * Follows banners from request to removal: what survives a request made before initialization, how
 * a new banner replaces the last, and how hiding resets the tiers. The tests drive the hub, let
 * time pass and then inspect the banners visible on the simulated ad service. Ready supplies a hub
 * that can show ads at once, while the first test starts one by hand to catch it uninitialized.
 */
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class BannerTests
{
    [Fact]
    public void Before_initialization_a_banner_is_remembered_but_a_big_banner_is_not()
    {
        using var h = new HubHost(HubHost.AdsRemote, settings: s => s with { AdsInitDelay = 1 });
        h.Start();
        h.Hub.initCSUtility(true, AdSize.Banner, AdPosition.TopLeft, false);
        h.Hub.ShowBanner(AdSize.MediumRectangle, AdPosition.Bottom, true); // these arguments are not kept
        h.Hub.showBigBanner(AdPosition.Center);
        h.Until(() => h.Hub.AdsSDKInitialized, 2, "ads initialization");
        h.Host.Advance(2);

        // The banner that appears has the size and position given to initCSUtility, not those
        // given to ShowBanner.
        var banner = Assert.Single(h.Ads.VisibleBanners);
        Assert.Equal((AdSize.Banner, AdPosition.TopLeft, "pawsville-banner-high"), (banner.Size, banner.Position, banner.UnitId));
        Assert.Null(h.Hub.BigBannerView);
    }

    [Fact]
    public void An_adaptive_banner_spans_the_screen_and_each_show_replaces_the_last_banner()
    {
        using var h = HubHost.Ready();
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Top, false);
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Bottom, true);
        h.Host.Advance(1);

        var banner = Assert.Single(h.Ads.VisibleBanners);
        // Asking for an adaptive banner overrides the Banner size: the result is as wide as the
        // screen, 640, and the hub stores that computed size.
        Assert.Equal((new AdSize(640, 80, true), AdPosition.Bottom), (banner.Size, banner.Position));
        Assert.Equal(banner.Size, h.Hub.CurrentSimpleBannerSize);
    }

    [Fact]
    public void Hiding_removes_each_banner_and_returns_its_tier_to_the_first()
    {
        // Failing the high tier moves both kinds of banner to their medium id, so the counters
        // stand at 2 and the reset to 1 after hiding can be seen.
        using var h = HubHost.Ready(ads: a => a.Apply(["banner.fail=high"], new List<string>()));
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Top, false);
        h.Hub.showBigBanner(AdPosition.BottomRight);
        h.Host.Advance(1);
        Assert.Equal(["pawsville-banner-med", "pawsville-bigbanner-med"], h.Ads.VisibleBanners.Select(b => b.UnitId).Order());
        Assert.Equal((2, 2), (h.Hub.currentBannerID, h.Hub.currentBigBannerID));

        h.Hub.hideBanner();
        h.Hub.hideBigBanner();
        h.Host.Step();
        Assert.Empty(h.Ads.VisibleBanners);
        Assert.Equal((1, 1, false, false), (h.Hub.currentBannerID, h.Hub.currentBigBannerID, h.Hub.bannerBeingShown, h.Hub.BigbannerBeingShown));
    }
}
