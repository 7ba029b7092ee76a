/*
 * Runs a play script against the whole game, beginning at the start-up scene, and then reads the
 * store and the active scene to see that level 1 was won and level 2 is the one now playing.
 */
using Pawsville.Engine.Automation;
using Pawsville.Game.content;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>tests/scripts/play-level-1.txt, played headless into the whole game with its service stand-ins.</summary>
public class PlayLevel1ScriptTests
{
    private static string ScriptPath() => Path.Combine(content.AllScriptsTests.ScriptsFolder(), "play-level-1.txt");

    [Fact]
    public void The_script_plays_level_one_from_a_fresh_install_and_goes_on_to_level_two()
    {
        using var host = new GameTestHost(new GameTestHostOptions { GameScenes = true, Services = s => s });
        var script = ScriptPlayer.Start(host.Engine, File.ReadAllText(ScriptPath()));
        // Keeps the player from quitting at the script's end, since the store and scene are read
        // afterwards.
        script.QuitWhenDone = false;
        host.Engine.Scenes.LoadScene(GameScenes.Startup);

        // This only shows that the script stopped within 150 seconds; the next check tells a
        // finish from an error and prints the error.
        Assert.True(host.StepUntil(() => script.State != ScriptState.Running, 150), "the script did not finish");
        Assert.True(script.State == ScriptState.Finished, script.Error);

        var store = host.Engine.Store;
        Assert.Equal(2, SavedKeys.Selected_level_Mode.For(1).Get(store));
        Assert.Equal(2, SavedKeys.unlockLevel_mode.For(1).Get(store));
        Assert.Equal(250, SavedKeys.total_coins.Get(store));
        Assert.Equal("Gameplay", host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(2, Gameplay_Script_Handler.Live!.selectedLevel_Pref);
    }
}
