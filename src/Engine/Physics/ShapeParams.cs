using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>A collider's own settings (centre, sizes, axis), compared each step to see whether its shape must be rebuilt.</summary>
internal readonly record struct ShapeParams(Vector3 Center, Vector3 Size, int Axis);
