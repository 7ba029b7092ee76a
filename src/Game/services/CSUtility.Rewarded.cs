using Pawsville.Services;

namespace Pawsville.Game;

// The rewarded video. Its completion reaches the caller from the per-frame step after the ad has
// closed, when the SDK reported the reward or a paid event for it.
public partial class CSUtility
{
    internal RewardedAd? rewardedVideoAd;
    internal int currentRewardedAdID = 1;
    internal string currentRewardVideoAdID = "";
    internal Action? rewardedVideoAdCallbackAction;
    internal bool rewardedVideoAdisCompleted;
    internal bool rewardedVideoAdClosed;
    internal AdRequest? RewardedAdRequest;

    /// <summary>Asks for a new rewarded ad; the one held is destroyed (and stays held until the new one loads).</summary>
    internal void loadRewardedVideoAds()
    {
        rewardedVideoAd?.Destroy();
        if (Advertising is not { } ads) return;
        currentRewardVideoAdID = PickUnitId(ref currentRewardedAdID, RewardedVideoIdHigh, RewardedVideoIdMed, RewardedVideoIdLow);
        RewardedAdRequest = ConsentRequest();
        ads.LoadRewarded(currentRewardVideoAdID, RewardedAdRequest, RewardedLoadHandler);
    }

    private void RewardedLoadHandler(RewardedAd? ad, AdError? error)
    {
        if (IsDestroyed) return;
        if (error is not null || ad is null)
        {
            log(error is not null
                ? "HandleRewardedAdFailedToLoad event received with message: " + error.Message
                : "HandleRewardedAdFailedToLoad event received");
            RewardedTierFallback();
            return;
        }
        rewardedVideoAd = ad;
        log("HandleRewardedVideoAdLoaded event received");
        ad.Opened += () =>
        {
            lastAdShownTime = Engine.Clock.UtcNow;
            AdShowingAtTheMoment = true;
            log("HandleRewardedAdOpening event received");
        };
        ad.Closed += () =>
        {
            lastAdShownTime = Engine.Clock.UtcNow;
            currentRewardedAdID = 1;
            loadRewardedVideoAds();
            AdShowingAtTheMoment = false;
            rewardedVideoAdClosed = true;
            _rewardedClosedFrame = Engine.Time.FrameCount;
            log("HandleRewardedAdClosed event received");
        };
        ad.Paid += v =>
        {
            rewardedVideoAdisCompleted = true;
            log("HandleRewardedAdPaid event received " + v.CurrencyCode + " " + v.Value);
        };
        ad.ImpressionRecorded += () => log("HandleRewardedAdImpressionRecorded event received");
        ad.Clicked += () => log("HandleRewardedAdClicked event received");
        ad.FailedToShow += e => log("HandleRewardedAdFailedToShow event received with message: " + e.Message);
    }

    private void RewardedTierFallback()
    {
        if (!UseTrippleIDs)
        {
            log("Tripple Ads Not Enabled. Discontinuing RewardedAds");
            logSimpleEvent("SDK_RewardedVideoFailedtoLoad");
            return;
        }
        log("Starting Tripple Ads Configuration.");
        currentRewardedAdID++;
        if (currentRewardedAdID <= 3)
        {
            loadRewardedVideoAds();
            log("Loading RewardedVideoAd No." + currentRewardedAdID);
            return;
        }
        currentRewardedAdID = 1;
        log("Tried 3 RewardedAds, None Available.");
        logSimpleEvent("SDK_3_RewardedVideoFailtoLoad");
    }

    /// <summary>
    /// A rewarded ad: <paramref name="rewardedAdCompleted"/> runs in a frame after it closed when the
    /// reward was earned; <paramref name="rewardedFailedCallback"/> at once when a held ad cannot be shown.
    /// </summary>
    public void showRewardedVideoAds(Action rewardedAdCompleted, Action? rewardedFailedCallback = null)
    {
        if (!AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        if (rewardedVideoAd is not { } ad)
        {
            log("Rewarded Ad is Null or SDK Not Initialized, Returning.");
            return;
        }
        if (!ad.CanShowAd())
        {
            rewardedFailedCallback?.Invoke();
            loadRewardedVideoAds();
            return;
        }
        // A new ad starts unearned, whatever an earlier ad left behind.
        rewardedVideoAdisCompleted = false;
        rewardedVideoAdCallbackAction = rewardedAdCompleted;
        ad.Show(_ => rewardedVideoAdisCompleted = true);
    }

    /// <summary>Whether a rewarded ad is held and can be shown.</summary>
    public bool isRewardedVideoAdAvailable() => rewardedVideoAd is { } ad && ad.CanShowAd();
}
