using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Breakfast time", in the family kitchen: the puppy goes to mother at the stove and cooks with her
/// step by step (crack an egg, fry it, make toast, pour juice); then breakfast is served at the table
/// and the family cheers. The alarm clock on the table rings during the intro, and a neighbour who
/// dropped in has a word for the puppy on its way to the stove.
/// </summary>
public static class Mode1Level4
{
    public static readonly LocalizedText GoToMother = GameTexts.Get("m1l4.go_to_mother");
    public static readonly LocalizedText CookEachStep = GameTexts.Get("m1l4.cook_each_step");
    public static readonly LocalizedText[] Steps = GameTexts.Numbered("m1l4.step");
    public static readonly LocalizedText BreakfastIsReady = GameTexts.Get("m1l4.breakfast_is_ready");

    /// <summary>The kitchen is staged away from the town.</summary>
    public static readonly Vector3 Kitchen = new(0f, 0f, -160f);

    public static readonly Vector3 Spawn = Kitchen + new Vector3(3.0f, 0f, -1.8f);

    /// <summary>In front of the stove, beside mother.</summary>
    public static readonly Vector3 StoveSpot = Kitchen + new Vector3(1.2f, 0f, 1.9f);

    /// <summary>The visiting neighbour, east of the way from the spawn to the stove, within talk reach of it.</summary>
    public static readonly Vector3 Neighbour = Kitchen + new Vector3(3.8f, 0f, 0.2f);

    /// <summary>The alarm clock on the breakfast table.</summary>
    public static readonly Vector3 AlarmClockSpot = Kitchen + KitchenSet.TableCenter + new Vector3(0.6f, KitchenSet.TableTop, 0.2f);

    /// <summary>Seconds between a press and the next step's button; seconds from the served table to the complete panel.</summary>
    public const float StepSeconds = 1.2f, ServedSeconds = 3f;

