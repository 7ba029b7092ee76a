/*
 * Checks how a level ends and where the player goes next: completion and failure with their
 * delays, coins, unlocks, the rewarded offer, and the next, skip and mode buttons. Most of the
 * tests begin with Playing, which leaves a chosen level running; those that must prepare the store
 * first build the host themselves. Level ends are requested with a delay in seconds and happen as
 * time is advanced, while the buttons write their saved values at once and the scene changes on
 * the next step.
 */
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Gameplay_Script_Handler_LevelEndTests
{
    /// <summary>
    /// Six children are indexes 0 to 5, and with levels numbered from 1 that makes five levels. The
    /// default level 3 therefore has levels on both sides of it.
    /// </summary>
    private static GameplayHost Playing(int mode = 1, int level = 3, int children = 6)
    {
        var host = new GameplayHost();
        host.UseSmallGameplay(children);
        host.Choose(mode, level);
        host.StartGameplay();
        host.Step();
        return host;
    }

    [Fact]
    public void A_failure_that_ends_first_wins_over_an_earlier_requested_completion()
    {
        using var host = Playing();
        var gsh = host.Gsh;
        int coins = SavedKeys.total_coins.Get(host.Store);

        // Completion is due in two seconds and failure at once, so the later request ends the
        // level first.
        gsh.level_complete_dailoug(2);
        gsh.level_fail_dailoug(0);
        host.Advance(0.1);
        Assert.True(gsh.level_fail!.ActiveSelf);
        Assert.False(gsh.CurrentLevels[3].ActiveSelf);

        // 0.1 + 2.5 = 2.6 seconds is well past the moment the completion was due. It must do
        // nothing: no panel, no coins, no slow time and no second vibration.
        host.Advance(2.5);
        Assert.False(gsh.level_complete!.ActiveSelf);
        Assert.Equal(coins, SavedKeys.total_coins.Get(host.Store));
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(1, host.Engine.Platform.Vibration.Count);
    }

    [Fact]
    public void Completion_waits_its_delay_then_pays_slows_time_and_hides_the_level()
    {
        using var host = Playing();
        var gsh = host.Gsh;
        int coins = SavedKeys.total_coins.Get(host.Store);

        gsh.level_complete_dailoug(2);
        // Still waiting at 1.9 seconds, done by 2.1.
        host.Advance(1.9);
        Assert.False(gsh.level_complete!.ActiveSelf);
        gsh.Secondary_Task_dialogue!.SetActive(true); // a task line still up as the level ends
        host.Advance(0.2);

        Assert.True(gsh.level_complete.ActiveSelf);
        Assert.False(gsh.Secondary_Task_dialogue.ActiveSelf);
        Assert.True(gsh.level_complete_or_fail_event);
        Assert.False(gsh.CurrentLevels[3].ActiveSelf);
        Assert.Equal(coins + 100, SavedKeys.total_coins.Get(host.Store));
        Assert.Equal(Gameplay_Script_Handler.SlowTimeScale, host.Engine.Time.TimeScale);
        Assert.Equal(1, host.Engine.Platform.Vibration.Count);

        // A second request after the end changes nothing.
        gsh.level_complete_dailoug(0);
        gsh.level_fail_dailoug(0);
        // Gives both zero-delay requests time to act if they were going to; the total must still
        // hold a single payment of 100.
        host.Advance(0.5);
        Assert.Equal(coins + 100, SavedKeys.total_coins.Get(host.Store));
        Assert.False(gsh.level_fail!.ActiveSelf);
    }

    /// <summary>
    /// The columns are mode, level played, stored unlock count (-1 for none) and the count
    /// afterwards. The count rises only when the level played equals it: level 3 with 3 unlocked
    /// gives 4, while level 3 with 5 unlocked stays at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 5, 5)]    // replaying an older level: the count stays
    [InlineData(1, 3, 3, 4)]    // the newest level: the next one opens
    [InlineData(2, 1, -1, 2)]   // nothing stored: level 1 of 1 unlocked, now 2
    [InlineData(3, 2, 2, 3)]
    public void Completing_the_newest_unlocked_level_opens_the_next(int mode, int level, int unlocked, int expected)
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay(6);
        host.Choose(mode, level);
        // A negative value leaves the key unwritten, so the controller has to fall back on one
        // unlocked level.
        if (unlocked >= 0) SavedKeys.unlockLevel_mode.For(mode).Set(host.Store, unlocked);
        host.StartGameplay();

        host.Gsh.level_complete_dailoug(0);
        host.Advance(0.1);

        Assert.Equal(expected, SavedKeys.unlockLevel_mode.For(mode).Get(host.Store));
    }

    /// <summary>
    /// Level 1 is played in both rows, so the flag can only come from the old key's value: 6 in
    /// mode 1, 5 in mode 2.
    /// </summary>
    [Theory]
    [InlineData(1, 6, "unlockmode2")]
    [InlineData(2, 5, "unlockmode3")]
    public void An_old_unnumbered_level_key_opens_the_next_mode_with_the_unlock(int mode, int oldValue, string flag)
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay(6);
        host.Choose(mode, 1);
        SavedKeys.Selected_level_Mode_unnumbered.Set(host.Store, oldValue);
        host.StartGameplay();

        host.Gsh.level_complete_dailoug(0);
        host.Advance(0.1);

        Assert.Equal(1, host.Store.GetInt(flag, 0));
    }

    [Fact]
    public void The_offer_counts_down_from_five_in_real_time_after_a_second()
    {
        using var host = Playing();
        var gsh = host.Gsh;
        gsh.level_complete_dailoug(0);
        // One step lets the zero-delay completion happen, so the second before the offer is
        // counted from here: closed at 0.9, open at 1.1.
        host.Step();
        var dialog = gsh.rewarded_interstitial_dialoug!;

        host.Advance(0.9);
        Assert.False(dialog.ActiveSelf);
        host.Advance(0.2);
        Assert.True(dialog.ActiveSelf);
        Assert.Equal("5", gsh.timer_text!.Value);
        var seen = new List<string> { gsh.timer_text.Value };
        // The condition also does the recording: each time it is evaluated it notes a changed
        // number, then tells whether the dialog has closed. StepUntil returns the time waited, a
        // little under five seconds because the offer was already open for a moment when the wait
        // began.
        double shownFor = host.StepUntil(() =>
        {
            if (seen[^1] != gsh.timer_text.Value) seen.Add(gsh.timer_text.Value);
            return !dialog.ActiveSelf;
        }, 6);
        Assert.Equal(["5", "4", "3", "2", "1"], seen);
        Assert.InRange(shownFor, 4.8, 5.1);
        // Time is still slowed here, so a count that took about five seconds cannot have followed
        // game time.
        Assert.Equal(Gameplay_Script_Handler.SlowTimeScale, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void Declining_during_the_countdown_closes_the_offer_and_marks_the_break()
    {
        using var host = Playing();
        var gsh = host.Gsh;
        gsh.level_complete_dailoug(0);
        host.StepUntil(() => gsh.timer_text!.Value == "3" && gsh.rewarded_interstitial_dialoug!.ActiveSelf, 5);

        gsh.nothanks();

        Assert.True(gsh.nothank_bool);
        Assert.False(gsh.rewarded_interstitial_dialoug!.ActiveSelf);
        Assert.Equal(1, SavedKeys.ChartBoastPart.Get(host.Store));
        // Longer than the three seconds left on the count, so a countdown still running would show
        // itself. The completion panel stays up.
        host.Advance(4);
        Assert.False(gsh.rewarded_interstitial_dialoug.ActiveSelf);
        Assert.True(gsh.level_complete!.ActiveSelf);
    }

    [Fact]
    public void The_rewarded_offer_pays_500_coins()
    {
        using var host = Playing();
        int coins = SavedKeys.total_coins.Get(host.Store);
        host.Gsh.onRewardGranted();
        // The dismissal that follows the grant must neither add to the 500 coins nor take them
        // back.
        host.Gsh.onRewardAdDismissedBeforeGrant();
        Assert.Equal(coins + 500, SavedKeys.total_coins.Get(host.Store));
    }

    /// <summary>
    /// The columns are mode, level, children, the level stored afterwards and the scene reached.
    /// With six children the last level is 5: from 4 the button stores 5 and plays on, from 5 it
    /// stores 6, which no child has, and goes to the menu. A stored 7 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6, 3, "Gameplay")]      // level 2 of 5: on to level 3
    [InlineData(1, 4, 6, 5, "Gameplay")]      // level 4 of 5: on to the last one
    [InlineData(1, 5, 6, 6, "Main_Menu")]     // the last level: the mode is done
    [InlineData(2, 5, 6, 6, "Main_Menu")]
    [InlineData(1, 7, 6, 7, "Main_Menu")]     // already past the end: stays, menu
    public void Next_goes_to_the_next_level_or_after_the_last_to_mode_selection(int mode, int level, int children, int storedAfter, string scene)
    {
        using var host = Playing(mode, level, children);
        host.Gsh.level_complete_dailoug(0);
        host.Advance(0.5);

        host.Gsh.next_button_pressed();
        Assert.Equal(storedAfter, SavedKeys.Selected_level_Mode.For(mode).Get(host.Store));
        // Coming_GP is set only on the way to the menu, so going on to another level must leave it
        // unset.
        Assert.Equal(scene == "Main_Menu", SavedKeys.Coming_GP.IsYes(host.Store));
        Assert.Equal(0, SavedKeys.ChartBoastPart.Get(host.Store));

        host.Step();
        Assert.Equal(scene, host.ActiveScene);
    }

    [Fact]
    public void Mode_three_replays_its_level_four_times_per_install_then_goes_to_the_menu()
    {
        using var host = new GameplayHost();
        host.UseSmallGameplay(6);
        host.Choose(3, 2);
        var scenes = new List<string>();
        // One host keeps one store throughout, which stands for a single install. The first four
        // presses reload the level and raise the mode 3 counter to 4; the last two find it used up
        // and go to the menu without raising it. The chosen level stays 2.
        for (int press = 0; press < 6; press++)
        {
            host.StartGameplay();
            host.Gsh.next_button_pressed();
            host.Step();
            scenes.Add(host.ActiveScene);
        }

        Assert.Equal(["Gameplay", "Gameplay", "Gameplay", "Gameplay", "Main_Menu", "Main_Menu"], scenes);
        Assert.Equal(4, SavedKeys.Selected_level_mode3.Get(host.Store));
        Assert.Equal(2, SavedKeys.Selected_level_Mode.For(3).Get(host.Store));
    }

    [Fact]
    public void An_old_lower_case_level_key_of_five_asks_the_menu_for_mode_selection_with_its_banner()
    {
        using var host = Playing(1, 5, 6);
        // Written after the scene has started, so the button press must read the key from the
        // store.
        SavedKeys.Selected_level_mode1.Set(host.Store, 5);
        host.Gsh.next_button_pressed();
        Assert.Equal(1, SavedKeys.Direct_mode2.Get(host.Store));
    }

    [Fact]
    public void Go_to_mode_two_opens_mode_four_and_returns_to_mode_selection()
    {
        using var host = Playing();
        host.Gsh.Direct_Mode2();

        Assert.Equal(1, SavedKeys.unlock_mode4.Get(host.Store));
        Assert.Equal(1, SavedKeys.Direct_mode2.Get(host.Store));
        Assert.True(SavedKeys.Coming_GP.IsYes(host.Store));
        Assert.Equal(0, SavedKeys.ChartBoastPart.Get(host.Store));
        host.Step();
        Assert.Equal("Main_Menu", host.ActiveScene);
    }

    [Fact]
    public void A_watched_skip_ad_restarts_the_level_and_asks_the_menu_for_the_level_list()
    {
        using var host = Playing();
        var gsh = host.Gsh;
        gsh.level_fail_dailoug(0);
        host.Step();

        gsh.RewardedVideoComplete();        // a reward with no skip pending does nothing
        host.Step();
        Assert.Equal("Gameplay", host.ActiveScene);
        Assert.Same(gsh, host.Gsh);

        // Marks a skip as pending. RewardedVideoComplete acts only while that mark is set and
        // clears it, so one watched ad gives one skip.
        gsh.showRewardedAdforSkipLevel();
        Assert.True(gsh.isSkipLevel);
        gsh.RewardedVideoComplete();
        Assert.False(gsh.isSkipLevel);
        Assert.True(gsh.loadingScreenObject!.ActiveSelf);
        Assert.True(SavedKeys.Coming_GP1.IsYes(host.Store));
        host.Step();
        Assert.NotSame(gsh, host.Gsh);
        // The stored level is still 3: the same level starts again instead of the next one.
        Assert.Equal(3, SavedKeys.Selected_level_Mode.For(1).Get(host.Store));
    }

    [Fact]
    public void The_shared_constants_start_on_the_first_level_page_after_a_reset()
    {
        // Both values differ from their starting ones, so Reset has to restore each of them; the
        // page returns to 1, not 0.
        GameConstants.currentLevelPage = 3;
        GameConstants.Mode1 = true;
        GameStatics.Reset();
        Assert.Equal(1, GameConstants.currentLevelPage);
        Assert.False(GameConstants.Mode1);
    }

    [Fact]
    public void Skipping_counts_the_level_as_done_when_the_mode_flag_asks_for_it()
    {
        using var host = Playing(1, 2, 6);
        SavedKeys.unlockLevel_mode.For(1).Set(host.Store, 2);
        // With level 2 played and 2 unlocked, the skip counts like a completion and raises the
        // count to 3. The flag is static, so it is not tied to this host or scene.
        GameConstants.Mode1 = true;
        host.Gsh.showRewardedAdforSkipLevel();
        host.Gsh.RewardedVideoComplete();
        Assert.Equal(3, SavedKeys.unlockLevel_mode.For(1).Get(host.Store));
    }
}
