/*
 * Checks when the hub shows an app-open ad: once at start-up, over the main menu, and again when
 * the application returns to the foreground. Most of the tests begin with AfterStartupAd, which
 * gets the start-up ad out of the way and leaves a fresh one held, then move the clock and call
 * ReturnToForeground. The hub compares that clock with lastAdShownTime and loadTime, so the tests
 * set it relative to those fields instead of waiting. The outcome is read from the ad on screen
 * and from the hub's log lines.
 */
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class OpenAdTests
{
    /// <summary>The start-up app-open ad shown and closed, and its replacement held.</summary>
    private static HubHost AfterStartupAd()
    {
        // Leaves SDKEnableOpenAds out, unlike HubHost.AdsRemote, which sets it to false and would
        // keep the start-up ad away.
        var h = HubHost.Ready("""{"SDK_adTimerInter": 0}""");
        h.Until(() => h.Ads.Showing?.Ad.Format == AdFormat.AppOpen, 3, "the start-up app-open ad");
        // HubHost.Ready removes the close delay of interstitials only, so an app-open ad is given
        // time on screen before Close.
        h.Host.Advance(2.1);
        h.Shown.Close();
        // Checks isShowingOpenAd too, since a non-null Openad alone does not say that the closed
        // ad has been dealt with.
        h.Until(() => h.Hub.Openad is not null && !h.Hub.isShowingOpenAd, 2, "the next app-open ad");
        return h;
    }

    private static void ReturnToForeground(HubHost h)
    {
        // Focus is lost first so that regaining it is a change, which the hub takes as a return to
        // the foreground.
        h.Host.Engine.SetFocus(false);
        h.Host.Engine.SetFocus(true);
    }

    /// <summary>The hub's lines from its last "Foreground" line on.</summary>
    private static List<string> SinceForeground(HubHost h)
    {
        var lines = h.Log.Lines.Select(l => l.Line).ToList();
        // With no "Foreground" line FindLastIndex gives -1, and Skip then keeps the whole log.
        return lines.Skip(lines.FindLastIndex(l => l == "CustomUtilitiesSettings: Foreground")).ToList();
    }

    [Fact]
    public void At_start_up_the_first_app_open_ad_switches_to_the_menu_and_shows_over_it_after_its_backdrop()
    {
        using var h = new HubHost("{}", settings: s => s with { Ads = s.Ads with { AppOpen = s.Ads.AppOpen with { LoadDelay = 0.5 } } });
        h.Start();
        h.Until(() => h.Hub.Openad is not null, 3, "the app-open ad");
        long loaded = h.Host.Engine.Time.FrameCount;
        Assert.True(h.Hub.OpenAdBG!.ActiveSelf);
        Assert.Null(h.Ads.Showing);

        h.Host.Step();
        Assert.Equal("Main_Menu", h.ActiveScene);
        h.Until(() => h.Ads.Showing is not null, 1, "the app-open ad on screen");
        // Counted from the frame in which the ad was seen loaded, so the step that switched to the
        // menu is one of the 12; at 60 frames a second they make 0.2 s.
        Assert.Equal(12, h.Host.Engine.Time.FrameCount - loaded); // 0.2 s behind the backdrop
        Assert.True(h.Hub.openAdIsShownOnceOnStart);

        h.Host.Advance(2);
        h.Shown.Close();
        h.Until(() => h.Log.Count("CustomUtilitiesSettings: Closed app open ad") == 1, 1, "the dismissal");
        long dismissed = h.Host.Engine.Time.FrameCount;
        Assert.Equal(dismissed, h.Log.FirstFrameOf("CustomUtilitiesSettings: Closed app open ad"));
        Assert.True(h.Hub.OpenAdBG.ActiveSelf);
        h.Host.Step();
        Assert.False(h.Hub.OpenAdBG.ActiveSelf); // in the frame after the dismissal
        Assert.Equal(2, h.Ads.UnitIdsLoaded(AdFormat.AppOpen).Count); // reloaded for the next return
    }

    [Theory]
    [InlineData(20, 1f, false)]
    [InlineData(40, 1f, true)]
    [InlineData(40, 0f, true)] // paused: the 0.2 s delay still ends
    public void Returning_to_the_foreground_shows_an_app_open_ad_only_30_seconds_after_an_interstitial(int seconds, float timeScale, bool shows)
    {
        using var h = AfterStartupAd();
        h.Until(() => h.Hub.interstitial?.CanShowAd() == true, 2, "an interstitial");
        h.Hub.ShowInterestitial();
        h.Host.StepFrames(3);
        h.Shown.Close();
        h.Until(() => h.Log.Count("InterHandleAdClosed event received") == 1, 1, "the interstitial's close");

        // Set from lastAdShownTime after the close has been handled, so the frames stepped so far
        // do not count: 20 s falls short of the 30 s spacing and 40 s passes it.
        h.Host.Clock.UtcNow = h.Hub.lastAdShownTime.AddSeconds(seconds);
        h.Host.Engine.Time.TimeScale = timeScale;
        ReturnToForeground(h);
        // 15 frames outlast the 12 that the 0.2 s delay takes, so an ad still missing afterwards
        // was refused and not merely late.
        h.Host.StepFrames(15);

        Assert.Equal(shows, h.Ads.Showing?.Ad.Format == AdFormat.AppOpen);
        Assert.Equal(shows ? 1 : 0, h.Log.Count("Showing OpenAd on State Changed."));
        Assert.Equal(!shows, SinceForeground(h).Contains("CustomUtilitiesSettings: Cannot Show Open Ads on State Changed.True : False : True : True"));
    }

    [Fact]
    public void Returning_while_an_interstitial_is_open_shows_no_app_open_ad()
    {
        using var h = AfterStartupAd();
        h.Until(() => h.Hub.interstitial?.CanShowAd() == true, 2, "an interstitial");
        h.Hub.ShowInterestitial();
        h.Host.StepFrames(3);
        // Goes past the 30 s spacing, which leaves the open interstitial as the reason for the
        // refusal.
        h.Host.Clock.UtcNow += TimeSpan.FromSeconds(40);
        ReturnToForeground(h);
        h.Host.StepFrames(15);

        Assert.Equal(AdFormat.Interstitial, h.Shown.Ad.Format);
        Assert.Contains("CustomUtilitiesSettings: Cannot Show Open Ads on State Changed.True : True : False : True", SinceForeground(h));
    }

    [Fact]
    public void A_held_app_open_ad_older_than_four_hours_is_neither_shown_nor_replaced()
    {
        using var h = AfterStartupAd();
        int loads = h.Ads.UnitIdsLoaded(AdFormat.AppOpen).Count;
        // One second beyond the four hours counted from loadTime; the hub still holds the ad but
        // no longer reports it as available.
        h.Host.Clock.UtcNow = h.Hub.loadTime.AddHours(4).AddSeconds(1);
        ReturnToForeground(h);
        h.Host.StepFrames(15);

        Assert.Null(h.Ads.Showing);
        Assert.False(h.Hub.IsOpenAdAvailable);
        Assert.Equal(loads, h.Ads.UnitIdsLoaded(AdFormat.AppOpen).Count);
        Assert.Equal(1, h.Log.Count("Open Ad is not Available at the moment."));
        Assert.False(h.Hub.OpenAdBG!.ActiveSelf);
    }

    [Fact]
    public void An_app_open_ad_takes_the_banners_off_while_it_is_up_and_puts_them_back()
    {
        using var h = AfterStartupAd();
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Top, false);
        h.Hub.showBigBanner(AdPosition.BottomRight);
        h.Until(() => h.Ads.VisibleBanners.Count() == 2, 1, "both banners");
        // A minute back clears the 30 s spacing, so the return to the foreground may show the ad.
        h.Hub.lastAdShownTime = h.Host.Clock.UtcNow.AddMinutes(-1);
        ReturnToForeground(h);
        h.Host.StepFrames(15);
        Assert.Equal(AdFormat.AppOpen, h.Shown.Ad.Format);
        Assert.Empty(h.Ads.VisibleBanners);

        h.Host.Advance(2);
        h.Shown.Close();
        h.Host.Advance(1);
        // Sorted by position, so the order in which the two banners come back does not matter.
        Assert.Equal([AdPosition.Top, AdPosition.BottomRight], h.Ads.VisibleBanners.Select(b => b.Position).Order());
    }
}
