/*
 * Covers the transform hierarchy: how local position, rotation and scale combine with the parent's
 * into a world pose, and how a world position is turned back into a local one. Further tests cover
 * reparenting in both modes, the conversion between Euler angles and quaternions, and sibling
 * order with lookup by path. Those that need objects build a small tree in a headless host and
 * read the results without stepping a frame.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;

namespace Pawsville.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, because rotations leave small rounding errors that an exact comparison
    /// would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_parent_position_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = host.Engine.CreateObject("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.Engine.CreateObject("C", parent);
        // The parent's scale makes this offset (0, 0, 2), its yaw turns that into (2, 0, 0), and
        // its position moves it to (12, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns forward (+Z) to the right (+X).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        // Now the other way round: the offset from the parent is (0, 4, 0), which a yaw leaves
        // alone, and dividing by the scale of 2 gives a local y of 2.
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_pose_or_local_values(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var parent = host.Engine.CreateObject("P");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        var obj = host.Engine.CreateObject("O");
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        obj.Transform.LocalEulerAngles = new Vector3(0, 10, 0);

        obj.SetParent(parent, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(1, 2, 3), obj.Transform.Position);
            Assert.Equal(10f, obj.Transform.EulerAngles.Y, 2);
        }
        else
        {
            Near(new Vector3(1, 2, 3), obj.Transform.LocalPosition);
            // The local yaw of 10 is kept and the parent's 45 comes on top, so the world yaw is
            // 55.
            Assert.Equal(55f, obj.Transform.EulerAngles.Y, 2);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 60, 90)]
    [InlineData(-45, 200, 10)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Different angle triples can describe one rotation, and so can q and -q, hence the
        // comparison of quaternions by the absolute value of their dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Sibling_order_and_lookup_by_path()
    {
        using var host = new HeadlessHost();
        var root = host.Engine.CreateObject("Canvas");
        var a = host.Engine.CreateObject("A", root);
        var b = host.Engine.CreateObject("B", root);
        host.Engine.CreateObject("Deep", b);
        b.SetAsFirstSibling();
        Assert.Equal([b, a], root.Children);
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Equal("Canvas/B/Deep", root.Find("B/Deep")!.Path);
        // The object's Find takes a path relative to itself, the engine's a path that starts at
        // the root; both must reach the same object.
        Assert.Same(root.Find("B/Deep"), host.Engine.Find("Canvas/B/Deep"));
        b.SetActive(false);
        Assert.Null(host.Engine.Find("Deep")); // active objects only
        Assert.NotNull(root.Find("B/Deep")); // child lookup sees inactive ones
    }
}
