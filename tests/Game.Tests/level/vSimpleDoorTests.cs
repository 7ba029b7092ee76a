/*
 * Tests a swinging door through its whole cycle: the player enters the trigger volume, a button
 * shows in front or behind, a press swings the leaf away, and the door closes a while after the
 * player leaves. BuildDoor makes the door and AtAngle gives player positions around it, while
 * TriggerWorld moves the player and the clock. A test must place the player before pressing, since
 * the player's angle decides whether and which way the door opens.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class vSimpleDoorTests
{
    /// <summary>A door at the origin facing +Z: hinge at child 0, leaf with its box at child 0 of the hinge, a 6 x 3 x 6 volume.</summary>
    private static vSimpleDoor BuildDoor(TriggerWorld w)
    {
        var door = w.Engine.CreateObject("Door");
        door.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(6f, 3f, 6f);
            b.Center = new Vector3(0f, 1.5f, 0f);
        });
        var hinge = w.Engine.CreateObject("Hinge", door);
        // The hinge sits at x = -0.6 and the leaf 0.6 back from it, so the leaf is centred on the
        // door and turns about its edge: 1.2 wide, it spans -0.6 to 0.6.
        hinge.Transform.LocalPosition = new Vector3(-0.6f, 0f, 0f);
        var leaf = w.Engine.CreateObject("Leaf", hinge);
        leaf.Transform.LocalPosition = new Vector3(0.6f, 1f, 0f);
        leaf.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f, 2f, 0.1f));
        var component = door.AddComponent<vSimpleDoor>(d => d.pivot = hinge.Transform);
        w.Host.Step();
        return component;
    }

    /// <summary>
    /// Angles run from +Z towards +X: 0 gives (0, 0, 2) and 90 gives (2, 0, 0). The default
    /// distance of 2 stays inside the volume, which reaches 3 from its centre.
    /// </summary>
    private static Vector3 AtAngle(float degrees, float distance = 2f)
    {
        float r = degrees * MathUtil.Deg2Rad;
        return new Vector3(MathF.Sin(r) * distance, 0f, MathF.Cos(r) * distance);
    }

    /// <summary>The button is seen (and can be pressed) only while active with its image on.</summary>
    private static bool ButtonVisible(TriggerWorld w) =>
        w.DoorButton.ActiveSelf && w.DoorButton.GetComponent<Image>()!.Enabled;

    private static BoxCollider Leaf(vSimpleDoor door) => door.Owner.GetChild(0).GetChild(0).GetComponent<BoxCollider>()!;

    /// <summary>
    /// The rows sit on both sides of the limits at 60 and 120 degrees. Below 60 the door opens to
    /// 90, above 120 it opens to -90, and between them it stays shut.
    /// </summary>
    [Theory]
    [InlineData(20f, true, 90f)]
    [InlineData(59.5f, true, 90f)]
    [InlineData(60.5f, false, 0f)]
    [InlineData(90f, false, 0f)]
    [InlineData(119.5f, false, 0f)]
    [InlineData(120.5f, true, -90f)]
    [InlineData(170f, true, -90f)]
    public void Button_shows_in_front_and_behind_and_a_press_swings_away_from_the_player(float angle, bool shown, float opensTo)
    {
        using var w = new TriggerWorld();
        var door = BuildDoor(w);
        w.PlacePlayer(AtAngle(angle));

        Assert.Equal(shown, ButtonVisible(w));
        // Despite its name, the field holds an angle in degrees, compared here to one decimal
        // place.
        Assert.Equal(angle, door.forwardDotVelocity, 1);

        // A press always reaches the door here, even from the side where no button shows.
        door.Door_Button();
        w.Host.Advance(1.0);

        Assert.Equal(opensTo, door.currentAngle.Y, 3);
        Assert.Equal(shown, door.isOpen);
        Assert.Equal(shown, door.canOpen);
        // Taking the shortest difference from 0 makes -90 and 270 count as the same turn.
        Assert.Equal(opensTo, MathUtil.DeltaAngle(0f, door.pivot!.LocalEulerAngles.Y), 2);
        Assert.Equal(!shown, Leaf(door).Enabled);
        Assert.False(ButtonVisible(w));
    }

    [Fact]
    public void The_door_button_opens_the_door_the_player_walked_into()
    {
        using var w = new TriggerWorld();
        var door = BuildDoor(w);
        w.PlacePlayer(AtAngle(0f));
        // Walking into the volume registers the door here, which is how the shared button knows
        // which door to open.
        Assert.Same(door, DoorsOpening._intance!.door_ref);

        w.DoorButton.GetComponent<Button>()!.Click();
        w.Host.Advance(0.6);
        Assert.True(door.isOpen);
        Assert.Equal(90f, door.currentAngle.Y, 3);
    }

    [Fact]
    public void It_waits_time_to_close_after_the_player_leaves_before_it_closes()
    {
        using var w = new TriggerWorld();
        var door = BuildDoor(w);
        w.PlacePlayer(AtAngle(0f));
        door.Door_Button();
        w.Host.Advance(1.0);

        // One frame for the move leaves nearly the whole one-second wait ahead: after 0.9 s the
        // door still stands at 90, and after 1.1 s it has begun to close.
        w.PlacePlayer(TriggerWorld.Far, frames: 1);
        w.Host.Advance(0.9);
        Assert.Equal(90f, door.currentAngle.Y, 3);
        w.Host.Advance(0.2);
        Assert.True(door.currentAngle.Y < 90f);
        Assert.True(door.isInTransition);

        w.Host.Advance(1.0);
        Assert.Equal(0f, door.currentAngle.Y, 3);
        Assert.False(door.isOpen);
        Assert.False(door.isInTransition);
        Assert.True(Leaf(door).Enabled);
    }

    [Fact]
    public void Coming_back_while_it_closes_stops_it_where_it_is_and_it_can_open_again()
    {
        using var w = new TriggerWorld();
        var door = BuildDoor(w);
        w.PlacePlayer(AtAngle(0f));
        door.Door_Button();
        w.Host.Advance(1.0);

        w.PlacePlayer(TriggerWorld.Far, frames: 1);
        w.Host.Advance(1.2); // one second of waiting, then a little closing
        w.PlacePlayer(AtAngle(10f));
        float stoppedAt = door.currentAngle.Y;
        Assert.InRange(stoppedAt, 1f, 89f);

        w.Host.Advance(1.0);
        Assert.Equal(stoppedAt, door.currentAngle.Y);
        // An interrupted closing leaves isOpen false although the leaf stands ajar, so the button
        // can show again and a press can finish the swing.
        Assert.False(door.isOpen);
        Assert.False(door.stop);
        Assert.False(Leaf(door).Enabled);
        Assert.True(ButtonVisible(w));

        door.Door_Button();
        w.Host.Advance(0.5);
        Assert.Equal(90f, door.currentAngle.Y, 3);
        Assert.True(door.isOpen);
        Assert.False(Leaf(door).Enabled); // stays off until a closing runs to its end

        w.PlacePlayer(TriggerWorld.Far, frames: 1);
        w.Host.Advance(2.0);
        Assert.Equal(0f, door.currentAngle.Y, 3);
        Assert.True(Leaf(door).Enabled);
    }

    [Fact]
    public void A_door_without_a_hinge_switches_itself_off()
    {
        using var w = new TriggerWorld();
        var door = w.Engine.CreateObject("Door").AddComponent<vSimpleDoor>();
        // No pivot was assigned and the object has no child to act as a hinge; the component finds
        // this out in its first step.
        w.Host.Step();
        Assert.False(door.Enabled);
    }
}
