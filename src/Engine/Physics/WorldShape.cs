using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world, computed from its object's transform once per physics
/// step (and when a query needs it fresh). A box keeps its centre, unit axes and half extents; a
/// rounded shape keeps a segment and a radius (a sphere's segment is a single point).
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public Vector3 P0, P1;
    public float Radius;
    public Aabb Bounds;

    public readonly bool IsRounded => Kind != ShapeKind.Box;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var ext = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            P0 = center,
            P1 = center,
            Bounds = Aabb.FromCenter(center, ext),
        };
    }

    public static WorldShape Rounded(ShapeKind kind, Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (p0 + p1) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Bounds = new Aabb(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    /// <summary>Moves the shape without recomputing it from the transform (pushes and substeps).</summary>
    public void Translate(Vector3 by)
    {
        Center += by;
        P0 += by;
        P1 += by;
        Bounds = Bounds.Translated(by);
    }

    public readonly Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>The smallest width of the shape: how far it may move in one substep without skipping a thin volume.</summary>
    public readonly float MinWidth => Kind == ShapeKind.Box
        ? 2f * MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z))
        : 2f * Radius;

    /// <summary>Box half extent projected on a unit axis.</summary>
    public readonly float ProjectedRadius(Vector3 axis) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, axis)) +
        HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));
}
