/*
 * Holds pose names as plain strings to pass as an AnimatorState's pose; a state made without one
 * uses its own name, so a state named "walk" gets the same pose as Walk.
 */
namespace Pawsville.Engine.Animation;

/// <summary>The names of the procedural poses the desktop host knows how to draw.</summary>
public static class Poses
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Wave = "wave";
    public const string Dance = "dance";
    public const string Write = "write";
    public const string Happy = "happy";
    public const string Sad = "sad";
    public const string Eat = "eat";
    public const string Sit = "sit";
    public const string Death = "death";
    public const string Talk = "talk";
    public const string Drive = "drive";
    public const string Cheer = "cheer";

    /// <summary>
    /// Filled by hand, so a constant added above is missing here until it is listed too.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [Idle, Walk, Run, Wave, Dance, Write, Happy, Sad, Eat, Sit, Death, Talk, Drive, Cheer];
}
