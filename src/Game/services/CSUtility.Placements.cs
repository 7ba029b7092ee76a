using Pawsville.Services;

namespace Pawsville.Game;

// What the ad formats share: the spell of a full-screen ad on screen, the banners it takes off and
// puts back, the requests, and the hub's per-frame step that hands the effects of rewarded ads and
// the end of an app-open ad to the game, in a frame after the SDK reported them.
public partial class CSUtility
{
    internal bool AdShowingAtTheMoment;
    internal bool CpClosedBannerWasBeingShown;
    internal bool CpClosedBigBannerWasBeingShown;

    /// <summary>A request carrying the player's choice about personalized ads ("npa": "0" with consent, "1" without).</summary>
    private AdRequest ConsentRequest() => new AdRequest().AddExtra("npa", _Consent ? "0" : "1");

    /// <summary>Whether two banners may be shown at once.</summary>
    public bool canShowDoubleBanners() => DoubleBannerAds;

    /// <summary>
    /// The load answer of the interstitial or the rewarded ad: the ad is held and its events are
    /// watched, or the format falls back a tier. <paramref name="closed"/> and
    /// <paramref name="paid"/> add the format's own steps to those two events.
    /// </summary>
    private void OnFullScreenAdLoad<TAd>(AdTierSlot<TAd> slot, TAd? ad, AdError? error, FullScreenAdLines lines,
        Action reload, Action? closed = null, Action? paid = null) where TAd : class, IFullScreenAd
    {
        if (IsDestroyed) return;
        if (error is not null || ad is null)
        {
            log(error is not null ? lines.FailedToLoad + " with message: " + error.Message : lines.FailedToLoad);
            slot.LoadFailed(this, UseTrippleIDs, reload);
            return;
        }
        slot.Ad = ad;
        log(lines.Loaded);
        ad.Opened += () =>
        {
            FullScreenAdOpened();
            log(lines.Opened);
        };
        ad.Closed += () =>
        {
            FullScreenAdClosed(slot, reload);
            closed?.Invoke();
            log(lines.Closed);
        };
        ad.ImpressionRecorded += () => log(lines.Impression);
        ad.Clicked += () => log(lines.Clicked);
        ad.FailedToShow += e => log(lines.FailedToShow + e.Message);
        ad.Paid += v =>
        {
            paid?.Invoke();
            log(lines.Paid + v.CurrencyCode + " " + v.Value);
        };
    }

    /// <summary>An interstitial, rewarded or rewarded interstitial ad opened: it spaces the next ads and blocks app-open ads.</summary>
    private void FullScreenAdOpened()
    {
        lastAdShownTime = Engine.Clock.UtcNow;
        AdShowingAtTheMoment = true;
    }

    /// <summary>Such an ad closed: the time is noted and the format loads again from its high tier.</summary>
    private void FullScreenAdClosed<TAd>(AdTierSlot<TAd> slot, Action reload) where TAd : class
    {
        lastAdShownTime = Engine.Clock.UtcNow;
        slot.Restart();
        reload();
        AdShowingAtTheMoment = false;
    }

    /// <summary>A full-screen cross-promotion or app-open ad takes the banners off, to be put back when it ends.</summary>
    private void TakeBannersOff()
    {
        if (bannerBeingShown)
        {
            CpClosedBannerWasBeingShown = true;
            hideBanner();
        }
        if (BigbannerBeingShown)
        {
            CpClosedBigBannerWasBeingShown = true;
            hideBigBanner();
        }
    }

    /// <summary>The banners a full-screen ad took off the screen, back at their remembered places.</summary>
    private void PutBannersBack()
    {
        if (CpClosedBannerWasBeingShown)
        {
            ShowBanner(CurrentSimpleBannerSize, CurrentSimpleBannerPosition, false);
            CpClosedBannerWasBeingShown = false;
        }
        if (CpClosedBigBannerWasBeingShown)
        {
            showBigBanner(CurrentBigBannerPosition);
            CpClosedBigBannerWasBeingShown = false;
        }
    }

    protected override void OnUpdate()
    {
        long frame = Engine.Time.FrameCount;
        if (_rewarded.TakeClosed(frame))
        {
            if (rewardedVideoAdCallbackAction is not null && rewardedVideoAdisCompleted)
            {
                rewardedVideoAdisCompleted = false;
                rewardedVideoAdCallbackAction();
            }
            else log("Rewarded Video Ad is not completed or callback is Null.");
        }

        if (_rewardedInter.TakeClosed(frame))
        {
            if (rewardedInterAdCompleted)
            {
                if (rewardedInterCompletedCallBack is { } completed)
                {
                    rewardedInterAdCompleted = false;
                    rewardedInterCompletedCallBack = null;
                    completed();
                }
                else log("Rewarded Inter Ad is not completed or callback is Null.");
            }
            else if (rewardedInterNotCompletedCallBack is { } notCompleted)
            {
                rewardedInterNotCompletedCallBack = null;
                notCompleted();
            }
            else log("Rewarded Inter Ad is not completed or callback is Null.");
        }

        if (_openAd.TakeClosed(frame)) OpenAdBG?.SetActive(false);
    }
}
