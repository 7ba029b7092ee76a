/*
 * Builds a switched-off cutscene object holding a traffic pause, a timed camera shot, three
 * walkers and a cyclist. Build assembles the pieces under one root and returns it, so activating
 * that root starts the scene. Walker and Cyclist add the figures, whose poses are triggered by
 * PoseOnEnable when they become active. Shot length and traffic pause both derive from Seconds,
 * while walking pace is set separately.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.scenes.town;
using Pawsville.Packages.PathFollower;

namespace Pawsville.Game.content.levels;

/// <summary>
/// The story beat at the end of the driveway: a camera beside father's car watches mother walk the
/// boy and the girl over the zebra crossing while the traffic waits.
/// </summary>
public static class SchoolRunCrossing
{
    public const float Seconds = 3.5f;
    /// <summary>
    /// At this speed a walker covers about 6.65 units during the 3.5-second shot, so the 10.5-unit
    /// path outlasts it; recheck that when changing either constant.
    /// </summary>
    public const float WalkSpeed = 1.9f;

    public static SceneObject Build(LevelSite site, SceneObject parent)
    {
        var beat = site.Create("CrossingCutscene", parent);
        beat.AddComponent<TrafficPause>(t =>
        {
            // Holds the traffic for 4 seconds, half a second beyond the camera shot.
            t.Seconds = Seconds + 0.5f;
            t.Crossing = TownAnchors.Street_Crossing.Position;
        });

        var shot = IntroShot.Create(site, new Vector3(9.8f, 2.6f, 9.6f), new Vector3(8f, 316f, 0f), new Vector3(8.6f, 2.1f, 11.2f), new Vector3(6f, 322f, 0f), Seconds);
        shot.SetParent(beat, keepWorldPose: false);
        // The shot's own switch stays on, leaving the root's switch to decide when it shows.
        shot.SetActive(true);

        var start = TownAnchors.Street_Crossing.Position;
        Walker(site, beat, "Mother", PersonKind.Mother, start + new Vector3(-1.2f, 0f, -0.4f));
        Walker(site, beat, "Boy", PersonKind.Boy, start + new Vector3(-0.3f, 0f, 0.2f));
        Walker(site, beat, "Girl", PersonKind.Girl, start + new Vector3(0.6f, 0f, -0.2f));
        Cyclist(site, beat, new Vector3(-11f, TownStreet.CurbHeight, TownStreet.RoadZ + TownStreet.RoadWidth / 2f + 1.1f));
        beat.SetActive(false);
        return beat;
    }

    /// <summary>A boy on a bicycle riding east along the far pavement.</summary>
    private static void Cyclist(LevelSite site, SceneObject parent, Vector3 from)
    {
        var bike = site.Create("Cyclist", parent);
        bike.Transform.LocalPosition = from;
        // The bike is modelled facing +z, so this quarter turn points it along +x.
        bike.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var frame = ModelKit.Hex("#FF6B6B");
        foreach (float z in new[] { -0.45f, 0.45f })
            ModelKit.Part(bike, "Wheel", PrimitiveShape.Cylinder, new Vector3(0f, 0.32f, z), new Vector3(0.64f, 0.06f, 0.64f), ModelColors.Tyre, turn: new Vector3(0f, 0f, 90f));
        ModelKit.Part(bike, "Frame", PrimitiveShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.08f, 0.08f, 0.9f), frame, roundness: 0.5f);
        ModelKit.Part(bike, "Handlebar", PrimitiveShape.Box, new Vector3(0f, 0.82f, 0.42f), new Vector3(0.5f, 0.06f, 0.06f), ModelColors.Metal, roundness: 0.5f);
        // Parented to the bike, so the rider travels with it.
        var rider = Mode1Level5.Person(site, bike, "Rider", PersonKind.Boy, new Vector3(0f, 0.18f, -0.05f), 0f);
        rider.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Drive);
        bike.AddComponent<Pawsville.Game.level.cycle_move>();
    }

    /// <summary>A person who walks straight over the street to the far pavement when the beat starts.</summary>
    private static void Walker(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 from)
    {
        var person = Mode1Level5.Person(site, parent, name, kind, from, 0f);
        person.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Walk);
        person.AddComponent<PathMover>(m =>
        {
            // Only z changes, so the walkers' staggered x offsets last across the street.
            m.Waypoints = [from, from + new Vector3(0f, 0f, 10.5f)];
            m.Speed = WalkSpeed;
            m.End = PathEnd.Once;
        });
    }
}
