using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// The classroom of the school run, built away from the town: desks in two rows with the boy and the
/// girl at theirs, the teacher by her desk in front of the blackboard. The puppy arrives at the door
/// at the back. The trigger at the teacher's desk starts the classroom quiz at the blackboard, which
/// completes or fails the level.
/// </summary>
public static class SchoolRunClassroom
{
    public const string DeskTriggerName = "Trigger_TeacherDesk";

    public static readonly Vector3 Origin = new(0f, 0f, -110f);
    public static readonly Vector2 Size = new(13f, 13f);
    public static readonly Vector3 DeskSpot = Origin + new Vector3(0f, 0f, 3.5f);

    private static readonly Vector4 DeskWood = ModelKit.Hex("#E0A96D");
    private static readonly Vector4 ChairBlue = ModelKit.Hex("#6EC6FF");

    /// <summary>What the level hands on: where the puppy arrives, the desk trigger (off until the puppy is in the school) and the quiz it starts.</summary>
    public sealed record Parts(Transform Arrival, SceneObject Desk, object_handler DeskHandler, SceneObject Cheer, SceneObject Quiz);

    /// <summary>How much deeper this room's board stands than the school kit's, whose quiz camera is placed from it.</summary>
    private const float BoardDepthOffset = 1.5f;

    public static Parts Build(LevelSite site, SceneObject parent)
    {
        var room = site.Create("Classroom", parent);
        room.Transform.LocalPosition = Origin;
        // A little above the town's grass, which reaches out here too.
        RoomKit.Floor(site, room, new Vector3(0f, 0.03f, 0f), Size, ModelKit.Hex("#E9D3B0"));
        RoomKit.Ceiling(site, room, new Vector3(0f, 0.03f, 0f), Size);
        float hx = Size.X / 2f, hz = Size.Y / 2f;
        RoomKit.Wall(site, room, "WallNorth", new Vector3(-hx, 0f, hz), new Vector3(hx, 0f, hz));
        RoomKit.Wall(site, room, "WallSouth", new Vector3(-hx, 0f, -hz), new Vector3(hx, 0f, -hz));
        RoomKit.Wall(site, room, "WallWest", new Vector3(-hx, 0f, -hz), new Vector3(-hx, 0f, hz));
        RoomKit.Wall(site, room, "WallEast", new Vector3(hx, 0f, -hz), new Vector3(hx, 0f, hz));
        var board = Board(site, room, hz);
        Windows(room, hx);

        var people = site.Create("People", room);
        var teacher = Mode1Level5.Person(site, people, "Teacher", PersonKind.Mother, new Vector3(-1.8f, 0f, 4.9f), 180f);
        var boy = Seated(site, people, "Boy", PersonKind.Boy, new Vector3(-1.8f, 0f, 0.7f));
        var girl = Seated(site, people, "Girl", PersonKind.Girl, new Vector3(1.8f, 0f, 0.7f));
        // Two rows of four desks with an aisle down the middle, from the door to the teacher.
        for (int row = 0; row < 2; row++)
            foreach (float x in new[] { -3.8f, -1.8f, 1.8f, 3.8f })
                Desk(site, room, new Vector3(x, 0f, 1.0f - row * 1.9f));

        LevelKit.Solid(site, "TeacherDesk", room, new Vector3(0f, 0.4f, 4.6f), new Vector3(2.2f, 0.8f, 0.9f), ModelKit.Hex("#B87A4B"), 0.1f);
        ModelKit.Part(room, "Apple", PrimitiveShape.Sphere, new Vector3(0.6f, 0.92f, 4.5f), new Vector3(0.22f), ModelKit.Hex("#FF4D4D"), gloss: 0.6f);
        ModelKit.Part(room, "Books", PrimitiveShape.Box, new Vector3(-0.5f, 0.88f, 4.6f), new Vector3(0.5f, 0.16f, 0.36f), ModelKit.Hex("#5DA9E9"), roundness: 0.2f);

        var cheer = site.Create("ClassCheers", room);
        cheer.AddComponent<PoseOnEnable>(p =>
        {
            p.Trigger = Poses.Cheer;
            p.Animators = [teacher.GetComponent<Animator>(), boy.GetComponent<Animator>(), girl.GetComponent<Animator>()];
        });
        cheer.SetActive(false);

        // The quiz at the board: the boy writes there, the girl and the teacher join in.
        var quiz = ClassroomQuizKit.Build(site, new Classroom(room, Origin + new Vector3(0f, 0f, BoardDepthOffset))
        {
            Board = board,
            Teacher = teacher,
            Boy = boy.GetComponent<Animator>()!,
            Friend1 = girl.GetComponent<Animator>()!,
            Friend2 = teacher.GetComponent<Animator>()!,
            Girl = girl.GetComponent<Animator>()!,
        });

        var desk = LevelKit.RouteTrigger(site, DeskTriggerName, DeskSpot - new Vector3(0f, 0f, 0.6f), new Vector3(2.4f, 2f, 1.2f), active: false, h =>
        {
            h.object_on = quiz;
            h.cut_scene = cheer;
            h.wait1 = 0.3f;
            h.wait2 = 1.4f;
        });
        // Far enough in that the follow camera has room behind the puppy.
        var arrival = LevelKit.Pose(site, "ClassroomDoor", Origin + new Vector3(0f, 0f, -hz + 4.6f), 0f);
        return new Parts(arrival, desk.Owner, desk, cheer, quiz);
    }

