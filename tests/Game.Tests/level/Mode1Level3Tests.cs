/*
 * Takes mode 1, level 3 through its chain of places: three sniffing spots, the shed door, the key
 * inside, the way out and the front door with its key holes. LevelPlay.Visit brings the puppy to
 * the spots, and the waits between steps let fades and task changes finish. The order matters,
 * since the shed door trigger stays off until the third spot is sniffed. One test checks the chain
 * step by step, while the key hole test runs the same chain through a helper and checks only the
 * ending.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Mode1Level3Tests
{
    /// <summary>
    /// Returns a live host, so it is not disposed here; the caller owns it and holds it in a using.
    /// The canvas goes out as well, because the caller needs it to find the key holes.
    /// </summary>
    private static GameplayHost AtTheFrontDoorWithTheKey(out SceneObject canvas)
    {
        var host = LevelPlay.Start(1, 3);
        var level = level_model.Live!;
        canvas = level.Owner.Find("LevelCanvas")!;
        foreach (var place in Mode1Level3.SniffPlaces)
        {
            LevelPlay.Visit(host, place);
            // Goes back to the spawn point after each spot, so that every sniff starts as a fresh
            // arrival from the same place.
            LevelPlay.Visit(host, Mode1Level3.Spawn);
        }
        host.Advance(1);
        LevelPlay.Visit(host, Mode1Level3.ShedDoorSpot);
        host.Click(canvas.Find("EnterShedButton")!);
        host.Advance(2.5);
        LevelPlay.Visit(host, Mode1Level3.KeySpot);
        host.Advance(1);
        LevelPlay.Visit(host, Mode1Level3.ShedExitSpot);
        host.Advance(2.5);
        LevelPlay.Visit(host, Mode1Level3.FrontDoorSpot);
        host.Advance(1);
        return host;
    }

    [Fact]
    public void Sniffing_the_three_beds_shows_the_shed_whose_doors_step_inside_and_back_out()
    {
        using var host = LevelPlay.Start(1, 3);
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var canvas = level.Owner.Find("LevelCanvas")!;
        var shedDoor = level.Owner.Find("Trigger_ShedDoor")!;

        LevelPlay.Visit(host, Mode1Level3.SniffPlaces[0]);
        LevelPlay.Visit(host, Mode1Level3.SniffPlaces[1]);
        Assert.False(shedDoor.ActiveSelf);
        LevelPlay.Visit(host, Mode1Level3.SniffPlaces[2]);
        Assert.True(shedDoor.ActiveSelf);
        Assert.Equal(Mode1Level3.TryTheShed.English, gsh.TaskText!.Value);

        LevelPlay.Visit(host, Mode1Level3.ShedDoorSpot);
        var enter = canvas.Find("EnterShedButton")!;
        Assert.True(enter.ActiveSelf);
        host.Click(enter);
        Assert.True(gsh.fade_in_out!.ActiveSelf);
        // Read straight after the click, with the fade still on: the puppy is moved while the
        // screen is covered, and the shed's inside lies beyond z = -60, apart from the garden.
        Assert.True(level.character!.Transform.Position.Z < -60f);
        host.Advance(2.5);
        Assert.False(gsh.fade_in_out.ActiveSelf);
        Assert.NotNull(host.Engine.Scenes.GetSceneByName("Dova_Env"));
        // door_track follows the passages through the shed door: 1 once inside, 2 once back out.
        Assert.Equal(1, level.door_track);
        Assert.Equal(Mode1Level3.FindTheKey.English, gsh.TaskText.Value);

        LevelPlay.Visit(host, Mode1Level3.KeySpot);
        host.Advance(1);
        Assert.False(level.Owner.Find("Story/Key")!.ActiveSelf);
        Assert.Equal(Mode1Level3.GoBackOut.English, gsh.TaskText.Value);
        LevelPlay.Visit(host, Mode1Level3.ShedExitSpot);
        Assert.True(gsh.fade_in_out.ActiveSelf);
        host.Advance(2.5);
        Assert.Equal(2, level.door_track);
        Assert.Equal(Mode1Level3.BringTheKey.English, gsh.TaskText.Value);
        Assert.True(Vector3.Distance(level.character.Transform.Position, Mode1Level3.ShedDoorSpot) < 2f);
    }

    [Theory]
    [InlineData("YellowHole", true)]
    [InlineData("RedHole", false)]
    [InlineData("BlueHole", false)]
    public void At_the_front_door_only_the_yellow_key_hole_opens_it(string hole, bool completes)
    {
        using var host = AtTheFrontDoorWithTheKey(out var canvas);
        var gsh = host.Gsh;
        var holes = canvas.Find("KeyHoles")!;
        Assert.True(holes.ActiveSelf);
        Assert.Equal(Mode1Level3.PickTheHole.English, gsh.TaskText!.Value);
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf);

        host.Click(holes.Find("Panel/" + hole)!);
        host.Advance(2.5);

        // One flag drives both checks, so a hole has to give exactly one ending: yellow completes
        // without failing, red and blue fail without completing.
        Assert.Equal(completes, gsh.level_complete!.ActiveSelf);
        Assert.Equal(!completes, gsh.level_fail!.ActiveSelf);
    }

    [Fact]
    public void The_town_front_door_stays_shut_during_the_level()
    {
        using var host = LevelPlay.Start(1, 3);
        host.Advance(0.5);
        // The name and the component are both needed to pick the door, and Single makes the test
        // fail if the pair matches no object or several.
        var door = host.Engine.AllObjects().Single(o => o.Name == "FrontDoor" && o.GetComponent<vSimpleDoor>() is not null).GetComponent<vSimpleDoor>()!;
        Assert.False(door.Enabled);
    }
}
