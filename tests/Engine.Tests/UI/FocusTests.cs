/*
 * Covers how focus moves between buttons and sliders and how it reacts to the mouse, dialogs and
 * play. Most tests start from Cross, whose positions give the arrow keys and Tab known targets,
 * then send keys with Tap and read the result through FocusedName. Presses are checked in the
 * scene's journal, where a button writes its name and "click". Canvas y points up, so a negative y
 * lies lower on the screen.
 */
using System.Numerics;
using Pawsville.Engine.Input;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

/// <summary>The keyboard and pad focus across a screen's buttons: where it starts, how keys move and press it, and who it yields to.</summary>
public class FocusTests
{
    /// <summary>A cross of buttons: Left, Middle (the default), Right in a row, Below under Middle.</summary>
    private static UiScene Cross()
    {
        var ui = new UiScene();
        ui.Button("Left", x: -300);
        ui.Button("Middle").Owner.AddComponent<DefaultFocus>();
        ui.Button("Right", x: 300);
        ui.Button("Below", y: -200);
        // The focus lands on the default button during a step, so callers get a scene where Middle
        // already holds it.
        ui.Host.Step();
        return ui;
    }

    private static void Tap(UiScene ui, Key key, bool shift = false)
    {
        // Shift goes down before the key and is released only after the key's frames have run, so
        // the tap is seen as a shifted one. The last step lets the release take effect before the
        // next tap.
        if (shift) ui.Engine.InputFeed.SetKey(Key.Shift, true);
        ui.Engine.InputFeed.TapKey(key);
        ui.Host.StepFrames(2);
        if (shift) { ui.Engine.InputFeed.SetKey(Key.Shift, false); ui.Host.Step(); }
    }

    /// <summary>
    /// Gives null when nothing holds the focus.
    /// </summary>
    private static string? FocusedName(UiScene ui) => ui.Engine.Ui.Focused?.Owner.Name;

    [Theory]
    [InlineData(new[] { Key.Right }, "Right")]
    [InlineData(new[] { Key.Left, Key.Left }, "Left")] // no button further left: it stays
    [InlineData(new[] { Key.Down }, "Below")]
    [InlineData(new[] { Key.Down, Key.Up }, "Middle")]
    [InlineData(new[] { Key.Right, Key.Down }, "Below")]
    [InlineData(new[] { Key.Tab }, "Right")] // reading order: Left, Middle, Right, Below
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "Left")] // wraps round
    public void Keys_move_the_focus_from_the_default_button(Key[] keys, string expected)
    {
        using var ui = Cross();
        Assert.Equal("Middle", FocusedName(ui));
        foreach (var key in keys) Tap(ui, key);
        Assert.Equal(expected, FocusedName(ui));
    }

    [Fact]
    public void Shift_tab_goes_back_and_enter_or_space_press_the_focused_button()
    {
        using var ui = Cross();
        // One step back in reading order from Middle is Left; Enter then presses Left, and Right
        // followed by Space presses Middle.
        Tap(ui, Key.Tab, shift: true);
        Assert.Equal("Left", FocusedName(ui));
        Tap(ui, Key.Enter);
        Tap(ui, Key.Right);
        Tap(ui, Key.Space);
        Assert.Equal(["Left:click", "Middle:click"], ui.Journal);
    }

    [Fact]
    public void A_dialog_over_the_screen_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        using var ui = Cross();
        Tap(ui, Key.Right);
        // At 1280 x 720 the box covers the whole canvas, which is what removes the cross from the
        // focus candidates.
        var dialog = ui.Box("Dialog", w: 1280, h: 720); // its backdrop catches the clicks to the screen below
        ui.Button("Ok", dialog, y: 100).Owner.AddComponent<DefaultFocus>();
        ui.Button("Cancel", dialog, y: -100);
        ui.Host.Step();
        Assert.Equal("Ok", FocusedName(ui));
        // The names are sorted before comparing, so this checks which buttons qualify and not
        // their order.
        Assert.Equal(["Cancel", "Ok"], ui.Engine.Ui.FocusCandidates.Select(s => s.Owner.Name).Order());

        Tap(ui, Key.Down);
        Tap(ui, Key.Enter);
        Assert.Equal(["Cancel:click"], ui.Journal);

        dialog.SetActive(false);
        ui.Host.Step();
        // Focus was on Right when the dialog opened, but closing it lands on Middle, the screen's
        // default button.
        Assert.Equal("Middle", FocusedName(ui));
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus_and_the_first_arrow_only_brings_it_back()
    {
        using var ui = Cross();
        Assert.True(ui.Engine.Ui.FocusShown);
        ui.Engine.InputFeed.PointerPosition = new Vector2(20, 20);
        ui.Host.Step();
        Assert.False(ui.Engine.Ui.FocusShown);

        Tap(ui, Key.Right);
        Assert.True(ui.Engine.Ui.FocusShown);
        // The key only made the focus visible again; had it also moved, Right would be focused.
        Assert.Equal("Middle", FocusedName(ui));

        ui.Engine.InputFeed.PointerPosition = new Vector2(40, 40);
        ui.Host.Step();
        Assert.False(ui.Engine.Ui.FocusShown);
        Tap(ui, Key.Enter); // Enter presses the focused button even while the ring is hidden, as in a dialog
        Assert.True(ui.Engine.Ui.FocusShown);
        Assert.Equal(["Middle:click"], ui.Journal);
    }

    [Fact]
    public void While_play_takes_the_arrow_keys_only_tab_moves_the_focus()
    {
        using var ui = Cross();
        ui.Canvas.AddComponent<PlayTakesArrowKeys>();
        Tap(ui, Key.Right);
        Assert.Equal("Middle", FocusedName(ui));
        Tap(ui, Key.Tab);
        Assert.Equal("Right", FocusedName(ui));
    }

    [Fact]
    public void Buttons_that_cannot_be_pressed_or_are_off_screen_get_no_focus_and_a_focused_slider_takes_left_and_right()
    {
        using var ui = new UiScene();
        var locked = ui.Button("Locked", x: -300);
        locked.Interactable = false;
        // The canvas reaches 360 units above its centre, so a button centred at 600 lies wholly
        // outside it.
        ui.Button("SlidAway", y: 600); // a panel slid off the top of the screen
        var slider = ui.Box("Volume", x: 300, w: 300, h: 60).AddComponent<Slider>(s => s.Value = 0.5f);
        ui.Host.Step();
        Assert.Equal("Volume", FocusedName(ui));

        // Each arrow changes the value by 0.1: 0.5 goes to 0.6, then two Lefts bring it to 0.4.
        // The focus stays on the slider throughout.
        Tap(ui, Key.Right);
        Assert.Equal(0.6f, slider.Value, 3);
        Tap(ui, Key.Left);
        Tap(ui, Key.Left);
        Assert.Equal(0.4f, slider.Value, 3);
        Assert.Equal("Volume", FocusedName(ui));
    }
}
