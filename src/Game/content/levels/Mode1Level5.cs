using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;
using Pawsville.Game.presentation;
using Pawsville.Packages.NavigationMarker;
using Pawsville.Packages.OnFoot;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "The school run": the puppy trots from the front garden to father's car in the driveway and hops
/// in; the ride starts, father pauses at the end of the driveway while the children cross, and the
/// arrow leads along the street to the school's car park. Parked, the puppy gets out, walks to the
/// school door and goes in (an environment switch into the classroom built away from the town);
/// reaching the teacher's desk (<see cref="SchoolRunClassroom.DeskTriggerName"/>) starts the classroom
/// quiz, which completes or fails the level.
/// </summary>
public static class Mode1Level5
{
    public static readonly LocalizedText GetIn = GameTexts.Get("m1l5.get_in");
    public static readonly LocalizedText DriveToSchool = GameTexts.Get("m1l5.drive_to_school");
    public static readonly LocalizedText WalkIn = GameTexts.Get("m1l5.walk_in");
    public static readonly LocalizedText FindTheClass = GameTexts.Get("m1l5.find_the_class");
    public static readonly LocalizedText HelpAtTheBoard = GameTexts.Get("m1l5.help_at_the_board");

    public static readonly Vector3 CarSpot = TownAnchors.House_Parking.Position;

    /// <summary>The boarding place, on the car's left, clear of its body.</summary>
    public static readonly Vector3 BoardingSpot = CarSpot + new Vector3(-2.2f, 0f, 0.3f);

    /// <summary>In the front garden, a short trot west of the car, facing it.</summary>
    public static readonly Vector3 Spawn = BoardingSpot - new Vector3(4f, 0f, 0f);

    /// <summary>Where father stops before the street: the mouth of the driveway.</summary>
    public static readonly Vector3 KerbStop = new(CarSpot.X, 0f, 12.6f);

    public static readonly Vector3 ParkingSpot = TownAnchors.School_Parking.Position;
    public static readonly Vector3 AlightSpot = ParkingSpot + new Vector3(2.1f, 0f, -0.6f);
    public static readonly Vector3 SchoolDoorSpot = TownAnchors.School_Door.Position + new Vector3(0f, 0f, 0.6f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 90f);
        var model = LevelKit.Model(site, player, DriveToSchool, WalkIn, FindTheClass, HelpAtTheBoard);
        var story = site.Create("Story");
        story.AddComponent<TownObjectHidden>(h => h.ObjectName = "FamilyCar");

