using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Dinner bowl", in the family kitchen: the pet goes to its mat, where its bowl is full, and eats
/// it all up while the player holds the eat button; the boy watches and cheers it on. Play begins with
/// choosing the puppy.
/// </summary>
public static class Mode2Level1
{
    public static readonly LocalizedText GoToTheBowl = GameTexts.Get("m2l1.go_to_the_bowl");
    public static readonly LocalizedText HoldToEat = GameTexts.Get("m2l1.hold_to_eat");
    public static readonly LocalizedText Eat = GameTexts.Get("m2l1.eat");

    public static readonly Vector3 Kitchen = new(0f, 0f, -160f);
    public static readonly Vector3 Bowl = Kitchen + KitchenSet.BowlSpot;
    public static readonly Vector3 Spawn = Kitchen + new Vector3(2.4f, 0f, -2.4f);

    /// <summary>Where the puppies wait in a row to be chosen, between the table and the south wall, clear of the spawn.</summary>
    public static readonly Vector3 SelectionStage = Kitchen + new Vector3(-0.6f, 0f, -2.7f);

    /// <summary>Name of the eating pose state of the pet templates.</summary>
    public const string MunchState = "Munch";

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 270f);
        var model = LevelKit.Model(site, player, HoldToEat);
        var story = site.Create("Story");
        KitchenSet.Build(site, story, Kitchen);
        var storyBowl = BowlModel(site, story, Bowl, out _);
        var boy = site.Create("Boy", story);
        boy.Transform.LocalPosition = Kitchen + new Vector3(-1.6f, 0f, 0.9f);
        boy.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        PersonModel.Build(boy, PersonKind.Boy);

        var stage = EatingStage(site, boy);
        stage.AddComponent<HideOnEnable>(h => h.Targets = [storyBowl, player.Controls]);
        var bowlTrigger = LevelKit.RouteTrigger(site, "Trigger_Bowl", Bowl + new Vector3(0.9f, 0f, 0.6f), new Vector3(1.4f, 2f, 1.4f), active: false, h =>
        {
            h.object_off = player.Character;
            h.object_on = stage;
            h.wait1 = 0.3f;
            h.wait2 = 0.2f;
        });
        // The puppy choice first; the way to the bowl opens once a puppy is chosen.
        model.destination = StoryKit.CharacterSelection(site, player, SelectionStage, 0f, bowlTrigger.Owner).Owner;
        model.cutscene = IntroShot.Create(site, Kitchen + new Vector3(2.8f, 2.2f, 1.8f), new Vector3(24f, 225f, 0f),
            Kitchen + new Vector3(1.6f, 1.6f, 0.6f), new Vector3(22f, 232f, 0f), 3.5f);
        model.cutScene_duration = 3.5f;
        return model;
    }

    private static SceneObject EatingStage(LevelSite site, SceneObject boy)
    {
        // A gentle downward look, so the pet's head at the bowl sits under the hint card at the top.
        var stage = ActivityKit.Stage(site, "EatingStage", Bowl + new Vector3(0.35f, 1.0f, 1.75f), new Vector3(20f, 180f, 0f), 48f);
        var bowl = BowlModel(site, stage, Bowl, out var food);
        bowl.Name = "StageBowl";

        // One template per puppy of the choice at the start, in the same coats.
        var templates = site.Create("PetTemplates", stage);
        var pets = new SceneObject?[StoryKit.PuppyCoats.Length];
        for (int i = 0; i < pets.Length; i++)
        {
            var pet = site.Create("Pet_" + i, templates);
            PetModel.BuildDog(pet, puppy: true, coat: StoryKit.PuppyCoats[i]);
            var animator = pet.GetComponent<Animator>()!;
            animator.AddState(MunchState, Poses.Eat, loop: true, length: 0.8f);
            animator.AddBoolTransition("Idle", MunchState, eating_scene.EatingParameter, true);
            pet.SetActive(false);
            pets[i] = pet;
        }
        var spawn = LevelKit.Pose(site, "PetAtBowl", Bowl + new Vector3(0.42f, 0f, 0f), 270f);
        spawn.Owner.SetParent(stage, keepWorldPose: true);
        var scene = stage.AddComponent<eating_scene>(e => { e.Mydogs = pets; e.SpawningPosition = spawn; });

        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, stage);
        ActivityKit.Hint(ui, canvas, stage, HoldToEat, PictureNames.FoodBowl);
        var bar = ActivityKit.ProgressBar(ui, canvas, "EatProgress", PictureNames.FoodBowl, GameplayUi.Green);
        var eating = stage.AddComponent<eating_mechanism>(m =>
        {
            m.task_slider = bar;
            m.animators = [boy.GetComponent<Animator>()];
        });
        var button = ActivityKit.HoldButton(site.Context, ui, canvas, "HoldToEat", Eat, PictureNames.Bone, GameplayUi.Orange, v => eating.Set_val(v));
        eating.press_button = button;
        stage.AddComponent<DinnerBowl>(d => { d.Scene = scene; d.Eating = eating; d.Progress = bar.GetComponent<Slider>(); d.Food = food; });
        // The boy cheers while the pet eats (his animation runs only while the button is held).
        boy.GetComponent<Animator>()!.DefaultState = Poses.Cheer;
        return stage;
    }

    /// <summary>A round bowl on the mat, heaped with food.</summary>
    private static SceneObject BowlModel(LevelSite site, SceneObject parent, Vector3 at, out SceneObject food)
    {
        var bowl = site.Create("Bowl", parent);
        bowl.Transform.LocalPosition = at;
        ModelKit.Part(bowl, "Dish", PrimitiveShape.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0.46f, 0.14f, 0.46f), ModelKit.Hex("#FF6B6B"), gloss: 0.5f);
        ModelKit.Part(bowl, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.145f, 0f), new Vector3(0.5f, 0.03f, 0.5f), ModelKit.Hex("#FF8F8F"), gloss: 0.5f);
        food = ModelKit.Joint(bowl, "Food", new Vector3(0f, 0.15f, 0f));
        ModelKit.Part(food, "Heap", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.38f, 0.14f, 0.38f), ModelKit.Hex("#A8683E"));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            ModelKit.Part(food, "Kibble" + i, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.1f, 0.05f, MathF.Sin(a) * 0.1f), new Vector3(0.07f), ModelKit.Hex("#8A5A36"));
        }
        return bowl;
    }
}
