/*
 * Starts the main menu with different saved keys and checks which screen comes up and which mode
 * cards are open. The store is seeded in the before callback, because the start code reads the
 * keys once and deletes the return flags it acts on. Start leaves the loading screen up so that
 * the first moments can be inspected, while StartAndLoad goes past it for tests that click. Later
 * tests separate unlocks applied at start from those applied when a character is confirmed.
 */
using Pawsville.Engine.Animation;
using Pawsville.Engine.UI;
using Pawsville.Game.presentation;

namespace Pawsville.Game.Tests.frontend;

/// <summary>What the main menu opens at start: its loading screen, then the title or the screen the gameplay scene asked for.</summary>
public class MainMenuStartTests
{
    [Fact]
    public void Fresh_start_shows_the_loading_screen_for_4_seconds_then_the_title_with_its_backdrop()
    {
        // Start is used instead of StartAndLoad because the loading screen itself is under test.
        using var game = new MenuHost().Start();
        var menu = game.Menu;

        Assert.True(menu.loadingScreenObject!.ActiveSelf);
        Assert.False(menu.canvas1!.ActiveSelf);
        Assert.True(menu.canvas2!.ActiveSelf);
        Assert.False(menu.main_menu_3d!.ActiveSelf);
        // ActiveSelf is the object's own flag, so the title can already be switched on while the
        // loading screen is showing.
        Assert.True(menu.main_menu_screen!.ActiveSelf);
        Assert.True(game.Log.Contains("Banner Call Sent Now Show Ad = Banner"));

        game.Advance(3.9);
        Assert.True(menu.loadingScreenObject.ActiveSelf);
        // Moves from 3.9 s to 4.1 s, so the two samples bracket the 4 second loading time.
        game.Advance(0.2);
        Assert.False(menu.loadingScreenObject.ActiveSelf);
        Assert.True(menu.canvas1.ActiveSelf);
        Assert.False(menu.canvas2.ActiveSelf);
        Assert.True(menu.main_menu_3d.ActiveSelf);
        Assert.False(menu.Mode_Selections!.ActiveSelf);
    }

    [Fact]
    public void Fresh_install_opens_at_volume_0_3_and_music_0_9_with_the_menu_music_and_english()
    {
        // Seeds a language other than 1, so the 1 read back below shows that start overwrote it
        // rather than left it alone.
        using var game = new MenuHost(before: (store, _) => SavedKeys.lang.Set(store, 9)).Start();
        var sound = SoundManager_Script._instance!;

        Assert.Equal(0.3f, game.Engine.Audio.ListenerVolume, 3);
        Assert.Equal(0.9f, sound.MusicSource!.Volume, 3);
        Assert.Equal(0.3f, game.Menu.volumeSilder_ref!.Value, 3);
        Assert.Equal(0.9f, game.Menu.musicSilder_ref!.Value, 3);
        // The sound manager must hold the menu's own slider object, not merely one with an equal
        // value.
        Assert.Same(game.Menu.volumeSilder_ref, sound.volumeSilder);
        Assert.Same(sound.mmSound, sound.MusicSource.Clip);
        Assert.True(sound.MusicSource.IsPlaying);
        Assert.Equal(1, SavedKeys.lang.Get(game.Store));
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Saved_volumes_are_applied_at_start()
    {
        using var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.savedVolume.Set(store, 0.5f);
            SavedKeys.savedMusicVolume.Set(store, 0.2f);
        }).Start();

