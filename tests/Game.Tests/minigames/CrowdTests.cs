/*
 * Checks how npc_spawner fills a street with standing people and walkers. The device's memory and
 * isShow choose between a thin crowd placed at once and a full one that grows by a person a frame.
 * Crowd builds the spawner with known spots and templates, and People reads back the standing
 * figures in the order they were added.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.Tests.minigames;

public class CrowdTests
{
    /// <summary>A spawner with <paramref name="spots"/> child spots, two girl and two boy templates, and one walker of each.</summary>
    private static (GameTestHost Host, npc_spawner Spawner) Crowd(int memoryMb, int spots, bool isShow = false)
    {
        var host = new GameTestHost(new GameTestHostOptions { MemoryMb = memoryMb });
        var e = host.Engine;
        // Templates are inactive and lie outside the crowd's root, so People does not count them.
        SceneObject Template(string name)
        {
            var t = e.CreateObject(name);
            t.SetActive(false);
            return t;
        }
        var root = e.CreateObject("Crowd");
        // A spot's x is its index, so a person's x tells which spot was filled.
        for (int i = 0; i < spots; i++) e.CreateObject("Spot_" + i, root).Transform.Position = new Vector3(i, 0f, 0f);
        var girlStart = e.CreateObject("GirlStart").Transform;
        var boyStart = e.CreateObject("BoyStart").Transform;
        boyStart.Position = new Vector3(0f, 0f, 5f);
        var spawner = root.AddComponent<npc_spawner>(s =>
        {
            s.girls = [Template("Girl_A"), Template("Girl_B")];
            s.boys = [Template("Boy_A"), Template("Boy_B")];
            s.walk_girls = [Template("WalkGirl")];
            s.walk_boys = [Template("WalkBoy")];
            s.spawn_position_girls = [girlStart];
            s.spawn_position_boys = [boyStart];
            // The path is one point 6 units from the start; the boy's also runs 6 units, from z =
            // 5 to 11.
            s.girl_paths = [[new Vector3(6f, 0f, 0f)]];
            s.boy_paths = [[new Vector3(0f, 0f, 11f)]];
            s.isShow = isShow;
        });
        return (host, spawner);
    }

    private static List<(string Name, float X)> People(npc_spawner s) =>
        s.Owner.Children.Where(c => !c.Name.StartsWith("Spot_") && !c.Name.StartsWith("Walk")).Select(c => (c.Name, c.Transform.Position.X)).ToList();

    [Fact]
    public void On_a_one_gigabyte_device_every_fourth_pair_of_spots_is_filled_at_once_and_a_last_spot_without_a_partner_gets_no_boy()
    {
        var (host, spawner) = Crowd(memoryMb: 1024, spots: 9);
        using var _ = host;
        host.Step();
        // Nine spots give girls at 0, 4 and 8 and boys at 1 and 5; the boy for 8 would need spot
        // 9, which does not exist. The two girl templates take turns, so the third is Girl_A
        // again.
        Assert.Equal([("Girl_A", 0f), ("Boy_A", 1f), ("Girl_B", 4f), ("Boy_B", 5f), ("Girl_A", 8f)], People(spawner));
        Assert.Equal(0, spawner.count);
        Assert.NotNull(spawner.girl);
        Assert.NotNull(spawner.boy);
    }

    [Theory]
    [InlineData(8192, false)]
    [InlineData(1024, true)]
    public void With_more_memory_or_isShow_every_spot_is_filled_one_a_frame_in_turn(int memoryMb, bool isShow)
    {
        var (host, spawner) = Crowd(memoryMb, spots: 6, isShow);
        using var _ = host;
        host.Step();
        Assert.Single(People(spawner));
        // One frame more than the five people still missing, which shows that spawning stops at
        // the last spot.
        host.StepFrames(6);
        Assert.Equal([("Girl_A", 0f), ("Boy_A", 1f), ("Girl_B", 2f), ("Boy_B", 3f), ("Girl_A", 4f), ("Boy_A", 5f)], People(spawner));
        Assert.Equal(6, spawner.count);
        // Three of each were placed from two templates, so both turn counters have wrapped round
        // to 1.
        Assert.Equal((1, 1), (spawner.girls_count, spawner.boys_count));
    }

    [Fact]
    public void Walkers_start_on_their_spots_and_walk_their_paths_there_and_back()
    {
        var (host, spawner) = Crowd(memoryMb: 8192, spots: 0);
        using var _ = host;
        host.StepFrames(2);
        var girl = spawner.girl!;
        var boy = spawner.boy!;
        Assert.Equal("WalkGirl", girl.Name);
        Assert.Same(spawner.Owner, girl.Parent);
        // Distance divided by speed is the time for one leg, so the girl is at the far end here
        // and back at her start after the second wait.
        host.Advance(6f / spawner.WalkSpeed);
        Assert.Equal(6f, girl.Transform.Position.X, 1);
        Assert.True(boy.Transform.Position.Z > 9f);
        host.Advance(6f / spawner.WalkSpeed);
        Assert.Equal(0f, girl.Transform.Position.X, 1);
    }
}
