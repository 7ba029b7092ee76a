/*
 * Loads the town scene into a test host and checks its anchors, preview camera, front door, outer
 * edge and traffic. Each test takes its own host from Town, which has already loaded the scene and
 * run one frame. The tests then create a player or car where they need one, hold keys down and
 * advance simulated time, and read positions and states between the advances. The assertions
 * therefore depend on the order and length of those advances.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.Tests.level;

public class TownSceneTests
{
    /// <summary>
    /// With alone false the bare "Level" scene is loaded first and the town is added beside it;
    /// with alone true the town is loaded as the single scene. The caller owns the returned host
    /// and must dispose it.
    /// </summary>
    private static GameTestHost Town(bool alone = true)
    {
        var host = new GameTestHost(new GameTestHostOptions
        {
            Scenes = list =>
            {
                list.Add("Level", ctx => ctx.CreateObject("LevelRoot"));
                list.Add(TownScene.Name, TownScene.Build);
            },
        });
        if (!alone) host.LoadScene("Level");
        host.LoadScene(TownScene.Name, alone ? LoadSceneMode.Single : LoadSceneMode.Additive);
        host.Step();
        return host;
    }

    [Fact]
    public void Every_anchor_is_an_object_at_its_place()
    {
        using var host = Town();
        foreach (var anchor in TownAnchors.All)
        {
            var o = host.Engine.Find($"{TownScene.AnchorsRoot}/{anchor.Name}");
            Assert.NotNull(o);
            Assert.Equal(anchor.Position, o!.Transform.Position);
            // An angle can come back as an equivalent turn, such as -90 for 270, so it is wrapped
            // before the comparison to two decimals. Anchor headings have to be written in the
            // wrapped range for this to match.
            Assert.Equal(anchor.Heading, MathUtil.Wrap360(o.Transform.EulerAngles.Y), 2);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_preview_camera_draws_only_when_the_town_is_loaded_alone(bool alone)
    {
        using var host = Town(alone);
        var preview = host.Engine.Scenes.GetSceneByName(TownScene.Name)!.RootObjects.Single(o => o.Name == "TownPreviewCamera");
        Assert.Equal(alone, preview.ActiveSelf);
        // Beside a level the main camera may be missing altogether: a null owner is not the
        // preview either, so the comparison still gives the expected false.
        Assert.Equal(alone, Camera.Main(host.Engine)?.Owner == preview);
    }

    [Fact]
    public void A_player_walks_up_the_garden_path_is_stopped_by_the_front_door_and_goes_in_once_it_opens()
    {
        using var host = Town();
        var spawn = TownAnchors.Spawn_House;
        var player = OnFootRig.Create(host.Engine, null, spawn.Position, new OnFootRigOptions { Heading = 180f });
        // W is never released in this test, so the player keeps pushing against the closed door
        // and walks on by itself once the door opens. Heading 180 makes forward run towards lower
        // Z.
        host.Engine.InputFeed.SetKey(Key.W, true);
        host.Advance(3.0);

        var at = player.Character.Transform.Position;
        Assert.InRange(at.Y, -0.05f, 0.15f);                               // on the ground (or the front step) all the way
        Assert.InRange(at.Z, FamilyHouse.Front + 0.1f, FamilyHouse.Front + 0.6f); // the closed leaf holds it outside

        var door = host.Engine.Find("Town/FamilyHouse/FrontDoor")!.GetComponent<vSimpleDoor>()!;
        door.Door_Button();
        // These two seconds must cover both the door's opening and a walk of at least 1.6 m, from
        // no nearer than Front + 0.1 to beyond Front - 1.5.
        host.Advance(2.0);
        Assert.True(door.isOpen);
        Assert.True(player.Character.Transform.Position.Z < FamilyHouse.Front - 1.5f); // inside the living room
    }

    [Fact]
    public void The_town_edge_keeps_the_player_in()
    {
        using var host = Town();
        var player = OnFootRig.Create(host.Engine, null, TownAnchors.Street_East.Position, new OnFootRigOptions { Heading = 90f });
        // Triple speed brings the player to the edge within the six seconds. The lower bound of 50
        // below shows that the player really got that far, and the upper one that the edge held.
        player.Controller.MoveSpeedMultiplier = 3f;
        host.Engine.InputFeed.SetKey(Key.W, true);
        host.Advance(6.0);
        var at = player.Character.Transform.Position;
        Assert.InRange(at.X, 50f, TownStreet.HalfLength);
        Assert.InRange(at.Y, -0.05f, 0.2f);
    }

    [Fact]
    public void Town_traffic_waits_behind_the_players_car_and_the_bus_stops_at_its_stop()
    {
        using var host = Town();
        var movers = host.Engine.FindComponents<Pawsville.Packages.PathFollower.PathMover>();
        var red = movers.Single(m => m.Name == "TrafficCarRed");
        var bus = movers.Single(m => m.Name == "TownBus");

        // The player's car stands in the east lane ahead of the red car.
        var ahead = red.Transform.Position + new Vector3(9f, 0f, 0f);
        var car = Pawsville.Packages.Vehicle.CarRig.Create(host.Engine, null, ahead, new Pawsville.Packages.Vehicle.CarRigOptions { Heading = 90f });
        // A kinematic body is not pushed by contacts or gravity, so the car stays where it was put
        // and the gap changes through the red car's own movement.
        car.Body.IsKinematic = true;
        host.Advance(2.0);
        Assert.True(red.IsPaused);
        var held = red.Transform.Position;
        // The red car began 9 m behind, so a remaining gap of 4 to 9 m means it rolled forward 5 m
        // at the most before it paused.
        Assert.InRange(ahead.X - held.X, 4f, 9f);
        host.Advance(1.0);
        // The comparison is exact: a paused mover must not creep at all.
        Assert.Equal(held, red.Transform.Position);

        car.Root.SetActive(false);
        host.Advance(1.0);
        Assert.False(red.IsPaused);
        Assert.True(red.Transform.Position.X > held.X + 3f);

        // The bus reaches its stop (its fifth waypoint) and waits there a while.
        Assert.True(host.StepUntil(() => bus.IsPaused && MathF.Abs(bus.Transform.Position.X - TownAnchors.Bus_Stop.Position.X) < 0.5f, 60));
        // StepUntil returns in the first frame that meets the condition, so this ends about half a
        // second before the stop is over. The next 1.5 seconds leave about one second of driving,
        // towards lower X.
        host.Advance(TownTraffic.BusStopSeconds - 0.5);
        Assert.InRange(bus.Transform.Position.X - TownAnchors.Bus_Stop.Position.X, -0.5f, 0.5f);
        host.Advance(1.5);
        Assert.True(bus.Transform.Position.X < TownAnchors.Bus_Stop.Position.X - 2f);
    }
}
