using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.economy;
using Pawsville.Game.level;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Family party", in the front garden: the family waits round a party table with a cake and
/// balloons. First the puppy gets everyone ready: a few steps up the path, party hats go on the
/// whole family under a short fade, and the way to the table opens. At the table the family cheers and two gesture buttons appear; waving and dancing play
/// the puppy's gestures, and dancing gets the whole family dancing. After the dance the family
/// talks, and the day ends with the family photo: the puppy picks its party glasses, keeps them and
/// strikes a pose, and the level completes.
/// </summary>
public static class Mode1Level10
{
    public static readonly LocalizedText DanceWithFamily = GameTexts.Get("m1l10.dance_with_family");
    public static readonly LocalizedText PhotoTask = GameTexts.Get("m1l10.photo_task");
    public static readonly LocalizedText GetReadyTask = GameTexts.Get("m1l10.get_ready_task");
    public static readonly LocalizedText GoToTable = GameTexts.Get("m1l10.go_to_table");

    /// <summary>Where the puppy gets the family ready, a few steps up the garden path.</summary>
    public static readonly Vector3 GetReadySpot = new(0.4f, 0f, 1.6f);

    public static readonly Vector3 Spawn = new(0f, 0f, 0.5f);
    public static readonly Vector3 Table = new(2.5f, 0f, 6.6f);

    /// <summary>Where the puppy stands at the party, facing the table.</summary>
    public static readonly Vector3 PartySpot = new(2.5f, 0f, 4.4f);

