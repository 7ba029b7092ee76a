/*
 * Clicks through the title, mode selection, dialogs and links of a loaded main menu and checks
 * which screens are active and what was saved or logged. Each test builds its own MenuHost,
 * seeding the store beforehand where progress or a past chest time matters. Screen changes are
 * read straight after the click, while animated or delayed steps need game.Advance first. Where a
 * delay matters, samples are taken on both sides of the expected moment.
 */
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.presentation;

namespace Pawsville.Game.Tests.frontend;

/// <summary>The title and mode selection buttons, the back key, the hourly chest and the links.</summary>
public class MainMenuButtonTests
{
    [Fact]
    public void Play_then_a_mode_card_then_a_level_loads_the_gameplay_scene_3_seconds_later()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;

        game.Click("Play");
        Assert.True(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.main_menu_screen!.ActiveSelf);
        Assert.False(menu.main_menu_3d!.ActiveSelf);
        Assert.True(menu.character_selection_3d!.ActiveSelf);
        game.Advance(1.6); // the cards drop in

        game.Click("Mode_1");
        Assert.Equal(1, SavedKeys.mode.Get(game.Store));
        Assert.True(menu.level_selection_Mode1!.ActiveSelf);
        Assert.True(menu.inLevelSelection_mode1);
        Assert.Contains("mode_clicked_1", game.Events());

        game.Click("Level_1");
        Assert.Equal(1, SavedKeys.Selected_level_Mode.For(1).Get(game.Store));
        Assert.True(menu.loadingScreenObject!.ActiveSelf);
        Assert.False(menu.canvas1!.ActiveSelf);
        // The two samples, at 2.8 s and 3.2 s after the level click, bracket the 3 second wait.
        game.Advance(2.8);
        Assert.Equal("Main_Menu", game.Engine.Scenes.ActiveScene.Name);
        game.Advance(0.4);
        Assert.Equal("Gameplay", game.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Select_Mode_4_stores_the_mode_logs_it_and_opens_no_level_list()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;
        menu.playButton();

        // Called directly because the card of mode 4 is locked on a fresh store and could not be
        // pressed.
        menu.Select_Mode(4);

        Assert.Equal(4, SavedKeys.mode.Get(game.Store));
        Assert.Contains("mode_clicked_4", game.Events());
        Assert.False(menu.Mode_Selections!.ActiveSelf);
        // Mode 4 has no level list, so neither a list nor its matching flag may be on, though mode
        // selection has closed.
        Assert.False(menu.level_selection_Mode1!.ActiveSelf || menu.level_selection_Mode2!.ActiveSelf || menu.level_selection_Mode3!.ActiveSelf);
        Assert.False(menu.inLevelSelection_mode1 || menu.inLevelSelection_mode2 || menu.inLevelSelection_mode3);
    }

