/*
 * Finds the script files on disk and plays each as its own test case on a GameTestHost, until the
 * player stops running. Disposing the host also fails the test if the game logged error lines.
 */
using Pawsville.Engine.Automation;
using Pawsville.Game.content;

namespace Pawsville.Game.Tests.content;

/// <summary>Every committed script of tests/scripts, played headless from start-up into the whole game with its service stand-ins.</summary>
public class AllScriptsTests
{
    /// <summary>
    /// Climbs from the test binaries to the first folder holding both tests/scripts and the
    /// solution file, so the result does not depend on the build output's depth.
    /// </summary>
    public static string ScriptsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "scripts");
            if (Directory.Exists(path) && File.Exists(Path.Combine(dir.FullName, "Pawsville.sln"))) return path;
        }
        throw new DirectoryNotFoundException("tests/scripts was not found above the test folder.");
    }

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ScriptsFolder(), "*.txt").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_plays_to_its_end(string script)
    {
        using var host = new GameTestHost(new GameTestHostOptions { GameScenes = true, Services = s => s });
        var player = ScriptPlayer.Start(host.Engine, File.ReadAllText(Path.Combine(ScriptsFolder(), script)));
        player.QuitWhenDone = false;
        host.Engine.Scenes.LoadScene(GameScenes.Startup);

        // Waits for any end, so a timeout and a script's own error are reported separately.
        Assert.True(host.StepUntil(() => player.State != ScriptState.Running, 900), $"{script} did not finish");
        Assert.True(player.State == ScriptState.Finished, $"{script}: {player.Error}");
    }
}