        var car = FamilyCar(site);
        var fatherAtCar = Person(site, story, "FatherAtCar", PersonKind.Father, CarSpot + new Vector3(-1.6f, 0f, 1.9f), 220f);
        fatherAtCar.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Wave);
        // Ahead of the puppy and to its right as it gets out, clear of the follow camera behind it and of the way to the door.
        var fatherAtSchool = Person(site, story, "FatherAtSchool", PersonKind.Father, AlightSpot + new Vector3(2.0f, 0f, -1.6f), 309f);
        fatherAtSchool.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Wave);
        fatherAtSchool.SetActive(false);
        var children = Children(site, story);

        // The end: inside the school.
        var classroom = SchoolRunClassroom.Build(site, story);
        var schoolSwitch = site.Create("SchoolDoorSwitch", story);
        schoolSwitch.AddComponent<scene_switch>();
        var schoolDoor = LevelKit.RouteTrigger(site, "Trigger_SchoolDoor", SchoolDoorSpot, new Vector3(2.6f, 2f, 1.2f), active: false, h =>
        {
            h.object_off = schoolSwitch;
            h.object_on = classroom.Desk;
            h.wait1 = 0.2f;
            h.wait2 = 2.2f;
        });
        int town = site.Context.Engine.Scenes.BuildList.IndexOf(level_model.EnvironmentScene);
        model.scene_list = [town, town];
        model.secondary_transforms = [classroom.Arrival];

        // Parked at school: the puppy gets out beside the car.
        var parking = CarTrigger(site, "Trigger_SchoolParking", ParkingSpot, new Vector3(3.2f, 2f, 4.6f), player, car, t =>
        {
            t.position = LevelKit.Pose(site, "AlightPose", AlightSpot, 90f);
            t.next_trigger = schoolDoor.Owner;
            // On foot again: the buttons and the movement pad that boarding put away come back.
            t.OtherFunctions.Add(() => Gameplay_Script_Handler.Live?.show_all_game_play_buttons());
            t.OtherFunctions.Add(fatherAtSchool, f => f.SetActive(true));
            t.OtherFunctions.Add(children.AtSchool, c => c.SetActive(true));
            t.OtherFunctions.Add(model, m => m.ShowTask());
        });
        LevelKit.Marker(parking.Owner, 2.8f);

        // At the end of the driveway father stops while the children cross the street.
        var kerb = CarTrigger(site, "Trigger_KerbStop", KerbStop, new Vector3(7f, 2f, 1.6f), player, car, t =>
        {
            t.isCar = true;
            t.cutScene = children.Crossing;
            t.wait = SchoolRunCrossing.Seconds;
            t.next_trigger = parking.Owner;
        });

        // Into the car: the ride begins, the arrow shows the way, and the way to the car park opens.
        var navigation = car.Car.GetComponent<NavigationSystem>()!;
        navigation.Target = parking.Owner.Transform;
        var boarding = CarTrigger(site, "Trigger_Boarding", BoardingSpot, new Vector3(1.4f, 2f, 2.4f), player, car, t =>
        {
            t.next_trigger = kerb.Owner;
            t.OtherFunctions.Add(navigation, n => n.Enabled = true);
            t.OtherFunctions.Add(fatherAtCar, f => f.SetActive(false));
            t.OtherFunctions.Add(parking.Owner, p => p.SetActive(true));
            t.OtherFunctions.Add(model, m => m.ShowTask());
        });
        LevelKit.Marker(boarding.Owner, 1.3f);
        boarding.Owner.SetActive(true);
        model.destination = boarding.Owner;
        return model;
    }

    /// <summary>Father's car, parked in its bay: engine off, frozen, its camera and controls off, the arrow waiting.</summary>
    private static CarRigParts FamilyCar(LevelSite site)
    {
        int lang = Language.Current(site.Context.Engine.Store);
        var (keys, pad, touch) = ControlsLanguage.Hints("controls.drive");
        var (go, stop) = (GameTexts.Get("controls.drive.go"), GameTexts.Get("controls.drive.stop"));
        var car = CarRig.Create(site.Context, site.Root, CarSpot, new CarRigOptions
        {
            Name = "FamilyCarRig",
            Hint = keys.For(lang),
            PadHint = pad.For(lang),
            PointerHint = touch.For(lang),
            GasLabel = go.For(lang),
            BrakeLabel = stop.For(lang),
            CarName = "FamilyCarDrivable",
            Heading = TownAnchors.House_Parking.Heading,
            BuildModel = m =>
            {
                CarModel.Build(m, ModelKit.Hex("#FF7B6B"));
                Driver(m);
            },
        });
        car.Body.IsKinematic = true;
        car.CameraRig.SetActive(false);
        ControlsLanguage.Keep(car.Controls, "controls.drive", ("Pedals/Gas/Label/Caption", go), ("Pedals/Brake/Label/Caption", stop));
        car.Controls.SetActive(false);
        var marker = NavigationMarkerLayout.Build(site.Context.CreateObject, site.Root, new System.Numerics.Vector4(1f, 0.82f, 0.25f, 1f));
        car.Car.AddComponent<NavigationSystem>(n =>
        {
            n.ScreenMarker = marker;
            n.View = car.Camera;
            n.Enabled = false;
        });
        return car;
    }

    /// <summary>Father at the wheel, seen through the windows.</summary>
    private static void Driver(SceneObject model)
    {
        var driver = model.Engine.CreateObject("Driver", model);
        driver.Transform.LocalPosition = new Vector3(-0.36f, 0.2f, 0.05f);
        PersonModel.Build(driver, PersonKind.Father);
        driver.Transform.LocalScale = new Vector3(1.1f); // seated, the head stays under the roof
        driver.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Drive);
    }

    private static PlayerEntering_Car CarTrigger(LevelSite site, string name, Vector3 at, Vector3 size, OnFootRigParts player, CarRigParts car,
        Action<PlayerEntering_Car> configure)
    {
        var volume = LevelKit.Volume(site, name, at, size);
        var trigger = volume.AddComponent<PlayerEntering_Car>(t =>
        {
            t.player_thirdperson = player.Character;
            t.player_thirdperson_cam = player.CameraRig;
            t.player_thirdperson_controls = player.Controls;
            t.player_car = car.Car;
            t.player_car_cam = car.CameraRig;
            t.player_car_controls = car.Controls;
            configure(t);
        });
        volume.SetActive(false);
        return trigger;
    }

    private static (SceneObject Crossing, SceneObject AtSchool) Children(LevelSite site, SceneObject story)
    {
        var crossing = SchoolRunCrossing.Build(site, story);
        var atSchool = site.Create("ChildrenAtSchool", story);
        Person(site, atSchool, "Boy", PersonKind.Boy, SchoolDoorSpot + new Vector3(-1.4f, 0f, -1.6f), 20f);
        Person(site, atSchool, "Girl", PersonKind.Girl, SchoolDoorSpot + new Vector3(1.4f, 0f, -1.8f), 340f);
        atSchool.AddComponent<PoseOnEnable>(p =>
        {
            p.Trigger = Poses.Wave;
            p.Animators = [atSchool.GetChild(0).GetComponent<Animator>(), atSchool.GetChild(1).GetComponent<Animator>()];
        });
        atSchool.SetActive(false);
        return (crossing, atSchool);
    }

    internal static SceneObject Person(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at, float heading)
    {
        var person = site.Create(name, parent);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(person, kind);
        return person;
    }
}
