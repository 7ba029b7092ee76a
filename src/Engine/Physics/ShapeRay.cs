using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>
/// Exact ray tests against placed shapes. A ray that starts inside a shape does not hit it, so a
/// ray cast from inside an object reports only what lies beyond.
/// </summary>
internal static class ShapeRay
{
    /// <summary>Entry distance and surface normal of a unit-direction ray, within maxDistance.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, dir, out distance, out normal),
            ShapeKind.Sphere => Sphere(shape.P0, shape.Radius, origin, dir, out distance, out normal),
            _ => Capsule(shape, origin, dir, out distance, out normal),
        };
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var d = origin - box.Center;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float o = Vector3.Dot(d, axis), v = Vector3.Dot(dir, axis), h = box.HalfExtents[i];
            if (MathF.Abs(v) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float t1 = (-h - o) / v, t2 = (h - o) / v, sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (enterAxis < 0 || tMin < 0f) return false; // inside, or behind the origin
        distance = tMin;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c < 0f) return false; // inside
        float b = Vector3.Dot(m, dir);
        if (b > 0f) return false; // outside and pointing away
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = MathF.Max(0f, -b - MathF.Sqrt(disc));
        normal = radius > 0f ? (origin + dir * distance - center) / radius : -dir;
        return true;
    }

    private static bool Capsule(in WorldShape cap, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        float r = cap.Radius;
        var p0 = cap.P0;
        var axis = cap.P1 - cap.P0;
        float len = axis.Length();
        if (len < 1e-6f) return Sphere(p0, r, origin, dir, out distance, out normal);
        if (Vector3.DistanceSquared(origin, Geometry.PointOnSegment(cap.P0, cap.P1, origin)) < r * r) return false;

        float best = float.PositiveInfinity;
        var ua = axis / len;
        // The side: an infinite cylinder about the axis, kept where the hit projects inside the segment.
        var m = origin - p0;
        var dPerp = dir - ua * Vector3.Dot(dir, ua);
        var mPerp = m - ua * Vector3.Dot(m, ua);
        float a = dPerp.LengthSquared();
        if (a > 1e-12f)
        {
            float b = Vector3.Dot(mPerp, dPerp), c = mPerp.LengthSquared() - r * r;
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float s = Vector3.Dot(m + dir * t, ua);
                if (t >= 0f && s >= 0f && s <= len)
                {
                    best = t;
                    var at = origin + dir * t;
                    normal = Vector3.Normalize(at - (p0 + ua * s));
                }
            }
        }
        // The two caps.
        if (Sphere(cap.P0, r, origin, dir, out float t0, out var n0) && t0 < best) { best = t0; normal = n0; }
        if (Sphere(cap.P1, r, origin, dir, out float t1, out var n1) && t1 < best) { best = t1; normal = n1; }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }

    /// <summary>
    /// A sphere of radius <paramref name="radius"/> swept along the ray: conservative advancement
    /// (step by the gap to the shape, which never overshoots a convex shape). A sweep that starts
    /// overlapping the shape does not hit it.
    /// </summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f;
        normal = default;
        point = default;
        float t = 0f;
        float gap = Geometry.Distance(shape, origin) - radius;
        if (gap <= 0f) return false;
        for (int i = 0; i < 64; i++)
        {
            var at = origin + dir * t;
            var closest = Geometry.ClosestPoint(shape, at);
            var away = at - closest;
            gap = away.Length() - radius;
            if (gap < 1e-4f)
            {
                distance = t;
                point = closest;
                normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : -dir;
                return true;
            }
            t += gap;
            if (t > maxDistance) return false;
        }
        return false;
    }
}
