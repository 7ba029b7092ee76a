using Pawsville.Services;

namespace Pawsville.Game;

// The advertisement operations and their gates. The ad formats themselves are not built yet, so
// each operation ends after its gates as it would with no ad of the format loaded, and the
// availability queries answer false.
public partial class CSUtility
{
    /// <summary>A banner at that position until <see cref="hideBanner"/>; asked for before ads initialization, it appears when initialization completes.</summary>
    public void ShowBanner(AdSize adSize, AdPosition bannerPosition, bool isBannerAdaptive)
    {
        if (!AdsSDKInitialized)
        {
            bannerCalledBeforeInit = true;
            log("SDK is not Initialized. Make sure you have called init funtion.");
        }
    }

    /// <summary>Removes the banner; there is none while the banner format does not exist.</summary>
    public void hideBanner() { }

    /// <summary>A medium-rectangle banner at that position until <see cref="hideBigBanner"/>; nothing is remembered before ads initialization.</summary>
    public void showBigBanner(AdPosition bigBannerPosition)
    {
        if (!AdsSDKInitialized) log("SDK is not Initialized. Make sure you have called init function.");
    }

    /// <summary>Removes the big banner; there is none while the big banner format does not exist.</summary>
    public void hideBigBanner() { }

    /// <summary>An interstitial when one is ready, subject to the initialization and time gates.</summary>
    public void ShowInterestitial()
    {
        if (!AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        if (!canShowInterBecauseOfTimeCheck) log("Cannot Show Ads because of time.");
    }

    /// <summary>
    /// A rewarded ad: <paramref name="rewardedAdCompleted"/> runs in a frame after it closed when the
    /// reward was earned; <paramref name="rewardedFailedCallback"/> when a held ad cannot be shown.
    /// </summary>
    public void showRewardedVideoAds(Action rewardedAdCompleted, Action? rewardedFailedCallback = null)
    {
        if (!AdsSDKInitialized) log("SDK is not Initialized. Make sure you have called init function.");
    }

    /// <summary>Whether a rewarded ad is held and can be shown.</summary>
    public bool isRewardedVideoAdAvailable() => false;

    /// <summary>
    /// A rewarded interstitial: after it closed, the completed or the not-completed action runs once
    /// in a later frame; the failed action runs at once when none is held.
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
        if (!EnableRewardedInterestitial) log("Rewarded Intertitial is disabled or SDK not Initiailized. Returning.");
    }

    /// <summary>Whether a rewarded interstitial is held and can be shown.</summary>
    public bool isRewardedIntertitialAvailable() => false;

    /// <summary>An app-open ad, when a fresh one is held and none is on screen.</summary>
    public void showOpenAd()
    {
        if (!IsOpenAdAvailable) log("Open Ad is not Available at the moment.");
    }

    /// <summary>Whether a fresh app-open ad is held.</summary>
    public bool IsOpenAdAvailable => false;

    /// <summary>Asks for an app-open ad; the app-open format does not exist yet, so nothing loads.</summary>
    internal void LoadOpenAd() => log("Loading Open Ads. ");

    /// <summary>Whether two banners may be shown at once.</summary>
    public bool canShowDoubleBanners() => DoubleBannerAds;
}
