using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.courses;
using Pawsville.Game.level;
using Pawsville.Game.minigames.ball_games;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Fetch!", in the back garden: the puppy trots up to the boy, who holds up the ball, winds up and
/// throws it in a high arc back across the lawn (the staged ball scene and the thrown ball). The puppy
/// runs to where it lands, picks it up and brings it back to him.
/// </summary>
public static class Mode2Level2
{
    public static readonly LocalizedText GoToTheBoy = GameTexts.Get("m2l2.go_to_the_boy");
    public static readonly LocalizedText FetchIt = GameTexts.Get("m2l2.fetch_it");
    public static readonly LocalizedText BringItBack = GameTexts.Get("m2l2.bring_it_back");

    public static readonly Vector3 Spawn = new(6f, 0f, BackGarden.MidZ + 3f);
    public static readonly Vector3 BoySpot = new(-5f, 0f, BackGarden.MidZ);
    public static readonly Vector3 MeetSpot = new(-3.4f, 0f, BackGarden.MidZ);
    public static readonly Vector3 Hand = BoySpot + new Vector3(0.35f, 1.25f, 0f);
    /// <summary>Where the ball comes down: back across the lawn, most of the way to where the puppy started.</summary>
    public static readonly Vector3 Landing = MeetSpot + (Spawn - MeetSpot) * 0.92f;

    /// <summary>The puppy starts facing the boy.</summary>
    public static readonly float TowardBoy = MathF.Atan2(MeetSpot.X - Spawn.X, MeetSpot.Z - Spawn.Z) * 180f / MathF.PI + 360f;

    /// <summary>Seconds the throw is shown, from the wind-up to the ball lying on the lawn.</summary>
    public const float ThrowShotSeconds = 3.8f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, TowardBoy);
        var model = LevelKit.Model(site, player, FetchIt, BringItBack);
        var world = site.Create("World");
        BackGarden.Build(site, world);
        BackGarden.Goal(site, world, BackGarden.GoalSpot, 90f);

        // The staged scene: the boy holds the ball up, winds up and throws, then cheers the puppy on.
        var stage = site.Create("ThrowScene", world);
        stage.AddComponent<StoryBeat>();
        var holding = Boy(site, world, "BoyHolding", Poses.Wave);
        var throwing = Boy(site, stage, "BoyThrowing", Poses.Cheer);
        var cheering = Boy(site, world, "BoyCheering", Poses.Happy);
        throwing.SetActive(false);
        cheering.SetActive(false);
        stage.AddComponent<ball_scene>(s => { s.scene1 = holding; s.scene2 = throwing; s.scene3 = cheering; });
        // The throw is seen from just over the south fence: the boy, the puppy and the whole arc to where
        // the ball comes down, behind the puppy, so the player knows which way to run.
        var throwShot = IntroShot.Create(site, new Vector3(-0.8f, 3f, BackGarden.South - 1.6f), new Vector3(10f, 0f, 0f),
            new Vector3(0.4f, 3f, BackGarden.South - 1.3f), new Vector3(10f, 3f, 0f), ThrowShotSeconds);
        throwShot.Name = "ThrowShot";
        throwShot.SetParent(stage, keepWorldPose: true);
        throwShot.SetActive(true);
        stage.SetActive(false);

        var held = RedBall(site, world, "HeldBall", Hand);
        var thrown = RedBall(site, world, "ThrownBall", Hand);
        thrown.AddComponent<Ball_throw>(b => { b.path = Arc(Hand, Landing + new Vector3(0f, 0.18f, 0f), 3.2f, 10); b.flightSeconds = 1.6f; });
        thrown.SetActive(false);

        var inMouth = ModelKit.Part(player.Character, "BallInMouth", PrimitiveShape.Sphere, new Vector3(0f, 0.42f, 0.5f), new Vector3(0.3f), ModelKit.Hex("#FF3B3B"), gloss: 0.6f);
        inMouth.SetActive(false);
        var cheer = site.Create("BoyCheers", world);
        cheer.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Cheer; p.Animators = [cheering.GetComponent<Animator>()]; });
        cheer.SetActive(false);

        var back = LevelKit.RouteTrigger(site, "Trigger_BringBack", MeetSpot, new Vector3(1.4f, 2f, 2.4f), active: false, h =>
        {
            h.isFinal = true;
            h.object_off = inMouth;
            h.object_on = held;
            h.cut_scene = cheer;
            h.wait1 = 0.2f;
            h.wait2 = 0.8f;
        });
        var fetch = LevelKit.RouteTrigger(site, "Trigger_Ball", Landing, new Vector3(1.6f, 2f, 1.6f), active: false, h =>
        {
            h.object_off = thrown;
            h.object_on = inMouth;
            h.next_trigger = back.Owner;
            h.wait1 = 0.2f;
            h.wait2 = 0.3f;
        });
        // Meeting the boy: the throw; the landing place lights up once the ball is on its way.
        LevelKit.RouteTrigger(site, "Trigger_Boy", MeetSpot, new Vector3(1.4f, 2f, 2.4f), active: true, h =>
        {
            h.cut_scene = stage;
            h.object_off = held;
            h.object_on = thrown;
            h.next_trigger = fetch.Owner;
            h.wait1 = 0.05f;
            h.wait2 = ThrowShotSeconds;
        }).Owner.AddComponent<player_rotation>(r =>
        {
            r.pos_rot = LevelKit.Pose(site, "MeetPose", MeetSpot, 270f);
            r.change_des = true;
        });

        model.cutscene = IntroShot.Create(site, new Vector3(9f, 4f, BackGarden.MidZ + 6f), new Vector3(22f, 235f, 0f),
            new Vector3(2f, 2.2f, BackGarden.MidZ + 2.5f), new Vector3(12f, 250f, 0f), 4f);
        model.cutScene_duration = 4f;
        return model;
    }

    private static SceneObject RedBall(LevelSite site, SceneObject parent, string name, Vector3 at)
    {
        var ball = site.Create(name, parent);
        ball.Transform.LocalPosition = at;
        ModelKit.Part(ball, "Look", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.36f), ModelKit.Hex("#FF3B3B"), gloss: 0.6f);
        ModelKit.Part(ball, "Stripe", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.37f, 0.06f, 0.37f), ModelColors.FlowerYellow, 0.9f);
        return ball;
    }

    private static SceneObject Boy(LevelSite site, SceneObject parent, string name, string pose)
    {
        var boy = site.Create(name, parent);
        boy.Transform.LocalPosition = BoySpot;
        boy.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        PersonModel.Build(boy, PersonKind.Boy);
        boy.AddComponent<PoseOnEnable>(p => p.Trigger = pose);
        return boy;
    }

    /// <summary>Waypoints of a throw from <paramref name="from"/> to <paramref name="to"/>, rising <paramref name="height"/> above the straight line.</summary>
    private static Vector3[] Arc(Vector3 from, Vector3 to, float height, int points)
    {
        var path = new Vector3[points];
        for (int i = 1; i <= points; i++)
        {
            float t = i / (float)points;
            path[i - 1] = Vector3.Lerp(from, to, t) + new Vector3(0f, 4f * height * t * (1f - t), 0f);
        }
        return path;
    }
}
