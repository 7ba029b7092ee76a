/*
 * Tests the shape math directly, without an engine or a scene. The two closest-point routines are
 * compared with brute-force sampling over random shapes, while NarrowPhase.Test is checked against
 * overlaps worked out by hand. Sampling can only find a distance equal to or larger than the true
 * minimum, so those assertions are one-sided.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Engine.Tests.Physics;

public class GeometryTests
{
    private static float BoxDistance(in WorldShape box, Vector3 p) => Vector3.Distance(p, Geometry.ClosestOnBox(box, p));

    /// <summary>
    /// Turning the three unit axes by one rotation keeps them perpendicular and of length one. The
    /// last argument holds half extents, here from 0.1 up to 1.1 on each axis.
    /// </summary>
    private static WorldShape RandomBox(Random r)
    {
        var rot = MathUtil.FromEuler(r.NextSingle() * 360, r.NextSingle() * 360, r.NextSingle() * 360);
        return WorldShape.Box(RandomPoint(r, 2), Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot),
            Vector3.Transform(Vector3.UnitZ, rot), new Vector3(0.1f + r.NextSingle(), 0.1f + r.NextSingle(), 0.1f + r.NextSingle()));
    }

    private static Vector3 RandomPoint(Random r, float range) =>
        new((r.NextSingle() * 2 - 1) * range, (r.NextSingle() * 2 - 1) * range, (r.NextSingle() * 2 - 1) * range);

    [Fact]
    public void Nearest_segment_point_to_a_box_is_as_near_as_any_sampled_point()
    {
        // The fixed seed makes each run draw the same shapes, so a trial number in a failure
        // message can be reproduced.
        var r = new Random(3);
        for (int trial = 0; trial < 500; trial++)
        {
            var box = RandomBox(r);
            Vector3 a = RandomPoint(r, 4), b = RandomPoint(r, 4);
            float found = BoxDistance(box, Geometry.SegmentPointNearestBox(box, a, b));
            float sampled = float.MaxValue;
            // Dividing by 400f over 401 samples includes both ends of the segment, where the
            // nearest point often lies.
            for (int i = 0; i <= 400; i++) sampled = MathF.Min(sampled, BoxDistance(box, Vector3.Lerp(a, b, i / 400f)));
            // The small allowance covers float rounding when the nearest point coincides with a
            // sample.
            Assert.True(found <= sampled + 1e-4f, $"trial {trial}: found {found}, a sample got {sampled}");
        }
    }

    [Fact]
    public void Nearest_points_of_two_segments_are_as_near_as_any_sampled_pair()
    {
        var r = new Random(5);
        for (int trial = 0; trial < 300; trial++)
        {
            Vector3 p0 = RandomPoint(r, 3), p1 = RandomPoint(r, 3), q0 = RandomPoint(r, 3);
            // Adding p's own direction to q0 gives an exactly parallel segment, a case random
            // points would practically never produce and where the nearest pair is not unique.
            var q1 = trial % 10 == 0 ? q0 + (p1 - p0) : RandomPoint(r, 3); // some parallel pairs
            Geometry.ClosestSegmentSegment(p0, p1, q0, q1, out var onP, out var onQ);
            float found = Vector3.Distance(onP, onQ);
            float sampled = float.MaxValue;
            for (int i = 0; i <= 60; i++)
                for (int j = 0; j <= 60; j++)
                    sampled = MathF.Min(sampled, Vector3.Distance(Vector3.Lerp(p0, p1, i / 60f), Vector3.Lerp(q0, q1, j / 60f)));
            Assert.True(found <= sampled + 1e-4f, $"trial {trial}: found {found}, a sample got {sampled}");
        }
    }

    [Theory]
    // a sphere of radius 0.5 at (x, y, 0) against a unit box at the origin: depth and push direction
    [InlineData(0f, 0.9f, 0.1f, 0f, 1f)]      // resting on the top face, sunk 0.1
    [InlineData(-0.95f, 0f, 0.05f, -1f, 0f)]  // against the left face
    [InlineData(0f, 0.3f, 0.7f, 0f, 1f)]      // centre inside: out through the nearest face
    [InlineData(0f, 1.1f, -0.1f, 0f, 1f)]     // a gap of 0.1
    public void Sphere_against_box_reports_depth_and_normal(float x, float y, float depth, float nx, float ny)
    {
        var box = WorldShape.Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f));
        var c = new Vector3(x, y, 0);
        // A sphere is a rounded shape whose two end points coincide.
        var sphere = WorldShape.Rounded(ShapeKind.Sphere, c, c, 0.5f);

        // The 0.2 margin lets near misses count as touching, with the gap given as a negative
        // depth. For the centre at y = 0.3, the top face is 0.2 away and the radius adds 0.5, so
        // the depth is 0.7.
        bool touching = NarrowPhase.Test(sphere, box, 0.2f, out var n, out float d, out _);

        Assert.True(touching);
        Assert.Equal(depth, d, 3);
        RaycastTests.AssertNear(new Vector3(nx, ny, 0), n);
        // For the gap of 0.1 the margin becomes 0.05, too small to bridge it.
        if (depth < 0f) Assert.False(NarrowPhase.Test(sphere, box, -depth / 2f, out _, out _, out _)); // a margin smaller than the gap
    }

    [Fact]
    public void Boxes_resting_face_to_face_report_the_face_normal()
    {
        var lower = WorldShape.Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(2, 0.5f, 2));
        var rot = MathUtil.FromEuler(0, 40, 0);
        // The bottom face lies at 0.98 - 0.5 = 0.48 and the lower box's top at 0.5, an overlap of
        // 0.02. The 40 degree turn sets the side faces at odds, yet the shared vertical axis must
        // still give the normal.
        var upper = WorldShape.Box(new Vector3(0.3f, 0.98f, 0), Vector3.Transform(Vector3.UnitX, rot), Vector3.UnitY,
            Vector3.Transform(Vector3.UnitZ, rot), new Vector3(0.5f));

        Assert.True(NarrowPhase.Test(upper, lower, 0f, out var n, out float depth, out _));
        Assert.Equal(0.02f, depth, 4);
        RaycastTests.AssertNear(Vector3.UnitY, n);
        // Raised to 1.2, the bottom face is at 0.7, and the gap of 0.2 exceeds the margin of 0.01.
        Assert.False(NarrowPhase.Test(upper with { Center = new Vector3(0.3f, 1.2f, 0) }, lower, 0.01f, out _, out _, out _));
    }
}
