using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Good morning": the puppy wakes the boy in his room, opens the door to the hall with the door
/// button and finds the family in the kitchen. The house runs along +Z: bedroom, door, hall, kitchen.
/// </summary>
public static class Mode1Level1
{
    public static readonly TaskLine OpenTheDoor = new(
        "The boy is up! Open the door and go to the hall.",
        "男の子が起きた！ドアを開けて廊下へ行こう。",
        "Anak laki-laki sudah bangun! Buka pintu dan pergi ke lorong.",
        "Gising na ang bata! Buksan ang pinto at pumunta sa pasilyo.");

    public static readonly TaskLine FindTheFamily = new(
        "Find the family in the kitchen!",
        "キッチンで家族を見つけよう！",
        "Temukan keluarga di dapur!",
        "Hanapin ang pamilya sa kusina!");

    public static readonly Vector3 Spawn = new(0f, 0f, 0.6f);
    public const float DoorZ = 7f;

    public static level_model Build(LevelSite site)
    {
        var house = site.Create("House");
        BuildHouse(site, house);

        var player = LevelKit.Player(site, Spawn, 0f);
        var model = LevelKit.Model(site, player, OpenTheDoor, FindTheFamily);
        model.level1 = true;

        // The sleeping boy, and the boy who got up.
        var asleep = site.Create("BoyAsleep", house);
        asleep.Transform.LocalPosition = new Vector3(-2.5f, 0.72f, 3.55f);
        asleep.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        PersonModel.Build(asleep, PersonKind.Boy);
        var awake = Person(site, house, "BoyAwake", PersonKind.Boy, new Vector3(-1.3f, 0f, 3.4f), 100f);
        awake.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Wave);
        awake.SetActive(false);

        // The family at breakfast, cheering when the puppy comes in.
        var family = site.Create("Family", house);
        var mother = Person(site, family, "Mother", PersonKind.Mother, new Vector3(1.1f, 0f, 16.0f), 200f);
        var father = Person(site, family, "Father", PersonKind.Father, new Vector3(3.0f, 0f, 16.2f), 160f);
        var girl = Person(site, family, "Girl", PersonKind.Girl, new Vector3(2.0f, 0f, 18.7f), 180f);
        var cheer = site.Create("FamilyCheers", family);
        cheer.AddComponent<PoseOnEnable>(p =>
        {
            p.Trigger = Poses.Cheer;
            p.Animators = [mother.GetComponent<Animator>(), father.GetComponent<Animator>(), girl.GetComponent<Animator>(), awake.GetComponent<Animator>()];
        });
        cheer.SetActive(false);

        var kitchen = LevelKit.RouteTrigger(site, "Trigger_Kitchen", new Vector3(0f, 0f, 14.2f), new Vector3(7.6f, 2f, 1.6f), active: false, h =>
        {
            h.isFinal = true;
            h.cut_scene = cheer;
            h.wait1 = 0.3f;
            h.wait2 = 1.2f;
        });
        var hall = LevelKit.RouteTrigger(site, "Trigger_Hall", new Vector3(0f, 0f, 9.4f), new Vector3(7.6f, 2f, 1.4f), active: false, h =>
        {
            h.next_trigger = kitchen.Owner;
            h.wait1 = 0.2f;
            h.wait2 = 0.3f;
        });
        var wake = LevelKit.RouteTrigger(site, "Trigger_WakeBoy", new Vector3(0f, 0f, 3.6f), new Vector3(7.6f, 2f, 1.6f), active: true, h =>
        {
            h.object_off = asleep;
            h.object_on = awake;
            h.next_trigger = hall.Owner;
            h.wait3 = 0.2f;
            h.wait1 = 0.3f;
            h.wait2 = 0.8f;
        });
        _ = wake;

        model.cutscene = IntroShot.Create(site, new Vector3(0.6f, 2.1f, 6.3f), new Vector3(20f, 236f, 0f),
            new Vector3(0f, 2.2f, -0.6f), new Vector3(18f, 0f, 0f), 4f);
        model.cutScene_duration = 4f;
        return model;
    }

    private static SceneObject Person(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at, float heading)
    {
        var person = site.Create(name, parent);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(person, kind);
        return person;
    }

    private static void BuildHouse(LevelSite site, SceneObject house)
    {
        RoomKit.Floor(site, house, new Vector3(0f, 0f, 3f), new Vector2(8f, 8f), RoomKit.Floorboards);
        RoomKit.Floor(site, house, new Vector3(0f, 0f, 14f), new Vector2(8f, 14f), RoomKit.KitchenTiles);
        RoomKit.Wall(site, house, "Wall_West", new Vector3(-4f, 0f, -1f), new Vector3(-4f, 0f, 21f));
        RoomKit.Wall(site, house, "Wall_East", new Vector3(4f, 0f, -1f), new Vector3(4f, 0f, 21f));
        RoomKit.Wall(site, house, "Wall_Back", new Vector3(-4f, 0f, -1f), new Vector3(4f, 0f, -1f));
        RoomKit.Wall(site, house, "Wall_Front", new Vector3(-4f, 0f, 21f), new Vector3(4f, 0f, 21f));
        RoomKit.WallWithDoorway(site, house, "Wall_Bedroom", DoorZ, -4f, 4f, 0f, 1.4f);
        RoomKit.WallWithDoorway(site, house, "Wall_Kitchen", 12f, -4f, 4f, 0f, 2.2f);
        RoomKit.Door(site, house, new Vector3(0f, 0f, DoorZ), 1.4f);

        // Bedroom: the boy's bed, a rug, a toy box and the puppy's basket.
        RoomKit.Bed(site, house, new Vector3(-2.5f, 0f, 4.2f), ModelKit.Hex("#7CCB5B"));
        ModelKit.Part(house, "Rug", Engine.Rendering.PrimitiveShape.Cylinder, new Vector3(0.5f, 0.01f, 3.5f), new Vector3(2.6f, 0.02f, 2.2f), RoomKit.Rug);
        LevelKit.Solid(site, "ToyBox", house, new Vector3(3.2f, 0.3f, 5.5f), new Vector3(0.9f, 0.6f, 0.7f), ModelKit.Hex("#FFD54F"), 0.15f);
        ModelKit.Part(house, "Basket", Engine.Rendering.PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0.4f), new Vector3(1.0f, 0.16f, 0.9f), ModelKit.Hex("#C98A4B"));
        ModelKit.Part(house, "Cushion", Engine.Rendering.PrimitiveShape.Cylinder, new Vector3(0f, 0.16f, 0.4f), new Vector3(0.8f, 0.06f, 0.7f), ModelKit.Hex("#FF9EC4"));

        // Hall: a picture on the wall and a plant.
        ModelKit.Part(house, "Picture", Engine.Rendering.PrimitiveShape.Box, new Vector3(-3.85f, 1.5f, 9.5f), new Vector3(0.05f, 0.7f, 1.0f), ModelKit.Hex("#6EC6FF"));
        TreeModel.Build(site.Create("Plant", house), 1).Transform.LocalScale = new Vector3(0.25f);
        house.Find("Plant")!.Transform.LocalPosition = new Vector3(3.3f, 0f, 10.8f);

        // Kitchen: breakfast table and the counter with the stove.
        RoomKit.Table(site, house, new Vector3(2f, 0f, 17.4f));
        RoomKit.Counter(site, house, new Vector3(-3.45f, 0f, 17f), 5f);
    }
}
