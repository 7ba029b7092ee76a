/*
 * Checks when the level controller asks the services hub for an ad and when it must not. Playing
 * brings up the hub and its ads first, then stores the level choice and loads the gameplay scene,
 * so the controller finds a working hub. The tests then pause, finish or decline, and judge the
 * result by counting the hub's log lines and by the reward callback it holds.
 */
using Pawsville.Game.level;
using Pawsville.Game.Tests.services;

namespace Pawsville.Game.Tests.level;

/// <summary>The level controller's ad requests, seen through the services hub with its stand-ins.</summary>
public class Gameplay_Script_Handler_AdsTests
{
    /// <summary>
    /// This message reports a refusal, but it is logged only once a request has reached the hub, so
    /// it serves as evidence of the request. Both texts must match the log wording.
    /// </summary>
    private const string InterstitialAsked = "CustomUtilitiesSettings: Cannot Show Ads because of time.";
    private const string RewardedInterAsked = "CustomUtilitiesSettings: Calling Rewarded Intertitial.";

    /// <summary>A hub with initialized ads, then the small gameplay scene playing mode 1 level 1.</summary>
    private static HubHost Playing()
    {
        var h = new HubHost("{}", hub => hub.GetValuesFromRemote = false);
        var list = h.Host.Engine.Scenes.BuildList;
        list.Add("Gameplay", ctx => SmallGameplay.Build(ctx, 4, null));
        list.Add("Dova_Env", _ => { });
        h.Start();
        h.InitializeAds();
        SavedKeys.mode.Set(h.Host.Engine.Store, 1);
        SavedKeys.Selected_level_Mode.For(1).Set(h.Host.Engine.Store, 1);
        h.Host.LoadScene("Gameplay");
        h.Host.Step();
        return h;
    }

    private static Gameplay_Script_Handler Gsh => Gameplay_Script_Handler.Live!;

    [Fact]
    public void Resuming_within_a_second_and_a_half_still_brings_the_interstitial_when_the_wait_ends()
    {
        using var h = Playing();
        Gsh.pause_game_play();
        h.Host.Advance(0.5);
        Gsh.resume_game_play();
        Assert.Equal(1f, h.Host.Engine.Time.TimeScale);

        // The wait counts from the pause and resuming does not cancel it: 0.5 + 0.9 = 1.4 seconds
        // brings nothing, and 0.2 more passes 1.5 and brings one request.
        h.Host.Advance(0.9);
        Assert.Equal(0, h.Log.Count(InterstitialAsked));
        h.Host.Advance(0.2);
        Assert.Equal(1, h.Log.Count(InterstitialAsked));
    }

    [Fact]
    public void The_offer_asks_for_the_rewarded_interstitial_when_its_countdown_ends()
    {
        using var h = Playing();
        var gsh = Gsh;
        gsh.level_complete_dailoug(0);
        // The offer opens after one second and counts for five, so the request is due at about 6:
        // none at 5.9, one at 6.2.
        h.Host.Advance(5.9);
        Assert.Equal(0, h.Log.Count(RewardedInterAsked));
        h.Host.Advance(0.3);

        Assert.Equal(1, h.Log.Count(RewardedInterAsked));
        Assert.Equal(nameof(Gameplay_Script_Handler.onRewardGranted), h.Hub.rewardedInterCompletedCallBack!.Method.Name);
        // The callback must belong to this very controller, so that the reward is paid by the
        // level that made the offer.
        Assert.Same(gsh, h.Hub.rewardedInterCompletedCallBack.Target);
        Assert.False(gsh.rewarded_interstitial_dialoug!.ActiveSelf);
    }

    [Fact]
    public void Declining_while_the_countdown_shows_three_means_no_rewarded_interstitial()
    {
        using var h = Playing();
        var gsh = Gsh;
        gsh.level_complete_dailoug(0);
        Assert.True(h.Host.StepUntil(() => gsh.rewarded_interstitial_dialoug!.ActiveSelf && gsh.timer_text!.Value == "3", 5));

        gsh.nothanks();
        // Three seconds were left on the count, so five would expose a countdown that kept running
        // after the refusal.
        h.Host.Advance(5);

        Assert.Equal(0, h.Log.Count(RewardedInterAsked));
        Assert.Null(h.Hub.rewardedInterCompletedCallBack);
        Assert.Equal(1, SavedKeys.ChartBoastPart.Get(h.Host.Engine.Store));
    }
}
