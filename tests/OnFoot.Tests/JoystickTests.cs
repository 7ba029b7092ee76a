/*
 * Checks the on-screen joystick of the on-foot rig with its three sources of input: a dragged
 * pointer, the keyboard and a game pad. Tests put raw input into the engine's input feed, step
 * frames so that the stick reads it, and compare its axes, the knob's offset and the rig's Move
 * value. The last test fixes the child positions at which parts of the rig are found.
 */
using System.Numerics;
using Pawsville.Engine.Input;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.OnFoot.Tests;

public class JoystickTests
{
    [Fact]
    public void Dragging_the_knob_pushes_the_axes_and_ResetToRest_puts_it_back()
    {
        using var f = new RigFixture();
        var stick = f.Parts.Joystick;
        var centre = UiInput.ScreenCenterOf(stick.Owner);
        // The stick measures in canvas units and the pointer in pixels, so offsets are multiplied
        // by this factor: at a factor of 2, 400 units are 800 pixels.
        float pixelsPerUnit = stick.Owner.GetUiRect().Canvas!.ScaleFactor;

        // Hold the pointer and drag well past the rim to the right: the push is a full one.
        f.Host.Engine.InputFeed.PointerPosition = centre;
        // The press gets a frame of its own at the centre, so that it lands on the stick before
        // the pointer moves far outside it.
        f.Host.Engine.InputFeed.SetPointerDown(true);
        f.Host.Step();
        f.Host.Engine.InputFeed.PointerPosition = centre + new Vector2(400f * pixelsPerUnit, 0f);
        f.Host.Step();
        Assert.True(stick.IsHeld);
        Assert.Equal(1f, stick.Axes.X, 3);
        Assert.Equal(0f, stick.Axes.Y, 3);
        // The pointer is 400 units out, but the knob stops at the rim.
        Assert.Equal(stick.Radius, stick.Knob!.AnchoredPosition.X, 2);

        // Up on screen is forward.
        f.Host.Engine.InputFeed.PointerPosition = centre + new Vector2(0f, -stick.Radius * 0.5f * pixelsPerUnit);
        f.Host.Step();
        // Pointer y grows downwards, so half a radius of negative y reads as +0.5 on the forward
        // axis.
        Assert.Equal(0.5f, stick.Axes.Y, 2);

        // The pointer is still down and no frame follows, so the reset alone must release the
        // stick and clear its values.
        stick.ResetToRest();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);
        f.Host.Engine.InputFeed.SetPointerDown(false);
    }

    [Fact]
    public void Letting_go_returns_the_knob_to_rest()
    {
        using var f = new RigFixture();
        var stick = f.Parts.Joystick;
        var centre = UiInput.ScreenCenterOf(stick.Owner);
        var gesture = UiInput.Drag(f.Host.Engine, centre, centre + new Vector2(-60f, 0f), 4);
        // Stops one frame short of the gesture's end, while the pointer still holds the stick to
        // the left.
        f.Host.StepFrames(gesture.FrameCount - 1);
        Assert.True(stick.Axes.X < -0.3f);

        // Covers the last frame of the gesture and one more.
        f.Host.StepFrames(2);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.Equal(Vector2.Zero, stick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void Keys_drive_the_stick_while_nobody_holds_it_but_not_while_it_is_off()
    {
        using var f = new RigFixture();
        var stick = f.Parts.Joystick;
        f.Host.Engine.InputFeed.SetKey(Key.W, true);
        f.Host.Engine.InputFeed.SetKey(Key.D, true);
        f.Host.Step();
        Assert.Equal(1f, stick.Axes.Length(), 3); // diagonal keys give a full push, not 1.41
        // The knob's y grows upwards, unlike the pointer's, so W gives a positive offset.
        Assert.True(stick.Knob!.AnchoredPosition.X > 0f && stick.Knob.AnchoredPosition.Y > 0f);

        // Both keys stay down and no frame is stepped: hiding the pad must clear the stick by
        // itself, at once.
        f.Parts.MovementPad.SetActive(false);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.Equal(Vector2.Zero, f.Parts.Input.Move);
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_knob_follows_a_game_pads_stick_part_way_as_it_is_pushed_with_or_without_the_keys(bool readKeyboard)
    {
        using var f = new RigFixture();
        var stick = f.Parts.Joystick;
        stick.ReadKeyboard = readKeyboard;
        f.Host.Engine.InputFeed.PadMove = new Vector2(0.3f, 0.6f);
        f.Host.Step();
        // A partial push is not stretched to full length: (0.3, 0.6) is about 0.67 long, and the
        // knob moves by just that share of the radius.
        Assert.Equal(new Vector2(0.3f, 0.6f) * stick.Radius, stick.Knob!.AnchoredPosition);
        Assert.Equal(new Vector2(0.3f, 0.6f), f.Parts.Input.Move);

        f.Host.Engine.InputFeed.PadMove = Vector2.Zero;
        f.Host.Step();
        Assert.Equal(Vector2.Zero, stick.Knob.AnchoredPosition);

        // Keys move it only while it reads them.
        f.Host.Engine.InputFeed.SetKey(Key.D, true);
        f.Host.Step();
        // D alone is a full push, so the knob goes to the rim, or stays at 0 when the keys are not
        // read.
        Assert.Equal(readKeyboard ? stick.Radius : 0f, stick.Knob.AnchoredPosition.X);
    }

    [Fact]
    public void The_pad_and_the_joystick_sit_on_the_paths_levels_use()
    {
        using var f = new RigFixture();
        var controls = f.Parts.Controls;
        // These child indices are a contract with the levels: a new child placed before one of
        // these objects shifts its index and breaks the path.
        Assert.Same(controls, f.Parts.Root.GetChild(1).GetChild(0));
        Assert.Same(f.Parts.MovementPad, controls.GetChild(3).GetChild(1));
        Assert.Same(f.Parts.Joystick, f.Parts.MovementPad.GetChild(1).GetComponent<Joystick>());

        // The rig: root, pivot, camera holder, main camera.
        Assert.Same(f.Parts.Pivot, f.Parts.CameraRig.GetChild(0));
        Assert.Same(f.Parts.CameraHolder, f.Parts.Pivot.GetChild(0));
        Assert.Same(f.Parts.Camera.Owner, f.Parts.CameraHolder.GetChild(0));
        Assert.Equal("MainCamera", f.Parts.Camera.Owner.Tag);
        Assert.Equal("Player", f.Parts.Character.Tag);
    }
}
