using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.household;
using Pawsville.Game.content.scenes;
using Pawsville.Game.level;
using Pawsville.Packages.PathFollower;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Build it": on the cleared plot the builders are putting the playground together. The puppy
/// calls at three spots: the plank pile, where the builders start carrying planks to the slide and
/// it goes up board by board; the big wheel, which starts turning with its windmill; and the gate,
/// where the flags go up one after another and the playground is finished.
/// </summary>
public static class Mode3Level3
{
    public static readonly LocalizedText StartTheWheel = GameTexts.Get("m3l3.start_the_wheel");
    public static readonly LocalizedText OpenTheGate = GameTexts.Get("m3l3.open_the_gate");

    /// <summary>The same plot as the first park level, staged away from the town.</summary>
    public static readonly Vector3 Plot = new(120f, 0f, -160f);

    public static readonly Vector3 Spawn = Plot + new Vector3(0f, 0f, -6f);
    public static readonly Vector3 PlankSpot = Plot + new Vector3(0f, 0f, -2.5f);
    public static readonly Vector3 WheelSpot = Plot + new Vector3(0f, 0f, 1.5f);
    public static readonly Vector3 GateSpot = Plot + new Vector3(0f, 0f, 5.5f);

    /// <summary>Seconds between two boards of the slide going up.</summary>
    public const float BoardSeconds = 0.6f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 0f);
        // The objective leads to the plank pile; each spot then shows the task of the next one.
        var model = LevelKit.Model(site, player, StartTheWheel, OpenTheGate);
        var story = site.Create("Story");
        Ground(site, story);

        var slide = Slide(site, story, out var building);
        var wheel = BigWheel(site, story);
        var flags = Flags(site, story);

        // At each spot a short shot turns to what happens there: the follow camera stays close behind
        // the puppy, and the slide, the wheel and the flags stand off to its sides.
        var gate = LevelKit.RouteTrigger(site, "Trigger_Gate", GateSpot, new Vector3(3f, 2f, 1.2f), active: false, h =>
        {
            h.isFinal = true;
            h.object_on = flags;
            h.cut_scene = SpotShot(site, "FlagsShot", Plot + new Vector3(0f, 3.4f, 0.2f), Plot + new Vector3(0f, 3f, 1.6f), GateSpot + new Vector3(0f, 1.9f, 1.2f), 2.7f);
            h.wait1 = 0.3f;
            h.wait2 = 2.4f;
        });
        var wheelSpot = LevelKit.RouteTrigger(site, "Trigger_Wheel", WheelSpot, new Vector3(3f, 2f, 1.2f), active: false, h =>
        {
            h.object_on = wheel;
            h.next_trigger = gate.Owner;
            h.cut_scene = SpotShot(site, "WheelShot", Plot + new Vector3(2f, 3.6f, -4.8f), Plot + new Vector3(1.4f, 3.3f, -3.6f), WheelHub, WheelShotSeconds);
            h.wait1 = 0.3f;
            h.wait2 = WheelShotSeconds - 0.3f;
        });
        LevelKit.RouteTrigger(site, "Trigger_Planks", PlankSpot, new Vector3(3f, 2f, 1.2f), active: true, h =>
        {
            h.object_on = building;
            h.next_trigger = wheelSpot.Owner;
            h.cut_scene = SpotShot(site, "SlideShot", Plot + new Vector3(7.4f, 3.6f, -6.6f), Plot + new Vector3(6.6f, 3.1f, -5.6f),
                slide.Transform.Position + new Vector3(0f, 1.1f, -0.2f), SlideShotSeconds);
            h.wait1 = 0.3f;
            h.wait2 = SlideShotSeconds - 0.3f;
        });

        // The intro shows the whole plot from high behind the start: the slide on the right, the wheel on the left, the gate ahead.
        model.cutscene = IntroShot.Create(site, Plot + new Vector3(0f, 12f, -16f), new Vector3(36f, 0f, 0f),
            Plot + new Vector3(0f, 8.5f, -12.5f), new Vector3(28f, 0f, 0f), 4f);
        model.cutScene_duration = 4f;
        return model;
    }

    /// <summary>Seconds of the shot of the slide going up (its five boards take 3 s).</summary>
    public const float SlideShotSeconds = 3.2f;

    /// <summary>Seconds of the shot of the big wheel starting.</summary>
    public const float WheelShotSeconds = 2.5f;

    public static readonly Vector3 WheelHub = Plot + new Vector3(-3.5f, 3f, 2.5f);

    /// <summary>
    /// A short camera glide from <paramref name="from"/> to <paramref name="to"/>, looking at <paramref name="target"/> all along;
    /// the gameplay buttons are away meanwhile, as in any story moment.
    /// </summary>
    private static SceneObject SpotShot(LevelSite site, string name, Vector3 from, Vector3 to, Vector3 target, float seconds)
    {
        var shot = IntroShot.Create(site, from, Facing(from, target), to, Facing(to, target), seconds);
        shot.Name = name;
        shot.AddComponent<StoryBeat>();
        return shot;
    }

    /// <summary>Euler angles (degrees: pitch down, yaw right) of a camera at <paramref name="at"/> facing <paramref name="target"/>.</summary>
    internal static Vector3 Facing(Vector3 at, Vector3 target)
    {
        var d = target - at;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathUtil.Rad2Deg;
        return new Vector3(pitch, yaw, 0f);
    }

    private static void Ground(LevelSite site, SceneObject story)
    {
        PlotSet.Grounds(site, story, Plot);
        ModelKit.Part(story, "Playground", PrimitiveShape.Box, Plot + new Vector3(0f, 0.01f, 0f), new Vector3(16f, 0.02f, 16f), ModelKit.Hex("#E8C98F"), 0.1f);
        ModelKit.Part(story, "PlankPile", PrimitiveShape.Box, Plot + new Vector3(-3f, 0.2f, -2.5f), new Vector3(1.6f, 0.4f, 0.6f), ModelKit.Hex("#C98B4E"), 0.2f);
    }

    /// <summary>The slide goes up board by board while two builders carry planks to it.</summary>
    private static SceneObject Slide(LevelSite site, SceneObject story, out SceneObject building)
    {
        var slide = site.Create("Slide", story);
        slide.Transform.LocalPosition = Plot + new Vector3(3.5f, 0f, -2f);
        var boards = new SceneObject[5];
        for (int i = 0; i < boards.Length; i++)
        {
            // Each board goes up on its own pair of legs, so the rising slide stands on the ground.
            float y = 0.3f + i * 0.45f;
            var step = ModelKit.Joint(slide, "Step" + (i + 1), new Vector3(0f, 0f, -1f + i * 0.5f));
            ModelKit.Part(step, "Board" + (i + 1), PrimitiveShape.Box, new Vector3(0f, y, 0f),
                new Vector3(1.1f, 0.12f, 0.6f), ModelKit.Hex(i % 2 == 0 ? "#FF8A5B" : "#FFC857"), 0.3f);
            foreach (float x in new[] { -0.45f, 0.45f })
                ModelKit.Part(step, "Leg", PrimitiveShape.Box, new Vector3(x, (y - 0.06f) / 2f, 0f), new Vector3(0.1f, y - 0.06f, 0.1f), ModelKit.Hex("#6C8EF5"), 0.3f);
            step.SetActive(false);
            boards[i] = step;
        }
        building = site.Create("Building", story);
        building.SetActive(false);
        building.AddComponent<object_on_off_with_waits>(o =>
        {
            o.objects_to_on = boards;
            o.waits = boards.Select(_ => BoardSeconds).ToArray();
        });
        for (int i = 0; i < 2; i++)
        {
            var builder = StoryKit.Person(site, building, "Builder" + (i + 1), i == 0 ? PersonKind.Father : PersonKind.Mother,
                Plot + new Vector3(-3f, 0f, -3.3f + i * 1.6f), 90f);
            ModelKit.Part(builder.Find(PoseRig.Head)!, "HardHat", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.2f, 0.36f), ModelKit.Hex("#FFCC33"), gloss: 0.6f);
            builder.GetComponent<Animator>()?.Play(Poses.Walk);
            var start = builder.Transform.LocalPosition;
            builder.AddComponent<PathMover>(p =>
            {
                p.Waypoints = [start, start + new Vector3(5.6f, 0f, 0.4f), start + new Vector3(5.6f, 0f, -0.6f), start + new Vector3(0f, 0f, -0.4f)];
                p.Speed = 1.8f;
                p.StartWaypoint = i * 2;
            });
        }
        return slide;
    }

    /// <summary>A big wheel whose seats orbit the hub, with a windmill and a glow that turn once it is started.</summary>
    private static SceneObject BigWheel(LevelSite site, SceneObject story)
    {
        var frame = site.Create("BigWheelFrame", story);
        var hubAt = WheelHub;
        ModelKit.Part(frame, "LegLeft", PrimitiveShape.Box, hubAt + new Vector3(-0.9f, -1.5f, 0f), new Vector3(0.2f, 3f, 0.2f), ModelKit.Hex("#6C8EF5"), 0.3f, turn: new Vector3(0f, 0f, -15f));
        ModelKit.Part(frame, "LegRight", PrimitiveShape.Box, hubAt + new Vector3(0.9f, -1.5f, 0f), new Vector3(0.2f, 3f, 0.2f), ModelKit.Hex("#6C8EF5"), 0.3f, turn: new Vector3(0f, 0f, 15f));
        var hub = ModelKit.Part(frame, "Hub", PrimitiveShape.Sphere, hubAt, new Vector3(0.5f, 0.5f, 0.5f), ModelKit.Hex("#FFFFFF"));
        // The rim: a ring of lamps through the seats' orbit, the same however the wheel has turned.
        const int Lamps = 40;
        for (int i = 0; i < Lamps; i++)
        {
            var angle = i * MathF.Tau / Lamps;
            ModelKit.Part(frame, "RimLamp", PrimitiveShape.Sphere, hubAt + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 2f, new Vector3(0.14f),
                ModelKit.Hex(i % 2 == 0 ? "#FFFFFF" : "#FFE066"), gloss: 0.4f);
        }

        var turning = site.Create("WheelTurning", story);
        turning.SetActive(false);
        string[] colours = ["#FF6B6B", "#FFD93D", "#6BCB77", "#4D96FF", "#C77DFF", "#FF9F45"];
        for (int i = 0; i < colours.Length; i++)
        {
            var angle = i * MathF.Tau / colours.Length;
            var seat = ModelKit.Part(turning, "Seat" + (i + 1), PrimitiveShape.Box, hubAt + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 2f,
                new Vector3(0.6f, 0.45f, 0.6f), ModelKit.Hex(colours[i]), 0.5f);
            seat.AddComponent<Pivotrotation>(p => { p.target = hub; p.speed = 40f; });
        }
        // Spokes from the hub through opposite seats, turning with them.
        for (int i = 0; i < colours.Length / 2; i++)
        {
            var spoke = ModelKit.Part(turning, "Spoke" + (i + 1), PrimitiveShape.Box, hubAt + new Vector3(0f, 0f, 0.05f), new Vector3(4f, 0.08f, 0.08f),
                ModelKit.Hex("#6C8EF5"), 0.3f, turn: new Vector3(0f, 0f, i * 360f / colours.Length));
            spoke.AddComponent<Pivotrotation>(p => { p.target = hub; p.speed = 40f; });
        }
        var windmill = ModelKit.Joint(turning, "Windmill", Plot + new Vector3(-6f, 2.2f, 4f));
        windmill.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        for (int i = 0; i < 4; i++)
            ModelKit.Part(windmill, "Blade" + (i + 1), PrimitiveShape.Box, Vector3.Zero, new Vector3(0.12f, 1.6f, 0.3f), ModelKit.Hex("#FFFFFF"), 0.4f, turn: new Vector3(i * 45f, 0f, 0f));
        windmill.AddComponent<fan_rotation>();
        var glow = ModelKit.Part(turning, "Glow", PrimitiveShape.Cylinder, hubAt + new Vector3(0f, 0f, -0.3f), new Vector3(1f, 0.05f, 1f), new Vector4(1f, 0.95f, 0.5f, 0.7f), unlit: true, turn: new Vector3(90f, 0f, 0f));
        glow.AddComponent<rotate_glow>();
        return turning;
    }

    /// <summary>The gate's flags go up one after another, in unscaled time.</summary>
    private static SceneObject Flags(LevelSite site, SceneObject story)
    {
        var flags = site.Create("Flags", story);
        flags.SetActive(false);
        ModelKit.Part(story, "GateLeft", PrimitiveShape.Box, GateSpot + new Vector3(-2f, 1.2f, 1.2f), new Vector3(0.3f, 2.4f, 0.3f), ModelKit.Hex("#FF8A5B"), 0.4f);
        ModelKit.Part(story, "GateRight", PrimitiveShape.Box, GateSpot + new Vector3(2f, 1.2f, 1.2f), new Vector3(0.3f, 2.4f, 0.3f), ModelKit.Hex("#FF8A5B"), 0.4f);
        var shown = new List<SceneObject?>();
        string[] colours = ["#FF6B6B", "#FFD93D", "#6BCB77", "#4D96FF", "#C77DFF"];
        for (int i = 0; i < colours.Length; i++)
        {
            var flag = ModelKit.Part(story, "Flag" + (i + 1), PrimitiveShape.Cone, GateSpot + new Vector3(-1.6f + i * 0.8f, 2.3f, 1.2f),
                new Vector3(0.45f, 0.5f, 0.1f), ModelKit.Hex(colours[i]), turn: new Vector3(180f, 0f, 0f));
            flag.SetActive(false);
            shown.Add(flag);
        }
        flags.AddComponent<EnableObjectAfterDelay>(e =>
        {
            e.EnableObjects = shown;
            e.EnableTime = shown.Select((_, i) => 0.3f * (i + 1)).ToArray();
        });
        return flags;
    }
}
