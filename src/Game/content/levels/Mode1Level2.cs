using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;

using Pawsville.Game.content.data;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Walk in the park": from the front garden up the path to the zebra crossing, where the puppy is
/// lined up to cross, over the street and through the park gate to the red ball under the trees. The
/// girl waits a little ahead at each stage. Stepping into the pond ends the walk wet.
/// </summary>
public static class Mode1Level2
{
    public static readonly LocalizedText CrossTheStreet = GameTexts.Get("m1l2.cross_the_street");

    public static readonly LocalizedText FindTheBall = GameTexts.Get("m1l2.find_the_ball");

    public static readonly Vector3 Spawn = TownAnchors.Spawn_House.Position;
    public static readonly Vector3 CrossingStart = TownAnchors.Street_Crossing.Position - new Vector3(0f, 0f, 0.9f);

    /// <summary>Where the neighbour stands, beside the garden path.</summary>
    public static readonly Vector3 Neighbour = new(1.9f, 0f, 11.5f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, TownAnchors.Spawn_House.Heading);
        var model = LevelKit.Model(site, player, CrossTheStreet, FindTheBall);
        var story = site.Create("Story");

        var girlInGarden = Girl(site, story, "GirlInGarden", Spawn + new Vector3(1.3f, 0f, 2f), 0f, active: true);
        var girlAtCrossing = Girl(site, story, "GirlAtCrossing", CrossingStart + new Vector3(1.3f, 0f, 0f), 0f, active: false);
        var girlInPark = Girl(site, story, "GirlInPark", TownAnchors.Park_Ball.Position + new Vector3(1.6f, 0f, -1.2f), 300f, active: false);
        girlInPark.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Wave);

        var ball = site.Create("RedBall", story);
        ball.Transform.LocalPosition = TownAnchors.Park_Ball.Position;
        ModelKit.Part(ball, "Ball", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, 0f), new Vector3(0.44f), ModelKit.Hex("#FF3B3B"), gloss: 0.6f);
        var cheer = site.Create("GirlCheers", story);
        cheer.AddComponent<PoseOnEnable>(p =>
        {
            p.Trigger = Poses.Cheer;
            p.Animators = [girlInPark.GetComponent<Animator>()];
        });
        cheer.SetActive(false);

        // The girl goes on ahead as the puppy walks: to the crossing, then into the park.
        var gardenGate = LevelKit.Volume(site, "Trigger_GardenPath", Spawn + new Vector3(0f, 0f, 9f), new Vector3(3f, 2f, 1f));
        gardenGate.AddComponent<objects_on_off>(o => { o.object_on = [girlAtCrossing]; o.object_off = [girlInGarden]; });
        var farSide = LevelKit.Volume(site, "Trigger_FarSide", TownAnchors.Street_Crossing.Position + new Vector3(0f, 0f, 6f), new Vector3(5f, 2f, 1f));
        farSide.AddComponent<objects_on_off>(o => { o.object_on = [girlInPark]; o.object_off = [girlAtCrossing]; });

        // At the kerb the puppy is lined up on the zebra crossing, facing the park.
        var kerb = LevelKit.Volume(site, "Trigger_Kerb", CrossingStart, new Vector3(5f, 2f, 0.6f));
        kerb.AddComponent<player_rotation>(r =>
        {
            r.pos_rot = LevelKit.Pose(site, "CrossingPose", CrossingStart + new Vector3(0f, 0f, 0.3f), 0f);
            r.change_des = true;
        });

        var ballTrigger = LevelKit.RouteTrigger(site, "Trigger_Ball", TownAnchors.Park_Ball.Position, new Vector3(2.2f, 2f, 2.2f), active: false, h =>
        {
            h.isFinal = true;
            h.object_off = ball;
            h.cut_scene = cheer;
            h.wait1 = 0.3f;
            h.wait2 = 1.2f;
        });
        var gate = LevelKit.RouteTrigger(site, "Trigger_ParkGate", TownAnchors.Park_Gate.Position + new Vector3(0f, 0f, 1.5f), new Vector3(3.4f, 2f, 1.2f),
            active: false, h => { h.next_trigger = ballTrigger.Owner; h.wait1 = 0.2f; h.wait2 = 0.3f; });
        LevelKit.RouteTrigger(site, "Trigger_Crossing", CrossingStart - new Vector3(0f, 0f, 1.2f), new Vector3(4f, 2f, 1f), active: true,
            h => { h.next_trigger = gate.Owner; h.wait1 = 0.2f; h.wait2 = 0.3f; });

        // A neighbour by the garden path has a word for the puppy on the way.
        StoryKit.StreetTalk(site, story, "Neighbour", PersonKind.Mother, Neighbour, 270f, player);

        // The pond: in the water the walk is over.
        var splash = site.Create("Splash", story);
        splash.Transform.LocalPosition = TownAnchors.Pond.Position;
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            ModelKit.Part(splash, "Drop", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.6f, 0.5f + (i % 2) * 0.3f, MathF.Sin(a) * 0.6f),
                new Vector3(0.22f), ModelColors.Water, unlit: true);
        }
        splash.SetActive(false);
        var pond = LevelKit.Volume(site, "Trigger_Pond", TownAnchors.Pond.Position, new Vector3(5f, 1.5f, 5f));
        pond.AddComponent<fail_call>(f => f.lose = splash);

        return model;
    }

    private static SceneObject Girl(LevelSite site, SceneObject parent, string name, Vector3 at, float heading, bool active)
    {
        var girl = site.Create(name, parent);
        girl.Transform.LocalPosition = at;
        girl.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(girl, PersonKind.Girl);
        girl.SetActive(active);
        return girl;
    }
}
