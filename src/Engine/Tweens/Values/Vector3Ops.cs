/*
 * Does stateless Vector3 arithmetic, treating each component as an independent number.
 */
using System.Numerics;

namespace Pawsville.Engine.Tweens.Values;

/// <summary>Arithmetic of 3D tweens (positions, scales, Euler angles).</summary>
public sealed class Vector3Ops : ITweenValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();

    /// <summary>
    /// Angles don't wrap: 350 to 10 at t = 0.5 gives 180, not 0.
    /// </summary>
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public Vector3 Scale(Vector3 change, float factor) => change * factor;
}
