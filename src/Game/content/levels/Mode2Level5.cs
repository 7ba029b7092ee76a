using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Bath time", in the back garden: the garden path is dusty. The puppy runs up the path to the
/// tap by the back door, takes the hose (the water trigger) and, while the spray button is held,
/// washes the dust off the path.
/// </summary>
public static class Mode2Level5
{
    public static readonly LocalizedText FindTheHose = GameTexts.Get("m2l5.find_the_hose");
    public static readonly LocalizedText HoldToSpray = GameTexts.Get("m2l5.hold_to_spray");
    public static readonly LocalizedText Spray = GameTexts.Get("m2l5.spray");

    /// <summary>The garden is staged away from the town.</summary>
    public static readonly Vector3 Garden = new(60f, 0f, -160f);

    public static readonly Vector3 Spawn = Garden + new Vector3(0f, 0f, -5.2f);

    /// <summary>Where the puppy takes the hose: beside the tap, at the top of the path.</summary>
    public static readonly Vector3 HoseSpot = Garden + new Vector3(1.4f, 0f, 3.4f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 9f);
        var model = LevelKit.Model(site, player, HoldToSpray);
        var story = site.Create("Story");
        GardenPathSet.Build(site, story, Garden);
        var dust = site.Create("Dust", story);
        var patches = new SpriteRenderer[GardenPathSet.DustSpots.Length];
        for (int i = 0; i < patches.Length; i++)
            patches[i] = GardenPathSet.DustPatch(dust, "Dust_" + (i + 1), Garden + GardenPathSet.DustSpots[i], i % 2 == 0 ? 1.7f : 1.5f, i * 70f).GetComponent<SpriteRenderer>()!;

        var hose = LevelKit.Volume(site, "Trigger_Hose", HoseSpot, new Vector3(2.0f, 2f, 1.6f));
        LevelKit.Marker(hose, 1.1f);
        var stage = CleaningStage(site, patches);
        hose.AddComponent<WaterTrigger>(w => w.SprayWater = stage);
        stage.AddComponent<HideOnEnable>(h => h.Targets = [player.Character, player.Controls, hose]);

        model.cutscene = IntroShot.Create(site, Garden + new Vector3(3.5f, 3.2f, -7f), new Vector3(22f, 340f, 0f),
            Garden + new Vector3(1.8f, 2.6f, -7.2f), new Vector3(18f, 350f, 0f), 3.5f);
        model.cutScene_duration = 3.5f;
        return model;
    }

    /// <summary>The path seen from the back door, the puppy with the hose, the jet of water and the hold button.</summary>
    private static SceneObject CleaningStage(LevelSite site, SpriteRenderer[] patches)
    {
        var g = Garden;
        var stage = ActivityKit.Stage(site, "CleaningStage", g + new Vector3(1.9f, 3.1f, 4.6f), new Vector3(36f, 195f, 0f), 50f);
        var pup = site.Create("PuppyWithHose", stage);
        pup.Transform.LocalPosition = g + new Vector3(0.55f, 0f, 2.2f);
        pup.Transform.LocalEulerAngles = new Vector3(0f, 185f, 0f);
        PetModel.BuildDog(pup, puppy: true);
        pup.GetComponent<Animator>()!.DefaultState = Poses.Happy;
        var nozzle = g + new Vector3(0.5f, 0.42f, 1.75f);
        // The hose drops from the tap to the grass, runs along beside the puppy (not through it) and
        // comes up to the nozzle in its mouth; beads close enough together to read as one tube.
        Hose(stage, [
            g + GardenPathSet.TapSpot + new Vector3(0f, 0.45f, 0.45f),
            g + new Vector3(1.5f, 0.06f, 3.6f),
            g + new Vector3(0.98f, 0.06f, 2.7f),
            g + new Vector3(0.92f, 0.06f, 1.85f),
            g + new Vector3(0.7f, 0.3f, 1.68f),
            nozzle,
        ]);
        ModelKit.Part(stage, "Nozzle", PrimitiveShape.Cylinder, nozzle, new Vector3(0.09f, 0.16f, 0.09f), ModelKit.Hex("#FFCC33"), turn: new Vector3(90f, 0f, 0f));

        // The jet: drops arcing down the path, shown while the button is held.
        var water = site.Create("Water", stage);
        // Close enough together to read as a jet rather than a string of beads.
        const int Drops = 24;
        for (int i = 0; i < Drops; i++)
        {
            float t = i / (Drops - 1f);
            var at = nozzle + new Vector3(-0.15f * t, 0.5f * MathF.Sin(t * MathF.PI) - 0.35f * t, -0.3f - 2.6f * t);
            ModelKit.Part(water, "Drop" + i, PrimitiveShape.Sphere, at, new Vector3(0.12f + 0.1f * t), new Vector4(0.55f, 0.85f, 1f, 0.7f), unlit: true)
                .AddComponent<Bobbing>();
        }
        ModelKit.Part(water, "Splash", PrimitiveShape.Sphere, nozzle + new Vector3(-0.15f, -0.38f, -2.9f), new Vector3(0.8f, 0.12f, 0.8f), new Vector4(0.55f, 0.85f, 1f, 0.55f), unlit: true);
        water.SetActive(false);

        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, stage);
        ActivityKit.Hint(ui, canvas, stage, HoldToSpray, PictureNames.Dust, delay: 0.5f);
        var bar = ActivityKit.ProgressBar(ui, canvas, "CleanProgress", PictureNames.StarFilled, GameplayUi.Blue);
        var sound = stage.AddComponent<AudioSource>(a => { a.Clip = SoundManagerScene.Clip(site.Context.Engine, SoundNames.Rain); a.Loop = true; a.Volume = 0.6f; });
        var cleaning = stage.AddComponent<cutscene_cleaning_dust>(c =>
        {
            c.task_slider = bar;
            c.animators = [pup.GetComponent<Animator>()];
            c.sprite_to_change = patches[0].Owner;
            c.audio_ = sound;
        });
        cleaning.press_button = ActivityKit.HoldButton(site.Context, ui, canvas, "HoldToClean", Spray, PictureNames.Dust, GameplayUi.Blue, v => cleaning.Set_val(v));
        stage.AddComponent<SprayWhileHeld>(s => { s.Cleaning = cleaning; s.Water = water; s.OtherDust = patches[1..]; });
        return stage;
    }

    /// <summary>Beads along the polyline <paramref name="points"/>, every few centimetres.</summary>
    private static void Hose(SceneObject parent, Vector3[] points)
    {
        const float Step = 0.05f;
        int n = 0;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var from = points[i];
            var to = points[i + 1];
            int beads = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / Step));
            for (int b = 0; b < beads; b++)
                ModelKit.Part(parent, "Hose" + n++, PrimitiveShape.Sphere, Vector3.Lerp(from, to, b / (float)beads), new Vector3(0.09f), ModelColors.LampGreen);
        }
    }
}
