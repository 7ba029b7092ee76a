/*
 * Drives UiInput and UiPoints against a headless UiScene, whose buttons write "name:click" to its
 * Journal when clicked. Input calls only set the pointer going; the click reaches a button once
 * the host has stepped frames, so each test steps before it reads the Journal or the pressed
 * state.
 */
using System.Numerics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class UiInputTests
{
    [Fact]
    public void Clickables_are_found_by_name_label_or_path_among_active_ui_objects()
    {
        using var ui = new UiScene();
        ui.Engine.CreateObject("Play").SetAsFirstSibling(); // a world object, not UI, found first
        var hidden = ui.Button("Hidden", label: "Start");
        hidden.Owner.SetActive(false);
        var menu = ui.Box("Menu", w: 800, h: 600);
        var start = ui.Button("StartButton", menu, label: "  Start ");
        var play = ui.Button("Play", menu, y: -100);

        // The hidden button also carries the label "Start" and was made first, so this passes only
        // if inactive objects are skipped. The match also ignores the spaces around "  Start ".
        Assert.Same(start.Owner, UiInput.FindClickable(ui.Engine, "Start"));
        Assert.Same(play.Owner, UiInput.FindClickable(ui.Engine, "Play"));
        Assert.Same(play.Owner, UiInput.FindClickable(ui.Engine, "Canvas/Menu/Play"));
        Assert.Null(UiInput.FindClickable(ui.Engine, "Canvas/Hidden"));
        Assert.Null(UiInput.FindClickable(ui.Engine, "Missing"));
    }

    [Fact]
    public void Scripted_clicks_take_the_players_path_so_covered_buttons_are_not_clicked()
    {
        using var ui = new UiScene();
        ui.Button("Play", label: "Play");
        var cover = ui.Box("Cover", w: 1280, h: 720);

        // True means that an element was found, not that the click landed: the cover, added later
        // and as large as the canvas, takes this one.
        Assert.True(UiInput.Click(ui.Engine, "Play"));
        ui.Host.StepFrames(2);
        Assert.Empty(ui.Journal);

        cover.SetActive(false);
        Assert.True(UiInput.Click(ui.Engine, "Play"));
        ui.Host.StepFrames(2);
        // Exactly one entry also shows that the covered click did not arrive late.
        Assert.Equal(new[] { "Play:click" }, ui.Journal);
        Assert.False(UiInput.Click(ui.Engine, "Nothing"));
    }

    [Fact]
    public void Holding_an_element_keeps_it_pressed_until_released()
    {
        using var ui = new UiScene();
        var hold = ui.Button("Hold");

        UiInput.PressElement(ui.Engine, hold.Owner);
        ui.Host.StepFrames(30);
        Assert.True(hold.IsPressed);
        Assert.Same(hold.Owner, ui.Engine.Ui.PressedObject);

        UiInput.ReleasePointer(ui.Engine);
        ui.Host.Step();
        Assert.False(hold.IsPressed);
        // The click is recorded on release, and once only, however many frames the hold lasted.
        Assert.Equal(new[] { "Hold:click" }, ui.Journal);
    }

    [Fact]
    public void World_points_map_onto_the_canvas_through_the_camera()
    {
        using var ui = new UiScene(1920, 1080);
        var cam = ui.Engine.CreateObject("Camera").AddComponent<Camera>();
        var canvas = ui.Canvas.GetComponent<Canvas>()!;

        Assert.True(UiPoints.WorldToCanvasPoint(cam, canvas, new Vector3(0, 0, 10), out var ahead));
        Assert.False(UiPoints.WorldToCanvasPoint(cam, canvas, new Vector3(0, 0, -10), out _));
        // The middle of the 1920 × 1080 screen is (960, 540); the canvas is 1280 × 720 units, a
        // scale of 1.5, which gives (640, 360).
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(360f, ahead.Y, 2);
    }
}
