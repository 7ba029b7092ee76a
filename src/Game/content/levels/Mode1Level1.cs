using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;

using Pawsville.Game.content.data;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Good morning", in the family house of the town: the puppy starts in the living room, opens the
/// boy's bedroom door with the door button, wakes the boy, then opens the kitchen door and finds the
/// family at breakfast. The camera looks west along the bedroom door's line; the kitchen lies south.
/// </summary>
public static class Mode1Level1
{
    public static readonly LocalizedText GoToTheKitchen = GameTexts.Get("m1l1.go_to_the_kitchen");

    /// <summary>The line the puppy walks between the bedroom door and the kitchen door.</summary>
    public const float DoorLineZ = FamilyHouse.BedroomDoorZ - 0.2f;

    public static readonly Vector3 Spawn = new(1.0f, 0f, DoorLineZ);

    /// <summary>Heading of the puppy and its camera at the start: west, toward the bedroom door.</summary>
    public const float Heading = 270f;

    /// <summary>Where waking the boy leaves the puppy: just inside the bedroom, on the door line.</summary>
    public static readonly Vector3 BedsideSpot = new(FamilyHouse.BedroomWallX - 1.4f, 0f, DoorLineZ);

    /// <summary>On the edge of the boy's bed, beside his pillow.</summary>
    public static readonly Vector3 AlarmClockSpot = new(-3.4f, 0.5f, -4.55f);

    /// <summary>The number of the walking hint among the game's tutorials.</summary>
    public const int WalkTutorial = 1;

    /// <summary>Seconds the shot of the boy getting up lasts.</summary>
    public const float WakeUpShotSeconds = 1.8f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, Heading);
        var model = LevelKit.Model(site, player, GoToTheKitchen);
        model.level1 = true;
        var story = site.Create("Story");

        // The boy asleep in his bed, then up beside it; later at breakfast with the family.
        var asleep = Person(site, story, "BoyAsleep", PersonKind.Boy, new Vector3(-4f, 0.66f, -5.95f), Vector3.Zero);
        asleep.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var awake = Person(site, story, "BoyAwake", PersonKind.Boy, new Vector3(-2.9f, 0f, -6.4f), new Vector3(0f, 200f, 0f));
        awake.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Wave);
        awake.SetActive(false);

        var family = site.Create("Family", story);
        var mother = Person(site, family, "Mother", PersonKind.Mother, new Vector3(-0.5f, 0f, -11.3f), new Vector3(0f, 20f, 0f));
        MotherOutfits.Dress(mother);
        var father = Person(site, family, "Father", PersonKind.Father, new Vector3(-3.6f, 0f, -11.2f), new Vector3(0f, 340f, 0f));
        var girl = Person(site, family, "Girl", PersonKind.Girl, new Vector3(-2f, 0f, -12.6f), Vector3.Zero);
        var boyAtTable = Person(site, family, "BoyAtBreakfast", PersonKind.Boy, new Vector3(0.6f, 0f, -12.4f), new Vector3(0f, 330f, 0f));
        boyAtTable.SetActive(false);
        var cheer = site.Create("FamilyCheers", family);
        cheer.AddComponent<PoseOnEnable>(p =>
        {
            p.Trigger = Poses.Cheer;
            p.Animators = [mother.GetComponent<Animator>(), father.GetComponent<Animator>(), girl.GetComponent<Animator>(), boyAtTable.GetComponent<Animator>()];
        });
        cheer.SetActive(false);

        var kitchen = LevelKit.RouteTrigger(site, "Trigger_Kitchen", new Vector3(FamilyHouse.KitchenDoorX, 0f, FamilyHouse.KitchenWallZ - 1.1f),
            new Vector3(9.4f, 2f, 1.0f), active: false, h =>
            {
                h.isFinal = true;
                h.object_off = awake;
                h.object_on = boyAtTable;
                h.cut_scene = cheer;
                h.wait1 = 0.3f;
                h.wait2 = 1.2f;
            });
        // The puppy stands still while the boy gets up.
        var wakeUp = site.Create("WakeUpMoment", story);
        wakeUp.AddComponent<StoryBeat>();
        // The follow camera looks back at the living room then, so a short shot from the bedroom's
        // corner shows the boy getting up.
        var wakeShot = IntroShot.Create(site, new Vector3(-2.0f, 1.5f, -9.1f), new Vector3(12f, 338f, 0f),
            new Vector3(-2.3f, 1.35f, -8.7f), new Vector3(10f, 340f, 0f), WakeUpShotSeconds);
        wakeShot.Name = "WakeUpShot";
        wakeShot.SetParent(wakeUp, keepWorldPose: false);
        wakeShot.SetActive(true); // on with the moment
        wakeUp.SetActive(false);
        var wake = LevelKit.RouteTrigger(site, "Trigger_WakeBoy", BedsideSpot, new Vector3(0.8f, 2f, 3f), active: true, h =>
        {
            h.cut_scene = wakeUp;
            h.object_off = asleep;
            h.object_on = awake;
            h.next_trigger = kitchen.Owner;
            h.wait1 = 0.4f;
            h.wait2 = WakeUpShotSeconds - 0.4f;
        });
        // Waking the boy leaves the puppy on the door line, turned back toward the living room.
        wake.Owner.AddComponent<player_rotation>(r =>
        {
            r.pos_rot = LevelKit.Pose(site, "BedsidePose", BedsideSpot, 90f);
            r.change_des = true;
        });

        model.cutscene = IntroShot.Create(site, new Vector3(-2.1f, 1.9f, -7.6f), new Vector3(22f, 316f, 0f),
            new Vector3(-2.3f, 1.7f, -6.6f), new Vector3(26f, 300f, 0f), 4f);
        model.cutScene_duration = 4f;

        // The alarm rings on the bedside table while the intro looks at the sleeping boy; he sleeps on.
        StoryKit.AlarmWakeUp(site, story, AlarmClockSpot, 150f, model.cutscene, delay: 0.8f, ringSeconds: 2.6f);
        // The first time ever, a hint on walking shows when play begins.
        StoryKit.Tutorial(site, player, WalkTutorial, GameTexts.Get("story.tutorial.walk"));
        return model;
    }

    private static SceneObject Person(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at, Vector3 angles)
    {
        var person = site.Create(name, parent);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = angles;
        PersonModel.Build(person, kind);
        return person;
    }
}