    /// <summary>Seconds the family dances before the final conversation.</summary>
    public const float DanceSeconds = 4.5f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 33f);
        var model = LevelKit.Model(site, player, GetReadyTask, GoToTable, DanceWithFamily, PhotoTask);
        var story = site.Create("Story");
        PartyTable(site, story);

        var family = site.Create("Family", story);
        var mother = StoryKit.Person(site, family, "Mother", PersonKind.Mother, Table + new Vector3(-1.3f, 0f, 1.2f), 165f);
        MotherOutfits.Dress(mother);
        var father = StoryKit.Person(site, family, "Father", PersonKind.Father, Table + new Vector3(1.3f, 0f, 1.2f), 195f);
        var girl = StoryKit.Person(site, family, "Girl", PersonKind.Girl, Table + new Vector3(-1.9f, 0f, -0.9f), 120f);
        var boy = StoryKit.Person(site, family, "Boy", PersonKind.Boy, Table + new Vector3(1.9f, 0f, -0.9f), 240f);
        Animator?[] everyone = [mother.GetComponent<Animator>(), father.GetComponent<Animator>(), girl.GetComponent<Animator>(), boy.GetComponent<Animator>()];

        var cheer = site.Create("FamilyCheers", story);
        cheer.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Cheer; p.Animators = everyone; });
        cheer.SetActive(false);

        // Above the head, so the face sits under the conversation panel.
        var head = new Vector3(0f, 2.0f, 0f);
        var final = StoryKit.Conversation(site, "FinalConversation",
        [
            // Mother and father from their outer sides, so the balloon strings over the table stay out of the shot.
            new StoryLine("story.name.mother", "m1l10.talk.1", mother.Transform.Position + new Vector3(-1.6f, 1.7f, -1.8f), mother.Transform.Position + head),
            new StoryLine("story.name.father", "m1l10.talk.2", father.Transform.Position + new Vector3(1.6f, 1.8f, -1.8f), father.Transform.Position + head),
            new StoryLine("story.name.girl", "m1l10.talk.3", girl.Transform.Position + new Vector3(2.2f, 1.3f, -1.4f), girl.Transform.Position + new Vector3(0f, 1f, 0f)),
            new StoryLine("story.name.boy", "m1l10.talk.4", boy.Transform.Position + new Vector3(-2.2f, 1.3f, -1.4f), boy.Transform.Position + new Vector3(0f, 1f, 0f)),
            new StoryLine("story.name.mother", "m1l10.talk.5", Table + new Vector3(0f, 2.6f, -4.6f), Table + new Vector3(0f, 0.8f, 0f), 2.2f),
        ]);

        // The dance: the family joins in, and once it is over the final conversation starts.
        var dance = site.Create("FamilyDances", story);
        dance.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Dance; p.Animators = everyone; });
        dance.AddComponent<HideAfter>(h => h.Seconds = DanceSeconds);
        dance.AddComponent<WhenSwitchedOff>(w => w.switch_on = [final.Owner]);
        dance.SetActive(false);

        var gestures = Gestures(site, player, dance);

        // After the talk: the family photo, where the glasses choice ends the day.
        var (photo, glasses) = Photo(site, player, everyone);
        final.dont_show = true;
        final.objects_to_on = [photo, glasses.Owner];
        // The gesture buttons go while the family talks; the puppy still stands and watches.
        var gestureButtons = gestures.Find("GestureCanvas");
        final.Owner.AddComponent<onEnable_functions>(f => f.OtherFunctions.Add(() => gestureButtons?.SetActive(false)));

        var party = LevelKit.RouteTrigger(site, "Trigger_Party", PartySpot, new Vector3(3f, 2f, 1.2f), active: false, h =>
        {
            h.cut_scene = cheer;
            h.object_on = gestures;
            h.wait1 = 0.3f;
            h.wait2 = 1.2f;
        });
        party.Owner.AddComponent<player_rotation>(r =>
        {
            r.pos_rot = LevelKit.Pose(site, "PartyPose", PartySpot, 0f);
            r.change_des = true;
        });

        var getReady = GetReady(site, [mother, father, girl, boy], party.Owner);
        LevelKit.RouteTrigger(site, "Trigger_GetReady", GetReadySpot, new Vector3(3f, 2f, 1f), active: true, h =>
        {
            h.object_on = getReady;
            h.wait1 = 0.2f;
            h.wait2 = 0.3f;
        });

        model.cutscene = IntroShot.Create(site, Table + new Vector3(-5f, 3.2f, -5f), new Vector3(18f, 40f, 0f),
            Table + new Vector3(-2.5f, 2.2f, -4.6f), new Vector3(14f, 25f, 0f), 4f);
        model.cutScene_duration = 4f;
        return model;
    }

    /// <summary>
    /// The gesture buttons and the camera that shows the puppy's gestures from the front; the puppy
    /// stands still meanwhile. Dancing starts <paramref name="dance"/> once.
    /// </summary>
    private static SceneObject Gestures(LevelSite site, OnFootRigParts player, SceneObject dance)
    {
        var root = site.Create("PartyGestures");
        root.AddComponent<StoryBeat>();
        // The walk is over at the table: the run button goes with the movement pad.
        var run = player.Controls.FindDeep("RunButton");
        root.AddComponent<onEnable_functions>(f => f.OtherFunctions.Add(() => run?.SetActive(false)));
        var cam = site.Create("GestureCamera", root);
        cam.AddComponent<Camera>(c => { c.Depth = 5f; c.FieldOfView = 50f; });
        // The view of the party shows from the start, so the family is in sight before the first gesture.
        StoryKit.Aim(cam.Transform, PartySpot + new Vector3(-2.6f, 1.5f, -2.4f), PartySpot + new Vector3(0f, 0.6f, 1.2f));

        var pet = player.Character.Find("Model")!;
        var gestures = pet.AddComponent<play_animation>(p => p.cam = cam);

        var ui = new GameplayUi(site.Context);
        // The buttons sit right of the middle, clear of the run button at the bottom left.
        var canvas = SceneUi.Canvas(site.Context, "GestureCanvas", GameplayScene.CanvasOrder - 1, root);
        bool danced = false;
        ui.Button("WaveButton", canvas, GameTexts.Get("m1l10.wave"), GameplayUi.Blue, SceneUi.Bottom, new Vector2(-20f, 70f),
            new Vector2(280f, 110f), () => gestures.play_anim(Poses.Wave), fontSize: 44f);
        ui.Button("DanceButton", canvas, GameTexts.Get("m1l10.dance"), GameplayUi.Purple, SceneUi.Bottom, new Vector2(320f, 70f),
            new Vector2(280f, 110f), () =>
            {
                gestures.play_anim(Poses.Dance);
                if (danced) return;
                danced = true;
                dance.SetActive(true);
            }, fontSize: 44f);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Getting ready: a card with one button that puts party hats on the family (a clothes change
    /// under the fade), then opens the way to <paramref name="next"/>.
    /// </summary>
    private static SceneObject GetReady(LevelSite site, SceneObject[] family, SceneObject next)
    {
        var root = site.Create("GetReady");
        root.AddComponent<StoryBeat>();
        // A view of the family round the table, so the hats are seen going on.
        var cam = site.Create("GetReadyCamera", root);
        cam.AddComponent<Camera>(c => { c.Depth = 5f; c.FieldOfView = 50f; });
        StoryKit.Aim(cam.Transform, GetReadySpot + new Vector3(-1.6f, 2.1f, -1.2f), Table + new Vector3(0f, 1.3f, 0f));
        var hats = new List<SceneObject>();
        var colors = new[] { "#FF5FA2", "#3FA9F5", "#FFC93C", "#4FBF64" };
        for (int i = 0; i < family.Length; i++)
        {
            if (family[i].FindDeep(PoseRig.Head) is not { } head) continue;
            var hat = ModelKit.Joint(head, "PartyHat", new Vector3(0.04f, 0.33f, 0f));
            hat.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
            ModelKit.Part(hat, "Cone", PrimitiveShape.Cone, new Vector3(0f, 0.09f, 0f), new Vector3(0.16f, 0.2f, 0.16f), ModelKit.Hex(colors[i % colors.Length]), gloss: 0.3f);
            ModelKit.Part(hat, "Pom", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.06f), ModelKit.Hex("#FFFFFF"));
            hat.SetActive(false);
            hats.Add(hat);
        }
        var dressed = site.Create("PartyHats");
        dressed.AddComponent<OutfitPieces>(p => p.pieces = hats.ToArray());
        dressed.SetActive(false);

        var ui = new GameplayUi(site.Context);
        var canvas = SceneUi.Canvas(site.Context, "GetReadyCanvas", GameplayScene.CanvasOrder - 1, root);
        var panel = ui.Panel("Panel", canvas, GameplayUi.Bottom, new Vector2(0f, 24f), new Vector2(700f, 220f));
        ui.Label("Title", panel, GameTexts.Get("m1l10.get_ready"), 40f, GameplayUi.Top, new Vector2(0f, -18f), new Vector2(640f, 56f), bold: true);
        var change = root.AddComponent<UniformScene>(u =>
        {
            u.level1 = true;
            u.boy_on = dressed;
            u.dress_off = canvas;
            u.next_destination = next;
        });
        ui.Button("PartyHatsButton", panel, GameTexts.Get("m1l10.party_hats_on"), GameplayUi.Purple, GameplayUi.Bottom, new Vector2(0f, 28f),
            new Vector2(380f, 100f), () => change.change_dress(), fontSize: 40f);
        // The level controller's fade covers the change.
        root.AddComponent<onEnable_functions>(f => f.OtherFunctions.Add(() => change.fade_in_out ??= Gameplay_Script_Handler.Live?.fade_in_out));
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The family photo: a camera in front of the puppy, the family cheering behind it, and the
    /// glasses choice, whose keep button completes the level.
    /// </summary>
    private static (SceneObject Root, Glasses_Selection Choice) Photo(LevelSite site, OnFootRigParts player, Animator?[] everyone)
    {
        var root = site.Create("FamilyPhoto");
        root.AddComponent<StoryBeat>();
        root.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Cheer; p.Animators = everyone; });
        // The puppy turns its back to the table, so the family stands behind it in the picture.
        var pet = player.Character;
        root.AddComponent<onEnable_functions>(f => f.OtherFunctions.Add(() =>
        {
            pet.Transform.Position = PartySpot;
            pet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }));
        var cam = site.Create("PhotoCamera", root);
        cam.AddComponent<Camera>(c => { c.Depth = 7f; c.FieldOfView = 45f; });
        StoryKit.Aim(cam.Transform, PartySpot + PhotoCameraOffset, PartySpot + new Vector3(0f, 0.3f, 0f));
        var canvas = SceneUi.Canvas(site.Context, "PhotoCanvas", GameplayScene.CanvasOrder - 1, root);
        var choice = GlassesChoiceKit.Build(new GameplayUi(site.Context), canvas, player.Character.Find("Model")!);
        root.SetActive(false);
        return (root, choice);
    }

    /// <summary>Where the photo camera stands from the puppy: in front of it, low, with the family behind.</summary>
    public static readonly Vector3 PhotoCameraOffset = new(0.5f, 0.8f, -2.0f);

    /// <summary>The party table with a cake, cups and balloons.</summary>
    private static void PartyTable(LevelSite site, SceneObject parent)
    {
        var table = site.Create("PartyTable", parent);
        table.Transform.LocalPosition = Table;
        LevelKit.Solid(site, "Top", table, new Vector3(0f, 0.72f, 0f), new Vector3(2.2f, 0.08f, 1.1f), ModelKit.Hex("#FFFFFF"), 0.2f);
        ModelKit.Part(table, "Cloth", PrimitiveShape.Box, new Vector3(0f, 0.62f, 0f), new Vector3(2.24f, 0.18f, 1.14f), ModelKit.Hex("#FF9ECF"), roundness: 0.2f);
        foreach (var (x, z) in new[] { (-0.95f, -0.4f), (0.95f, -0.4f), (-0.95f, 0.4f), (0.95f, 0.4f) })
            ModelKit.Part(table, "Leg", PrimitiveShape.Cylinder, new Vector3(x, 0.3f, z), new Vector3(0.08f, 0.6f, 0.08f), ModelColors.Wood);
        ModelKit.Part(table, "Cake", PrimitiveShape.Cylinder, new Vector3(0f, 0.88f, 0f), new Vector3(0.5f, 0.24f, 0.5f), ModelKit.Hex("#FFF0C8"));
        ModelKit.Part(table, "Icing", PrimitiveShape.Cylinder, new Vector3(0f, 1.01f, 0f), new Vector3(0.52f, 0.04f, 0.52f), ModelKit.Hex("#FF6FA8"));
        ModelKit.Part(table, "Candle", PrimitiveShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.04f, 0.16f, 0.04f), ModelKit.Hex("#6FC3FF"));
        ModelKit.Part(table, "Flame", PrimitiveShape.Sphere, new Vector3(0f, 1.21f, 0f), new Vector3(0.05f, 0.08f, 0.05f), ModelKit.Hex("#FFB000"), unlit: true);
        foreach (var (x, color) in new[] { (-0.7f, "#4FBF64"), (0.7f, "#3FA9F5"), (-0.45f, "#FFA53D"), (0.45f, "#9B6CF0") })
            ModelKit.Part(table, "Cup", PrimitiveShape.Cylinder, new Vector3(x, 0.83f, x < 0 ? 0.3f : -0.3f), new Vector3(0.12f, 0.16f, 0.12f), ModelKit.Hex(color));
        var balloons = new[] { ("#FF5A5A", -1.3f, 2.3f), ("#FFCC33", -1.1f, 2.6f), ("#3FA9F5", 1.2f, 2.4f), ("#9B6CF0", 1.4f, 2.7f), ("#4FBF64", 0f, 2.9f) };
        foreach (var (color, x, y) in balloons)
        {
            var balloon = ModelKit.Part(table, "Balloon", PrimitiveShape.Sphere, new Vector3(x, y, 0.3f), new Vector3(0.36f, 0.44f, 0.36f), ModelKit.Hex(color), gloss: 0.7f);
            balloon.AddComponent<Bobbing>(b => { b.Height = 0.12f; b.Seconds = 1.4f; });
            // Tied on the table top, leaning out to the bottom of its balloon.
            var (foot, top) = (new Vector3(x * 0.7f, 0.76f, 0.3f), new Vector3(x, y - 0.2f, 0.3f));
            var rise = top - foot;
            ModelKit.Part(table, "String", PrimitiveShape.Cylinder, (foot + top) / 2f, new Vector3(0.01f, rise.Length(), 0.01f), ModelKit.Hex("#FFFFFF"),
                turn: new Vector3(0f, 0f, -MathF.Atan2(rise.X, rise.Y) * MathUtil.Rad2Deg));
        }
    }
}
