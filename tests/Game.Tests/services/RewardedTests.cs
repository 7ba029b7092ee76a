/*
 * Checks which of the caller's actions run, and in which frame, when a rewarded video or a
 * rewarded interstitial is shown through the hub. The usual path is to take a ready HubHost, wait
 * until the hub reports an ad, show it, advance engine time and close it, then compare the frames
 * recorded by the actions with the frame of the log line written on closing. Other tests leave the
 * ad out or destroy it first, and look at the failure action and the next load.
 */
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class RewardedTests
{
    private const string ClosedLine = "CustomUtilitiesSettings: HandleRewardedAdClosed event received";
    private const string DismissedLine = "CustomUtilitiesSettings: Rewarded interstitial ad has dismissed presentation.";

    /// <summary>
    /// Gives both rewarded formats the same paid setting and switches the rewarded interstitial on
    /// in the hub. With "impression" an ad closed after 2 s still counts as earned; with "end" it
    /// has to be watched through.
    /// </summary>
    private static HubHost Ready(string paid = "end") =>
        HubHost.Ready(hub: hub => hub.EnableRewardedInterestitial = true,
            ads: a => a.Apply(["rewarded.paid=" + paid, "rewardedinterstitial.paid=" + paid], new List<string>()));

    [Theory]
    [InlineData("end", 5.5, true)]         // watched to the end
    [InlineData("end", 2.0, false)]        // closed early
    [InlineData("impression", 2.0, true)]  // closed early, but the ad reported a paid event
    public void A_rewarded_video_completes_in_a_frame_after_it_closed_only_when_earned(string paid, double watched, bool completes)
    {
        using var h = Ready(paid);
        h.Until(() => h.Hub.isRewardedVideoAdAvailable(), 2, "a rewarded ad");
        // Takes a frame number for each run, so the comparison below fails on a repeated run as
        // well as on a late one.
        var completedIn = new List<long>();
        h.Hub.showRewardedVideoAds(() => completedIn.Add(h.Host.Engine.Time.FrameCount));
        h.Host.Advance(watched);
        h.Shown.Close();
        h.Host.Advance(0.5);

        // The closing is logged in one frame and the action runs in the next: closed in frame 400,
        // the list must be exactly [401].
        long closed = h.Log.FirstFrameOf(ClosedLine);
        if (completes) Assert.Equal([closed + 1], completedIn);
        else
        {
            Assert.Empty(completedIn);
            Assert.Equal(1, h.Log.Count("Rewarded Video Ad is not completed or callback is Null."));
        }
        Assert.False(h.Hub.AdShowingAtTheMoment);
        h.Until(() => h.Hub.isRewardedVideoAdAvailable(), 1, "the reloaded rewarded ad");
    }

    [Fact]
    public void Without_a_rewarded_ad_neither_action_runs()
    {
        // With a fill rate of 0 no rewarded load brings an ad, so the hub has nothing to show.
        using var h = HubHost.Ready(ads: a => a with { Rewarded = a.Rewarded with { FillRate = 0 } });
        h.Host.Advance(1);
        bool ran = false;
        h.Hub.showRewardedVideoAds(() => ran = true, () => ran = true);
        Assert.False(ran);
        Assert.Equal(1, h.Log.Count("Rewarded Ad is Null or SDK Not Initialized, Returning."));
    }

    [Fact]
    public void A_rewarded_ad_that_cannot_be_shown_runs_the_failure_action_and_reloads()
    {
        using var h = HubHost.Ready();
        h.Until(() => h.Hub.isRewardedVideoAdAvailable(), 2, "a rewarded ad");
        h.Hub.rewardedVideoAd!.Destroy(); // no longer showable
        // Counted after the ad is destroyed and before the show, so the one extra load below
        // belongs to the failed show.
        int loads = h.Ads.UnitIdsLoaded(AdFormat.Rewarded).Count;
        int failures = 0;
        h.Hub.showRewardedVideoAds(() => { }, () => failures++);
        Assert.Equal(1, failures);
        Assert.Equal(loads + 1, h.Ads.UnitIdsLoaded(AdFormat.Rewarded).Count);
        Assert.Null(h.Ads.Showing);
    }

    [Theory]
    [InlineData("end", 5.5, "completed")]
    [InlineData("end", 1.0, "not completed")]
    [InlineData("impression", 1.0, "completed")]
    public void A_rewarded_interstitial_runs_one_of_its_actions_in_the_frame_after_its_dismissal(string paid, double watched, string expected)
    {
        using var h = Ready(paid);
        h.Until(() => h.Hub.isRewardedIntertitialAvailable(), 2, "a rewarded interstitial");
        // All three actions write to one list, so comparing it with a single entry also rules out
        // a second action or a repeat.
        var outcome = new List<(string, long)>();
        long Frame() => h.Host.Engine.Time.FrameCount;
        h.Hub.showRewardedIntertitial(() => outcome.Add(("completed", Frame())), () => outcome.Add(("not completed", Frame())), () => outcome.Add(("failed", Frame())));
        Assert.Equal(AdFormat.RewardedInterstitial, h.Shown.Ad.Format);
        h.Host.Advance(watched);
        h.Shown.Close();
        h.Host.Advance(0.5);

        Assert.Equal([(expected, h.Log.FirstFrameOf(DismissedLine) + 1)], outcome);
    }

    [Fact]
    public void A_rewarded_interstitial_that_cannot_be_shown_runs_the_failure_action_at_once_and_reloads_from_the_first_tier()
    {
        using var h = Ready();
        h.Until(() => h.Hub.isRewardedIntertitialAvailable(), 2, "a rewarded interstitial");
        h.Hub.rewardedInterstitialAd!.Destroy();
        // Moves the index away from the first tier. Without this, a reload from the high unit
        // would not show that the failed show starts over.
        h.Hub.currentRewardedInterID = 2;
        int loads = h.Ads.UnitIdsLoaded(AdFormat.RewardedInterstitial).Count;
        var ran = new List<string>();
        h.Hub.showRewardedIntertitial(() => ran.Add("completed"), () => ran.Add("not completed"), () => ran.Add("failed"));
        h.Host.Advance(0.5);

        Assert.Equal(["failed"], ran);
        // The count taken before the show is also the index of the first load after it: with 3
        // earlier loads, entry 3 is the new one.
        Assert.Equal("pawsville-rewardedinter-high", h.Ads.UnitIdsLoaded(AdFormat.RewardedInterstitial)[loads]);
        Assert.Null(h.Ads.Showing);
    }
}
