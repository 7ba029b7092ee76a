using Pawsville.Engine.Automation;
using Pawsville.Engine.Storage;
using Pawsville.Game.content;

namespace Pawsville.Game.Tests.level;

/// <summary>A played session recorded as a script and replayed into a fresh game ends in the same store and the same analytics events.</summary>
public class RecordAndReplayTests
{
    [Theory]
    [InlineData("play-level-1.txt")]
    [InlineData("pad-level-1.txt")]
    public void A_recorded_play_of_level_one_replays_to_the_same_end_state(string played)
    {
        var script = File.ReadAllText(Path.Combine(content.AllScriptsTests.ScriptsFolder(), played));
        var recorded = new StringWriter();
        var (first, firstFrames) = Play(script, recorded);
        string recording = recorded.ToString();

        // The replay is the recorded raw input alone, not the steps that made it.
        Assert.Contains("\nframe ", recording);
        Assert.DoesNotContain("click", recording);
        Assert.DoesNotContain("wait", recording);
        var again = new StringWriter();
        var (second, secondFrames) = Play(recording, again);

        // Frame-exact: every frame of the replay saw the input its frame saw in the first play.
        Assert.Equal(recording, again.ToString());
        Assert.Equal(firstFrames, secondFrames);
        Assert.Contains(first.Store, e => e.Key.StartsWith("unlockLevel", StringComparison.Ordinal) && e.Value is 2);
        Assert.Equal(first.Store, second.Store);
        Assert.Equal(first.Events, second.Events);
    }

    private sealed record EndState(List<StoreEntry> Store, List<string> Events);

    /// <summary>Plays a script from start-up to its end (recording the input when asked); the store, the events and the frames it ran.</summary>
    private static (EndState State, long Frames) Play(string script, TextWriter? record)
    {
        using var host = new GameTestHost(new GameTestHostOptions { GameScenes = true, Services = s => s });
        var recorder = record is null ? null : InputRecorder.Start(host.Engine, record);
        var player = ScriptPlayer.Start(host.Engine, script);
        player.QuitWhenDone = false;
        host.Engine.Scenes.LoadScene(GameScenes.Startup);
        Assert.True(host.StepUntil(() => player.State != ScriptState.Running, 300), "the script did not finish");
        Assert.True(player.State == ScriptState.Finished, player.Error);
        recorder?.Finish();
        var events = host.Services.Analytics.Events
            .Select(e => $"{e.TimeUtc:O} {e.Name} {string.Join(",", e.Parameters.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"))}")
            .ToList();
        return (new EndState(host.Engine.Store.Entries().ToList(), events), host.Engine.Time.FrameCount);
    }
}
