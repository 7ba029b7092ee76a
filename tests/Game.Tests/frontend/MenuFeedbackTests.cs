/*
 * Starts the whole game through MenuHost, clicks menu elements by name and lets game time pass,
 * then reads the scene objects, running tweens, stored entries and logged events to check the
 * menu's visual feedback. Each test builds its own host, and the waits after each click matter:
 * some checks need an effect still running, others need it finished.
 */
using Pawsville.Engine.UI;

namespace Pawsville.Game.Tests.frontend;

/// <summary>A locked mode card or level tile used to ignore a press, and played levels looked like unplayed ones.</summary>
public class MenuFeedbackTests
{
    [Fact]
    public void A_press_on_a_locked_tile_or_card_shakes_it_and_says_how_to_open_it_without_storing_or_logging()
    {
        using var game = new MenuHost().StartAndLoad();
        game.Click("Play");
        game.Advance(2);
        // Both counts are taken after Play, so only what the mode and level presses add is
        // compared further down.
        var entries = game.Store.Entries().Count;
        int events = game.Events().Count;

        game.Click("Mode_2");
        var modes = game.Menu.Mode_Selections!;
        var line = modes.Find("Hint_Line")!;
        Assert.True(line.ActiveSelf);
        Assert.Contains("level 6", line.Find("Text")!.GetComponent<Text>()!.Value);
        // Click lets three frames pass, so the shake has to last longer than that to be seen here.
        Assert.True(game.Engine.Tweens.IsTweening(game.Menu.mode_button2!.GetUiRect()));
        game.Advance(3);
        Assert.False(line.ActiveSelf);

        game.Click("Mode_1");
        game.Advance(1);
        game.Click("Level_4");
        var list = game.Menu.level_selection_Mode1!;
        Assert.True(list.Find("Hint_Line")!.ActiveSelf);
        Assert.Contains("Finish level 3", list.Find("Hint_Line/Text")!.GetComponent<Text>()!.Value);

        Assert.Equal(entries + 1, game.Store.Entries().Count); // only "mode", stored by the open mode 1 card
        // Skipping the earlier events leaves those since the snapshot. The press on the open mode
        // 1 card may log its own event, so only the locked card's and the level tiles' names are
        // ruled out.
        Assert.DoesNotContain(game.Events().Skip(events), e => e.StartsWith("Level_Clicked", StringComparison.Ordinal) || e == "mode_clicked_2");
        Assert.Equal("Main_Menu", game.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Played_levels_show_a_tick_and_the_next_level_to_play_a_ribbon()
    {
        // With 3 stored for mode 1, levels 1 and 2 count as played, level 3 is next and levels 4
        // to 6 are locked. Each tile therefore shows exactly one of its three marks.
        using var game = new MenuHost(before: (store, _) => SavedKeys.unlockLevel_mode.For(1).Set(store, 3)).StartAndLoad();
        game.Click("Play");
        game.Advance(2);
        game.Click("Mode_1");
        game.Advance(1);
        var list = game.Menu.level_selection_Mode1!;

        for (int k = 1; k <= 6; k++)
        {
            var tile = list.FindDeep("Level_" + k)!;
            Assert.Equal(k < 3, tile.Find("Done")!.ActiveSelf);
            Assert.Equal(k == 3, tile.Find("Next")!.ActiveSelf);
            Assert.Equal(k > 3, tile.Find("Lock")!.ActiveSelf);
        }
    }

    [Fact]
    public void The_play_button_breathes_while_its_animator_is_on_and_rests_at_its_size_when_it_goes_off()
    {
        using var game = new MenuHost().StartAndLoad();
        var play = game.Menu.main_menu_screen!.Find("Play")!;
        var sizes = new List<float>();
        // Samples the scale every second frame for 80 frames, long enough to catch both ends of
        // the swing: about 1 at rest and 1.05 at the peak.
        for (int i = 0; i < 40; i++)
        {
            game.StepFrames(2);
            sizes.Add(play.Transform.LocalScale.X);
        }
        Assert.InRange(sizes.Min(), 0.999f, 1.01f);
        Assert.InRange(sizes.Max(), 1.04f, 1.0501f);

        play.GetComponent<Engine.Animation.Animator>()!.Enabled = false;
        game.StepFrames(2);
        // The comparison is exact, so the scale has to be put back to one, not merely left
        // wherever the breathing stopped.
        Assert.Equal(System.Numerics.Vector3.One, play.Transform.LocalScale);
        Assert.False(game.Engine.Tweens.IsTweening(play.Transform));
    }

    [Fact]
    public void A_page_turn_sweeps_the_fading_flash_across_and_switches_it_off_after_it()
    {
        using var game = new MenuHost().StartAndLoad();
        var flash = game.Object("Page_Flash");
        game.Click("Play");
        game.Advance(2);
        game.Click("Mode_1");
        Assert.True(flash.ActiveSelf);
        var image = flash.GetComponent<Image>()!;
        // Three frames into the sweep the flash is partly faded and off centre. A check made later
        // would find it already switched off.
        Assert.InRange(image.Alpha, 0.2f, 0.55f);
        Assert.NotEqual(0f, flash.GetUiRect().AnchoredPosition.X);
        game.Advance(0.4);
        Assert.False(flash.ActiveSelf);
        // The absolute value accepts a sweep that ends on either side, 1400 units from the centre.
        Assert.Equal(1400f, MathF.Abs(flash.GetUiRect().AnchoredPosition.X), 1);
    }
}
