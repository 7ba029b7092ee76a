using System.Numerics;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.Tests.Input;

/// <summary>A pad's stick walks through the same movement axes as the keys, and its Start button is the pause key.</summary>
public class PadFeedTests
{
    [Theory]
    [InlineData(0.5f, -0.25f, new Key[0], 0.5f, -0.25f)]
    [InlineData(0.8f, 0f, new[] { Key.D }, 1f, 0f)] // keys and stick add up, clamped to the axis range
    [InlineData(-0.6f, 0.6f, new[] { Key.D, Key.S }, 0.4f, -0.4f)]
    public void The_stick_adds_to_the_movement_keys_and_holds_until_changed(float x, float y, Key[] keys, float moveX, float moveY)
    {
        var feed = new InputFeed();
        var state = new InputState();
        feed.PadMove = new Vector2(x, y);
        foreach (var k in keys) feed.SetKey(k, true);
        for (int frame = 0; frame < 3; frame++)
        {
            feed.ApplyTo(state);
            Assert.Equal(moveX, state.MoveX, 4);
            Assert.Equal(moveY, state.MoveY, 4);
            Assert.Equal(moveX, state.GetAxis("Horizontal"), 4);
        }
        feed.PadMove = Vector2.Zero;
        foreach (var k in keys) feed.SetKey(k, false);
        feed.ApplyTo(state);
        Assert.Equal((0f, 0f), (state.MoveX, state.MoveY));
    }

    [Fact]
    public void Start_is_the_pause_key_for_one_frame_only()
    {
        var feed = new InputFeed();
        var state = new InputState();
        feed.TapKey(Key.Pause);
        feed.ApplyTo(state);
        Assert.True(state.PausePressedThisFrame);
        Assert.False(state.BackPressedThisFrame);
        feed.ApplyTo(state);
        Assert.False(state.PausePressedThisFrame);
    }
}
