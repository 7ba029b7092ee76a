using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with round ends, <see cref="Height"/> long in total (ends included)
/// along <see cref="Direction"/>. A height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;
    public float Height = 2f;
    public CapsuleAxis Direction = CapsuleAxis.Y;

    /// <summary>Half the total height in world units (used to place things over a character's head).</summary>
    public float WorldHalfHeight
    {
        get
        {
            RefreshShape();
            return Vector3.Distance(Shape.P0, Shape.P1) * 0.5f + Shape.Radius;
        }
    }

    internal override ShapeParams Params => new(Center, new Vector3(Radius, Height, 0f), (int)Direction);

    internal override WorldShape BuildShape(in ShapeFrame frame) =>
        Capsule(frame, Center, Radius, Height, (int)Direction);

    /// <summary>A capsule along local axis <paramref name="axis"/>, shared with the character mover.</summary>
    internal static WorldShape Capsule(in ShapeFrame frame, Vector3 center, float radius, float height, int axis)
    {
        axis = Math.Clamp(axis, 0, 2);
        float along = frame.ScaleOf(axis);
        float across = MathF.Max(frame.ScaleOf((axis + 1) % 3), frame.ScaleOf((axis + 2) % 3));
        float r = MathF.Abs(radius) * across;
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var c = frame.Point(center);
        var u = frame.Axis(axis) * half;
        return WorldShape.Rounded(half > 0f ? ShapeKind.Capsule : ShapeKind.Sphere, c - u, c + u, r);
    }
}
