using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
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
    public const float WalkSpeed = 1.9f;

    public static SceneObject Build(LevelSite site, SceneObject parent)
    {
        var beat = site.Create("CrossingCutscene", parent);
        beat.AddComponent<TrafficPause>(t => t.Seconds = Seconds + 0.5f);

        var shot = IntroShot.Create(site, new Vector3(9.8f, 2.6f, 9.6f), new Vector3(8f, 316f, 0f), new Vector3(8.6f, 2.1f, 11.2f), new Vector3(6f, 322f, 0f), Seconds);
        shot.SetParent(beat, keepWorldPose: false);
        shot.SetActive(true);

        var start = TownAnchors.Street_Crossing.Position;
        Walker(site, beat, "Mother", PersonKind.Mother, start + new Vector3(-1.2f, 0f, -0.4f));
        Walker(site, beat, "Boy", PersonKind.Boy, start + new Vector3(-0.3f, 0f, 0.2f));
        Walker(site, beat, "Girl", PersonKind.Girl, start + new Vector3(0.6f, 0f, -0.2f));
        beat.SetActive(false);
        return beat;
    }

    /// <summary>A person who walks straight over the street to the far pavement when the beat starts.</summary>
    private static void Walker(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 from)
    {
        var person = Mode1Level5.Person(site, parent, name, kind, from, 0f);
        person.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Walk);
        person.AddComponent<PathMover>(m =>
        {
            m.Waypoints = [from, from + new Vector3(0f, 0f, 10.5f)];
            m.Speed = WalkSpeed;
            m.End = PathEnd.Once;
        });
    }
}
