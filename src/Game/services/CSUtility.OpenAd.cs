using System.Globalization;
using Pawsville.Engine.Routines;
using Pawsville.Services;

namespace Pawsville.Game;

// The app-open ad: loaded at start-up (its arrival switches to the main menu and it is shown
// over the loading menu), and shown again on each return to the foreground when 30 s have passed
// since the last full-screen ad and the held ad is fresher than 4 hours.
public partial class CSUtility
{
    /// <summary>Hours an app-open ad stays fresh after it loaded.</summary>
    public const double OpenAdFreshHours = 4;

    /// <summary>Seconds since the last full-screen ad before a return to the foreground may show an app-open ad.</summary>
    public const double OpenAdForegroundGapSeconds = 30;

    /// <summary>Unscaled seconds between raising the backdrop and showing the app-open ad.</summary>
    public const float OpenAdShowDelay = 0.2f;

    internal DateTime loadTime;
    internal bool isShowingOpenAd;
    internal bool openAdIsShownOnceOnStart;

    // The ad handed to showOpenAdInternal and not yet presented, so a second show call waits for it.
    private IAppOpenAd? _openAdShowPending;
    private IAppOpenAd? _openAdWithHandlers;
    private bool _openAdLoading;

    /// <summary>Whether a fresh app-open ad is held.</summary>
    public bool IsOpenAdAvailable
    {
        get
        {
            double hours = (Engine.Clock.UtcNow - loadTime).TotalHours;
            log("IsOpenAdAvailable Values: " + hours.ToString(CultureInfo.InvariantCulture));
            log(Openad is not null ? "OpenAd is not Null." : "OpenAd is Null.");
            return Openad is not null && hours < OpenAdFreshHours;
        }
    }

    /// <summary>Asks for an app-open ad with the id of the current tier.</summary>
    internal void LoadOpenAd()
    {
        // Both start-up runs ask; a second load beside one under way would share its tier counter.
        if (_openAdLoading)
        {
            log("An app-open ad is already loading.");
            return;
        }
        log("Loading Open Ads. ");
        var request = new AdRequest();
        _openAd.PickUnitId(UseTrippleIDs, (OpenAdIDHigh, OpenAdIDMed, OpenAdIDLow));
        if (Advertising is not { } ads) return;
        _openAdLoading = true;
        ads.LoadAppOpen(_OpenAdID, ads.Orientation, request, OpenAdLoadHandler);
    }

    private void OpenAdLoadHandler(IAppOpenAd? ad, AdError? error)
    {
        _openAdLoading = false;
        if (IsDestroyed) return;
        if (error is null && ad is not null)
        {
            log("Open Ad ID: " + CurrentOpenAdID + " Loaded.");
            Openad = ad;
            loadTime = Engine.Clock.UtcNow;
            if (Engine.Scenes.ActiveScene.Name == SplashSceneName && !openAdIsShownOnceOnStart)
            {
                StopRoutine(AdWaitRoutine);
                LoadMainMenuScene();
                openAdIsShownOnceOnStart = true;
                showOpenAd();
            }
            return;
        }

        log("Failed to load the open ad. (reason: {0}) " + (error?.Message ?? "no ad"));
        // Before ads initialization the tiers are tried also with three-tier ids off.
        if (_openAd.LoadFailed(this, UseTrippleIDs || !AdsSDKInitialized, LoadOpenAd)) return;
        if (Engine.Scenes.ActiveScene.Name == SplashSceneName)
        {
            StopRoutine(AdWaitRoutine);
            LoadMainMenuScene();
        }
    }

    /// <summary>An app-open ad over the backdrop, when a fresh one is held and none is on screen or about to be.</summary>
    public void showOpenAd()
    {
        if (!IsOpenAdAvailable)
        {
            log("Open Ad is not Available at the moment.");
            return;
        }
        log("Open Ad Show call Started.");
        if (isShowingOpenAd || _openAdShowPending is not null)
        {
            log("Open Ad Not Available, Already Showing. Returning.");
            return;
        }
        AttachOpenAdHandlers(Openad!);
        OpenAdBG?.SetActive(true);
        _openAdShowPending = Openad;
        // Unscaled, so the delay ends also while the game is paused (time scale 0).
        StartRoutine(ShowOpenAdAfterDelay(), nameof(showOpenAdInternal));
    }

    private IEnumerator<object?> ShowOpenAdAfterDelay()
    {
        yield return Wait.UnscaledSeconds(OpenAdShowDelay);
        showOpenAdInternal();
    }

    /// <summary>Shows the held app-open ad (the end of <see cref="showOpenAd"/>'s delay).</summary>
    internal void showOpenAdInternal()
    {
        var ad = _openAdShowPending ?? Openad;
        if (ad is null)
        {
            _openAdShowPending = null;
            _openAd.MarkClosed(Engine.Time.FrameCount);
            return;
        }
        ad.Show();
    }

    /// <summary>Each handler once on the ad about to be shown, none left on the one before.</summary>
    private void AttachOpenAdHandlers(IAppOpenAd ad)
    {
        if (_openAdWithHandlers is { } previous) DetachOpenAdHandlers(previous);
        DetachOpenAdHandlers(ad);
        ad.Opened += HandleAdDidPresentFullScreenContent;
        ad.Closed += HandleAdDidDismissFullScreenContent;
        ad.FailedToShow += HandleAdFailedToPresentFullScreenContent;
        ad.ImpressionRecorded += HandleAdDidRecordImpression;
        ad.Paid += HandlePaidEvent;
        _openAdWithHandlers = ad;
    }

    private void DetachOpenAdHandlers(IAppOpenAd ad)
    {
        ad.Opened -= HandleAdDidPresentFullScreenContent;
        ad.Closed -= HandleAdDidDismissFullScreenContent;
        ad.FailedToShow -= HandleAdFailedToPresentFullScreenContent;
        ad.ImpressionRecorded -= HandleAdDidRecordImpression;
        ad.Paid -= HandlePaidEvent;
    }
}
