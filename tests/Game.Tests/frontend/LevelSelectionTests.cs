/*
 * Opens a mode's level list through the real menu path and checks what its cards, objective text,
 * paging and saved keys do. OpenMode is the common entry: it optionally stores the unlocked count
 * before the menu starts, presses play, selects the mode and returns the host with that list's
 * handler. The tests then call the handler or click buttons and read the results from the store,
 * the event log and the scene. The caller owns the returned host and has to dispose it.
 */
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.frontend;

namespace Pawsville.Game.Tests.frontend;

/// <summary>The level lists of the main menu, as mode selection opens them.</summary>
public class LevelSelectionTests
{
    private static (MenuHost Game, Level_Selection_Handler Screen) OpenMode(int mode, int? unlocked)
    {
        var game = new MenuHost(before: (store, _) =>
        {
            // With null the key stays absent, which is how a fresh install is played; the count
            // has to be stored before the screen opens and reads it.
            if (unlocked is { } count) SavedKeys.unlockLevel_mode.For(mode).Set(store, count);
        }).StartAndLoad();
        game.Menu.playButton();
        game.Menu.Select_Mode(mode);
        var screen = mode switch { 1 => game.Menu.level_selection_Mode1!, 2 => game.Menu.level_selection_Mode2!, _ => game.Menu.level_selection_Mode3! };
        return (game, screen.GetComponent<Level_Selection_Handler>()!);
    }

    /// <summary>
    /// On a level card, child 1 covers a locked level, so open means that child is hidden and the
    /// button accepts presses.
    /// </summary>
    private static bool Open(SceneObject card) => !card.GetChild(1).ActiveSelf && card.GetComponent<Button>()!.Interactable;

    private static bool Animated(SceneObject card) => card.GetComponent<Animator>()!.Enabled;

    /// <summary>
    /// The stored number is the count of open levels, and an absent key counts as 1. With 3 stored,
    /// cards 1 to 3 are open and card 3 is animated; with all ten open, the expected 0 matches no
    /// card.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(10, 10, 0)]
    public void Unlocked_levels_open_with_the_newest_objective_and_its_button_animated(int? stored, int open, int animated)
    {
        var (game, screen) = OpenMode(1, stored);
        // Takes over the host made in OpenMode so that it is disposed when the test ends.
        using var _ = game;
        var objectives = LevelTable.Load().Mode(1)!.Levels;

        Assert.Equal(10, screen.levels.Length);
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(i < open, Open(screen.levels[i]));
            Assert.Equal(i + 1 == animated, Animated(screen.levels[i]));
        }
        // The table is indexed from zero: with 3 open levels the text is that of index 2, the
        // third level.
        Assert.Equal(objectives[open - 1].Objective.English, screen.objective_text_field!.Value);
        Assert.Equal(1, screen.mode_num);
    }

    [Fact]
    public void After_the_last_level_every_button_is_open_and_the_objective_says_so()
    {
        var (game, screen) = OpenMode(3, 5);
        using var _ = game;

        Assert.All(screen.levels, card => Assert.True(Open(card)));
        Assert.DoesNotContain(screen.levels, Animated);
        Assert.Equal(screen.allLevelsDoneText, screen.objective_text_field!.Value);
    }

    /// <summary>
    /// A missing key counts as one open level, so the first video gives 2. The count keeps growing
    /// past the six cards of mode 2: 7 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    public void A_watched_video_unlocks_exactly_one_more_level_also_past_the_last(int? stored, int expected)
    {
        var (game, screen) = OpenMode(2, stored);
        using var _ = game;

        screen.RewardedVideoComplete();

        Assert.Equal(expected, SavedKeys.unlockLevel_mode.For(2).Get(game.Store));
        // The stored count may exceed the number of cards, but no more than six can be open.
        Assert.Equal(Math.Min(expected, 6), screen.levels.Count(Open));
    }

    [Fact]
    public void Playing_an_open_level_stores_it_and_logs_mode_underscore_level()
    {
        var (game, screen) = OpenMode(2, 4);
        using var _ = game;

        screen.PlayLevel(4);

        Assert.Equal(4, SavedKeys.Selected_level_Mode.For(2).Get(game.Store));
        Assert.Contains("Level_Clicked_mode2_4", game.Events());
        // Just past the 3 seconds between choosing a level and the scene change.
        game.Advance(3.2);
        Assert.Equal("Gameplay", game.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Playing_a_locked_level_logs_the_digits_run_together_and_still_loads_it()
    {
        var (game, screen) = OpenMode(1, 2);
        using var _ = game;

        screen.PlayLevel(3);

        Assert.Equal(3, SavedKeys.Selected_level_Mode.For(1).Get(game.Store));
        // Mode 1 and level 3 give "13" with no underscore between them, unlike the event for an
        // open level.
        Assert.Contains("Level_Clicked_mode_13", game.Events());
        Assert.True(game.Menu.loadingScreenObject!.ActiveSelf);
    }

    /// <summary>
    /// Mode 2 has six levels, so 7 is the first number above the list and 0 the first below it.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    public void A_level_number_outside_the_list_is_ignored(int level)
    {
        var (game, screen) = OpenMode(2, null);
        using var _ = game;

        screen.PlayLevel(level);

        // No stored selection and no loading screen show that the call stopped before any side
        // effect.
        Assert.False(SavedKeys.Selected_level_Mode.For(2).Exists(game.Store));
        Assert.False(game.Menu.loadingScreenObject!.ActiveSelf);
    }

    [Fact]
    public void The_screen_keeps_the_mode_it_was_first_opened_for()
    {
        var (game, screen) = OpenMode(1, null);
        using var _ = game;
        game.Menu.backButton_levelselection();
        // Changes the stored mode behind the screen's back. Reactivating the list must not pick up
        // the 2, or level 1 would be saved under the wrong mode.
        SavedKeys.mode.Set(game.Store, 2);

        game.Menu.level_selection_Mode1!.SetActive(true);
        screen.PlayLevel(1);

        Assert.Equal(1, screen.mode_num);
        Assert.Equal(1, SavedKeys.Selected_level_Mode.For(1).Get(game.Store));
    }

    [Fact]
    public void Page_buttons_turn_to_the_second_page_and_back()
    {
        var (game, screen) = OpenMode(1, null);
        using var _ = game;
        game.Advance(0.5);
        // The pages are found through their cards: the first level's parent is page one, the tenth
        // level's parent is page two.
        var page1 = screen.levels[0].Parent!;
        var page2 = screen.levels[9].Parent!;

        game.Click("Next_Page");
        Assert.False(page1.ActiveSelf);
        Assert.True(page2.ActiveSelf);
        Assert.Equal(1, screen.count);

        game.Click("Previous_Page");
        Assert.True(page1.ActiveSelf);
        Assert.False(page2.ActiveSelf);
        Assert.Equal(0, screen.count);
    }
}
