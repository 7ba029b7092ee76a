using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>An axis-aligned box in world space: the bounds of a collider, used to skip far pairs cheaply.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public bool Intersects(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>The box grown by a margin on every side.</summary>
    public Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Aabb Translated(Vector3 by) => new(Min + by, Max + by);

    /// <summary>The smallest box holding both.</summary>
    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Where a ray enters the box, if within [0, maxDistance]; a ray starting inside enters at 0.</summary>
    public bool IntersectsRay(Vector3 origin, Vector3 direction, float maxDistance, out float enter)
    {
        float tMin = 0f, tMax = maxDistance;
        enter = 0f;
        if (!Slab(origin.X, direction.X, Min.X, Max.X, ref tMin, ref tMax)) return false;
        if (!Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref tMin, ref tMax)) return false;
        if (!Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref tMin, ref tMax)) return false;
        enter = tMin;
        return true;
    }

    /// <summary>
    /// The fast test for many boxes against one ray: <paramref name="inverseDirection"/> comes
    /// from <see cref="InverseDirection"/>, computed once per ray.
    /// </summary>
    internal bool HitByRay(Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return enter <= exit;
    }

    /// <summary>1 / direction per axis, with near-zero parts nudged so no axis divides by zero.</summary>
    internal static Vector3 InverseDirection(Vector3 d)
    {
        static float Inv(float v) => 1f / (MathF.Abs(v) < 1e-12f ? MathF.CopySign(1e-12f, v) : v);
        return new Vector3(Inv(d.X), Inv(d.Y), Inv(d.Z));
    }

    /// <summary>Narrows [tMin, tMax] to where the ray is between two parallel planes; false when nothing is left.</summary>
    private static bool Slab(float o, float d, float lo, float hi, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float inv = 1f / d;
        float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }
}
