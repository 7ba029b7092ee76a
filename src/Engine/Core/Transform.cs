using System.Numerics;

namespace Pawsville.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world is
/// left-handed: +X right, +Y up, +Z forward; Euler angles are degrees applied Z, then X, then Y.
/// World values are computed from the parent chain on demand.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Version++; } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Version++; } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Version++; } }

    /// <summary>
    /// Counts changes of the local pose (and of the parent): drawing keeps world matrices and
    /// bounds of objects whose chain has not changed since the last frame.
    /// </summary>
    internal int Version { get; private set; }

    /// <summary>Marks the pose changed without touching it (the object moved to another parent).</summary>
    internal void MarkChanged() => Version++;

    /// <summary>The world matrix drawing computed for <see cref="DrawnVersion"/> (poses included).</summary>
    internal Matrix4x4 DrawnWorld;
    internal int DrawnVersion = -1;
    internal int DrawnParentStamp = -1;
    internal int DrawnStamp;
    internal bool DrawnPosed;

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>Local to world, as a row-vector matrix (v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            var parent = Parent;
            return parent is null ? local : local * parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localPosition : Vector3.Transform(_localPosition, parent.LocalToWorld);
        }
        set
        {
            var parent = Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localRotation : Quaternion.Normalize(parent.Rotation * _localRotation);
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localScale : parent.LossyScale * _localScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 by, bool inWorld = false) => Position += inWorld ? by : TransformDirection(by);

    /// <summary>Turns by Euler angles (degrees) about the object's own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        var delta = MathUtil.FromEuler(eulerDegrees);
        Rotation = inWorld ? delta * Rotation : Rotation * delta;
    }

    /// <summary>Turns the object so its forward axis points at a world point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up ?? Vector3.UnitY);
    }

    /// <summary>Copies the local pose of another transform (used when copying objects).</summary>
    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Version++;
    }

    /// <summary>Hook for derived transforms (UI rectangles) to copy their own layout values.</summary>
    protected internal virtual void CopyFrom(Transform other) => CopyLocalFrom(other);
}
