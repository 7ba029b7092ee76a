using Pawsville.Services;

namespace Pawsville.Game;

// The rewarded video. Its completion reaches the caller from the per-frame step after the ad has
// closed, when the SDK reported the reward or a paid event for it.
public partial class CSUtility
{
    internal Action? rewardedVideoAdCallbackAction;
    internal bool rewardedVideoAdisCompleted;

    /// <summary>Asks for a new rewarded ad; the one held is destroyed (and stays held until the new one loads).</summary>
    internal void loadRewardedVideoAds()
    {
        rewardedVideoAd?.Destroy();
        if (Advertising is not { } ads) return;
        _rewarded.PickUnitId(UseTrippleIDs, (RewardedVideoIdHigh, RewardedVideoIdMed, RewardedVideoIdLow));
        RewardedAdRequest = ConsentRequest();
        ads.LoadRewarded(currentRewardVideoAdID, RewardedAdRequest, RewardedLoadHandler);
    }

    private void RewardedLoadHandler(IRewardedAd? ad, AdError? error) =>
        OnFullScreenAdLoad(_rewarded, ad, error, AdFormatLines.RewardedEvents, loadRewardedVideoAds,
            closed: () => _rewarded.MarkClosed(Engine.Time.FrameCount),
            paid: () => rewardedVideoAdisCompleted = true);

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
