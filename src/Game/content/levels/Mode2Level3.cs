using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.courses;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.ball_games;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Goal!", in the back garden: the puppy trots to the kick spot, where it is lined up facing the
/// goal. An arrow on the lawn shows the aim (keys or a drag turn it); every press of Kick sends a new
/// ball off. Three goals win the level.
/// </summary>
public static class Mode2Level3
{
    public static readonly LocalizedText KickThree = GameTexts.Get("m2l3.kick_three");
    public static readonly LocalizedText KickLabel = GameTexts.Get("m2l3.kick");
    public static readonly LocalizedText AimHelp = GameTexts.Get("m2l3.aim_help");
    public static readonly LocalizedText GoalLine = GameTexts.Get("m2l3.goal");
    public static readonly LocalizedText AwesomeLine = GameTexts.Get("m2l3.awesome");
    public static readonly LocalizedText WinLine = GameTexts.Get("m2l3.win");

    public const int GoalsToWin = 3;

    /// <summary>The kick's impulse: a 0.45 kg ball leaves at about 10 m/s.</summary>
    public const float KickForce = 4.5f;

    public static readonly Vector3 Spawn = new(4f, 0f, BackGarden.MidZ);
    public static readonly Vector3 KickSpot = new(-2.6f, 0f, BackGarden.MidZ);

    /// <summary>Where the ball lies before each kick, just ahead of the lined-up puppy.</summary>
    public static readonly Vector3 BallSpot = new(-3.3f, 0f, BackGarden.MidZ);

