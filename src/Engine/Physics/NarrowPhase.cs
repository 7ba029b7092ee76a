using System.Numerics;

namespace Pawsville.Engine.Physics;

/// <summary>
/// Overlap of two placed shapes with the direction and depth that push them apart. The normal
/// points from <c>b</c> toward <c>a</c> (moving <c>a</c> along it by the depth separates them);
/// the point lies on <c>b</c>'s surface. A negative depth is a gap, reported when within the margin.
/// </summary>
internal static class NarrowPhase
{
    public static bool Test(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.IsRounded && b.IsRounded) return Rounded(a, b, margin, out normal, out depth, out point);
        if (a.IsRounded) return RoundedBox(a, b, margin, out normal, out depth, out point);
        if (b.IsRounded)
        {
            bool hit = RoundedBox(b, a, margin, out normal, out depth, out point);
            // The point was on a's surface; move it to b's, and turn the normal to point at a.
            point -= normal * depth;
            normal = -normal;
            return hit;
        }
        return Boxes(a, b, margin, out normal, out depth, out point);
    }

    private static bool Rounded(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        Geometry.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        float dist = d.Length();
        depth = a.Radius + b.Radius - dist;
        if (dist > 1e-6f) normal = d / dist;
        else
        {
            var centers = a.Center - b.Center;
            normal = centers.LengthSquared() > 1e-12f ? Vector3.Normalize(centers) : Geometry.Perpendicular(b.P1 - b.P0);
        }
        point = cb + normal * b.Radius;
        return depth > -margin;
    }

    /// <summary>A rounded shape against a box: nearest points when the core segment is outside, the separating axes when it is inside.</summary>
    private static bool RoundedBox(in WorldShape r, in WorldShape box, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        var onSeg = Geometry.SegmentPointNearestBox(box, r.P0, r.P1);
        var onBox = Geometry.ClosestOnBox(box, onSeg);
        var d = onSeg - onBox;
        float dist = d.Length();
        if (dist > 1e-5f)
        {
            normal = d / dist;
            depth = r.Radius - dist;
            point = onBox;
            return depth > -margin;
        }
        // The segment passes through the box: take the axis of least overlap.
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        var segDir = r.P1 - r.P0;
        bool hasSeg = segDir.LengthSquared() > 1e-10f;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis;
            if (i < 3) axis = box.Axis(i);
            else
            {
                if (!hasSeg) break;
                axis = Vector3.Cross(segDir, box.Axis(i - 3));
                float len = axis.Length();
                if (len < 1e-5f) continue;
                axis /= len;
            }
            float p0 = Vector3.Dot(r.P0 - box.Center, axis), p1 = Vector3.Dot(r.P1 - box.Center, axis);
            float rb = box.ProjectedRadius(axis);
            float hi = MathF.Max(p0, p1) + r.Radius, lo = MathF.Min(p0, p1) - r.Radius;
            // Push along +axis ends the overlap after (rb - lo); along -axis after (hi + rb).
            float up = rb - lo, down = hi + rb;
            float overlap = MathF.Min(up, down);
            if (overlap < depth - (i < 3 ? 0f : 1e-4f))
            {
                depth = overlap;
                normal = up <= down ? axis : -axis;
            }
        }
        point = onBox;
        return true;
    }

    private static bool Boxes(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        point = default;
        var between = a.Center - b.Center;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = a.Axis(i);
            else if (i < 6) axis = b.Axis(i - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float len = axis.Length();
                if (len < 1e-5f) continue; // parallel edges: the face axes cover it
                axis /= len;
            }
            float dist = Vector3.Dot(between, axis);
            float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(dist);
            if (overlap < -margin) return false;
            // Edge axes win only when clearly shallower, so resting faces keep face normals.
            if (overlap < depth - (i < 6 ? 0f : 1e-4f))
            {
                depth = overlap;
                normal = dist >= 0f ? axis : -axis;
            }
        }
        point = Geometry.ClosestOnBox(b, a.Center);
        return true;
    }
}
