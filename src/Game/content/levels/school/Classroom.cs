using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// A classroom built by <see cref="ClassroomKit"/>: its root, where it stands, and the people and
/// places a level needs (the boy at the board, the two classmates who write, the girl's desk).
/// Positions are world positions.
/// </summary>
public sealed record Classroom(SceneObject Root, Vector3 Origin)
{
    /// <summary>A point of the room, from the room's own coordinates (x across, z towards the board).</summary>
    public Vector3 At(float x, float z, float y = 0f) => Origin + new Vector3(x, y, z);

    /// <summary>Just inside the door, facing the board.</summary>
    public Vector3 Entrance => At(ClassroomKit.DoorX, -ClassroomKit.HalfDepth + 1.2f);

    /// <summary>Beside the teacher's desk, where the puppy watches the board.</summary>
    public Vector3 FrontSpot => At(3.6f, 2.4f);

    /// <summary>In the aisle beside the girl's desk.</summary>
    public Vector3 GirlDeskSpot => At(-1.5f, -2.2f);

    public SceneObject Board { get; init; } = null!;
    public SceneObject Teacher { get; init; } = null!;
    public Animator Boy { get; init; } = null!;
    public Animator Friend1 { get; init; } = null!;
    public Animator Friend2 { get; init; } = null!;
    public Animator Girl { get; init; } = null!;
}
