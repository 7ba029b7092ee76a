using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;
using Pawsville.Packages.NavigationMarker;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// A trigger world with a floor, the player's car (parked: engine off, kinematic) with its camera
/// rig and controls, a fade overlay and a driving button group on the controller, and helpers for
/// the route triggers of the car switches.
/// </summary>
internal sealed class CarWorld : IDisposable
{
    public static readonly Vector3 CarHome = new(-30f, 0f, -30f);

    public CarWorld()
    {
        World = new TriggerWorld();
        var floor = Engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(300f, 1f, 300f));

        Fade = Engine.CreateObject("Fade");
        Fade.SetActive(false);
        DrivingButtons = Engine.CreateObject("DrivingButtons");
        DrivingButtons.SetActive(false);
        OtherButtons = Engine.CreateObject("OtherButtons");
        var gsh = Gameplay_Script_Handler.Live!;
        gsh.fade_in_out = Fade;
        gsh.gameplay_buttons = [DrivingButtons, OtherButtons];

        Car = CarRig.Create(Engine, null, CarHome);
        Car.Body.IsKinematic = true;
        Car.CameraRig.SetActive(false);
        Car.Controls.SetActive(false);
        Navigation = Car.Car.AddComponent<NavigationSystem>();

        PlayerCam = Engine.CreateObject("PlayerCam");
        Engine.CreateObject("PlayerCamPivot", PlayerCam);
        PlayerControls = Engine.CreateObject("PlayerControls");
        Next = Engine.CreateObject("NextTrigger");
        Next.SetActive(false);
        Host.Step();
    }

    public TriggerWorld World { get; }
    public GameTestHost Host => World.Host;
    public GameEngine Engine => World.Engine;
    public SceneObject Player => World.Player;
    public SceneObject PlayerCam { get; }
    public SceneObject PlayerControls { get; }
    public SceneObject Fade { get; }
    public SceneObject DrivingButtons { get; }
    public SceneObject OtherButtons { get; }
    public CarRigParts Car { get; }
    public NavigationSystem Navigation { get; }
    public SceneObject Next { get; }

    /// <summary>A <see cref="PlayerEntering_Car"/> trigger at a place, wired to this world's rigs.</summary>
    public PlayerEntering_Car CarTrigger(Vector3 at, Action<PlayerEntering_Car>? configure = null, float heading = 0f)
    {
        var volume = World.Volume("CarTrigger", at + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        volume.Transform.Rotation = MathUtil.FromEuler(0f, heading, 0f);
        return volume.AddComponent<PlayerEntering_Car>(t =>
        {
            t.player_thirdperson = Player;
            t.player_thirdperson_cam = PlayerCam;
            t.player_thirdperson_controls = PlayerControls;
            t.player_car = Car.Car;
            t.player_car_cam = Car.CameraRig;
            t.player_car_controls = Car.Controls;
            t.fade_in_out = Fade;
            t.next_trigger = Next;
            configure?.Invoke(t);
        });
    }

    /// <summary>A pose object (placement points of the switches).</summary>
    public Transform Pose(Vector3 at, float heading)
    {
        var o = Engine.CreateObject("Pose");
        o.Transform.Position = at;
        o.Transform.Rotation = MathUtil.FromEuler(0f, heading, 0f);
        return o.Transform;
    }

    /// <summary>Puts the parked car somewhere (it is kinematic, so it stays) and lets physics see it.</summary>
    public void PlaceCar(Vector3 at, int frames = 3)
    {
        Car.Car.Transform.Position = at;
        Host.StepFrames(frames);
    }

    public void Dispose() => World.Dispose();
}
