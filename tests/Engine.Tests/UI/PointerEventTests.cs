/*
 * Follows the pointer through press, move, drag and release, and checks which events objects
 * receive and in what order. Press, MoveTo and Release each change the input feed and then step
 * the host once, so one call stands for one frame of a player's hand. The results are read from
 * the journal, to which buttons and logged objects write, and from the UI state, which tells
 * whether the UI owns the pointer. That ownership depends on where the press began.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Pixel positions on a 1280 x 720 screen: the centre x of 640 minus or plus 200 hits the boxes
    /// offset by the same amount, and Empty lies above both.
    /// </summary>
    private static readonly Vector2 Left = new(440, 360), Right = new(840, 360), Empty = new(640, 100);

    /// <summary>
    /// The caller owns the returned scene and has to dispose it. A deconstructed variable cannot be
    /// declared with using, hence the second variable in the callers.
    /// </summary>
    private static (UiScene ui, SceneObject a, SceneObject b) TwoBoxes()
    {
        var ui = new UiScene();
        var a = ui.Box("A", x: -200);
        var b = ui.Box("B", x: 200);
        ui.Log(a);
        ui.Log(b);
        return (ui, a, b);
    }

    private static void Press(UiScene ui, Vector2 at)
    {
        // Position and button change before the same step, so the press is seen at the new place
        // and not at the old one.
        ui.Engine.InputFeed.PointerPosition = at;
        ui.Engine.InputFeed.SetPointerDown(true);
        ui.Host.Step();
    }

    private static void MoveTo(UiScene ui, Vector2 at)
    {
        ui.Engine.InputFeed.PointerPosition = at;
        ui.Host.Step();
    }

    private static void Release(UiScene ui)
    {
        ui.Engine.InputFeed.SetPointerDown(false);
        ui.Host.Step();
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        using var ui = new UiScene();
        var a = ui.Button("A", x: -200);
        ui.Button("B", x: 200);

        Press(ui, Left);
        Assert.True(a.IsPressed);
        Assert.Equal(a.PressedColor, a.TargetGraphic!.CurrentTint);
        MoveTo(ui, Right);
        Release(ui);
        // The release came over B after a press on A, so neither of them clicks.
        Assert.Empty(ui.Journal);
        Assert.False(a.IsPressed);

        // Leaving the button and returning before the release still clicks, since press and
        // release both land on A.
        Press(ui, Left);
        MoveTo(ui, Right);
        MoveTo(ui, Left);
        Release(ui);
        Press(ui, Right);
        Release(ui);
        Assert.Equal(new[] { "A:click", "B:click" }, ui.Journal);
    }

    [Fact]
    public void Events_bubble_from_a_label_to_the_button_and_hover_reaches_ancestors()
    {
        using var ui = new UiScene();
        var button = ui.Button("Play", label: "Play now");
        var label = button.Owner.GetChild(0);
        Assert.True(label.GetComponent<Text>()!.RaycastTarget);
        ui.Log(ui.Canvas);

        MoveTo(ui, new Vector2(640, 360));
        // The label is the topmost target under the pointer, and the button counts as hovered
        // because it is the label's parent.
        Assert.Same(label, ui.Engine.Ui.HoveredObject);
        Assert.True(button.IsHovered);
        Assert.Equal(button.HighlightedColor, button.TargetGraphic!.CurrentTint);

        ui.ClickAt(new Vector2(640, 360));
        MoveTo(ui, Empty);
        // The canvas is logged too, yet shows only enter and exit: the click ends at the button,
        // while hover reaches every ancestor.
        Assert.Equal(new[] { "Canvas:enter", "Play:click", "Canvas:exit" }, ui.Journal);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void A_drag_runs_down_begin_drag_up_drop_end_in_order_and_does_not_click()
    {
        var (ui, a, b) = TwoBoxes();
        using var _ui = ui;

        var gesture = UiInput.Drag(ui.Engine, a, b, frames: 5);
        Assert.True(ui.Host.StepUntil(() => gesture.IsDone, 1));
        ui.Host.Step();

        // Hover events are dropped because they depend on the path between the boxes. Clicks are
        // kept in, so their absence from the list proves that a drag does not click.
        var seen = ui.Journal.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit"));
        Assert.Equal(
            new[] { "A:down", "A:begin-drag", "A:drag", "A:drag", "A:drag", "A:drag", "A:drag", "A:up", "B:drop<A", "A:end-drag" },
            seen);
        // Five moves were asked for; the press and the release take a frame each.
        Assert.Equal(7, gesture.FrameCount);
        Assert.Null(ui.Engine.Ui.DraggedObject);
    }

    [Fact]
    public void Movement_under_the_drag_threshold_is_still_a_click()
    {
        var (ui, _, _) = TwoBoxes();
        using var _ui = ui;

        Press(ui, Left);
        MoveTo(ui, Left + new Vector2(6, 0));
        Release(ui);

        Assert.Equal(new[] { "A:enter", "A:down", "A:up", "A:click" }, ui.Journal);
    }

    [Fact]
    public void The_ui_keeps_the_pointer_for_a_press_that_began_on_it()
    {
        var (ui, _, _) = TwoBoxes();
        using var _ui = ui;
        var state = ui.Engine.Ui;

        MoveTo(ui, Empty);
        Assert.False(state.PointerOverUi);
        Assert.False(state.CapturedPointerThisFrame);

        Press(ui, Left);
        Assert.True(state.CapturedPointerThisFrame);
        MoveTo(ui, Empty);
        Assert.False(state.PointerOverUi);
        // The pointer is over nothing now, but the press began on A, so the UI still holds it.
        Assert.True(state.CapturedPointerThisFrame);
        Release(ui);
        // The frame of the release still belongs to the UI, which keeps the world from reacting to
        // it; the next frame is free.
        Assert.True(state.CapturedPointerThisFrame);
        ui.Host.Step();
        Assert.False(state.CapturedPointerThisFrame);

        // A press that starts over nothing stays the world's even when it moves over UI.
        Press(ui, Empty);
        Assert.False(state.CapturedPointerThisFrame);
        Assert.Null(state.PressedObject);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_actions_still_run()
    {
        using var ui = new UiScene();
        var button = ui.Button("Play");
        button.OnClick.Add(button, _ => throw new InvalidOperationException("boom"));
        button.OnClick.Add(() => ui.Journal.Add("after"));

        ui.Click(button.Owner);
        ui.Host.Step();

        // The scene's own click entry comes first, then the throwing action, then "after", so the
        // exception stopped only the action that raised it.
        Assert.Equal(new[] { "Play:click", "after" }, ui.Journal);
        Assert.True(ui.Host.LogSink.Contains("boom"));
    }

    [Fact]
    public void A_locked_pointer_reaches_no_ui()
    {
        var (ui, _, _) = TwoBoxes();
        using var _ui = ui;
        ui.Engine.Input.PointerLocked = true;

        ui.ClickAt(Left);

        Assert.Empty(ui.Journal);
        Assert.False(ui.Engine.Ui.PointerOverUi);
    }

    [Fact]
    public void Steady_pointer_frames_allocate_nothing()
    {
        using var ui = new UiScene();
        for (int i = 0; i < 10; i++) ui.Button("B" + i, x: i * 20 - 100, label: "Label");
        var inside = ui.Box("Inside", ui.Box("Panel", w: 600, h: 600));
        inside.Parent!.AddComponent<CanvasGroup>();
        // The pointer is held down and moved once before measuring, so that one-off allocations
        // are already made.
        Press(ui, new Vector2(640, 360));
        MoveTo(ui, new Vector2(660, 370));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // OnFrameStart is called directly, which keeps the rest of a host step out of the
        // measurement.
        for (int i = 0; i < 3; i++) ui.Engine.Ui.OnFrameStart();
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        Assert.True(ui.Engine.Ui.CapturedPointerThisFrame);
    }
}