        Assert.Equal(0.5f, game.Engine.Audio.ListenerVolume, 3);
        Assert.Equal(0.2f, SoundManager_Script._instance!.MusicSource!.Volume, 3);
    }

    [Fact]
    public void Returning_with_Coming_GP_opens_mode_selection_and_the_backdrop_comes_back_after_4_seconds()
    {
        using var game = new MenuHost(before: (store, _) => SavedKeys.Coming_GP.SetYes(store)).Start();
        var menu = game.Menu;

        Assert.True(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.main_menu_screen!.ActiveSelf);
        Assert.False(menu.main_menu_3d!.ActiveSelf);
        // The flag works once: it is deleted as it is used, or every later start would skip the
        // title.
        Assert.False(SavedKeys.Coming_GP.Exists(game.Store));
        Assert.Equal(1, SavedKeys.ChartBoastPart.Get(game.Store));

        // Past the loading time the backdrop returns, but it must not bring the title back over
        // mode selection.
        game.Advance(4.1);
        Assert.True(menu.main_menu_3d.ActiveSelf);
        Assert.True(menu.Mode_Selections.ActiveSelf);
        Assert.False(menu.main_menu_screen.ActiveSelf);
    }

    [Fact]
    public void With_both_flags_only_Coming_GP_acts_and_Coming_GP1_waits_for_the_next_start()
    {
        using var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.Coming_GP.SetYes(store);
            SavedKeys.Coming_GP1.SetYes(store);
            // Mode 2 is stored so that, had Coming_GP1 acted as well, its level list would be the
            // one to open.
            SavedKeys.mode.Set(store, 2);
        }).Start();
        var menu = game.Menu;

        Assert.True(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.level_selection_Mode2!.ActiveSelf);
        Assert.False(SavedKeys.Coming_GP.Exists(game.Store));
        // The second flag has to survive, because deleting it unused would lose the request.
        Assert.True(SavedKeys.Coming_GP1.IsYes(game.Store));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Returning_with_Coming_GP1_reopens_the_stored_modes_level_list(int mode)
    {
        using var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.Coming_GP1.SetYes(store);
            SavedKeys.mode.Set(store, mode);
        }).Start();
        var menu = game.Menu;
        var screens = new[] { menu.level_selection_Mode1!, menu.level_selection_Mode2!, menu.level_selection_Mode3! };

        // Modes count from 1 and the array from 0. For mode 2 only screens[1] may be active.
        for (int m = 1; m <= 3; m++) Assert.Equal(m == mode, screens[m - 1].ActiveSelf);
        Assert.False(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.main_menu_screen!.ActiveSelf);
        Assert.False(SavedKeys.Coming_GP1.Exists(game.Store));
        Assert.Equal(1, SavedKeys.ChartBoastPart.Get(game.Store));
        // The flags must agree with the visible list, so exactly the one for the stored mode is
        // set.
        Assert.Equal([mode == 1, mode == 2, mode == 3], [menu.inLevelSelection_mode1, menu.inLevelSelection_mode2, menu.inLevelSelection_mode3]);
    }

    // Modes 4 and 5 have no level list; returning to one of them opens mode selection instead of
    // leaving the player on an empty screen.
    // The stored mode 4 or 5 is still reported as selected, as a press of its card would.
    [Theory]
    [InlineData(4, "mode_clicked_4")]
    [InlineData(5, "mode_clicked_5")]
    [InlineData(0, null)]
    public void Returning_with_Coming_GP1_to_a_mode_without_levels_opens_mode_selection(int mode, string? selectedEvent)
    {
        using var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.Coming_GP1.SetYes(store);
            SavedKeys.mode.Set(store, mode);
        }).Start();

        Assert.True(game.Menu.Mode_Selections!.ActiveSelf);
        Assert.False(game.Menu.main_menu_screen!.ActiveSelf);
        Assert.False(SavedKeys.Coming_GP1.Exists(game.Store));
        // Keeps only the mode events, since start may log others. Modes 4 and 5 must give exactly
        // one event each, and mode 0 none.
        var clicks = game.Events().Where(e => e.StartsWith("mode_clicked_", StringComparison.Ordinal)).ToList();
        Assert.Equal(selectedEvent is null ? [] : [selectedEvent], clicks);
    }

    [Fact]
    public void Direct_mode2_opens_mode_selection_and_is_deleted()
    {
        // The title is skipped here by a number stored under its own key, without either of the
        // return flags.
        using var game = new MenuHost(before: (store, _) => SavedKeys.Direct_mode2.Set(store, 1)).Start();

        Assert.True(game.Menu.Mode_Selections!.ActiveSelf);
        Assert.False(game.Menu.main_menu_screen!.ActiveSelf);
        Assert.False(SavedKeys.Direct_mode2.Exists(game.Store));
    }

    /// <summary>
    /// A stored 6 means level 6 is open but not done, so mode two stays locked; 7 means it is done.
    /// The third row opens it by the flag alone with only level 1 reached, and the last shows that
    /// unlockmode3 stops the card's animation without locking it.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0, false, false)]
    [InlineData(7, 0, 0, true, true)]
    [InlineData(1, 1, 0, true, true)]
    [InlineData(7, 0, 1, true, false)]
    public void Mode_two_opens_at_start_once_level_6_is_done_or_the_flag_says_so(int unlocked, int unlockmode2, int unlockmode3, bool open, bool animated)
    {
        using var game = new MenuHost(before: (store, _) =>
        {
            SavedKeys.unlockLevel_mode.For(1).Set(store, unlocked);
            SavedKeys.unlockmode2.Set(store, unlockmode2);
            SavedKeys.unlockmode3.Set(store, unlockmode3);
        }).Start();
        var card = game.Menu.mode_button2!;

        // Child 0 of the card is shown while the mode is locked, hence the inverted value.
        Assert.Equal(!open, card.GetChild(0).ActiveSelf);
        Assert.Equal(open, card.GetComponent<Button>()!.Interactable);
        Assert.Equal(animated, card.GetComponent<Animator>()!.Enabled);
        // The first card is animated only while mode two is locked. In the last row neither of the
        // two cards is animated.
        Assert.Equal(!open, game.Menu.mode_button1!.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_day_unlock_of_mode_two_opens_it_only_on_character_confirmation()
    {
        using var game = new MenuHost(before: (store, _) =>
        {
            // With 6 stored the progress rule does not open mode two, which leaves the
            // unlock_mode2 key as the only reason for it to open. That key is separate from
            // unlockmode2, which acts at start.
            SavedKeys.unlockLevel_mode.For(1).Set(store, 6);
            SavedKeys.unlock_mode2.Set(store, 1);
            SavedKeys.unlock_mode5.Set(store, 1);
        }).StartAndLoad();
        var menu = game.Menu;
        // The key is already 1, yet the card is still locked, so start does not apply it.
        Assert.False(menu.mode_button2!.GetComponent<Button>()!.Interactable);

        game.Click("Pets");
        Assert.True(menu.Character_Selection_Screen!.ActiveSelf);
        // Confirming the character is the step that applies the stored unlocks and moves on to
        // mode selection.
        game.Click("Lets_Go");

        Assert.True(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.Character_Selection_Screen.ActiveSelf);
        foreach (var card in new[] { menu.mode_button2, menu.mode_button5! })
        {
            Assert.True(card.GetComponent<Button>()!.Interactable);
            Assert.False(card.GetChild(0).ActiveSelf);
        }
        // Mode four was not seeded; it follows from the stored 6, which is past level 4.
        Assert.Equal(1, SavedKeys.unlock_mode4.Get(game.Store));
    }

    /// <summary>
    /// A stored 4 means level 4 is open but not yet done, so the key stays 0; 5 is the first value
    /// that sets it.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void Character_confirmation_opens_mode_four_after_level_4(int unlocked, int expected)
    {
        using var game = new MenuHost(before: (store, _) => SavedKeys.unlockLevel_mode.For(1).Set(store, unlocked)).StartAndLoad();

        // Confirms the character directly, without opening the selection screen first.
        game.Menu.Select_Dog();

        Assert.Equal(expected, SavedKeys.unlock_mode4.Get(game.Store));
    }
}
