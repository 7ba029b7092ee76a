/*
 * Runs the real menu against ad settings that either close a rewarded video by themselves or never
 * fill one, and checks what the player gets. The order is fixed: fill the store, load the menu,
 * wait until a video is available, press the button, then poll the store until the reward shows.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;

namespace Pawsville.Game.Tests.frontend;

/// <summary>The menu's rewarded buttons with the advertising stand-in serving videos that close themselves.</summary>
public class RewardedMenuTests
{
    /// <summary>
    /// The coin balance goes into the store before the start-up scene runs, so the menu opens with
    /// it. AutoClose ends a shown video without a click.
    /// </summary>
    private static MenuHost WithRewardedAds(int coins) => new MenuHost(
        before: (store, _) => SavedKeys.total_coins.Set(store, coins),
        settings: s => s with { Ads = s.Ads with { AutoClose = 0.5 } }).StartAndLoad();

    /// <summary>
    /// A missing CSUtility instance gives null, which is not equal to true, so the wait simply goes
    /// on.
    /// </summary>
    private static void WaitForRewardedAd(MenuHost game) =>
        game.StepUntil(() => CSUtility.Instance?.isRewardedVideoAdAvailable() == true, 15);

    /// <summary>
    /// From 300 coins, Get_Coins adds 500 to make 800 and Double_Coins doubles the balance to 600.
    /// </summary>
    [Theory]
    [InlineData("Get_Coins", 800)]
    [InlineData("Double_Coins", 600)]
    public void A_watched_coin_video_pays_and_the_counter_counts_up_to_the_new_balance(string button, int expected)
    {
        using var game = WithRewardedAds(300);
        WaitForRewardedAd(game);

        game.Click(button);
        Assert.Equal(300, SavedKeys.total_coins.Get(game.Store)); // nothing before the video is watched
        game.StepUntil(() => SavedKeys.total_coins.Get(game.Store) != 300, 15);
        // The store holds the new balance at once, while the shown number needs this time to count
        // up to it.
        game.Advance(0.5);

        Assert.Equal(expected, SavedKeys.total_coins.Get(game.Store));
        Assert.Equal(expected.ToString(), coins_handler._instance!.ShownText);
    }

    [Fact]
    public void With_no_rewarded_video_held_the_coin_buttons_do_nothing()
    {
        // A fill rate of 0 leaves no rewarded video to hold, so this test cannot use the helpers,
        // whose wait would run out.
        using var game = new MenuHost(
            before: (store, _) => SavedKeys.total_coins.Set(store, 300),
            settings: s => s with { Ads = s.Ads with { Rewarded = s.Ads.Rewarded with { FillRate = 0 } } }).StartAndLoad();

        game.Click("Get_Coins");
        // Leaves time for a late payout to show up before the balance is checked.
        game.Advance(8);

        Assert.Equal(300, SavedKeys.total_coins.Get(game.Store));
    }

    [Fact]
    public void Watching_on_a_level_list_unlocks_the_next_level()
    {
        using var game = WithRewardedAds(0);
        WaitForRewardedAd(game);
        game.Menu.playButton();
        game.Menu.Select_Mode(1);
        game.StepFrames(2);
        var screen = game.Menu.level_selection_Mode1!.GetComponent<Level_Selection_Handler>()!;

        game.Click("Unlock_Next_Level");
        game.StepUntil(() => SavedKeys.unlockLevel_mode.For(1).Get(game.Store) == 2, 15);
        game.Step();

        // The array starts at zero, so levels[1] is level 2, the one just unlocked.
        Assert.True(screen.levels[1].GetComponent<Button>()!.Interactable);
        Assert.False(screen.levels[1].GetChild(1).ActiveSelf);
        Assert.Equal(2, SavedKeys.unlockLevel_mode.For(1).Get(game.Store));
    }
}
