/*
 * Takes its cases from the level table, so a level added there is tested without a change here.
 * One theory checks that a builder exists; the other starts the level, lets LevelWalker follow its
 * route with the help of LevelSolvers, and checks the coins paid.
 */
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.content;

/// <summary>Every level of the level table, built by its builder and played through the real "Gameplay" scene.</summary>
public class AllLevelsTests
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var mode in LevelTable.Load().Modes)
            foreach (var level in mode.Levels)
                data.Add(mode.Number, level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_of_the_table_has_a_builder(int mode, int level) =>
        Assert.True(LevelBuilders.For(mode, level) is not null, $"mode {mode} level {level} has no level builder");

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_plays_through_its_route_to_completion_and_pays_its_coins(int mode, int level)
    {
        string name = $"mode {mode} level {level} (\"{LevelTable.Load().Mode(mode)!.Level(level)!.Title.English}\")";
        using var host = LevelPlay.Start(mode, level);
        // Must be read before the walk, as the payment is checked as an exact difference.
        int coins = SavedKeys.total_coins.Get(host.Store);

        // The solver is null for a level that needs only walking.
        var walker = new LevelWalker(host, LevelSolvers.For(mode, level));
        bool completed = walker.Walk(maxSeconds: 240);

        // The steps walked so far are listed to show where a level got stuck.
        Assert.True(completed, $"{name} did not complete; its walk: {string.Join(", ", walker.Steps)}");
        Assert.Equal(coins + Gameplay_Script_Handler.CompletionCoins, SavedKeys.total_coins.Get(host.Store));
    }
}
