/*
 * Checks how InputFeed passes pointer and key changes on to an InputState, with one ApplyTo
 * standing for one frame. Changes to the same button or key between two calls are not merged: each
 * press and release gets a frame of its own, in order, while setting a state that already holds
 * adds nothing. The feed and the state are used directly, without a host.
 */
using Pawsville.Engine.Input;

namespace Pawsville.Engine.Tests.Input;

/// <summary>A press and release within one frame (a quick click, a touchpad tap) used to be lost: the feed kept only the last state.</summary>
public class InputFeedTests
{
    private static (bool Pressed, bool Held, bool Released) Pointer(InputState s) =>
        (s.PointerPressedThisFrame, s.PointerHeld, s.PointerReleasedThisFrame);

    [Fact]
    public void A_pointer_press_and_release_in_one_frame_is_pressed_then_released_and_a_second_click_waits_its_turn()
    {
        var feed = new InputFeed();
        var state = new InputState();
        // Four changes arrive before the first ApplyTo, so they take four frames to play out, and
        // the fifth frame must be idle.
        feed.SetPointerDown(true);
        feed.SetPointerDown(false);
        feed.SetPointerDown(true);
        feed.SetPointerDown(false);

        var frames = new List<(bool, bool, bool)>();
        for (int i = 0; i < 5; i++)
        {
            feed.ApplyTo(state);
            frames.Add(Pointer(state));
        }

        Assert.Equal([(true, true, false), (false, false, true), (true, true, false), (false, false, true), (false, false, false)], frames);
    }

    [Fact]
    public void A_held_pointer_stays_held_and_repeated_states_add_no_clicks()
    {
        var feed = new InputFeed();
        var state = new InputState();
        feed.SetPointerDown(true);
        feed.ApplyTo(state);
        // The pointer is already down, so this must not count as a new press: the next frame
        // reports held but not pressed.
        feed.SetPointerDown(true);
        feed.ApplyTo(state);
        Assert.Equal((false, true, false), Pointer(state));
        feed.SetPointerDown(false);
        feed.SetPointerDown(false);
        feed.ApplyTo(state);
        Assert.Equal((false, false, true), Pointer(state));
        feed.ApplyTo(state);
        Assert.Equal((false, false, false), Pointer(state));
    }

    [Fact]
    public void A_key_struck_within_one_frame_is_pressed_then_released_while_other_keys_change_in_the_same_frame()
    {
        var feed = new InputFeed();
        var state = new InputState();
        feed.SetKey(Key.Space, true);
        feed.SetKey(Key.Space, false);
        // Space needs two frames for its two changes, yet W must not queue behind them: its press
        // shows in the first frame, and in the second it is merely held.
        feed.SetKey(Key.W, true);

        feed.ApplyTo(state);
        Assert.True(state.KeyPressed(Key.Space));
        Assert.True(state.KeyHeld(Key.W));
        Assert.Equal(1f, state.MoveY);

        feed.ApplyTo(state);
        Assert.True(state.KeyReleased(Key.Space));
        Assert.True(state.KeyHeld(Key.W));
        Assert.False(state.KeyPressed(Key.W));
    }
}
