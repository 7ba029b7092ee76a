using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.pet_runner;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.content.levels;

/// <summary>
/// The pieces of the puppy's runner levels: the pet's health with its thought bubble, hit stars and
/// hurt and eat poses, the health bar and the countdown on screen, and food bowls on the course.
/// </summary>
internal static class RunnerKit
{
    public const string HurtState = "Hurt";
    public const string EatState = "Eating";

    /// <summary>Gives the running puppy its health; the food parent is shown by it while health is low.</summary>
    public static Health_Handler Health(OnFootRigParts player, Image bar, SceneObject foods)
    {
        var pet = player.Character;
        var animator = pet.GetComponent<Animator>()!;
        AddPoses(animator);

        var thought = ModelKit.Joint(pet, "FoodThought", new Vector3(0.5f, 1.35f, 0f));
        foreach (var (at, size) in new[] { (new Vector3(-0.28f, -0.32f, 0f), 0.1f), (new Vector3(-0.18f, -0.18f, 0f), 0.15f), (Vector3.Zero, 0.5f) })
            ModelKit.Part(thought, "Cloud", PrimitiveShape.Sphere, at, new Vector3(size, size * 0.8f, size * 0.6f), ModelColors.White, unlit: true);
        var bone = ModelKit.Joint(thought, "Bone", new Vector3(0f, 0f, -0.16f));
        ModelKit.Part(bone, "Shaft", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.08f, 0.3f, 0.08f), ModelColors.Cream, turn: new Vector3(0f, 0f, 90f));
        foreach (float x in new[] { -0.15f, 0.15f })
            ModelKit.Part(bone, "Knob", PrimitiveShape.Sphere, new Vector3(x, 0f, 0f), new Vector3(0.12f), ModelColors.Cream);
        thought.AddComponent<Bobbing>();
        thought.SetActive(false);

        var stars = ModelKit.Joint(pet, "HitStars", new Vector3(0f, 1.05f, 0f));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            ModelKit.Part(stars, "Star", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.35f, (i % 2) * 0.08f, MathF.Sin(a) * 0.35f), new Vector3(0.13f),
                ModelColors.FlowerYellow, unlit: true);
        }
        stars.AddComponent<Bobbing>();
        stars.SetActive(false);

        var bump = pet.AddComponent<AudioSource>(s => s.Clip = Pawsville.Game.content.scenes.SoundManagerScene.Clip(pet.Engine, SoundNames.Whoosh));
        return pet.AddComponent<Health_Handler>(h =>
        {
            h.Health_filler = bar;
            h.food_thought = thought;
            h.foods = foods;
            h.star_particles = stars;
            h.cat_anim = animator;
            h.fail_sound = bump;
        });
    }

    /// <summary>A short dizzy pose on a hit and a munch on a meal, back to the walk cycle after each.</summary>
    private static void AddPoses(Animator a)
    {
        a.AddState(HurtState, Poses.Death, loop: false, length: 0.6f);
        a.AddState(EatState, Poses.Eat, loop: false, length: 1.2f);
        foreach (var from in new[] { OnFootRig.IdleState, OnFootRig.WalkState, OnFootRig.RunState })
        {
            a.AddTransition(from, HurtState, "death");
            a.AddTransition(from, EatState, "eat");
        }
        a.AddExitTransition(HurtState, OnFootRig.IdleState);
        a.AddExitTransition(EatState, OnFootRig.IdleState);
    }

    /// <summary>The health chip: a heart and a green bar, first row under the coins. Returns the bar.</summary>
    public static Image HealthBar(GameplayUi ui, SceneObject parent)
    {
        var chip = PetPlayHud.Chip(ui, parent, "HealthChip", PictureNames.Heart, 0, "", out _, width: 230f);
        var track = ui.Box("Track", chip, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(134f, 30f));
        track.AddComponent<Image>(i => { i.Color = GameplayUi.Hex("#E9DCC8"); i.Rounded = 15f; i.RaycastTarget = false; });
        var fill = ui.Fill("Fill", track);
        return fill.AddComponent<Image>(i => { i.Color = GameplayUi.Green; i.Rounded = 15f; i.RaycastTarget = false; });
    }

    /// <summary>The countdown chip, second row. Returns its text.</summary>
    public static Text TimeChip(GameplayUi ui, SceneObject parent, string startText)
    {
        PetPlayHud.Chip(ui, parent, "TimeChip", PictureNames.StarFilled, 1, startText, out var text);
        return text;
    }

    /// <summary>A bowl with a bone in it that the pet eats by running into it.</summary>
    public static SceneObject FoodBowl(LevelSite site, SceneObject parent, Vector3 at)
    {
        var food = LevelKit.Volume(site, "FoodBowl", at, new Vector3(1.1f, 1f, 1.1f), parent);
        ModelKit.Part(food, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.2f, 0.6f), GameplayUi.Hex("#3FA9F5"), gloss: 0.6f);
        ModelKit.Part(food, "Kibble", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.14f, 0.5f), ModelKit.Hex("#B5773F"));
        var bone = ModelKit.Joint(food, "Bone", new Vector3(0f, 0.62f, 0f));
        ModelKit.Part(bone, "Shaft", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.1f, 0.4f, 0.1f), ModelColors.Cream, turn: new Vector3(0f, 0f, 90f));
        foreach (float x in new[] { -0.2f, 0.2f })
            ModelKit.Part(bone, "Knob", PrimitiveShape.Sphere, new Vector3(x, 0f, 0f), new Vector3(0.16f), ModelColors.Cream);
        bone.AddComponent<Bobbing>();
        food.AddComponent<FoodPickup>();
        return food;
    }
}
