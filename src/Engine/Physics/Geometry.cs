using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>Closest points and distances between points, segments and placed shapes.</summary>
internal static class Geometry
{
    /// <summary>Parameter in [0, 1] of the point of segment a-b nearest to p.</summary>
    public static float ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return 0f;
        return Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 PointOnSegment(Vector3 a, Vector3 b, Vector3 p) => a + (b - a) * ClosestOnSegment(a, b, p);

    /// <summary>The nearest pair of points of two segments p0-p1 and q0-q1.</summary>
    public static void ClosestSegmentSegment(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps) { s = t = 0f; }
        else if (a <= eps) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                // Minimise |P(s) - Q(t)|^2 on the infinite lines, then clamp one parameter and redo the other.
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }

    /// <summary>The point of a placed box nearest to p (p itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var d = p - box.Center;
        var h = box.HalfExtents;
        float x = Math.Clamp(Vector3.Dot(d, box.AxisX), -h.X, h.X);
        float y = Math.Clamp(Vector3.Dot(d, box.AxisY), -h.Y, h.Y);
        float z = Math.Clamp(Vector3.Dot(d, box.AxisZ), -h.Z, h.Z);
        return box.Center + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }

    /// <summary>The point of a placed shape nearest to p; p itself when p is inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box) return ClosestOnBox(shape, p);
        var q = PointOnSegment(shape.P0, shape.P1, p);
        var v = p - q;
        float len = v.Length();
        return len <= shape.Radius ? p : q + v / len * shape.Radius;
    }

    /// <summary>Distance from p to the shape's surface, 0 inside.</summary>
    public static float Distance(in WorldShape shape, Vector3 p) => Vector3.Distance(p, ClosestPoint(shape, p));

    /// <summary>True when p lies strictly inside the shape.</summary>
    public static bool Inside(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind != ShapeKind.Box)
            return Vector3.DistanceSquared(p, PointOnSegment(shape.P0, shape.P1, p)) < shape.Radius * shape.Radius;
        var d = p - shape.Center;
        var h = shape.HalfExtents;
        return MathF.Abs(Vector3.Dot(d, shape.AxisX)) < h.X && MathF.Abs(Vector3.Dot(d, shape.AxisY)) < h.Y && MathF.Abs(Vector3.Dot(d, shape.AxisZ)) < h.Z;
    }

    /// <summary>
    /// The point of segment a-b nearest to a box. In the box's frame the squared distance along
    /// the segment is a sum of per-axis quadratics that switch on and off where the segment
    /// crosses a face plane; between those crossings it is one quadratic, minimised exactly.
    /// </summary>
    public static Vector3 SegmentPointNearestBox(in WorldShape box, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-12f) return a;
        var rel = a - box.Center;
        var o = new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
        var d = new Vector3(Vector3.Dot(ab, box.AxisX), Vector3.Dot(ab, box.AxisY), Vector3.Dot(ab, box.AxisZ));
        var h = box.HalfExtents;

        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) < 1e-9f) continue;
            float t1 = (-h[i] - o[i]) / di, t2 = (h[i] - o[i]) / di;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
            if (t2 > 0f && t2 < 1f) cuts[n++] = t2;
        }
        cuts[n++] = 1f;
        cuts[..n].Sort();

        float bestT = 0f, best = BoxDistSq(o, d, h, 0f);
        for (int k = 0; k + 1 < n; k++)
        {
            float lo = cuts[k], hi = cuts[k + 1];
            float t = StationaryPoint(o, d, h, (lo + hi) * 0.5f);
            t = Math.Clamp(t, lo, hi);
            float f = BoxDistSq(o, d, h, t);
            if (f < best) { best = f; bestT = t; }
            float fh = BoxDistSq(o, d, h, hi);
            if (fh < best) { best = fh; bestT = hi; }
        }
        return a + ab * bestT;
    }

    /// <summary>Squared distance from the local point o + d t to a box of half extents h at the origin.</summary>
    private static float BoxDistSq(Vector3 o, Vector3 d, Vector3 h, float t)
    {
        var p = o + d * t;
        var outside = Vector3.Max(Vector3.Abs(p) - h, Vector3.Zero);
        return outside.LengthSquared();
    }

    /// <summary>Where the quadratic that holds around <paramref name="near"/> has its minimum.</summary>
    private static float StationaryPoint(Vector3 o, Vector3 d, Vector3 h, float near)
    {
        float num = 0f, den = 0f;
        for (int i = 0; i < 3; i++)
        {
            float p = o[i] + d[i] * near;
            if (p > h[i]) { num += d[i] * (h[i] - o[i]); den += d[i] * d[i]; }
            else if (p < -h[i]) { num += d[i] * (-h[i] - o[i]); den += d[i] * d[i]; }
        }
        return den > 1e-12f ? num / den : near;
    }

    /// <summary>Any unit vector perpendicular to v (v need not be unit).</summary>
    public static Vector3 Perpendicular(Vector3 v)
    {
        var c = Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        float len = c.Length();
        return len > 1e-12f ? c / len : Vector3.UnitY;
    }
}
