using Pawsville.Services;

namespace Pawsville.Game;

// The rewarded video. Its completion reaches the caller from the per-frame step after the ad has
// closed, when the SDK reported the reward or a paid event for it.
public partial class CSUtility
{
    private static readonly TierFallbackLines RewardedFallback = new(
        "Starting Tripple Ads Configuration.", "Loading RewardedVideoAd No.", false,
        ["Tried 3 RewardedAds, None Available."], "SDK_3_RewardedVideoFailtoLoad",
        "Tripple Ads Not Enabled. Discontinuing RewardedAds", "SDK_RewardedVideoFailedtoLoad");

    private static readonly FullScreenAdLines RewardedLines = new(
        "HandleRewardedAdFailedToLoad event received", "HandleRewardedVideoAdLoaded event received",
        "HandleRewardedAdOpening event received", "HandleRewardedAdClosed event received",
        "HandleRewardedAdImpressionRecorded event received", "HandleRewardedAdClicked event received",
        "HandleRewardedAdFailedToShow event received with message: ", "HandleRewardedAdPaid event received ");

    private readonly AdTierSlot<IRewardedAd> _rewarded = new(RewardedFallback);

    internal ref IRewardedAd? rewardedVideoAd => ref _rewarded.Ad;
    internal ref int currentRewardedAdID => ref _rewarded.Tier;
    internal ref string currentRewardVideoAdID => ref _rewarded.UnitId;
    internal ref AdRequest? RewardedAdRequest => ref _rewarded.Request;
    internal ref bool rewardedVideoAdClosed => ref _rewarded.Closed;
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
        OnFullScreenAdLoad(_rewarded, ad, error, RewardedLines, loadRewardedVideoAds,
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
