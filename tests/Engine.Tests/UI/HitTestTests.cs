/*
 * Checks which element lies under a screen point when several overlap, and which of them gets the
 * click. Objects are stacked over the screen centre, then a click or a direct ElementAt query
 * shows who wins. The outcome is read from the journal, which names the clicked objects in order.
 * Catching the pointer and reacting to it are separate matters here: a locked button or group
 * still blocks what lies beneath.
 */
using System.Numerics;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Middle of a 1280 x 720 screen in pixels, where boxes without an offset are centred.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void Later_siblings_and_children_are_hit_before_what_they_cover()
    {
        using var ui = new UiScene();
        var back = ui.Box("Back", w: 400, h: 400);
        var child = ui.Box("Child", back, w: 100, h: 100);
        var front = ui.Box("Front", x: 150, w: 200, h: 200);
        foreach (var o in new[] { back, child, front }) ui.Log(o);

        // Back spans x 440 to 840 and Front 690 to 890, so x = 740 is inside both, and Front wins
        // as the later sibling.
        ui.ClickAt(Centre + new Vector2(100, 0)); // back and front overlap here
        ui.ClickAt(Centre);                        // child over its parent
        ui.ClickAt(Centre + new Vector2(-150, 0)); // only the back panel

        // The logs also note enter, down and up, so only the clicks are kept for the comparison.
        Assert.Equal(new[] { "Front:click", "Child:click", "Back:click" }, ui.Journal.Where(e => e.EndsWith(":click")));
    }

    [Fact]
    public void An_overlay_that_is_not_a_raycast_target_lets_clicks_through()
    {
        using var ui = new UiScene();
        ui.Button("Play");
        var overlay = ui.Box("Glow", w: 600, h: 600);
        // Glow is the later sibling and covers Play completely, so without this it would take the
        // click.
        overlay.GetComponent<Image>()!.RaycastTarget = false;

        ui.ClickAt(Centre);

        Assert.Equal(new[] { "Play:click" }, ui.Journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_catches_the_pointer_but_does_not_click()
    {
        using var ui = new UiScene();
        ui.Button("Under");
        var locked = ui.Button("Locked");
        locked.Interactable = false;

        ui.Engine.InputFeed.PointerPosition = Centre;
        ui.Host.Step();
        // Locked lies over Under and has to be the hovered object even though it cannot be
        // pressed.
        Assert.True(ui.Engine.Ui.PointerOverUi);
        Assert.Same(locked.Owner, ui.Engine.Ui.HoveredObject);
        Assert.Equal(locked.DisabledColor, locked.TargetGraphic!.CurrentTint);

        ui.ClickAt(Centre);
        // Empty means that Under got nothing either: the click was swallowed, not passed down.
        Assert.Empty(ui.Journal);

        locked.Interactable = true;
        ui.ClickAt(Centre);
        Assert.Equal(new[] { "Locked:click" }, ui.Journal);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        using var ui = new UiScene();
        ui.Button("Under");
        var panel = ui.Box("Fading", w: 600, h: 600);
        ui.Button("Inside", panel);
        // The flag works for the whole subtree, so the panel and the button inside it both let the
        // click through to Under.
        var group = panel.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);

        ui.ClickAt(Centre);
        Assert.Equal(new[] { "Under:click" }, ui.Journal);

        group.BlocksRaycasts = true;
        ui.ClickAt(Centre);
        Assert.Equal(new[] { "Under:click", "Inside:click" }, ui.Journal);
    }

    [Fact]
    public void A_group_that_is_not_interactable_swallows_the_pointer()
    {
        using var ui = new UiScene();
        ui.Button("Under");
        var panel = ui.Box("Dialog", w: 600, h: 600);
        var inside = ui.Button("Inside", panel);
        // Logging the panel as well makes the empty journal prove more: neither the button inside
        // nor the group's own object receives an event.
        ui.Log(panel);
        panel.AddComponent<CanvasGroup>(g => g.Interactable = false);

        ui.ClickAt(Centre);
        ui.Host.Step();

        Assert.Empty(ui.Journal);
        Assert.True(ui.Engine.Ui.CapturedPointerThisFrame);
        Assert.False(inside.IsInteractable());
        // The group's lock reaches the button's look as well: it takes its disabled tint although
        // its own Interactable was never changed.
        Assert.Equal(inside.DisabledColor, inside.TargetGraphic!.CurrentTint);
    }

    [Fact]
    public void Higher_sort_order_canvases_are_on_top_whatever_their_creation_order()
    {
        using var ui = new UiScene();
        var popupCanvas = ui.Engine.CreateCanvas("Popups", sortOrder: 5);
        ui.Button("Popup", popupCanvas);
        var laterLow = ui.Engine.CreateCanvas("Hud", sortOrder: -1);
        ui.Button("Hud", laterLow);
        ui.Button("Main");

        ui.ClickAt(Centre);
        popupCanvas.SetActive(false);
        ui.ClickAt(Centre);
        popupCanvas.SetActive(true);
        // Changed on a live canvas: at -2 Popups drops below the main canvas, so the third click
        // goes to Main although the popup is active again.
        popupCanvas.GetComponent<Canvas>()!.SortOrder = -2;
        ui.ClickAt(Centre);

        Assert.Equal(new[] { "Popup:click", "Main:click", "Main:click" }, ui.Journal);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_hit()
    {
        using var ui = new UiScene();
        var under = ui.Box("Under");
        var hidden = ui.Box("Hidden");
        var disabled = ui.Box("Disabled");
        hidden.SetActive(false);
        disabled.GetComponent<Image>()!.Enabled = false;

        // Hidden and Disabled are later siblings at the same spot, so either would win over Under
        // if it still counted.
        Assert.Same(under, ui.Engine.Ui.ElementAt(Centre));
        Assert.Null(ui.Engine.Ui.ElementAt(new Vector2(10, 10)));
    }
}
