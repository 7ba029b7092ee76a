/*
 * Follows an app-open ad from presentation to its end, and decides whether a return to the
 * foreground asks for another. AttachOpenAdHandlers subscribes the handlers before the ad is
 * shown. Dismissal and failure both drop the held ad, restore the banners and mark the slot
 * closed, which lets OnUpdate lower the backdrop.
 */
using System.Globalization;
using Pawsville.Services;

namespace Pawsville.Game;

// The app-open ad's SDK events and the return to the foreground.
public partial class CSUtility
{
    private void HandleAdDidPresentFullScreenContent()
    {
        // From here isShowingOpenAd, set below, makes showOpenAd refuse a second call.
        _openAdShowPending = null;
        TakeBannersOff();
        isShowingOpenAd = true;
        log("Displayed app open ad");
    }

    private void HandleAdDidDismissFullScreenContent()
    {
        log("Closed app open ad");
        // Dropped before any reload, so IsOpenAdAvailable cannot offer the spent ad meanwhile.
        Openad = null;
        isShowingOpenAd = false;
        _openAd.Restart();
        // Restarts the foreground gap: a return 12 s after this close tests 12 > 30 and shows
        // nothing.
        lastAdShownTime = Engine.Clock.UtcNow;
        if (ShowMultipleOpenAds) LoadOpenAd();
        PutBannersBack();
        _openAd.MarkClosed(Engine.Time.FrameCount);
    }

    private void HandleAdFailedToPresentFullScreenContent(AdError args)
    {
        log("Failed to present the ad (reason: {0}) " + args.Message);
        // Left set, it would make later showOpenAd calls return early.
        _openAdShowPending = null;
        Openad = null;
        LoadOpenAd();
        PutBannersBack();
        _openAd.MarkClosed(Engine.Time.FrameCount);
    }

    private void HandleAdDidRecordImpression() => log("Recorded ad impression");

    private void HandlePaidEvent(AdValue args) =>
        log("Received paid event. (currency: {0}, value: {1} " + args.CurrencyCode + ":" + args.Value.ToString(CultureInfo.InvariantCulture));

    /// <summary>More than 30 s have passed since a full-screen ad last opened or closed.</summary>
    public bool shouldShowOpenAdOnAppStateChanged
    {
        get
        {
            double seconds = (Engine.Clock.UtcNow - lastAdShownTime).TotalSeconds;
            log("LastAdShow Time: " + seconds.ToString(CultureInfo.InvariantCulture));
            return seconds > OpenAdForegroundGapSeconds;
        }
    }

    /// <summary>The application went to the background or returned to the foreground (the window's focus).</summary>
    public void OnAppStateChanged(AppState state)
    {
        log(state.ToString());
        if (state == AppState.Foreground && ShowMultipleOpenAds && shouldShowOpenAdOnAppStateChanged && !AdShowingAtTheMoment && EnableOpenAds)
        {
            // showOpenAd still checks for a fresh ad and for one showing or pending, so it may
            // show nothing.
            Instance?.showOpenAd();
            log("Showing OpenAd on State Changed.");
            return;
        }
        log("Cannot Show Open Ads on State Changed." + ShowMultipleOpenAds + " : " + shouldShowOpenAdOnAppStateChanged
            + " : " + !AdShowingAtTheMoment + " : " + EnableOpenAds);
    }
}
