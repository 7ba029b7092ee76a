using Pawsville.Services;

namespace Pawsville.Game;

// What the ad formats share: the unit-id tiers, the requests, and the hub's per-frame step that
// hands the effects of rewarded ads and the end of an app-open ad to the game, in a frame after
// the SDK reported them.
public partial class CSUtility
{
    // The frame in which each flag of the per-frame step was set: its effect comes in a later frame.
    private long _rewardedClosedFrame, _rewardedInterClosedFrame, _openAdDismissedFrame;

    /// <summary>
    /// The unit id of a tier (1 high, 2 medium, 3 low). Without three-tier ids the counter is
    /// set to 3 and the low id is used.
    /// </summary>
    private string PickUnitId(ref int tier, string high, string med, string low)
    {
        if (!UseTrippleIDs) tier = 3;
        return tier switch { 1 => high, 2 => med, _ => low };
    }

    /// <summary>A request carrying the player's choice about personalized ads ("npa": "0" with consent, "1" without).</summary>
    private AdRequest ConsentRequest() => new AdRequest().AddExtra("npa", _Consent ? "0" : "1");

    /// <summary>Whether two banners may be shown at once.</summary>
    public bool canShowDoubleBanners() => DoubleBannerAds;

    protected override void OnUpdate()
    {
        long frame = Engine.Time.FrameCount;
        if (rewardedVideoAdClosed && frame > _rewardedClosedFrame)
        {
            if (rewardedVideoAdCallbackAction is not null && rewardedVideoAdisCompleted)
            {
                rewardedVideoAdClosed = false;
                rewardedVideoAdisCompleted = false;
                rewardedVideoAdCallbackAction();
            }
            else
            {
                rewardedVideoAdClosed = false;
                log("Rewarded Video Ad is not completed or callback is Null.");
            }
        }

        if (rewardedInterAdClosed && frame > _rewardedInterClosedFrame)
        {
            rewardedInterAdClosed = false;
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

        if (OpenAdDismissed && frame > _openAdDismissedFrame)
        {
            OpenAdDismissed = false;
            OpenAdBG?.SetActive(false);
        }
    }
}
