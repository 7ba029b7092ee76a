using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>An axis-aligned rectangle in a flat space (screen pixels for UI objects, world x-y otherwise).</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    /// <summary>True when the rectangles overlap or touch.</summary>
    public bool Intersects(in Bounds2D other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The rectangle around a set of corner points.</summary>
    public static Bounds2D Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        new(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}
