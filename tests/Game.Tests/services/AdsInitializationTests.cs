/*
 * Pins down what the order of three events does to the hub: the settings fetch, the call to
 * initCSUtility and the end of the ads SDK's initialization. Each test builds a HubHost from a
 * settings JSON, often with a simulated AdsInitDelay, calls Start and then moves engine time by
 * hand, so the delay decides which event comes first. Results are read back from the hub's fields,
 * the log lines and the calls recorded by the services. Every test has its own host, but
 * EnableTestMode is read from the CSUtility type itself.
 */
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class AdsInitializationTests
{
    /// <summary>
    /// The order matters, because Assert.Equal compares this array with TestIds position by
    /// position: open, simple banner, big banner, interstitial, rewarded, rewarded interstitial,
    /// each as high, medium, low.
    /// </summary>
    private static string[] UnitIds(CSUtility h) =>
    [
        h.OpenAdIDHigh, h.OpenAdIDMed, h.OpenAdIDLow, h.SimpleBannerIdHigh, h.SimpleBannerIdMed, h.SimpleBannerIdLow,
        h.BigBannerIdHigh, h.BigBannerIdMed, h.BigBannerIdLow, h.InterestitialIdHigh, h.InterestitialIdMed, h.InterestitialIdLow,
        h.RewardedVideoIdHigh, h.RewardedVideoIdMed, h.RewardedVideoIdLow,
        h.RewardedInterestitialIdHigh, h.RewardedInterestitialIdMed, h.RewardedInterestitialIdLow,
    ];

    /// <summary>
    /// Lines up with UnitIds: 3 + 6 + 3 + 3 + 3 = 18 entries. The run of six covers the simple and
    /// the big banner, which share one test id.
    /// </summary>
    private static readonly string[] TestIds =
    [
        .. Enumerable.Repeat("ca-app-pub-3940256099942544/3419835294", 3),
        .. Enumerable.Repeat("ca-app-pub-3940256099942544/6300978111", 6),
        .. Enumerable.Repeat("ca-app-pub-3940256099942544/1033173712", 3),
        .. Enumerable.Repeat("ca-app-pub-3940256099942544/5224354917", 3),
        .. Enumerable.Repeat("ca-app-pub-3940256099942544/5354046379", 3),
    ];

    [Fact]
    public void Test_mode_arriving_before_ads_initialization_switches_every_format_to_the_test_ids()
    {
        // The SDK is still initializing when the menu's initializer runs after the applied fetch.
        using var h = new HubHost("""{"SDKTestMode": true, "SDKEnableOpenAds": false, "SDKEnableQualityControl": true}""",
            settings: s => s with { AdsInitDelay = 5 }, mainMenu: HubHost.MenuWithInitializer);
        h.Start();
        var liveIds = UnitIds(h.Hub);
        // Proves that the ids start out live; without this the final comparison could pass with no
        // switch having happened.
        Assert.DoesNotContain(liveIds, id => id.StartsWith("ca-app-pub-3940256099942544"));
        Assert.True(h.Host.StepUntil(() => h.ActiveScene == "Main_Menu", 3));
        // Six seconds outlast the 5 s delay, so initialization has finished by the time the flag
        // is checked below.
        h.Host.Advance(6);

        Assert.True(CSUtility.EnableTestMode);
        Assert.Equal(TestIds, UnitIds(h.Hub));
        Assert.Equal(["create", "start"], h.Services.QualityControl.Calls);
        Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: QC Started"));
        Assert.True(h.Hub.AdsSDKInitialized);
    }

    [Fact]
    public void Test_mode_arriving_after_ads_initialization_leaves_the_live_ids()
    {
        using var h = new HubHost("""{"SDKTestMode": true, "SDKEnableOpenAds": false}""",
            settings: s => s with { AdsInitDelay = 0.1 }, mainMenu: HubHost.MenuWithInitializer);
        h.Start();
        h.Hub.initCSUtility(true, AdSize.Banner, AdPosition.TopLeft, false); // an initializer in the start-up scene
        var liveIds = UnitIds(h.Hub);
        Assert.True(h.Host.StepUntil(() => h.ActiveScene == "Main_Menu", 3));
        h.Host.Advance(1);

        Assert.True(CSUtility.EnableTestMode);
        Assert.Equal(liveIds, UnitIds(h.Hub));
        // Both initializers log the version, the one called above and the one in the menu, yet the
        // SDK itself is initialized once.
        Assert.Equal(2, h.Log.Count("SDK VERSION: 4.0"));
        Assert.Equal(1, h.Services.Advertising.InitializeCalls);
        Assert.Empty(h.Services.QualityControl.Calls);
    }

    [Fact]
    public void Without_consent_the_same_app_key_is_switched_off()
    {
        using var h = new HubHost("{}");
        h.Start();
        // Cleared by hand so that the next call meets a hub that does not count as initialized.
        h.Hub.AdsSDKInitialized = false;
        h.Hub.initCSUtility(false, AdSize.MediumRectangle, AdPosition.Bottom, true);

        Assert.False(h.Services.Advertising.RequestConfiguration.SameAppKey);
        Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: Personalized Ads Disabled."));
        // The first three values are the arguments of initCSUtility in their order; the last is
        // its consent argument, false.
        Assert.Equal((AdSize.MediumRectangle, AdPosition.Bottom, true, false),
            (h.Hub.CurrentSimpleBannerSize, h.Hub.CurrentSimpleBannerPosition, h.Hub.CurrentBannerTypeIsAdaptive, h.Hub._Consent));
    }

    [Fact]
    public void A_banner_asked_for_before_initialization_is_remembered_until_initialization_completes()
    {
        using var h = new HubHost("{}", settings: s => s with { AdsInitDelay = 1 });
        h.Start();
        h.Hub.initCSUtility(true, AdSize.Banner, AdPosition.TopLeft, false);
        int callbacks = 0;
        h.Hub.setSDKInitCallback(() => callbacks++);
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Bottom, false);
        h.Hub.showBigBanner(AdPosition.Center);

        Assert.True(h.Hub.bannerCalledBeforeInit);
        // The two messages differ in the spelling of one word, which is what lets each be counted
        // once. Spelling them alike in the hub would break these assertions.
        Assert.Equal(1, h.Log.Count("SDK is not Initialized. Make sure you have called init funtion."));
        Assert.Equal(1, h.Log.Count("SDK is not Initialized. Make sure you have called init function."));

        Assert.True(h.Host.StepUntil(() => h.Hub.AdsSDKInitialized, 2));
        Assert.False(h.Hub.bannerCalledBeforeInit);
        Assert.Equal(1, callbacks);
        Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: Ads SDK Initialized"));
    }
}
