/*
 * Builds small scenes in a headless host, collects them into a RenderQueue and inspects the
 * shapes, matrices and counters it leaves behind. Most scenes reuse one queue across several
 * Collect calls, because a stale kept value can show only from the second collection on. Scene
 * changes become visible in the queue only after another Collect, so each check follows one.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;

namespace Pawsville.Desktop.Tests.Rendering;

/// <summary>
/// World matrices and bounds are kept between frames: whatever changed since (a transform, a
/// parent, a new parent, a pose coming or going, an object switched back on after its parent
/// moved) must show in the next collection, and culling must drop only what the camera cannot see.
/// </summary>
public class RenderQueueCacheTests
{
    /// <summary>
    /// Single also demands that the shape was collected exactly once; a missing or doubled entry
    /// throws.
    /// </summary>
    private static Matrix4x4 WorldOf(RenderQueue queue, ShapeRenderer shape) =>
        queue.Shapes.Single(s => s.Renderer == shape).World;

    private static void AssertAt(Vector3 expected, RenderQueue queue, ShapeRenderer shape)
    {
        var p = WorldOf(queue, shape).Translation;
        Assert.True(Vector3.Distance(expected, p) < 1e-4f, $"expected {expected}, drawn at {p}");
    }

    [Fact]
    public void Kept_world_matrices_follow_every_kind_of_change()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var parent = e.CreateObject("Parent");
        var other = e.CreateObject("Other");
        other.Transform.Position = new Vector3(0, 10, 0);
        var child = e.CreateObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var shape = child.AddComponent<ShapeRenderer>();
        var queue = new RenderQueue();
        queue.Collect(e);
        // This first collection fills the kept values that the later steps must see replaced.
        AssertAt(new Vector3(1, 0, 0), queue, shape);

        // Only the parent changes here; the child's own transform is untouched, so its matrix must
        // be renewed through the hierarchy.
        parent.Transform.Position = new Vector3(0, 0, 5);
        queue.Collect(e);
        AssertAt(new Vector3(1, 0, 5), queue, shape);

        // The parent moves while the child is switched off; the child comes back where it now is.
        child.SetActive(false);
        queue.Collect(e);
        parent.Transform.Position = new Vector3(0, 0, 7);
        queue.Collect(e);
        child.SetActive(true);
        queue.Collect(e);
        AssertAt(new Vector3(1, 0, 7), queue, shape);

        // Without keeping the world pose the local offset (1, 0, 0) stays and now counts from
        // Other at (0, 10, 0), which gives (1, 10, 0).
        child.SetParent(other, keepWorldPose: false);
        queue.Collect(e);
        AssertAt(new Vector3(1, 10, 0), queue, shape);

        // A second queue (a benchmark's, say) does not spoil the first one's kept values.
        other.Transform.Position = new Vector3(0, 20, 0);
        // This queue collects the move first, so the older queue must still notice a change that
        // another one has already handled.
        new RenderQueue().Collect(e);
        queue.Collect(e);
        AssertAt(new Vector3(1, 20, 0), queue, shape);
        // The bounds must follow the move along with the matrix; the comparison is to three
        // decimals.
        Assert.Equal(20f, shape.WorldBounds.Center.Y, 3);
    }

    [Fact]
    public void A_pose_stops_showing_when_the_animator_is_switched_off()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var person = e.CreateObject("Person");
        var arm = e.CreateObject(PoseRig.ArmR, person);
        arm.Transform.LocalPosition = new Vector3(0.2f, 0.8f, 0);
        var hand = e.CreateObject("Hand", arm);
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var shape = hand.AddComponent<ShapeRenderer>();
        var animator = person.AddComponent<Animator>(a =>
        {
            a.AddState("Wave", Poses.Wave);
        });
        // Lets the animator run for a while, since a pose starts from standing still and would not
        // yet show at time 0.
        host.StepFrames(20);
        var queue = new RenderQueue();
        queue.Collect(e);
        var posed = WorldOf(queue, shape).Translation;
        // The pose goes into the drawn matrix and not into the transforms, so the drawn hand
        // differs from hand.Transform.Position while the wave plays.
        Assert.True(Vector3.Distance(posed, hand.Transform.Position) > 0.05f, "the wave should lift the hand");

        // No frame is stepped after this, so the collection itself has to notice that the pose is
        // gone.
        animator.Enabled = false;
        queue.Collect(e);
        AssertAt(hand.Transform.Position, queue, shape);
    }

    [Fact]
    public void Culling_drops_only_shapes_wholly_outside_the_view()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var cam = e.CreateObject("Cam").AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 50f; });
        ShapeRenderer Place(string name, Vector3 at, Vector3 size)
        {
            var o = e.CreateObject(name);
            o.Transform.Position = at;
            o.Transform.LocalScale = size;
            return o.AddComponent<ShapeRenderer>();
        }
        var ahead = Place("Ahead", new Vector3(0, 0, 10), Vector3.One);
        var behind = Place("Behind", new Vector3(0, 0, -10), Vector3.One);
        var ground = Place("Ground", new Vector3(0, -1, -30), new Vector3(200, 0.1f, 200)); // its middle is behind, it reaches ahead
        // Its centre at z = 80 lies well past the far clip of 50, so it is dropped for distance
        // although it is straight ahead.
        var far = Place("TooFar", new Vector3(0, 0, 80), Vector3.One);
        var queue = new RenderQueue();
        queue.Collect(e, Frustum.Of(cam, 16f / 9f));

        var drawn = queue.Shapes.Select(s => s.Renderer).ToList();
        Assert.Contains(ahead, drawn);
        Assert.Contains(ground, drawn);
        Assert.DoesNotContain(behind, drawn);
        Assert.DoesNotContain(far, drawn);
        // Behind and TooFar are the two that were culled.
        Assert.Equal(2, queue.CulledShapes);

        // Turning the camera moves no shape, so visibility must be worked out anew even where the
        // kept matrices still hold.
        cam.Transform.EulerAngles = new Vector3(0, 180, 0);
        queue.Collect(e, Frustum.Of(cam, 16f / 9f));
        drawn = queue.Shapes.Select(s => s.Renderer).ToList();
        Assert.Contains(behind, drawn);
        Assert.DoesNotContain(ahead, drawn);
    }

    [Fact]
    public void Collecting_a_still_scene_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var cam = e.CreateObject("Cam").AddComponent<Camera>();
        for (int i = 0; i < 40; i++)
        {
            var o = e.CreateObject("Box" + i);
            o.Transform.Position = new Vector3(i - 20, 0, 10);
            o.AddComponent<ShapeRenderer>();
            // Each box gets a child shape, so the parented path is measured as well.
            e.CreateObject("Part", o).AddComponent<ShapeRenderer>();
        }
        var queue = new RenderQueue();
        // The first collection may allocate while it fills its storage, so it runs before the
        // measurement starts.
        queue.Collect(e, Frustum.Of(cam, 1f));
        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Frustum.Of runs inside the measured loop, so it must not allocate either.
        for (int i = 0; i < 20; i++) queue.Collect(e, Frustum.Of(cam, 1f));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Small_props_are_left_out_only_when_asked_and_are_not_counted_as_culled()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var cam = e.CreateObject("Cam").AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 50f; });
        var house = e.CreateObject("House").AddComponent<ShapeRenderer>();
        house.Transform.Position = new Vector3(0, 0, 10);
        var flower = e.CreateObject("Flower").AddComponent<ShapeRenderer>(r => r.SmallProp = true);
        flower.Transform.Position = new Vector3(1, 0, 10);
        var hiddenFlower = e.CreateObject("FlowerBehind").AddComponent<ShapeRenderer>(r => r.SmallProp = true);
        hiddenFlower.Transform.Position = new Vector3(0, 0, -10);
        var queue = new RenderQueue();

        queue.Collect(e, Frustum.Of(cam, 16f / 9f), smallProps: true);
        // False sorts before true, which puts the house first and makes the check independent of
        // the queue's own order.
        Assert.Equal([house, flower], queue.Shapes.Select(s => s.Renderer).OrderBy(r => r.Owner.Name == "Flower"));
        // Only FlowerBehind is out of view, and with small props allowed it counts as an ordinary
        // culled shape.
        Assert.Equal((1, 0), (queue.CulledShapes, queue.DroppedSmallProps));

        queue.Collect(e, Frustum.Of(cam, 16f / 9f), smallProps: false);
        Assert.Equal([house], queue.Shapes.Select(s => s.Renderer));
        // Both flowers now count as dropped, even the one behind the camera, so a left-out prop is
        // never counted as culled too.
        Assert.Equal((0, 2), (queue.CulledShapes, queue.DroppedSmallProps));
    }
}
