/*
 * Tests the flat box collider in its two settings. On a UI object the box lives in screen space
 * and follows the object's rectangle, scale and offset, unless Size gives it a size of its own; on
 * a plain object it uses world x and y. The tests place objects, then read Bounds, Intersects or
 * OverlapPoint straight away, without stepping the scene.
 */
using System.Numerics;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.Physics;

public class BoxCollider2DTests
{
    [Theory]
    [InlineData(50f, 0f, true)]    // 100-wide boxes 50 apart overlap by half of each
    [InlineData(100f, 0f, true)]   // edges just touch
    [InlineData(130f, 0f, false)]  // the item's rectangle is 200 wide, but its box only 100
    [InlineData(-70f, 70f, true)]
    [InlineData(0f, 130f, false)]
    public void Ui_boxes_overlap_in_screen_space(float dx, float dy, bool expected)
    {
        using var s = new PhysicsScene();
        s.Engine.Platform.Screen.SetSize(1280, 720, false);
        var canvas = s.Engine.CreateCanvas();
        var item = s.Engine.CreateUiObject("Item", canvas);
        item.GetUiRect().SizeDelta = new Vector2(200, 200);
        var target = s.Engine.CreateUiObject("Target", canvas);
        target.GetUiRect().SizeDelta = new Vector2(100, 100);
        target.GetUiRect().AnchoredPosition = new Vector2(dx, dy);
        // The size given here must win over the 200-wide rectangle. Two 100-wide boxes reach each
        // other up to 50 + 50 = 100 apart; measured by the rectangle it would be 100 + 50 = 150,
        // and the cases at 130 would overlap.
        var a = item.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(100, 100));
        // No size is given, so this box takes the 100 x 100 of its rectangle.
        var b = target.AddComponent<BoxCollider2D>();

        Assert.Equal(expected, a.Intersects(b));
        Assert.Equal(expected, b.Intersects(a));
    }

    [Fact]
    public void Ui_box_follows_its_rectangle_and_a_switched_off_box_overlaps_nothing()
    {
        using var s = new PhysicsScene();
        s.Engine.Platform.Screen.SetSize(1280, 720, false);
        var canvas = s.Engine.CreateCanvas();
        var item = s.Engine.CreateUiObject("Item", canvas);
        item.GetUiRect().SizeDelta = new Vector2(100, 50);
        var box = item.AddComponent<BoxCollider2D>(c => c.Offset = new Vector2(10, 0));
        var other = s.Engine.CreateUiObject("Other", canvas).AddComponent<BoxCollider2D>();

        // A 1280x720 screen on the 1280x720 reference: one canvas unit per pixel, centred at (640, 360).
        var bounds = box.Bounds;
        // The offset moves the centre to (650, 360), and half of 100 x 50 on each side gives x
        // from 600 to 700 and y from 335 to 385.
        RaycastTests.AssertNear(new Vector3(600, 335, 0), new Vector3(bounds.Min, 0));
        RaycastTests.AssertNear(new Vector3(700, 385, 0), new Vector3(bounds.Max, 0));
        // Without the offset the box would end at x = 690, so this point is inside only because of
        // it.
        Assert.True(box.OverlapPoint(new Vector2(695, 360)));

        item.GetUiRect().LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector2(200, 100), box.Bounds.Size);
        // The overlap is confirmed first, so that the later false can come only from switching the
        // other box off.
        Assert.True(box.Intersects(other));
        other.Enabled = false;
        Assert.False(box.Intersects(other));
    }

    [Fact]
    public void Plain_object_box_uses_world_x_and_y()
    {
        using var s = new PhysicsScene();
        var obj = s.Engine.CreateObject("Flat");
        obj.Transform.Position = new Vector3(3, 2, 7);
        var box = obj.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(2, 1));

        // Half the size on each side of (3, 2) gives these corners; the z of 7 plays no part.
        Assert.Equal(new Bounds2D(new Vector2(2, 1.5f), new Vector2(4, 2.5f)), box.Bounds);
    }
}
