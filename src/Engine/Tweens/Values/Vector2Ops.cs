/*
 * Does component-wise Vector2 arithmetic and holds no state, so one instance can serve many
 * tweens.
 */
using System.Numerics;

namespace Pawsville.Engine.Tweens.Values;

/// <summary>Arithmetic of 2D tweens (anchored positions, sizes).</summary>
public sealed class Vector2Ops : ITweenValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();

    /// <summary>
    /// t is not clamped: from 0 to 10, 1.5 gives 15.
    /// </summary>
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public Vector2 Scale(Vector2 change, float factor) => change * factor;
}