    private static readonly string[] StepIcons = [PictureNames.Egg, PictureNames.FryingPan, PictureNames.Toast, PictureNames.Juice];

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 334f);
        var model = LevelKit.Model(site, player, CookEachStep);
        var story = site.Create("Story");
        KitchenSet.Build(site, story, Kitchen);
        var mother = Person(site, story, "Mother", PersonKind.Mother, Kitchen + new Vector3(3.0f, 0f, 2.3f), 300f);
        MotherOutfits.Dress(mother);

        var stage = CookingStage(site, mother);
        stage.AddComponent<HideOnEnable>(h => h.Targets = [player.Controls]);
        LevelKit.RouteTrigger(site, "Trigger_Stove", StoveSpot, new Vector3(2.2f, 2f, 1.6f), active: true, h =>
        {
            h.object_off = player.Character;
            h.object_on = stage;
            h.wait1 = 0.3f;
            h.wait2 = 0.2f;
        });

        model.cutscene = IntroShot.Create(site, Kitchen + new Vector3(-3.6f, 2.4f, -3f), new Vector3(24f, 40f, 0f),
            Kitchen + new Vector3(-2.4f, 2.1f, -3.1f), new Vector3(20f, 28f, 0f), 4f);
        model.cutScene_duration = 4f;

        // The morning alarm rings on the table while the intro looks round the kitchen.
        StoryKit.AlarmWakeUp(site, story, AlarmClockSpot, 220f, model.cutscene, delay: 0.8f, ringSeconds: 2.6f);
        // A neighbour dropped in for a chat on the way to the stove.
        StoryKit.StreetTalk(site, story, "Neighbour", PersonKind.Mother, Neighbour, 270f, player);
        return model;
    }

    /// <summary>The counter seen close up, with one button per step; after the last, the table with breakfast served.</summary>
    private static SceneObject CookingStage(LevelSite site, SceneObject mother)
    {
        var k = Kitchen;
        var stage = ActivityKit.Stage(site, "CookingStage", k + new Vector3(0.9f, 2.25f, 0.35f), new Vector3(31f, 0f, 0f), 48f);
        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, stage);
        var hint = ActivityKit.Hint(ui, canvas, stage, CookEachStep, PictureNames.FryingPan);

        // Before cooking: the ingredients on the worktop, the pan on the stove and an empty plate.
        var top = KitchenSet.CounterTop;
        var z = KitchenSet.CounterZ - 0.1f;
        var cooking = site.Create("Cooking", stage);
        var carton = site.Create("EggCarton", cooking);
        carton.Transform.LocalPosition = k + new Vector3(-0.5f, top, z);
        ModelKit.Part(carton, "Box", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.42f, 0.1f, 0.22f), ModelKit.Hex("#C9A27A"), 0.2f);
        for (int i = 0; i < 3; i++)
            ModelKit.Part(carton, "Egg" + i, PrimitiveShape.Sphere, new Vector3(-0.12f + i * 0.12f, 0.13f, 0f), new Vector3(0.09f, 0.11f, 0.09f), ModelColors.White);
        ModelKit.Part(cooking, "Bread", PrimitiveShape.Capsule, k + new Vector3(0.05f, top + 0.1f, z + 0.15f), new Vector3(0.2f, 0.25f, 0.2f),
            ModelKit.Hex("#E0A35A"), turn: new Vector3(0f, 0f, 90f));
        var juiceBox = ModelKit.Part(cooking, "JuiceCarton", PrimitiveShape.Box, k + new Vector3(-1.0f, top + 0.15f, z + 0.1f), new Vector3(0.16f, 0.3f, 0.16f), ModelKit.Hex("#FFA53D"), 0.1f);
        ModelKit.Part(juiceBox, "Label", PrimitiveShape.Box, new Vector3(0f, 0f, -0.52f), new Vector3(0.8f, 0.5f, 0.05f), ModelColors.FlowerYellow);
        var pan = site.Create("Pan", cooking);
        pan.Transform.LocalPosition = k + KitchenSet.PanSpot - new Vector3(0f, 0f, 0.15f);
        ModelKit.Part(pan, "PanBody", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.42f, 0.06f, 0.42f), ModelKit.Hex("#4A4F5C"), gloss: 0.7f);
        ModelKit.Part(pan, "PanHandle", PrimitiveShape.Capsule, new Vector3(0.38f, 0.02f, -0.12f), new Vector3(0.05f, 0.22f, 0.05f), ModelColors.WoodDark,
            turn: new Vector3(0f, 30f, 90f));
        var plate = k + new Vector3(0.85f, top + 0.02f, z - 0.05f);
        KitchenSet.PlateAt(cooking, "Plate", plate);

        // The dish after each step.
        var food1 = KitchenSet.FriedEgg(cooking, "EggInPan", pan.Transform.LocalPosition + new Vector3(0f, 0.035f, 0f), 0.24f);
        var food2 = site.Create("Fried", cooking);
        KitchenSet.FriedEgg(food2, "EggOnPlate", plate + new Vector3(-0.05f, 0.02f, 0f), 0.2f);
        for (int i = 0; i < 3; i++)
            ModelKit.Part(food2, "Steam" + i, PrimitiveShape.Sphere, pan.Transform.LocalPosition + new Vector3(-0.1f + i * 0.1f, 0.18f + i * 0.07f, 0f),
                new Vector3(0.09f + i * 0.02f), new Vector4(1f, 1f, 1f, 0.6f), unlit: true).AddComponent<Bobbing>();
        var food3 = KitchenSet.Toast(cooking, "Toast", plate + new Vector3(0.07f, 0.02f, 0.04f));
        var food4 = KitchenSet.JuiceGlass(cooking, "Juice", plate + new Vector3(0.36f, 0f, 0.02f));
        foreach (var f in new[] { food1, food2, food3, food4 }) f.SetActive(false);

        // Served: the family at the table, a plate each, seen from the kitchen door.
        var served = ServedTable(site, stage, mother);
        served.AddComponent<HideOnEnable>(h => h.Targets = [hint.Owner.Parent]);

        var cook = stage.AddComponent<Breakfast_cooking_scene>(c =>
        {
            c.food1 = food1; c.food2 = food2; c.food3 = food3; c.food4 = food4;
            c.scene1 = cooking;
            c.scene2 = served;
            c.wait1 = StepSeconds;
            c.wait2 = ServedSeconds;
        });
        var motherPose = mother.GetComponent<Animator>();
        var buttons = new SceneObject?[Steps.Length];
        for (int i = 0; i < Steps.Length; i++)
        {
            var button = ui.Button("CookStep_" + (i + 1), canvas, "", GameplayUi.Orange, GameplayUi.Bottom, new Vector2(0f, 40f), new Vector2(360f, 130f),
                () => { cook.cooking_button(); motherPose?.SetTrigger(Poses.Happy); });
            ui.Icon("Icon", button, StepIcons[i], new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(100f, 100f));
            // Below the step count in the top right corner, so a label on two lines stays clear of it.
            ui.Label("Label", button, Steps[i], 36f, new Vector2(1f, 0.5f), new Vector2(-16f, -10f), new Vector2(226f, 96f), GameplayUi.White, bold: true);
            ui.Label("Number", button, (i + 1) + "/" + Steps.Length, 26f, GameplayUi.TopRight, new Vector2(-12f, -6f), new Vector2(60f, 30f), GameplayUi.White);
            button.SetActive(false);
            buttons[i] = button;
        }
        cook.cook_button = buttons;
        return stage;
    }

    private static SceneObject ServedTable(LevelSite site, SceneObject stage, SceneObject mother)
    {
        var k = Kitchen;
        var t = k + KitchenSet.TableCenter;
        var served = site.Create("Served", stage);
        var cam = site.Create("TableCamera", served);
        cam.Transform.Position = t + new Vector3(0f, 2.3f, -2.55f);
        cam.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        cam.AddComponent<Camera>(c => { c.Depth = ActivityKit.StageCameraDepth + 0.5f; c.FieldOfView = 58f; });
        foreach (var (x, zz) in new[] { (-0.6f, -0.35f), (0.6f, -0.35f), (-0.6f, 0.35f), (0.6f, 0.35f) })
        {
            var spot = t + new Vector3(x, KitchenSet.TableTop + 0.02f, zz);
            KitchenSet.PlateAt(served, "Plate", spot);
            KitchenSet.FriedEgg(served, "Egg", spot + new Vector3(-0.05f, 0.02f, 0f), 0.18f);
            KitchenSet.Toast(served, "Toast", spot + new Vector3(0.08f, 0.02f, 0.02f));
            KitchenSet.JuiceGlass(served, "Juice", spot + new Vector3(0.28f, -0.01f, zz > 0 ? 0.12f : -0.12f));
        }
        var family = new[]
        {
            Person(site, served, "Father", PersonKind.Father, t + new Vector3(-0.6f, 0f, 1.25f), 180f),
            Person(site, served, "Girl", PersonKind.Girl, t + new Vector3(0.6f, 0f, 1.2f), 180f),
            Person(site, served, "Boy", PersonKind.Boy, t + new Vector3(-1.55f, 0f, 0.1f), 90f),
            Person(site, served, "MotherAtTable", PersonKind.Mother, t + new Vector3(1.6f, 0f, 0.1f), 270f),
        };
        MotherOutfits.Dress(family[3]);
        var pup = site.Create("Puppy", served);
        // Between the two near chairs, in full view of the table camera.
        pup.Transform.LocalPosition = t + new Vector3(0f, 0f, -0.85f);
        pup.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        PetModel.BuildDog(pup, puppy: true);
        var cheer = site.Create("Cheer", served);
        cheer.AddComponent<PoseOnEnable>(p =>
        {
            p.Trigger = Poses.Cheer;
            p.Animators = family.Select(f => f.GetComponent<Animator>()).Append(pup.GetComponent<Animator>()).ToArray();
        });
        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, served, "ServedCanvas");
        var banner = ui.Panel("ReadyCard", canvas, GameplayUi.Top, new Vector2(0f, -118f), new Vector2(640f, 110f));
        ui.Icon("Star", banner, PictureNames.StarFilled, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(80f, 80f));
        ui.Label("Text", banner, BreakfastIsReady, 40f, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(510f, 90f), bold: true);
        served.SetActive(false);
        // Mother leaves the stove for the table.
        served.AddComponent<HideOnEnable>(h => h.Targets = [mother]);
        return served;
    }

    private static SceneObject Person(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at, float heading)
    {
        var person = site.Create(name, parent);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(person, kind);
        return person;
    }
}
