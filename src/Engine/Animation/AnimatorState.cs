namespace Pawsville.Engine.Animation;

/// <summary>
/// One state of an animator: the procedural pose the host draws (see <see cref="Poses"/>), how
/// fast and how long one play of it is, and whether it repeats.
/// </summary>
[Serializable]
public sealed class AnimatorState
{
    public AnimatorState(string name, string? pose = null, float speed = 1f, bool loop = true, float length = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Pose = string.IsNullOrEmpty(pose) ? name : pose;
        Speed = speed;
        Loop = loop;
        Length = float.IsFinite(length) && length > 0 ? length : 1f;
    }

    public string Name { get; }

    /// <summary>Name of the procedural pose ("idle", "walk", "wave", ...); the state's name when not given.</summary>
    public string Pose { get; set; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; set; }

    public bool Loop { get; set; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Pose})";
}
