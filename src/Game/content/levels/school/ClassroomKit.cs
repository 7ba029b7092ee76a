/*
 * Assembles a room from simple parts under one root object and returns a Classroom record with the
 * pieces a level uses later. Build is the entry point: it places the root, lets Walls, Board and
 * Furniture hang their parts on it, then adds the people and collects their Animators. Positions
 * in the helpers are relative to the root, with the middle of the floor at zero, y up and z
 * growing towards the board. The helpers share only constants, so desks and seated children are
 * placed by separate numbers that have to be changed together.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// The school's classroom, built where a level asks (away from the town): a bright room with a
/// chalkboard on the north wall, the teacher at her desk, two rows of desks with classmates, the boy
/// who answers at the board and the girl at her desk. The door is in the south wall.
/// </summary>
public static class ClassroomKit
{
    /// <summary>
    /// Measured from the middle of the room, so the floor is 12 by 10 and the walls stand at x = ±6
    /// and z = ±5. Furniture and people use fixed numbers and do not follow a change here.
    /// </summary>
    public const float HalfWidth = 6f, HalfDepth = 5f;
    /// <summary>
    /// Middle of the doorway, which reaches 0.8 to each side. It has to stay between -5.2 and 5.2,
    /// or one of the two south wall pieces would run backwards.
    /// </summary>
    public const float DoorX = 4.2f;

    /// <summary>Height of the middle of the board.</summary>
    public const float BoardY = 1.55f;

    public static readonly Vector4 BoardGreen = ModelKit.Hex("#2F6B4F");
    public static readonly Vector4 FloorWood = ModelKit.Hex("#D9A86C");
    public static readonly Vector4 DeskTop = ModelKit.Hex("#F2C879");
    public static readonly Vector4 ChairBlue = ModelKit.Hex("#5BA8E8");

    public static Classroom Build(LevelSite site, SceneObject parent, Vector3 origin)
    {
        var root = site.Create("Classroom", parent);
        // The origin is a local position here but a world position in Classroom.At. The two agree
        // only while the parent sits unrotated and unscaled at the world's zero point.
        root.Transform.LocalPosition = origin;
        Walls(site, root);
        var board = Board(site, root);
        Furniture(site, root);

        // A heading of 0 looks along +z to the board, so 150 turns the teacher mostly back towards
        // the class.
        var teacher = Person(site, root, "Teacher", PersonKind.Teacher, new Vector3(-4.3f, 0f, 3.4f), 150f);
        var boy = Person(site, root, "BoyAtBoard", PersonKind.Boy, new Vector3(1.9f, 0f, 4.0f), 0f);
        // Each seat is given as its desk's z minus 0.5: 0.9 gives 0.4 for the front row, and -1.6
        // gives -2.1 for the girl. Moving a row in Furniture means moving these too.
        var friend1 = Seated(site, root, "Classmate1", PersonKind.Boy, new Vector3(-3f, 0f, 0.4f));
        var friend2 = Seated(site, root, "Classmate2", PersonKind.Girl, new Vector3(3f, 0f, 0.4f));
        var girl = Seated(site, root, "GirlAtDesk", PersonKind.Girl, new Vector3(0f, 0f, -2.1f));

        // The Animators are read from the person objects themselves, so PersonModel.Build must
        // have left one there; the "!" only silences the compiler and would let a null through.
        return new Classroom(root, origin)
        {
            Board = board,
            Teacher = teacher,
            Boy = boy.GetComponent<Animator>()!,
            Friend1 = friend1.GetComponent<Animator>()!,
            Friend2 = friend2.GetComponent<Animator>()!,
            Girl = girl.GetComponent<Animator>()!,
        };
    }

    private static void Walls(LevelSite site, SceneObject root)
    {
        RoomKit.Floor(site, root, Vector3.Zero, new Vector2(HalfWidth * 2f, HalfDepth * 2f), FloorWood);
        RoomKit.Wall(site, root, "West", new Vector3(-HalfWidth, 0f, -HalfDepth), new Vector3(-HalfWidth, 0f, HalfDepth));
        RoomKit.Wall(site, root, "East", new Vector3(HalfWidth, 0f, -HalfDepth), new Vector3(HalfWidth, 0f, HalfDepth));
        RoomKit.Wall(site, root, "North", new Vector3(-HalfWidth, 0f, HalfDepth), new Vector3(HalfWidth, 0f, HalfDepth));
        // The south wall is two pieces with a gap from x = 3.4 to 5.0. The 1.5 wide door fills
        // that 1.6 gap with 0.05 to spare on each side.
        RoomKit.Wall(site, root, "SouthWest", new Vector3(-HalfWidth, 0f, -HalfDepth), new Vector3(DoorX - 0.8f, 0f, -HalfDepth));
        RoomKit.Wall(site, root, "SouthEast", new Vector3(DoorX + 0.8f, 0f, -HalfDepth), new Vector3(HalfWidth, 0f, -HalfDepth));
        ModelKit.Part(root, "Door", PrimitiveShape.Box, new Vector3(DoorX, 1.05f, -HalfDepth - 0.05f), new Vector3(1.5f, 2.1f, 0.08f), ModelColors.WoodDark, 0.1f);
        // Windows along the west wall and a strip of cheerful wall paint.
        for (int i = 0; i < 3; i++)
        {
            var window = ModelKit.Part(root, "Window" + (i + 1), PrimitiveShape.Box, new Vector3(-HalfWidth + 0.12f, 1.6f, -3f + i * 3f), new Vector3(0.06f, 1.1f, 1.6f), ModelColors.Glass, 0.1f, gloss: 0.8f);
            // A child's size is a multiple of its parent's: 1.2 of the 0.06 thick glass is 0.072,
            // so the bar shows slightly on both faces.
            ModelKit.Part(window, "Bar", PrimitiveShape.Box, Vector3.Zero, new Vector3(1.2f, 0.05f, 1.02f), ModelColors.White);
        }
        ModelKit.Part(root, "Stripe", PrimitiveShape.Box, new Vector3(0f, 0.5f, HalfDepth - 0.11f), new Vector3(HalfWidth * 2f - 0.3f, 0.3f, 0.02f), ModelKit.Hex("#8FD8FF"));
        // The cylinder's short side is its height, so the quarter turn about x points its flat
        // face at the class.
        ModelKit.Part(root, "Clock", PrimitiveShape.Cylinder, new Vector3(4.2f, 2.2f, HalfDepth - 0.12f), new Vector3(0.45f, 0.04f, 0.45f), ModelColors.White,
            turn: new Vector3(90f, 0f, 0f));
    }

    private static SceneObject Board(LevelSite site, SceneObject root)
    {
        var board = site.Create("Board", root);
        // The board object itself has no size, so its parts use plain room units. Smaller z is
        // nearer the class, which is why things meant to be seen on the board have negative z.
        board.Transform.LocalPosition = new Vector3(0f, BoardY, HalfDepth - 0.14f);
        ModelKit.Part(board, "Frame", PrimitiveShape.Box, Vector3.Zero, new Vector3(5.2f, 1.9f, 0.1f), ModelColors.Wood, 0.05f);
        // The layers must not share a surface: the frame's front is at -0.05, the slate's at
        // -0.07, and the doodles start at -0.075.
        ModelKit.Part(board, "Slate", PrimitiveShape.Box, new Vector3(0f, 0f, -0.04f), new Vector3(4.9f, 1.6f, 0.06f), BoardGreen, gloss: 0.05f);
        ModelKit.Part(board, "Ledge", PrimitiveShape.Box, new Vector3(0f, -0.9f, -0.12f), new Vector3(5.0f, 0.06f, 0.2f), ModelColors.WoodDark);
        ModelKit.Part(board, "ChalkOnLedge", PrimitiveShape.Capsule, new Vector3(-1.8f, -0.85f, -0.14f), new Vector3(0.05f, 0.12f, 0.05f), ModelColors.White,
            turn: new Vector3(0f, 0f, 90f));
        // Old chalk doodles: a sun and a few lines.
        ModelKit.Part(board, "DoodleSun", PrimitiveShape.Cylinder, new Vector3(-1.9f, 0.45f, -0.08f), new Vector3(0.28f, 0.01f, 0.28f), ModelKit.Hex("#FFE58A"), unlit: true,
            turn: new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
            ModelKit.Part(board, "DoodleLine", PrimitiveShape.Box, new Vector3(-1.2f + i * 0.25f, -0.45f + i * 0.05f, -0.08f), new Vector3(0.5f, 0.03f, 0.01f), ModelKit.Hex("#E8F0E8"), unlit: true);
        return board;
    }

    private static void Furniture(LevelSite site, SceneObject root)
    {
        var desk = LevelKit.Solid(site, "TeacherDesk", root, new Vector3(-3.5f, 0.42f, 3.0f), new Vector3(1.8f, 0.84f, 0.9f), ModelColors.Wood, 0.05f);
        // Dividing by the desk's own size cancels the scale inherited from it and keeps the apple
        // a round 0.12.
        ModelKit.Part(desk, "Apple", PrimitiveShape.Sphere, new Vector3(0.25f, 0.62f, 0f), new Vector3(0.12f / 1.8f, 0.12f / 0.84f, 0.12f / 0.9f), ModelKit.Hex("#FF3B3B"), gloss: 0.6f);
        // Two rows of three desks. Chair seats stand 0.75 behind the desk's middle and chair backs
        // 1.0 behind it, on the side away from the board.
        foreach (var z in new[] { 0.9f, -1.6f })
        {
            foreach (var x in new[] { -3f, 0f, 3f })
            {
                LevelKit.Solid(site, "Desk", root, new Vector3(x, 0.36f, z), new Vector3(1.3f, 0.72f, 0.7f), DeskTop, 0.1f);
                ModelKit.Part(root, "Chair", PrimitiveShape.Box, new Vector3(x, 0.25f, z - 0.75f), new Vector3(0.6f, 0.5f, 0.5f), ChairBlue, 0.2f);
                ModelKit.Part(root, "ChairBack", PrimitiveShape.Box, new Vector3(x, 0.7f, z - 1.0f), new Vector3(0.6f, 0.5f, 0.08f), ChairBlue, 0.2f);
                // The desk top is at 0.36 + 0.36 = 0.72, and the book is 0.04 thick, so a middle
                // at 0.74 rests it exactly on the top.
                ModelKit.Part(root, "Book", PrimitiveShape.Box, new Vector3(x + 0.3f, 0.74f, z), new Vector3(0.35f, 0.04f, 0.26f), ModelKit.Hex("#FF7BA9"), 0.2f);
            }
        }
        ModelKit.Part(root, "Plant", PrimitiveShape.Sphere, new Vector3(5.3f, 0.9f, 4.3f), new Vector3(0.7f), ModelColors.Leaf);
        ModelKit.Part(root, "Pot", PrimitiveShape.Cylinder, new Vector3(5.3f, 0.3f, 4.3f), new Vector3(0.5f, 0.6f, 0.5f), ModelKit.Hex("#C9725A"));
    }

    private static SceneObject Person(LevelSite site, SceneObject root, string name, PersonKind kind, Vector3 at, float heading)
    {
        var person = site.Create(name, root);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(person, kind);
        return person;
    }

    /// <summary>A child on a chair behind a desk, facing the board.</summary>
    private static SceneObject Seated(LevelSite site, SceneObject root, string name, PersonKind kind, Vector3 deskFront)
    {
        // Another 0.5 back puts the child 1.0 behind the desk's middle, level with the chair back:
        // 0.4 - 0.5 = -0.1, and 0.9 - 1.0 = -0.1.
        var child = Person(site, root, name, kind, deskFront + new Vector3(0f, 0f, -0.5f), 0f);
        child.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Sit);
        return child;
    }
}
