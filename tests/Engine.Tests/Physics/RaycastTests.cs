/*
 * Tests the scene queries of the physics module: ray and sphere casts, overlap checks, closest
 * points and bounds. Most tests place shapes and query at once without stepping, since queries see
 * newly added colliders. Expected values follow from the geometry, with shapes usually centred on
 * the origin and rays starting 5 units away. AssertNear at the end is also used by the other
 * physics test classes.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Stands for a cast without a range limit.
    /// </summary>
    private const float Inf = float.PositiveInfinity;

    /// <summary>Shapes at the origin: "box" 1x1x1, "box30" turned 30 degrees about y, "wide" a box scaled 2 in x, "sphere" r 0.5, "capsule" r 0.5 h 2 upright, "capsuleX" lying along x.</summary>
    private static SceneObject Place(PhysicsScene s, string shape) => shape switch
    {
        "box" => s.Box("T", Vector3.Zero, Vector3.One),
        "box30" => s.Box("T", Vector3.Zero, Vector3.One, euler: new Vector3(0, 30, 0)),
        "wide" => Scaled(s.Box("T", Vector3.Zero, Vector3.One), new Vector3(2, 1, 1)),
        "sphere" => s.Sphere("T", Vector3.Zero, 0.5f),
        "capsule" => s.Capsule("T", Vector3.Zero, 0.5f, 2f),
        "capsuleX" => s.Capsule("T", Vector3.Zero, 0.5f, 2f, CapsuleAxis.X),
        _ => throw new ArgumentException(shape),
    };

    private static SceneObject Scaled(SceneObject o, Vector3 scale)
    {
        // Set after the collider was added, so the collider has to pick up the scale from the
        // transform.
        o.Transform.LocalScale = scale;
        return o;
    }

    /// <summary>
    /// The rows cover hits, misses, range limits and starts inside a shape, which count as misses.
    /// A surface exactly at the maximum distance, 4.5, is still hit. For the sphere ray offset by
    /// 0.3, the surface is sqrt(0.25 - 0.09) = 0.4 before the centre plane, giving 4.6 and the
    /// normal (0.6, 0, -0.8). A capsule's height includes its caps: height 2 puts the cap centres
    /// at y = ±0.5 and the tip at y = 1, so a ray from y = 5 travels 4.
    /// </summary>
    [Theory]
    // shape, origin, direction, max distance, expected distance (NaN = miss), expected normal
    [InlineData("box", 0f, 0f, -5f, 0f, 0f, 1f, Inf, 4.5f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 0f, -5f, 0f, 0f, 1f, 4.5f, 4.5f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 0f, -5f, 0f, 0f, 1f, 4.4f, float.NaN, 0f, 0f, 0f)]
    [InlineData("box", 0f, 3f, 0f, 0f, -1f, 0f, Inf, 2.5f, 0f, 1f, 0f)]
    [InlineData("box", 0f, 0.6f, -5f, 0f, 0f, 1f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("box", 0f, 0f, -5f, 0f, 0f, -1f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("box", 0.1f, 0.2f, 0f, 0f, 0f, 1f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("box", -5f, 0f, -4.7f, 1f, 0f, 1f, Inf, 6.3639610f, -1f, 0f, 0f)]
    [InlineData("wide", -5f, 0f, 0f, 1f, 0f, 0f, Inf, 4f, -1f, 0f, 0f)]
    [InlineData("sphere", 0f, 0f, -5f, 0f, 0f, 1f, Inf, 4.5f, 0f, 0f, -1f)]
    [InlineData("sphere", 0.3f, 0f, -5f, 0f, 0f, 1f, Inf, 4.6f, 0.6f, 0f, -0.8f)]
    [InlineData("sphere", 0f, 0f, 0.2f, 0f, 0f, 1f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("sphere", 0.51f, 0f, -5f, 0f, 0f, 1f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("capsule", -5f, 0.3f, 0f, 1f, 0f, 0f, Inf, 4.5f, -1f, 0f, 0f)]
    [InlineData("capsule", 0f, 5f, 0f, 0f, -1f, 0f, Inf, 4f, 0f, 1f, 0f)]
    [InlineData("capsule", 0f, 5f, 0.3f, 0f, -1f, 0f, Inf, 4.1f, 0f, 0.8f, 0.6f)]
    [InlineData("capsule", 0f, -5f, 0f, 0f, 1f, 0f, Inf, 4f, 0f, -1f, 0f)]
    [InlineData("capsule", -5f, 0.9f, 0.45f, 1f, 0f, 0f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("capsule", 0f, 0.9f, 0f, 1f, 0f, 0f, Inf, float.NaN, 0f, 0f, 0f)]
    [InlineData("capsuleX", 0f, 5f, 0f, 0f, -1f, 0f, Inf, 4.5f, 0f, 1f, 0f)]
    [InlineData("capsuleX", -5f, 0f, 0f, 1f, 0f, 0f, Inf, 4f, -1f, 0f, 0f)]
    public void Ray_meets_shape_at_expected_distance_and_normal(string shape, float ox, float oy, float oz, float dx, float dy, float dz,
        float max, float distance, float nx, float ny, float nz)
    {
        using var s = new PhysicsScene();
        var target = Place(s, shape);
        // Normalising makes distances world units for the diagonal row too: 4.5 along x becomes
        // 4.5 * sqrt(2), about 6.364.
        var ray = new Ray(new Vector3(ox, oy, oz), Vector3.Normalize(new Vector3(dx, dy, dz)));

        bool hit = s.Physics.Raycast(ray, out var h, max);

        Assert.Equal(!float.IsNaN(distance), hit);
        // The normals in the miss rows are only fillers and must not be compared.
        if (!hit) return;
        Assert.Same(target, h.SceneObject);
        Assert.Equal(distance, h.Distance, 3);
        AssertNear(new Vector3(nx, ny, nz), h.Normal);
        AssertNear(ray.GetPoint(distance), h.Point);
    }

    [Fact]
    public void Turned_box_is_hit_on_its_turned_face()
    {
        using var s = new PhysicsScene();
        var box = Place(s, "box30");

        Assert.True(s.Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), out var h));

        // The near face is 0.5 from the centre along its turned normal, so the ray meets it at 0.5 / cos 30.
        Assert.Equal(5f - 0.5f / MathF.Cos(30f * MathUtil.Deg2Rad), h.Distance, 3);
        // The face towards the ray looks against the box's forward axis, so its outward normal is
        // the negated forward.
        AssertNear(-box.Transform.Forward, h.Normal);
    }

    /// <summary>
    /// The layer is a bit number and the mask a set of bits: layer 5 is seen when bit 1 &lt;&lt; 5
    /// is set, and ~(1 &lt;&lt; 5) sees everything except it. The default mask leaves out
    /// IgnoreRaysLayer.
    /// </summary>
    [Theory]
    [InlineData(5, PhysicsModule.AllLayers, true)]
    [InlineData(5, 1 << 5, true)]
    [InlineData(5, ~(1 << 5), false)]
    [InlineData(PhysicsModule.IgnoreRaysLayer, PhysicsModule.DefaultRaycastLayers, false)]
    [InlineData(0, PhysicsModule.DefaultRaycastLayers, true)]
    public void Layer_mask_selects_the_layers_a_ray_sees(int layer, int mask, bool expected)
    {
        using var s = new PhysicsScene();
        s.Box("T", Vector3.Zero, Vector3.One).Layer = layer;

        Assert.Equal(expected, s.Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), out _, layerMask: mask));
    }

    [Fact]
    public void Triggers_are_seen_unless_the_cast_or_the_module_says_otherwise()
    {
        using var s = new PhysicsScene();
        s.Box("T", Vector3.Zero, Vector3.One, trigger: true);
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);

        Assert.True(s.Physics.Raycast(ray, out _));
        Assert.False(s.Physics.Raycast(ray, out _, hitTriggers: false));
        // From here on the module setting decides for casts that pass no hitTriggers, while an
        // explicit argument still overrides it, as the last assertion shows.
        s.Physics.QueriesHitTriggers = false;
        Assert.False(s.Physics.Raycast(ray, out _));
        Assert.True(s.Physics.Raycast(ray, out _, hitTriggers: true));
    }

    [Fact]
    public void First_hit_is_the_nearest_and_all_hits_come_nearest_first()
    {
        using var s = new PhysicsScene();
        // Created out of order on purpose, so that neither the first hit nor the sorted list can
        // come right by creation order.
        foreach (var z in new[] { 9f, 3f, 6f }) s.Box("B" + z, new Vector3(0, 0, z), Vector3.One);
        s.Sphere("Off", new Vector3(3, 0, 4), 0.5f);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(s.Physics.Raycast(ray, out var first));
        Assert.Equal("B3", first.SceneObject.Name);
        var all = s.Physics.RaycastAll(ray);
        Assert.Equal(new[] { "B3", "B6", "B9" }, all.Select(h => h.SceneObject.Name));
        // Each near face is half a unit before its box's centre, so the centres 3, 6 and 9 give
        // these distances.
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, all.Select(h => h.Distance));
        // A limit of 6 keeps the hit at 5.5 and drops the one at 8.5.
        Assert.Equal(new[] { "B3", "B6" }, s.Physics.RaycastAll(ray, 6f).Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Ray_from_inside_a_square_reports_only_the_squares_beyond()
    {
        using var s = new PhysicsScene();
        // Squares 0.9 wide at a spacing of 1 leave gaps of 0.1, so the ray below starts inside Sq1
        // only. Sq1 is not reported because the ray begins within it, and Sq0 lies behind.
        for (int i = 0; i < 4; i++) s.Box("Sq" + i, new Vector3(i, 0, 0), new Vector3(0.9f, 0.9f, 0.1f));

        var hits = s.Physics.RaycastAll(new Ray(new Vector3(1, 0, 0), Vector3.UnitX), 100f);

        Assert.Equal(new[] { "Sq2", "Sq3" }, hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Moved_and_switched_off_colliders_are_seen_as_they_are_now()
    {
        using var s = new PhysicsScene();
        var box = s.Box("T", Vector3.Zero, Vector3.One);
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        s.Steps(1);

        box.Transform.Position = new Vector3(0, 0, 2);
        // Hands the transform change to the physics without running a step. The near face is then
        // at z = 1.5, which is 6.5 from the ray's start.
        s.Physics.SyncTransforms();
        Assert.True(s.Physics.Raycast(ray, out var h));
        Assert.Equal(6.5f, h.Distance, 4);

        box.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(s.Physics.Raycast(ray, out _));
        // Switched on again so that the next miss can only come from the inactive object.
        box.GetComponent<BoxCollider>()!.Enabled = true;
        box.SetActive(false);
        Assert.False(s.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void Sphere_cast_stops_where_the_sphere_first_touches()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        s.Sphere("Ball", new Vector3(0.9f, 0, 10), 0.5f);

        Assert.True(s.Physics.SphereCast(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, out var h));
        Assert.Equal("Wall", h.SceneObject.Name);
        // The distance is how far the sphere's centre travels: the wall's face is at 4.5 and the
        // radius is 0.5, so it stops at 4. The hit point lies on the wall, not at the centre.
        Assert.Equal(4f, h.Distance, 2);
        AssertNear(new Vector3(0, 0, 4.5f), h.Point, 0.01f);
        AssertNear(-Vector3.UnitZ, h.Normal, 0.01f);
        // At x = 1.1 the sphere's side reaches in to 0.6 and passes the wall's edge at 0.5. The
        // ball behind would be touched only after about 9 units, beyond the limit of 8.
        Assert.False(s.Physics.SphereCast(new Ray(new Vector3(1.1f, 0, 0), Vector3.UnitZ), 0.5f, out _, 8f));
    }

    [Fact]
    public void Overlap_sphere_finds_colliders_by_distance_and_mask()
    {
        using var s = new PhysicsScene();
        s.Box("Near", new Vector3(1.2f, 0, 0), Vector3.One);
        s.Sphere("Far", new Vector3(3, 0, 0), 0.5f);
        s.Capsule("Other", new Vector3(0, 0, 1.4f), 0.5f, 2f).Layer = 4;

        // The nearest surfaces are 0.7 away for "Near", 0.9 for "Other" and 2.5 for "Far", so a
        // radius of 1 finds two and 2.6 finds all three. Names are sorted because the order of the
        // results is not being tested.
        Assert.Equal(new[] { "Near", "Other" }, s.Physics.OverlapSphere(Vector3.Zero, 1f).Select(c => c.Name).Order());
        Assert.Equal(new[] { "Near" }, s.Physics.OverlapSphere(Vector3.Zero, 1f, ~(1 << 4)).Select(c => c.Name));
        Assert.Equal(3, s.Physics.OverlapSphere(Vector3.Zero, 2.6f).Count);
        Assert.False(s.Physics.CheckSphere(new Vector3(0, 5, 0), 1f));
    }

    [Fact]
    public void Closest_point_and_bounds_follow_the_turned_scaled_object()
    {
        using var s = new PhysicsScene();
        var box = s.Box("T", new Vector3(1, 0, 0), new Vector3(2, 1, 1), euler: new Vector3(0, 90, 0)).GetComponent<BoxCollider>()!;

        // Turned a quarter about y, the box is 2 long along z and 1 wide along x.
        AssertNear(new Vector3(1, 0, 1), box.ClosestPoint(new Vector3(1, 0, 5)));
        AssertNear(new Vector3(1.5f, 0, 0), box.ClosestPoint(new Vector3(4, 0, 0)));
        // A point inside the box is its own closest point.
        AssertNear(new Vector3(1.2f, 0.1f, 0.3f), s.Physics.ClosestPoint(box, new Vector3(1.2f, 0.1f, 0.3f)));
        AssertNear(new Vector3(0.5f, -0.5f, -1f), box.Bounds.Min);
        AssertNear(new Vector3(1.5f, 0.5f, 1f), box.Bounds.Max);
    }

    /// <summary>
    /// Compares the straight-line distance between the points rather than each coordinate, and a
    /// distance equal to the tolerance passes.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
