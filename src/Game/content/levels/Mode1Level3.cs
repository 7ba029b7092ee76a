using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;

using Pawsville.Game.content.data;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "The lost key": the front door is locked. The puppy sniffs the three flower beds of the front
/// garden, goes into the garden shed through its door button (an environment switch behind the fade),
/// finds the key, leaves by the shed's inner door (its scene switch steps back out) and picks the key
/// hole that fits at the front door.
/// </summary>
public static class Mode1Level3
{
    public static readonly LocalizedText TryTheShed = GameTexts.Get("m1l3.try_the_shed");

    public static readonly LocalizedText FindTheKey = GameTexts.Get("m1l3.find_the_key");

    public static readonly LocalizedText GoBackOut = GameTexts.Get("m1l3.go_back_out");

    public static readonly LocalizedText BringTheKey = GameTexts.Get("m1l3.bring_the_key");

    public static readonly LocalizedText PickTheHole = GameTexts.Get("m1l3.pick_the_hole");

    public static readonly Vector3 Spawn = TownAnchors.Spawn_House.Position + new Vector3(0f, 0f, 3f);
    public static readonly Vector3[] SniffPlaces = [new(-3.2f, 0f, 7.6f), new(-3.0f, 0f, 2.2f), new(3.0f, 0f, 8.4f)];

    /// <summary>The shed stands in the east of the front garden, its door facing the path.</summary>
    public static readonly Vector3 ShedDoorSpot = new(2.0f, 0f, 4.0f);

    /// <summary>The inside of the shed, built away from the town, beyond the ring of hills around it.</summary>
    public static readonly Vector3 ShedInside = new(0f, 0f, -190f);
    public static readonly Vector3 KeySpot = ShedInside + new Vector3(1.2f, 0f, 1.6f);
    public static readonly Vector3 ShedExitSpot = ShedInside + new Vector3(0f, 0f, -1.9f);

    /// <summary>Where the shed's door sets the puppy down inside.</summary>
    public static readonly Vector3 ShedLandingSpot = ShedInside + new Vector3(0f, 0f, -0.6f);
    public static readonly Vector3 FrontDoorSpot = TownAnchors.House_Door.Position + new Vector3(0f, 0f, 1.2f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 180f);
        var model = LevelKit.Model(site, player, TryTheShed, FindTheKey, GoBackOut, BringTheKey, PickTheHole);
        var story = site.Create("Story");
        var doorLock = story.AddComponent<TownDoorLock>(l => l.DoorName = "FrontDoor");

        var ui = new GameplayUi(site.Context);
        var canvas = ui.Canvas("LevelCanvas", GameplayScene.CanvasOrder - 1);
        canvas.SetParent(site.Root, keepWorldPose: false);
        var doors = canvas.AddComponent<DoorManager>();
        var enter = DoorButton(ui, canvas, "EnterShedButton", "Go in", doors);
        // Stepping in through the door shows the task of the inside (a plain volume: no marker, not a place the route points to).
        var landing = LevelKit.Volume(site, "Trigger_ShedLanding", ShedLandingSpot, new Vector3(2f, 2f, 1.4f), story);
        landing.AddComponent<object_handler>(h => h.wait2 = 0.3f);
        landing.SetActive(false);

        // 1. The flower beds: sniffed once each, they show the way to the shed.
        var shedDoor = LevelKit.Volume(site, "Trigger_ShedDoor", ShedDoorSpot, new Vector3(1.4f, 2f, 2f));
        LevelKit.Marker(shedDoor, 1.2f);
        shedDoor.AddComponent<objects_on_off>(o => o.object_on = [enter, landing]);
        shedDoor.GetComponent<RoutePoint>()!.then_press = enter;
        shedDoor.SetActive(false);
        var sniffs = new Collison_count?[SniffPlaces.Length];
        for (int i = 0; i < SniffPlaces.Length; i++)
        {
            var spot = LevelKit.Volume(site, "Sniff_" + (i + 1), SniffPlaces[i], new Vector3(1.4f, 2f, 1.4f));
            LevelKit.Marker(spot, 1.1f);
            sniffs[i] = spot.AddComponent<Collison_count>(c => c.max_collisons = 1);
        }
        story.AddComponent<SniffSpots>(s => { s.spots = sniffs; s.reveal = shedDoor; });
        BuildShedOutside(site, story);