    // On a fresh install the dress-up card was open although "unlock_mode4" was 0.
    [Fact]
    public void The_dress_up_card_is_locked_until_level_four_is_done()
    {
        using var game = new MenuHost().StartAndLoad();
        game.Click("Play");
        game.Advance(1.6);
        var card = game.Menu.mode_button4!;
        Assert.False(card.GetComponent<Pawsville.Engine.UI.Button>()!.Interactable);
        // On a mode card, child 0 is shown while the mode is locked; level cards use child 1 for
        // this.
        Assert.True(card.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_dress_up_card_opens_its_room_and_back_returns_to_mode_selection()
    {
        // A stored 5 means level 5 of mode 1 is open, so level 4 is done and the card may be
        // pressed.
        using var game = new MenuHost(before: (store, _) => SavedKeys.unlockLevel_mode.For(1).Set(store, 5)).StartAndLoad();
        var menu = game.Menu;
        game.Click("Play");
        game.Advance(1.6);
        // The key was not seeded, so a 1 here shows that the menu derived the unlock from level
        // progress before the card was clicked.
        Assert.Equal(1, SavedKeys.unlock_mode4.Get(game.Store));

        game.Click("Mode_4");
        var room = game.Object("Dress_Up_Room");
        Assert.Equal(4, SavedKeys.mode.Get(game.Store));
        Assert.True(room.ActiveSelf);
        Assert.False(menu.Mode_Selections!.ActiveSelf);

        // The path picks the room's own Back button.
        game.Click("Menu_Canvas/Dress_Up_Room/Back");
        Assert.False(room.ActiveSelf);
        Assert.True(menu.Mode_Selections.ActiveSelf);
    }

    [Fact]
    public void Back_from_a_level_list_returns_to_mode_selection()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;
        menu.playButton();
        menu.Select_Mode(3);
        Assert.True(menu.level_selection_Mode3!.ActiveSelf);

        game.Click("Back");

        Assert.True(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.level_selection_Mode3.ActiveSelf);
        // The flag must be cleared along with the screen, since the two are set together when a
        // mode is selected.
        Assert.False(menu.inLevelSelection_mode3);
    }

    [Fact]
    public void The_back_key_on_the_title_asks_before_quitting_and_only_the_quit_button_quits()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;

        game.Back();
        Assert.True(menu.exit_dialogue!.ActiveSelf);
        // The back key only opens the dialog; the quit request comes from the Quit button alone.
        Assert.False(game.Engine.QuitRequested);

        game.Click("Stay");
        Assert.False(menu.exit_dialogue.ActiveSelf);
        Assert.False(game.Engine.QuitRequested);

        // Stay closed the dialog, so it has to be opened again before Quit can be clicked.
        game.Back();
        game.Click("Quit");
        Assert.True(game.Engine.QuitRequested);
    }

    // The back key used to show the quit dialog on every level list, and a second press did not close it.
    [Fact]
    public void The_back_key_goes_back_one_screen_from_each_menu_screen_and_closes_the_open_dialog()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;

        game.Click("Play");
        game.Click("Mode_1");
        Assert.True(menu.level_selection_Mode1!.ActiveSelf);

        // From here each press should undo one step: level list to mode selection, then mode
        // selection to title, with the quit dialog staying shut.
        game.Back();
        Assert.False(menu.level_selection_Mode1.ActiveSelf);
        Assert.False(menu.inLevelSelection_mode1);
        Assert.True(menu.Mode_Selections!.ActiveSelf);
        Assert.False(menu.exit_dialogue!.ActiveSelf);

        game.Back();
        Assert.False(menu.Mode_Selections.ActiveSelf);
        Assert.True(menu.main_menu_screen!.ActiveSelf);
        Assert.False(menu.character_selection_3d!.ActiveSelf); // the pets' stage left with mode selection
        Assert.False(menu.exit_dialogue.ActiveSelf);

        // On the title the key toggles the dialog: the first press opens it, the second closes it
        // without quitting.
        game.Back();
        Assert.True(menu.exit_dialogue.ActiveSelf);
        game.Back();
        Assert.False(menu.exit_dialogue.ActiveSelf);
        Assert.False(game.Engine.QuitRequested);

