/*
 * Plays the bonus word games inside the loaded gameplay scene, with mode and level written to the
 * host's store before the scene loads. A game opens in one of three ways: a direct Play_bonus
 * call, a click on the bonus button, or waiting out the loading screen in mode 5. The outcome is
 * then read from object active flags, saved keys, the running countdown and the main camera. Saved
 * keys are the link between presses: they decide which game comes next and which board or list it
 * takes.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.content;
using Pawsville.Game.content.wordgames;
using Pawsville.Game.level;
using Pawsville.Game.minigames.launcher;
using Pawsville.Game.minigames.word_search;
using Pawsville.Game.minigames.word_scramble;

namespace Pawsville.Game.Tests.minigames;

/// <summary>The launcher in the real gameplay scene: alternating games, cycling boards and lists, mode 5 and the bonus button.</summary>
public class LauncherTests
{
    private static GameTestHost StartGameplay(int mode, int level = 0)
    {
        // The keys go into the store before LoadScene, so the scene starts with the wanted mode
        // and level. Two frames then run before callers look up the launcher.
        var host = new GameTestHost(new GameTestHostOptions { GameScenes = true });
        SavedKeys.mode.Set(host.Store, mode);
        SavedKeys.Selected_level_Mode.For(mode).Set(host.Store, level);
        host.Engine.Scenes.LoadScene(GameScenes.Gameplay);
        host.StepFrames(2);
        return host;
    }

    private static MiniGames_Prefs Launcher(GameTestHost host) => host.Engine.FindComponent<MiniGames_Prefs>()!;

    [Fact]
    public void Presses_alternate_between_the_games_and_cycle_four_boards_and_lists_across_restarts()
    {
        using var host = StartGameplay(1, 1);
        var opened = new List<string>();
        for (int press = 0; press < 9; press++)
        {
            // Each press starts from a freshly loaded scene, as a restart would: only the saved keys carry over.
            host.Engine.Scenes.LoadScene(GameScenes.Gameplay);
            host.StepFrames(2);
            var launcher = Launcher(host);
            launcher.Play_bonus();
            host.StepFrames(2);
            bool search = launcher.word_match!.ActiveSelf;
            Assert.NotEqual(search, launcher.Scramble!.ActiveSelf);
            // A label joins the game that opened with the board or list index saved for it, so S2
            // means a word search on board 2.
            opened.Add(search ? "S" + SavedKeys.WordsMatch.Get(host.Store) : "W" + SavedKeys.WordsScramble.Get(host.Store));
        }
        Assert.Equal(["S0", "W0", "S1", "W1", "S2", "W2", "S3", "W3", "S0"], opened);
        Assert.Equal(9, SavedKeys.miniGame.Get(host.Store));
        // Nine presses open five searches and four scrambles. The per-game counters hold the next
        // index and wrap at four, so 5 gives 1 and 4 gives 0, while miniGame keeps the plain
        // total.
        Assert.Equal((1, 0), (SavedKeys.word_match_count.Get(host.Store), SavedKeys.scramble_count.Get(host.Store)));
    }

    [Fact]
    public void The_word_search_opened_plays_the_board_the_launcher_chose()
    {
        using var host = StartGameplay(1, 1);
        // The counter is an index from zero, so 2 makes the next search take the third board.
        SavedKeys.word_match_count.Set(host.Store, 2);
        Launcher(host).Play_bonus();
        host.StepFrames(2);
        var boards = WordGameData.LoadBoards().Boards;
        Assert.Equal(boards[2].Words, AssigningGameData.Current(host.Store)!.selectedBoardData.searchWords.Select(w => w.word));
        // Comparing to one decimal leaves room for the little time the countdown loses in the two
        // frames.
        Assert.Equal(boards[2].TimeInSeconds, CountDownTimer._instance!._timeLeft, 1);
        Assert.Equal(boards[2].Rows.Count * boards[2].Rows[0].Length, host.Engine.FindComponent<WordsGrid>()!._squareList.Count);
    }

    [Fact]
    public void In_mode_five_the_next_game_opens_by_itself_after_the_loading_screen()
    {
        using var host = StartGameplay(5);
        var launcher = Launcher(host);
        Assert.False(launcher.word_match!.ActiveSelf);
        host.Advance(Gameplay_Script_Handler.LoadingScreenSeconds + 0.2);
        Assert.True(launcher.word_match.ActiveSelf);
        Assert.Equal(1, SavedKeys.miniGame.Get(host.Store));
    }

    [Fact]
    public void The_bonus_button_sits_with_the_gameplay_buttons_and_its_game_hides_them_and_the_level_camera()
    {
        using var host = StartGameplay(1, 1);
        var gsh = Gameplay_Script_Handler.Live!;
        // Past the loading screen and the level's objective, as when the buttons show in play.
        host.Advance(Gameplay_Script_Handler.LoadingScreenSeconds + 0.5);
        gsh.objective_dailoug?.SetActive(false);
        gsh.show_all_game_play_buttons();
        host.Step();
        var bonus = host.Engine.Find("BonusButton")!;
        // The button is a descendant of the first gameplay button group, so switching that group
        // off hides it as well.
        Assert.True(bonus.IsChildOf(gsh.gameplay_buttons[0]!));

        // The click goes through UI input instead of calling Play_bonus, so the button's own
        // wiring is tested too.
        Pawsville.Engine.UI.UiInput.ClickElement(host.Engine, bonus);
        host.StepFrames(3);
        var search = Launcher(host).word_match!;
        Assert.True(search.ActiveSelf);
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf);
        var main = Pawsville.Engine.Rendering.Camera.Main(host.Engine)!;
        Assert.Equal("WordSearchCamera", main.Owner.Name);
        Assert.Single(host.Engine.FindComponents<Pawsville.Engine.Rendering.Camera>(), c => c.Enabled);
    }

    /// <summary>
    /// The sizes are 16:9, 4:3, 7:3 and 5:4, so the layout is tried on both narrow and very wide
    /// windows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    [InlineData(1280, 1024)]
    public void At_every_window_shape_the_whole_grid_shows_left_of_the_side_panel(int width, int height)
    {
        using var host = StartGameplay(5);
        // The window is resized during the loading screen, before the game and its grid open.
        host.Engine.Platform.Screen.SetSize(width, height, false);
        host.Advance(Gameplay_Script_Handler.LoadingScreenSeconds + 0.3);
        var camera = Pawsville.Engine.Rendering.Camera.Main(host.Engine)!;
        var panel = host.Engine.Find("SidePanel")!.GetUiRect().ScreenRect;
        foreach (var square in host.Engine.FindComponent<WordsGrid>()!._squareList)
        {
            // Square positions are projected to screen pixels so they can be compared with the
            // panel's left edge.
            var p = camera.WorldToScreenPoint(square.Transform.Position);
            Assert.InRange(p.X, 0f, panel.Left);
            Assert.InRange(p.Y, 0f, height);
        }
    }
}