        // 2. In the shed: the key, then back out.
        BuildShedInside(site, story);
        var key = site.Create("Key", story);
        key.Transform.LocalPosition = KeySpot + new Vector3(0f, 0.15f, 0f);
        ModelKit.Part(key, "Bow", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.2f), new Vector3(0.3f, 0.06f, 0.3f), ModelColors.FlowerYellow, gloss: 0.8f);
        ModelKit.Part(key, "Blade", PrimitiveShape.Box, new Vector3(0f, 0f, -0.1f), new Vector3(0.08f, 0.05f, 0.45f), ModelColors.FlowerYellow, gloss: 0.8f);

        // 3. At the front door: the key holes.
        var holes = KeyHolePanel(ui, canvas, doorLock);
        var front = LevelKit.RouteTrigger(site, "Trigger_FrontDoor", FrontDoorSpot, new Vector3(2.4f, 2f, 1.2f), active: false, h =>
        {
            h.object_on = holes;
            h.wait1 = 0.3f;
            h.wait2 = 0.2f;
        });
        // The shed's inner door: switching its switch off steps back out into the garden.
        var leave = site.Create("ShedExitSwitch", story);
        leave.AddComponent<scene_switch>();
        var exit = LevelKit.RouteTrigger(site, "Trigger_ShedExit", ShedExitSpot, new Vector3(1.6f, 2f, 0.8f), active: false, h =>
        {
            h.object_off = leave;
            h.next_trigger = front.Owner;
            h.wait1 = 0.2f;
            h.wait2 = 2.2f;
        });
        LevelKit.RouteTrigger(site, "Trigger_Key", KeySpot, new Vector3(1.2f, 2f, 1.2f), active: true, h =>
        {
            h.object_off = key;
            h.next_trigger = exit.Owner;
            h.wait1 = 0.3f;
            h.wait2 = 0.3f;
        });

        // The shed door and its way back both step through the town scene behind the fade.
        int town = site.Context.Engine.Scenes.BuildList.IndexOf(level_model.EnvironmentScene);
        model.scene_list = [town, town, town];
        model.secondary_transforms =
        [
            LevelKit.Pose(site, "InsideShed", ShedLandingSpot, 0f),
            LevelKit.Pose(site, "OutsideShed", ShedDoorSpot - new Vector3(0.8f, 0f, 0f), 270f),
        ];
        return model;
    }

    private static SceneObject DoorButton(GameplayUi ui, SceneObject canvas, string name, string label, DoorManager doors)
    {
        SceneObject? button = null;
        button = ui.Button(name, canvas, label, GameplayUi.Orange, GameplayUi.Right, new Vector2(-40f, -140f), new Vector2(170f, 150f), () =>
        {
            button!.SetActive(false);
            doors.door_clicked();
        });
        button.SetActive(false);
        return button;
    }

    /// <summary>Three key holes in the door's colours; only the yellow one fits the yellow key.</summary>
    private static SceneObject KeyHolePanel(GameplayUi ui, SceneObject canvas, TownDoorLock doorLock)
    {
        var root = ui.Backdrop("KeyHoles", canvas, new System.Numerics.Vector4(0f, 0f, 0f, 0.25f));
        root.AddComponent<StoryBeat>();
        var panel = ui.Panel("Panel", root, GameplayUi.Center, new Vector2(0f, -40f), new Vector2(700f, 360f));
        ui.Label("Title", panel, "Pick a key hole", 44f, GameplayUi.Top, new Vector2(0f, -24f), new Vector2(620f, 60f), bold: true);
        var tick = ui.Icon("Tick", panel, PictureNames.Tick, GameplayUi.Center, new Vector2(0f, 10f), new Vector2(180f, 180f));
        tick.SetActive(false);
        var cross = ui.Icon("Cross", panel, PictureNames.Cross, GameplayUi.Center, new Vector2(0f, 10f), new Vector2(180f, 180f));
        cross.SetActive(false);
        var manager = root.AddComponent<key_hole_manager>(k => { k.tick = tick; k.cross = cross; });

        var holes = new (string Name, Vector4 Color, int Match)[]
        {
            ("RedHole", GameplayUi.Red, 0), ("YellowHole", GameplayUi.Gold, 1), ("BlueHole", GameplayUi.Blue, 0),
        };
        for (int i = 0; i < holes.Length; i++)
        {
            var (name, color, match) = holes[i];
            var button = ui.Button(name, panel, "", color, GameplayUi.Center, new Vector2((i - 1) * 200f, -50f), new Vector2(150f, 150f));
            ui.Icon("Lock", button, PictureNames.Lock, GameplayUi.Center, Vector2.Zero, new Vector2(100f, 100f));
            var click = button.GetComponent<Button>()!;
            click.OnClick.Add(() =>
            {
                foreach (var b in panel.GetComponentsInChildren<Button>()) b.Interactable = false;
                if (match != 0) doorLock.Unlock();
                manager.check_hole(match);
            });
        }
        root.SetActive(false);
        return root;
    }

    private static void BuildShedOutside(LevelSite site, SceneObject story)
    {
        var shed = site.Create("Shed", story);
        shed.Transform.LocalPosition = ShedDoorSpot + new Vector3(1.6f, 0f, 0f);
        LevelKit.Solid(site, "Walls", shed, new Vector3(0f, 1.1f, 0f), new Vector3(2f, 2.2f, 2.4f), ModelKit.Hex("#A8683E"), 0.05f);
        ModelKit.Part(shed, "Roof", PrimitiveShape.Box, new Vector3(0f, 2.35f, 0f), new Vector3(2.4f, 0.25f, 2.8f), ModelColors.RoofRed, 0.2f);
        ModelKit.Part(shed, "Door", PrimitiveShape.Box, new Vector3(-1.02f, 0.95f, 0f), new Vector3(0.06f, 1.9f, 1.0f), ModelKit.Hex("#7A4A2C"), 0.1f);
        ModelKit.Part(shed, "Handle", PrimitiveShape.Sphere, new Vector3(-1.07f, 0.95f, 0.35f), new Vector3(0.1f), ModelColors.FlowerYellow, gloss: 0.8f);
    }

    private static void BuildShedInside(LevelSite site, SceneObject story)
    {
        var inside = site.Create("ShedInside", story);
        var c = ShedInside;
        // Its top a little above the town's grass, which runs on under it, so the two do not flicker through each other.
        RoomKit.Floor(site, inside, c + new Vector3(0f, 0.03f, 0f), new Vector2(5f, 5f), ModelKit.Hex("#C9A27A"));
        RoomKit.Ceiling(site, inside, c, new Vector2(5f, 5f));
        RoomKit.Wall(site, inside, "West", c + new Vector3(-2.5f, 0f, -2.5f), c + new Vector3(-2.5f, 0f, 2.5f));
        RoomKit.Wall(site, inside, "East", c + new Vector3(2.5f, 0f, -2.5f), c + new Vector3(2.5f, 0f, 2.5f));
        RoomKit.Wall(site, inside, "North", c + new Vector3(-2.5f, 0f, 2.5f), c + new Vector3(2.5f, 0f, 2.5f));
        RoomKit.Wall(site, inside, "South", c + new Vector3(-2.5f, 0f, -2.5f), c + new Vector3(2.5f, 0f, -2.5f));
        LevelKit.Solid(site, "Shelf", inside, c + new Vector3(-1.9f, 0.6f, 0.5f), new Vector3(0.8f, 1.2f, 3f), ModelKit.Hex("#7A4A2C"), 0.05f);
        ModelKit.Part(inside, "Pot", PrimitiveShape.Cylinder, c + new Vector3(-1.9f, 1.35f, 1.3f), new Vector3(0.4f, 0.3f, 0.4f), ModelKit.Hex("#C9725A"));
        ModelKit.Part(inside, "WateringCan", PrimitiveShape.Capsule, c + new Vector3(-1.9f, 1.4f, -0.3f), new Vector3(0.35f, 0.45f, 0.35f), ModelColors.LampGreen);
        LevelKit.Solid(site, "Crate", inside, c + new Vector3(1.6f, 0.3f, -1.4f), new Vector3(0.8f, 0.6f, 0.8f), ModelColors.Wood, 0.1f);
    }
}