    /// <summary>The blackboard on the front wall, with letters on it; returns the board's place, where the chalk and duster work.</summary>
    private static SceneObject Board(LevelSite site, SceneObject room, float hz)
    {
        var wall = hz - RoomKit.WallThickness / 2f;
        var board = site.Create("Board", room);
        board.Transform.LocalPosition = new Vector3(0f, 1.55f, wall - 0.06f);
        ModelKit.Part(room, "BoardFrame", PrimitiveShape.Box, new Vector3(0f, 1.55f, wall - 0.06f), new Vector3(4.4f, 1.6f, 0.06f), ModelColors.Wood, roundness: 0.1f);
        ModelKit.Part(room, "Blackboard", PrimitiveShape.Box, new Vector3(0f, 1.55f, wall - 0.1f), new Vector3(4.1f, 1.35f, 0.04f), ModelKit.Hex("#2F5D50"));
        int i = 0;
        foreach (char letter in "ABC")
        {
            var tile = ModelKit.Part(room, "Letter" + letter, PrimitiveShape.Plane, new Vector3(-1.1f + i++ * 1.1f, 1.6f, wall - 0.13f), new Vector3(0.8f, 1f, 0.8f),
                ModelColors.White, turn: new Vector3(-90f, 0f, 0f), unlit: true);
            tile.GetComponent<ShapeRenderer>()!.Material.PictureName = PictureNames.Letter(letter, LetterLook.Normal);
        }
        return board;
    }

    private static void Windows(SceneObject room, float hx)
    {
        for (int i = -1; i <= 1; i++)
        {
            var at = new Vector3(hx - 0.12f, 1.5f, i * 2.6f);
            ModelKit.Part(room, "WindowFrame", PrimitiveShape.Box, at, new Vector3(0.06f, 1.3f, 1.6f), ModelColors.White, roundness: 0.2f);
            ModelKit.Part(room, "WindowGlass", PrimitiveShape.Box, at - new Vector3(0.02f, 0f, 0f), new Vector3(0.05f, 1.1f, 1.4f), ModelColors.Glass, gloss: 0.9f);
        }
    }

    /// <summary>A pupil's desk with its chair behind it (south), at <paramref name="spot"/> on the floor.</summary>
    private static void Desk(LevelSite site, SceneObject room, Vector3 spot)
    {
        LevelKit.Solid(site, "Desk", room, spot + new Vector3(0f, 0.36f, 0.35f), new Vector3(1.2f, 0.72f, 0.6f), DeskWood, 0.12f);
        ModelKit.Part(room, "Chair", PrimitiveShape.Box, spot + new Vector3(0f, 0.22f, -0.3f), new Vector3(0.5f, 0.44f, 0.5f), ChairBlue, roundness: 0.3f);
    }

    private static SceneObject Seated(LevelSite site, SceneObject parent, string name, PersonKind kind, Vector3 at)
    {
        var person = Mode1Level5.Person(site, parent, name, kind, at + new Vector3(0f, 0.12f, 0f), 0f);
        person.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Sit);
        return person;
    }
}
