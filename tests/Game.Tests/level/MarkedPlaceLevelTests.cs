using Pawsville.Engine.Input;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class MarkedPlaceLevelTests
{
    /// <summary>
    /// A few of the levels that still play as the stand-in walk (written levels leave the list). With
    /// every level written the list is empty and there is nothing left to walk.
    /// </summary>
    [Fact]
    public void A_marked_place_level_is_finished_by_walking_to_its_markers()
    {
        foreach (var (mode, level) in Pawsville.Game.content.levels.LevelBuilders.NotYetWritten.Take(3)) WalkToTheEnd(mode, level);
    }

    private static void WalkToTheEnd(int mode, int level)
    {
        using var host = LevelPlay.Start(mode, level);
        var gsh = host.Gsh;
        int coins = SavedKeys.total_coins.Get(host.Store);

        LevelPlay.Hold(host, Key.W, 7);
        host.Advance(2);

        Assert.True(gsh.level_complete!.ActiveSelf, $"level {mode}-{level} did not complete");
        Assert.Equal(coins + 100, SavedKeys.total_coins.Get(host.Store));
        Assert.Equal(MarkedPlaceLevel_KeepGoing, gsh.TaskText!.Value);
    }

    private static readonly string MarkedPlaceLevel_KeepGoing = Pawsville.Game.content.levels.MarkedPlaceLevel.KeepGoing.English;
}