    /// <summary>West: from the kick spot toward the goal.</summary>
    public const float TowardGoal = 270f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, TowardGoal);
        var model = LevelKit.Model(site, player, KickThree);
        var world = site.Create("World");
        BackGarden.Build(site, world);
        var mouth = BackGarden.Goal(site, world, BackGarden.GoalSpot, 90f);

        var aim = AimPivot(site, world, out var spawnPoint, out var ballTemplate);
        var (ui, canvas) = PetPlayHud.Canvas(site);
        var stage = KickStage(ui, canvas, mouth, ballTemplate, spawnPoint, player.Character);

        var kick = LevelKit.RouteTrigger(site, "Trigger_KickSpot", KickSpot, new Vector3(1.6f, 2f, 2.6f), active: true, h =>
        {
            h.object_on = stage;
            h.wait1 = 0.2f;
            h.wait2 = 0.3f;
        });
        kick.Owner.AddComponent<objects_on_off>(o => o.object_on = [aim]);
        kick.Owner.AddComponent<player_rotation>(r =>
        {
            // Beside the ball rather than behind it, so the camera sees the ball and the goal past the puppy.
            r.pos_rot = LevelKit.Pose(site, "KickPose", KickSpot + new Vector3(0.2f, 0f, 1.0f), TowardGoal);
            r.change_des = true;
        });

        model.cutscene = IntroShot.Create(site, new Vector3(6f, 4.5f, BackGarden.MidZ + 4f), new Vector3(24f, 250f, 0f),
            new Vector3(1f, 2.6f, BackGarden.MidZ + 1f), new Vector3(14f, 262f, 0f), 4f);
        model.cutScene_duration = 4f;
        return model;
    }

    /// <summary>The aim on the lawn: an arrow and the waiting ball, turned by <see cref="KickAim"/>; holds the spawn point and the ball template.</summary>
    private static SceneObject AimPivot(LevelSite site, SceneObject parent, out Transform spawnPoint, out SceneObject ballTemplate)
    {
        var aim = site.Create("KickAim", parent);
        aim.Transform.LocalPosition = BallSpot;
        aim.Transform.LocalEulerAngles = new Vector3(0f, TowardGoal, 0f);
        aim.AddComponent<KickAim>();
        var arrow = new Vector4(1f, 0.6f, 0.15f, 0.9f);
        ModelKit.Part(aim, "ArrowShaft", PrimitiveShape.Box, new Vector3(0f, 0.05f, 1.3f), new Vector3(0.16f, 0.03f, 1.4f), arrow, 0.5f, unlit: true);
        ModelKit.Part(aim, "ArrowHead", PrimitiveShape.Cone, new Vector3(0f, 0.05f, 2.2f), new Vector3(0.5f, 0.45f, 0.06f), arrow,
            turn: new Vector3(90f, 0f, 0f), unlit: true);
        BallLook(aim, "ReadyBall", new Vector3(0f, 0.22f, 0f));

        var spawn = site.Create("SpawnPoint", aim);
        spawn.Transform.LocalPosition = new Vector3(0f, 0.23f, 0f);
        spawn.Transform.LocalEulerAngles = new Vector3(-6f, 0f, 0f);
        spawnPoint = spawn.Transform;

        ballTemplate = site.Create("Ball", parent);
        ballTemplate.Tag = Goal_Counter.BallTag;
        BallLook(ballTemplate, "Look", Vector3.Zero);
        ballTemplate.AddComponent<SphereCollider>(c => c.Radius = 0.22f);
        ballTemplate.AddComponent<RigidBody>(b => { b.Mass = 0.45f; b.Bounce = 0.35f; b.Friction = 0.3f; b.Drag = 0.15f; });
        ballTemplate.SetActive(false);
        aim.SetActive(false);
        return aim;
    }

    private static void BallLook(SceneObject parent, string name, Vector3 at)
    {
        var ball = ModelKit.Part(parent, name, PrimitiveShape.Sphere, at, new Vector3(0.44f), ModelColors.White, gloss: 0.5f);
        foreach (var (x, y, z) in new[] { (0f, 0f, 0.47f), (0.47f, 0.1f, 0f), (-0.3f, 0.35f, -0.25f), (0f, -0.47f, 0f) })
            ModelKit.Part(ball, "Patch", PrimitiveShape.Sphere, new Vector3(x, y, z), new Vector3(0.32f), ModelKit.Hex("#3A3640"));
    }

    /// <summary>The shooting game on screen: the kick button, the score chip, the goal and win banners and a flash of help.</summary>
    private static SceneObject KickStage(GameplayUi ui, SceneObject canvas, SceneObject mouth, SceneObject ballTemplate, Transform spawnPoint, SceneObject kicker)
    {
        var stage = ui.Fill("KickStage", canvas);
        stage.AddComponent<StoryBeat>();
        var help = PetPlayHud.HelpLine(ui, stage, "AimHelp", AimHelp);
        stage.AddComponent<Hint>(h => h.hint = help);

        var shooterObject = ui.Box("BallShooter", stage, GameplayUi.BottomRight, Vector2.Zero, Vector2.Zero);
        var shooter = shooterObject.AddComponent<Ball_Shoot>(b =>
        {
            b.Ball = ballTemplate;
            b.Spawn_point = spawnPoint;
            b.Force = KickForce;
            b.player = kicker;
        });
        PetPlayHud.ActionButton(ui, shooterObject, "KickButton", KickLabel, GameplayUi.Green, shooter.Shoot);

        var chip = PetPlayHud.Chip(ui, stage, "GoalsChip", PictureNames.Ball, 0, "0", out var goals, width: 230f);
        goals.Owner.GetUiRect().SizeDelta = new Vector2(70f, 64f);
        goals.Owner.GetUiRect().AnchoredPosition = new Vector2(-100f, 0f);
        ui.Label("Of", chip, "/", 38f, new Vector2(1f, 0.5f), new Vector2(-66f, 0f), new Vector2(30f, 64f), bold: true);
        var total = ui.Label("Total", chip, GoalsToWin.ToString(System.Globalization.CultureInfo.InvariantCulture), 38f, new Vector2(1f, 0.5f),
            new Vector2(-16f, 0f), new Vector2(56f, 64f), bold: true, alignment: TextAlignment.MiddleRight);

        var banner = PetPlayHud.Banner(ui, stage, "GoalBanner", GoalLine, GameplayUi.Orange);
        var awesome = ui.Label("Awesome", banner, AwesomeLine, 40f, GameplayUi.Bottom, new Vector2(0f, -56f), new Vector2(560f, 56f),
            GameplayUi.Ink, bold: true).Owner;
        var win = PetPlayHud.Banner(ui, stage, "WinBanner", WinLine, GameplayUi.Green, y: -20f);

        mouth.AddComponent<Goal_Counter>(g =>
        {
            g.Total_Goals = GoalsToWin;
            g.TotalScore_text = total;
            g.Goals_text = goals;
            g.Win_text = win;
            g.goal_anim = banner;
            g.awesome = awesome;
            g.ballshoot = shooter;
        });
        stage.SetActive(false);
        return stage;
    }
}