        // Settings are open over the title, so the key must close the dialog and leave the title
        // active.
        menu.settingsDialoug(true);
        game.Back();
        Assert.False(menu.settings_Dialoug!.ActiveSelf);
        Assert.True(menu.main_menu_screen.ActiveSelf);
    }

    [Fact]
    public void The_hourly_chest_with_time_left_only_clicks()
    {
        // The last bonus was 20 minutes ago, which leaves 40 minutes of the hour to wait.
        using var game = new MenuHost(before: (store, clock) =>
            SavedKeys.HOURLY_BONUS_LAST_TIME_.Set(store, clock.Now.AddMinutes(-20), clock.TimeZone)).StartAndLoad();
        var menu = game.Menu;
        var sound = SoundManager_Script._instance!;

        game.Click("Hourly_Bonus_Button");
        // Longer than the whole opening sequence, which reaches the bonus dialog within 2.15 s, so
        // a delayed opening would be noticed too.
        game.Advance(2.5);

        Assert.False(menu.openChestDialog!.ActiveSelf);
        Assert.False(menu.hourlyBonusDialog!.ActiveSelf);
        // The press is still answered with the ordinary button sound.
        Assert.Same(sound.buttonClick, sound.EffectsSource!.Clip);
    }

    [Fact]
    public void The_hourly_chest_opens_then_the_bonus_dialog_pays_and_restarts_the_hour()
    {
        // Nothing is stored about an earlier bonus, so the chest is ready at once.
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;

        game.Click("Hourly_Bonus_Button");
        Assert.True(menu.openChestDialog!.ActiveSelf);
        // The samples fall at 0.15 s, 1.15 s and 2.15 s after the click: first the sound, then the
        // particles, then the bonus dialog, which replaces both the chest dialog and the
        // particles.
        game.Advance(0.15);
        Assert.True(menu.chectOpenSound!.IsPlaying);
        Assert.False(menu.chestParticles!.ActiveSelf);
        game.Advance(1.0);
        Assert.True(menu.chestParticles.ActiveSelf);
        Assert.False(menu.hourlyBonusDialog!.ActiveSelf);
        game.Advance(1.0);
        Assert.True(menu.hourlyBonusDialog.ActiveSelf);
        Assert.False(menu.openChestDialog.ActiveSelf);
        Assert.False(menu.chestParticles.ActiveSelf);

        game.Click("Collect");
        Assert.Equal(200, SavedKeys.total_coins.Get(game.Store));
        Assert.False(menu.hourlyBonusDialog.ActiveSelf);
        // Collecting writes the time of this bonus, and that is what keeps the chest shut on the
        // next click.
        Assert.True(SavedKeys.HOURLY_BONUS_LAST_TIME_.Exists(game.Store));

        // Within the next hour the chest stays shut.
        game.Click("Hourly_Bonus_Button");
        Assert.False(menu.openChestDialog.ActiveSelf);
    }

    [Fact]
    public void The_sky_turns_two_degrees_per_second_of_game_time()
    {
        using var game = new MenuHost().StartAndLoad();

        game.Advance(1);

        float rotation = game.Engine.RenderSettings.Sky.GetFloat(SkyMaterial.RotationProperty);
        // Compares with the total game time, not just the second advanced here, because the sky
        // has been turning since start; after 5 s it would stand at 10 degrees.
        Assert.Equal(2.0 * game.Engine.Time.Time, rotation, 2);
        // Over 8 degrees means over 4 s of game time, so the comparison above cannot pass with
        // both sides at zero.
        Assert.True(rotation > 8f);
    }

    [Fact]
    public void Settings_sliders_change_and_save_the_volumes()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;

        game.Click("Settings");
        Assert.True(menu.settings_Dialoug!.ActiveSelf);
        // Both values differ from the fresh install's 0.3 and 0.9, so the checks cannot pass on
        // defaults.
        menu.volumeSilder_ref!.Value = 0.7f;
        menu.musicSilder_ref!.Value = 0.4f;
        game.Click("Done");

        Assert.False(menu.settings_Dialoug.ActiveSelf);
        // The main volume is checked twice, as applied to the listener and as saved; the music
        // volume only as saved.
        Assert.Equal(0.7f, game.Engine.Audio.ListenerVolume, 3);
        Assert.Equal(0.7f, SavedKeys.savedVolume.Get(game.Store), 3);
        Assert.Equal(0.4f, SavedKeys.savedMusicVolume.Get(game.Store), 3);
    }

    [Fact]
    public void Link_buttons_open_the_addresses_of_the_games_settings()
    {
        using var game = new MenuHost().StartAndLoad();
        var links = OutboundLinks.Load();

        foreach (var button in new[] { "Rate_Us", "Privacy", "Promoted_Game", "Promoted_Game_2", "More_Games", "Like_Us" })
            game.Click(button);

        // The opened pages are compared in sequence, so the list must follow the order of the
        // clicks above.
        Assert.Equal([links.StorePage, links.PrivacyPolicy, links.PromotedGame, links.SecondPromotedGame, links.DeveloperPage, links.SocialPage],
            game.Pages.Opened);
        Assert.Contains("Rated_from_Main_Menu", game.Events());
        Assert.Contains("Velmora_CP_Clicked", game.Events());
    }
}
