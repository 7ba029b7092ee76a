using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "At the clinic": the puppy walks with mother to the clinic's door. Inside, the doctor gets up
/// from the desk and shows the baby on the ultrasound screen, and talks it over with mother; then he
/// sees to the scratches on the puppy's paw, and a bandage makes it all better.
/// </summary>
public static class Mode1Level8
{
    public static readonly LocalizedText WatchTheScan = GameTexts.Get("m1l8.watch_the_scan");
    public static readonly LocalizedText BabyIsFine = GameTexts.Get("m1l8.baby_is_fine");
    public static readonly LocalizedText YourPaw = GameTexts.Get("m1l8.your_paw");
    public static readonly LocalizedText GetABandage = GameTexts.Get("m1l8.get_a_bandage");
    public static readonly LocalizedText AllBetter = GameTexts.Get("m1l8.all_better");
    public static readonly LocalizedText SeeToThePaw = GameTexts.Get("m1l8.see_to_the_paw");

    public static readonly Vector3 Spawn = TownAnchors.Clinic_Door.Position + new Vector3(0f, 0f, 5f);

    /// <summary>The examination room is staged away from the town.</summary>
    public static readonly Vector3 Room = new(-60f, 0f, -160f);

    /// <summary>Seconds the scan is watched before the doctor talks it over; seconds the bandage takes.</summary>
    public const float ScanSeconds = 4.5f, BandageSeconds = 1.5f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 180f);
        var model = LevelKit.Model(site, player, WatchTheScan, SeeToThePaw);
        var story = site.Create("Story");
        var mother = site.Create("Mother", story);
        mother.Transform.LocalPosition = TownAnchors.Clinic_Door.Position + new Vector3(-1.3f, 0f, 1.6f);
        mother.Transform.LocalEulerAngles = new Vector3(0f, 160f, 0f);
        PersonModel.Build(mother, PersonKind.Mother);
        MotherOutfits.Dress(mother);
        mother.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Wave);

        var stage = ExaminationStage(site);
        stage.AddComponent<HideOnEnable>(h => h.Targets = [player.Controls]);
        LevelKit.RouteTrigger(site, "Trigger_ClinicDoor", TownAnchors.Clinic_Door.Position, new Vector3(2.2f, 2f, 1.4f), active: true, h =>
        {
            h.object_off = player.Character;
            h.object_on = stage;
            h.wait1 = 0.4f;
            h.wait2 = 0.2f;
        });
        return model;
    }

    private static SceneObject ExaminationStage(LevelSite site)
    {
        var c = Room;
        var stage = ActivityKit.Stage(site, "ClinicStage", c + new Vector3(0.4f, 2.1f, -2.4f), new Vector3(18f, 0f, 0f), 52f);
        ClinicSet.Build(site, stage, c);

        var patient = site.Create("MotherOnBed", stage);
        // Lying with her feet at the foot of the bed (the model stands on its feet), her head on the pillow.
        patient.Transform.LocalPosition = c + ClinicSet.BedCenter + new Vector3(0f, ClinicSet.BedTop + 0.12f, -0.85f);
        patient.Transform.LocalEulerAngles = new Vector3(-90f, 180f, 0f);
        PersonModel.Build(patient, PersonKind.Mother);
        var pup = site.Create("Puppy", stage);
        pup.Transform.LocalPosition = c + new Vector3(1.25f, 0f, 0.1f);
        pup.Transform.LocalEulerAngles = new Vector3(0f, 300f, 0f);
        PetModel.BuildDog(pup, puppy: true);
        pup.GetComponent<Animator>()!.DefaultState = Poses.Sit;

        // The doctor at the desk, then at the bed with the scan on the screen.
        // He sits from the first frame (a switched-off animator would leave him standing in the stool)
        // and stands up when the scan scene gets him moving, before he shows at the bed.
        var onChair = ClinicSet.Doctor(site, stage, "DoctorOnChair", c + ClinicSet.ChairSpot + new Vector3(0f, 0.05f, 0f), 90f, Poses.Sit);
        var standUp = site.Create("DoctorStandsUp", onChair);
        standUp.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Idle; p.Animators = [onChair.GetComponent<Animator>()]; });
        standUp.SetActive(false);
        stage.AddComponent<SwitchOnAfter>(s => { s.Target = standUp; s.Seconds = ultrasoundscene.ChairSeconds; });
        var atBed = site.Create("DoctorWithScanner", stage);
        var doctor = ClinicSet.Doctor(site, atBed, "Doctor", c + ClinicSet.BedCenter + new Vector3(0.85f, 0f, -0.1f), 300f, Poses.Talk);
        ModelKit.Part(doctor.Find(PoseRig.ArmR)!, "Probe", PrimitiveShape.Capsule, new Vector3(0f, -0.36f, 0.05f), new Vector3(0.06f, 0.14f, 0.06f), ModelKit.Hex("#B8C2CC"));
        ActivityKit.Sprite(atBed, "Scan", PictureNames.Ultrasound, c + ClinicSet.ScreenCenter - new Vector3(0f, 0f, 0.02f), new Vector2(0.6f, 0.6f), Vector3.Zero, 1);
        atBed.SetActive(false);
        stage.AddComponent<ultrasoundscene>(u => { u.doctor_on_chair = onChair; u.doctor_ultrasound = atBed; });

        var ui = new GameplayUi(site.Context);
        var canvas = ActivityKit.Canvas(ui, stage);
        var hint = ActivityKit.Hint(ui, canvas, stage, BabyIsFine, PictureNames.Heart, 640f);
        StoryKit.Localize(hint.Owner, BabyIsFine);
        var paw = PawPanel(site, ui, canvas);
        paw.AddComponent<HideOnEnable>(h => h.Targets = [hint.Owner.Parent]);
        // After a look at the scan the doctor and mother talk it over; then the doctor turns to the paw.
        var talk = DoctorConversation(site, c);
        talk.objects_to_on = [paw];
        talk.dont_show = true;
        atBed.AddComponent<SwitchOnAfter>(s => { s.Target = talk.Owner; s.Seconds = ScanSeconds; });
        return stage;
    }

    /// <summary>The doctor's talk with mother over the scan, shot by shot in the examination room at <paramref name="c"/>.</summary>
    private static Dialogue_cutScene_script DoctorConversation(LevelSite site, Vector3 c)
    {
        // Each shot looks a little over its subject, so the subject shows below the conversation panel.
        var lift = new Vector3(0f, 0.3f, 0f);
        var doctorHead = c + ClinicSet.BedCenter + new Vector3(0.85f, 1.5f, -0.1f);
        var motherHead = c + ClinicSet.BedCenter + new Vector3(0f, ClinicSet.BedTop + 0.25f, 0.55f);
        var screen = c + ClinicSet.ScreenCenter;
        var puppy = c + new Vector3(1.25f, 0.35f, 0.1f);
        return StoryKit.Conversation(site, "DoctorConversation",
        [
            // In front of the doctor, with the scan beside him.
            new StoryLine("story.name.doctor", "m1l8.talk.1", c + new Vector3(-1.8f, 1.6f, -0.6f), (doctorHead + screen) / 2f + lift),
            // From the far side of the bed, clear of the doctor.
            new StoryLine("story.name.mother", "m1l8.talk.2", c + new Vector3(-2.4f, 1.5f, 0.1f), motherHead + lift),
            new StoryLine("story.name.doctor", "m1l8.talk.3", c + new Vector3(0.6f, 1.5f, -0.4f), screen + lift),
            new StoryLine("story.name.doctor", "m1l8.talk.4", c + new Vector3(0.1f, 1.3f, -1.4f), puppy + lift),
        ]);
    }

    /// <summary>The puppy's paw with its scratches; the button has the doctor put a bandage on, and the level ends.</summary>
    private static SceneObject PawPanel(LevelSite site, GameplayUi ui, SceneObject canvas)
    {
        var root = ui.Backdrop("PawPanel", canvas, new Vector4(0f, 0f, 0f, 0.3f));
        var panel = ui.Panel("Panel", root, GameplayUi.Center, new Vector2(0f, -30f), new Vector2(620f, 470f));
        var title = ui.Label("Title", panel, "", 40f, GameplayUi.Top, new Vector2(0f, -22f), new Vector2(560f, 60f), bold: true);
        ui.Icon("Paw", panel, PictureNames.Paw, GameplayUi.Center, new Vector2(0f, 20f), new Vector2(220f, 220f));
        var scratches = ui.Icon("Scratches", panel, PictureNames.Scratches, GameplayUi.Center, new Vector2(0f, 20f), new Vector2(150f, 150f));
        var bandage = ui.Icon("Bandage", panel, PictureNames.Bandage, GameplayUi.Center, new Vector2(0f, 20f), new Vector2(200f, 200f));
        var better = ui.Label("AllBetter", bandage, "", 40f, GameplayUi.Bottom, new Vector2(0f, -110f), new Vector2(400f, 60f), GameplayUi.Green, bold: true);
        StoryKit.Localize(title.Owner, YourPaw);
        StoryKit.Localize(better.Owner, AllBetter);
        bandage.AddComponent<LevelEndOnEnable>(l => l.Delay = 2.5f);
        bandage.SetActive(false);

        var treat = site.Create("Treatment", root);
        treat.AddComponent<showScratches>(s =>
        {
            s.Scratches = scratches;
            s.bandage = bandage;
            s.delay = BandageSeconds;
            s.showBandage = true;
        });
        treat.SetActive(false);
        SceneObject? button = null;
        button = ui.Button("BandageButton", panel, GetABandage, GameplayUi.Green, GameplayUi.Bottom, new Vector2(0f, 26f), new Vector2(340f, 96f), () =>
        {
            button!.SetActive(false);
            treat.SetActive(true);
        }, fontSize: 36f);
        StoryKit.Localize(button, GetABandage);
        root.SetActive(false);
        return root;
    }
}
