/*
 * Supplies rotation arithmetic to Tweener; for incremental loops, the turn from Subtract is scaled
 * by the loop number and added to Lerp's result.
 */
using System.Numerics;

namespace Pawsville.Engine.Tweens.Values;

/// <summary>
/// Arithmetic of rotation tweens: spherical interpolation the shortest way round; adding is
/// turning by a rotation in the local frame (a * b); scaling repeats a turn.
/// </summary>
public sealed class QuaternionOps : ITweenValueOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();

    public Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (t == 0f) return a;
        float dot = Quaternion.Dot(a, b);
        // Both signs of a quaternion are the same rotation; flipping b takes the shorter arc.
        if (dot < 0f) { b = -b; dot = -dot; }
        if (t == 1f) return b;
        // Near-equal rotations bring sin close to zero, so blend linearly instead of dividing by
        // it.
        if (dot > 0.9995f) return Quaternion.Normalize(a * (1f - t) + b * t);
        float angle = MathF.Acos(Math.Clamp(dot, -1f, 1f));
        float sin = MathF.Sin(angle);
        float wa = MathF.Sin((1f - t) * angle) / sin;
        float wb = MathF.Sin(t * angle) / sin;
        return Quaternion.Normalize(a * wa + b * wb);
    }

    public Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);

    /// <summary>
    /// The inverse goes on the left so that Add(b, result) gives a.
    /// </summary>
    public Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Inverse(b) * a);

    public Quaternion Scale(Quaternion change, float factor)
    {
        change = Quaternion.Normalize(change);
        // Keeps the turn within 180 degrees; a 90 degree turn has half 45, so factor 3 gives 270.
        if (change.W < 0f) change = -change;
        float half = MathF.Acos(Math.Clamp(change.W, -1f, 1f));
        float sin = MathF.Sin(half);
        if (sin < 1e-6f) return Quaternion.Identity;
        var axis = new Vector3(change.X, change.Y, change.Z) / sin;
        return Quaternion.CreateFromAxisAngle(axis, 2f * half * factor);
    }
}
