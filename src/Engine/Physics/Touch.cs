using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>An overlap seen while something moved between steps (a substep or a mover's move), kept until the next pair update. The normal points from B toward A.</summary>
internal readonly record struct Touch(Collider A, Collider B, Vector3 Point, Vector3 Normal);
