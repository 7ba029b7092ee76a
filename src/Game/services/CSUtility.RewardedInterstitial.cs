using Pawsville.Services;

namespace Pawsville.Game;

// The rewarded interstitial. After it closes, the completed or the not-completed action of the
// last show call runs from the per-frame step, in a later frame.
public partial class CSUtility
{
    internal Action? rewardedInterCompletedCallBack;
    internal Action? rewardedInterNotCompletedCallBack;
    internal bool rewardedInterAdCompleted;

    // The failed action of the last show call, run when the SDK cannot present the ad after all.
    private Action? _rewardedInterFailedCallBack;

    internal void loadRewardedInterestitial()
    {
        if (Advertising is not { } ads) return;
        RewardedInterRequest = ConsentRequest();
        var id = _rewardedInter.PickUnitId(UseTrippleIDs, (RewardedInterestitialIdHigh, RewardedInterestitialIdMed, RewardedInterestitialIdLow));
        ads.LoadRewardedInterstitial(id, RewardedInterRequest, adLoadCallback);
    }

    private void adLoadCallback(IRewardedInterstitialAd? ad, AdError? error)
    {
        if (IsDestroyed) return;
        if (error is not null || ad is null)
        {
            log("Error in Loading adLoadCallback: " + (error?.Message ?? "no ad"));
            _rewardedInter.LoadFailed(this, UseTrippleIDs, loadRewardedInterestitial);
            return;
        }
        rewardedInterstitialAd = ad;
        ad.FailedToShow += RewardedInterHandleAdFailedToPresent;
        ad.Opened += RewardedInterHandleAdDidPresent;
        ad.Closed += RewardedInterHandleAdDidDismiss;
        ad.Paid += RewardedInterHandlePaidEvent;
    }

    private void RewardedInterHandleAdFailedToPresent(AdError args)
    {
        log("Rewarded interstitial ad has failed to present. " + args.Message);
        // The caller is still waiting for an outcome: tell it the ad could not be shown.
        var failed = _rewardedInterFailedCallBack;
        _rewardedInterFailedCallBack = null;
        failed?.Invoke();
    }

    private void RewardedInterHandleAdDidPresent()
    {
        log("Rewarded interstitial ad has presented.");
        FullScreenAdOpened();
        _rewardedInterFailedCallBack = null;
    }

    private void RewardedInterHandleAdDidDismiss()
    {
        log("Rewarded interstitial ad has dismissed presentation.");
        FullScreenAdClosed(_rewardedInter, loadRewardedInterestitial);
        _rewardedInter.MarkClosed(Engine.Time.FrameCount);
    }

    private void RewardedInterHandlePaidEvent(AdValue args)
    {
        log("Rewarded interstitial ad has received a paid event.");
        rewardedInterAdCompleted = true;
    }

    /// <summary>
    /// A rewarded interstitial: after it closed, the completed or the not-completed action runs once
    /// in a later frame; the failed action runs at once when none can be shown.
    /// </summary>
    public void showRewardedIntertitial(Action? rewardedInterestitalCompleted, Action? rewardedInterestitalNotCompleted, Action? rewardedInterFailedCallback)
    {
        if (!AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        rewardedInterCompletedCallBack = rewardedInterestitalCompleted;
        rewardedInterNotCompletedCallBack = rewardedInterestitalNotCompleted;
        if (!EnableRewardedInterestitial)
        {
            log("Rewarded Intertitial is disabled or SDK not Initiailized. Returning.");
            return;
        }
        log("Calling Rewarded Intertitial.");
        // An ad that was shown already (its replacement still loading) counts as none held.
        if (rewardedInterstitialAd is { } ad && ad.CanShowAd())
        {
            rewardedInterAdCompleted = false;
            _rewardedInterFailedCallBack = rewardedInterFailedCallback;
            ad.Show(_ => rewardedInterAdCompleted = true);
            return;
        }
        rewardedInterFailedCallback?.Invoke();
        log("rewardedInterstitialAd is Null");
        _rewardedInter.Restart();
        loadRewardedInterestitial();
    }

    /// <summary>Whether a rewarded interstitial is held and can be shown.</summary>
    public bool isRewardedIntertitialAvailable() => rewardedInterstitialAd is { } ad && ad.CanShowAd();
}
