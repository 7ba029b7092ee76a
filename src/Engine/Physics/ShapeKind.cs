namespace Pawsville.Engine.Physics;

/// <summary>The three solid shapes the narrow phase knows. Spheres and capsules are both "rounded": a segment with a radius.</summary>
internal enum ShapeKind : byte
{
    Box,
    Sphere,
    Capsule,
}
