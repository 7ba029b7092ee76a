/*
 * Checks dragging a UI item onto a target by playing pointer gestures on a small canvas. Each test
 * builds a Board, which wires the item, its target and an overlap counter, then calls DragTo and
 * reads where the item lies, whether its picture shows and whether inTrigger is set. With
 * dress_trig off, touching the target claims the item; with it on, the overlap actions run but the
 * item returns. A Board owns its TriggerWorld, so each test holds it with using.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.household;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames.household;

public class DragElementTests
{
    private sealed class Board : IDisposable
    {
        public readonly TriggerWorld World = new();
        public readonly SceneObject Item, Target;
        public readonly Drag_Element Drag;
        public readonly Image Picture;
        public int Overlaps;

        public Board(bool dressTrig)
        {
            var e = World.Engine;
            var canvas = e.CreateCanvas("Canvas");
            Target = e.CreateUiObject("Target", canvas);
            var rect = Target.GetUiRect();
            // Item and target start 700 units apart, so they can overlap only once the item is
            // dragged.
            rect.AnchoredPosition = new Vector2(350f, 0f);
            rect.SizeDelta = new Vector2(200f, 200f);
            var container = Target.AddComponent<BoxCollider2D>();
            Item = e.CreateUiObject("Item", canvas);
            Item.GetUiRect().AnchoredPosition = new Vector2(-350f, 0f);
            Picture = Item.AddComponent<Image>();
            var box = Item.AddComponent<BoxCollider2D>();
            Drag = Item.AddComponent<Drag_Element>(d =>
            {
                d.canvas = canvas.GetComponent<Canvas>();
                d.m_Collider = box;
                d.Container = container;
                d.m_Item = Picture;
                d.dress_trig = dressTrig;
            });
            // Counts calls, not touches: the action may run on several frames of one drag, so
            // tests compare with at least 1.
            Drag.OtherFunctions.Add(() => Overlaps++);
            World.Host.Step();
        }

        public Vector2 Start => new(-350f, 0f);
        public Vector2 At => Item.GetUiRect().AnchoredPosition;

        /// <summary>
        /// The gesture starts at the item's present centre. Two further frames run after it ends,
        /// so the effects of the release are in place before a test asserts.
        /// </summary>
        public void DragTo(Vector2 screen, int frames = 12)
        {
            var gesture = UiInput.Drag(World.Engine, UiInput.ScreenCenterOf(Item), screen, frames);
            World.Host.StepUntil(() => gesture.IsDone, 2);
            World.Host.StepFrames(2);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void An_item_released_away_from_the_target_springs_back_to_where_it_started()
    {
        using var b = new Board(dressTrig: false);
        b.DragTo(UiInput.ScreenCenterOf(b.Item) + new Vector2(200f, -120f));
        Assert.Equal(b.Start, b.At);
        Assert.True(b.Picture.Enabled);
        Assert.False(b.Drag.inTrigger);
        Assert.Equal(0, b.Overlaps);
    }

    [Fact]
    public void An_item_dragged_onto_the_target_is_taken_in_and_stays_where_it_was_dropped()
    {
        using var b = new Board(dressTrig: false);
        var onto = UiInput.ScreenCenterOf(b.Target);
        b.DragTo(onto);
        Assert.True(b.Drag.inTrigger);
        Assert.False(b.Picture.Enabled);
        Assert.True(b.Drag.drop);
        Assert.True(Vector2.Distance(UiInput.ScreenCenterOf(b.Item), onto) < 2f);
        // The actions ran on the frames of overlap while dragged, and stop once it is dropped.
        int overlaps = b.Overlaps;
        Assert.True(overlaps >= 1);
        // The item still lies over the target here, so an unchanged count shows that overlap alone
        // does not run the actions.
        b.World.Host.StepFrames(10);
        Assert.Equal(overlaps, b.Overlaps);
    }

    [Fact]
    public void An_item_that_touched_the_target_and_is_dropped_beyond_it_stays_there_too()
    {
        using var b = new Board(dressTrig: false);
        // The release point is 300 past the target's centre, beyond its half width of 100. Forty
        // frames keep the steps short: about 1000 units make 25 a frame where screen and canvas
        // units match, too little to jump over a target 200 wide.
        var past = UiInput.ScreenCenterOf(b.Target) + new Vector2(300f, 0f);
        b.DragTo(past, frames: 40);
        Assert.True(b.Drag.inTrigger);
        Assert.NotEqual(b.Start, b.At);
    }

    [Fact]
    public void With_dress_trig_overlap_runs_the_actions_but_the_item_shows_and_springs_back()
    {
        using var b = new Board(dressTrig: true);
        b.DragTo(UiInput.ScreenCenterOf(b.Target));
        Assert.True(b.Overlaps >= 1);
        Assert.False(b.Drag.inTrigger);
        Assert.True(b.Picture.Enabled);
        Assert.Equal(b.Start, b.At);
    }
}
