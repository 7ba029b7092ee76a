using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>
/// An object's world placement split into origin, unit axes and scale along each axis, read from
/// the rows of its local-to-world matrix so one matrix build serves a whole shape.
/// </summary>
internal readonly struct ShapeFrame
{
    public readonly Matrix4x4 Matrix;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Scale;

    public ShapeFrame(in Matrix4x4 m)
    {
        Matrix = m;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        Scale = new Vector3(sx, sy, sz);
        AxisX = sx > 1e-8f ? x / sx : Vector3.Zero;
        AxisY = sy > 1e-8f ? y / sy : Vector3.Zero;
        AxisZ = sz > 1e-8f ? z / sz : Vector3.Zero;
        // A zero scale leaves an axis without direction; rebuild it from the other two.
        if (AxisX == Vector3.Zero || AxisY == Vector3.Zero || AxisZ == Vector3.Zero) Repair(ref AxisX, ref AxisY, ref AxisZ);
    }

    public Vector3 Point(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public float ScaleOf(int i) => i switch { 0 => Scale.X, 1 => Scale.Y, _ => Scale.Z };

    private static void Repair(ref Vector3 x, ref Vector3 y, ref Vector3 z)
    {
        int missing = (x == Vector3.Zero ? 1 : 0) + (y == Vector3.Zero ? 1 : 0) + (z == Vector3.Zero ? 1 : 0);
        if (missing > 1) { x = Vector3.UnitX; y = Vector3.UnitY; z = Vector3.UnitZ; return; }
        if (x == Vector3.Zero) x = Vector3.Normalize(Vector3.Cross(y, z));
        else if (y == Vector3.Zero) y = Vector3.Normalize(Vector3.Cross(z, x));
        else z = Vector3.Normalize(Vector3.Cross(x, y));
    }
}
