/*
 * Plays the word-games script through the full set of game scenes and judges the run by what it
 * leaves behind. The script file is found by climbing from the test's base folder, and its player
 * is started before the startup scene loads. The host then steps until the script is no longer
 * running, and only after that are the saved coins and counters, the logged events and the open
 * dialog checked.
 */
using Pawsville.Engine.Automation;

namespace Pawsville.Game.Tests.minigames;

/// <summary>tests/scripts/word-games.txt, played headless into the whole game with its service stand-ins.</summary>
public class WordGamesScriptTests
{
    private static string ScriptPath()
    {
        // Parent is null at the drive root, which ends the climb and leads to the exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "scripts", "word-games.txt");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("tests/scripts/word-games.txt was not found above the test folder.");
    }

    [Fact]
    public void The_script_plays_a_word_search_and_then_a_word_scramble_to_their_completion_dialogs()
    {
        using var host = new GameTestHost(new GameTestHostOptions { GameScenes = true, Services = s => s });
        var script = ScriptPlayer.Start(host.Engine, File.ReadAllText(ScriptPath()));
        script.QuitWhenDone = false;
        host.Engine.Scenes.LoadScene(Pawsville.Game.content.GameScenes.Startup);

        Assert.True(host.StepUntil(() => script.State != ScriptState.Running, 150), "the script did not finish");
        // The wait above ends on any state other than Running, so this tells a finished script
        // from a failed one and reports the script's own error.
        Assert.True(script.State == ScriptState.Finished, script.Error);

        var store = host.Engine.Store;
        // 150 to start, 6 words found at 100, then 4 of the 5 scrambled words at 100.
        Assert.Equal(150 + 600 + 400, SavedKeys.total_coins.Get(store));
        Assert.Equal((2, 1, 1), (SavedKeys.miniGame.Get(store), SavedKeys.word_match_count.Get(store), SavedKeys.scramble_count.Get(store)));
        foreach (var e in new[] { "MiniGame_1_Clicked0", "MiniGame_1_Complete", "MiniGame_2_Clicked0", "MiniGame_2_Complete" })
            Assert.True(host.LogSink.Contains("Event logged: " + e), e);
        Assert.True(host.Engine.Find("WordScrambleComplete")!.ActiveInHierarchy);
    }
}
