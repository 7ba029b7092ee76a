using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>A sphere at <see cref="Center"/> in local space; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    internal override ShapeParams Params => new(Center, new Vector3(Radius, 0f, 0f), 0);

    internal override WorldShape BuildShape(in ShapeFrame frame)
    {
        var s = frame.Scale;
        float r = MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var c = frame.Point(Center);
        return WorldShape.Rounded(ShapeKind.Sphere, c, c, r);
    }
}
