/*
 * Tests the enter, stay and exit events that triggers exchange with movers and bodies. Zone and
 * WalkingMover build the usual pair and attach logs, and Events turns the text journal back into
 * hooks with step numbers. The normal pattern is one enter, a stay in each following step and one
 * exit. Further tests disturb it by fast crossings, switching off, destroying, copying and hooks
 * that throw.
 */
using System.Numerics;
using Pawsville.Engine.Physics;

namespace Pawsville.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A trigger box 1 wide (x), 2 high and 1 deep standing on y = 0 at the origin, logging as "Zone".</summary>
    private static BoxCollider Zone(PhysicsScene s, string name = "Zone", float width = 1f, float x = 0f)
    {
        var obj = s.Box(name, new Vector3(x, 1, 0), new Vector3(width, 2, 1), trigger: true);
        s.Log(obj);
        return obj.GetComponent<BoxCollider>()!;
    }

    private static CharacterMover WalkingMover(PhysicsScene s, float startX, float speed)
    {
        var mover = s.Mover("Mover", new Vector3(startX, 1, 0));
        // The speed is per second, so 2 moves the mover 0.04 in each step of 0.02 s.
        mover.Owner.AddComponent<Walker>(w => w.Velocity = new Vector3(speed, 0, 0));
        s.Log(mover.Owner);
        return mover;
    }

    /// <summary>The hooks of one label in order, with the step of each.</summary>
    private static List<(string Hook, long Step)> Events(PhysicsScene s, string label) =>
        s.Of(label).Select(e =>
        {
            // An entry such as "Zone:enter:Mover@12" splits into the label, the hook and
            // "Mover@12", whose part after '@' is the step 12. Object names must therefore contain
            // neither ':' nor '@'.
            var parts = e.Split(':');
            return (parts[1], long.Parse(parts[2].Split('@')[1]));
        }).ToList();

    /// <summary>Enter once, a stay in every following step, exit once.</summary>
    private static void AssertEnterStaysExit(List<(string Hook, long Step)> events)
    {
        // Guards the indexing below and prints the events when a crossing left no complete enter
        // and exit.
        Assert.True(events.Count >= 2, string.Join(", ", events));
        Assert.Equal("enter", events[0].Hook);
        Assert.Equal("exit", events[^1].Hook);
        for (int i = 1; i < events.Count - 1; i++)
        {
            Assert.Equal("stay", events[i].Hook);
            Assert.Equal(events[0].Step + i, events[i].Step);
        }
        // With an enter at step 10 and four events, the stays fall on 11 and 12 and the exit on
        // 13, so a gap or a doubled step fails.
        Assert.Equal(events[0].Step + events.Count - 1, events[^1].Step);
    }

    [Fact]
    public void Mover_walking_through_a_trigger_box_enters_stays_and_exits_on_both_sides()
    {
        using var s = new PhysicsScene();
        Zone(s);
        WalkingMover(s, -3f, 2f);

        // 200 steps cover 8 units, from x = -3 to 5, well past the zone.
        s.Steps(200);

        var zone = Events(s, "Zone");
        var mover = Events(s, "Mover");
        AssertEnterStaysExit(zone);
        AssertEnterStaysExit(mover);
        // Compares hooks and step numbers together, so both sides must hear of each change in the
        // same step.
        Assert.Equal(zone, mover);
        Assert.All(s.Of("Zone"), e => Assert.Contains(":Mover@", e));
        Assert.All(s.Of("Mover"), e => Assert.Contains(":Zone@", e));
        // Overlap lasts while the centres are within one unit (two half widths): 2 units at 0.04 per step.
        Assert.InRange(zone.Count, 49, 52);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(70f)]
    [InlineData(400f)]
    public void Fast_body_crossing_a_thin_trigger_still_enters_and_exits_once(float speed)
    {
        using var s = new PhysicsScene();
        // Zone and ball overlap only while the ball's centre is within 0.35 of the origin. Speed
        // 70 moves it 1.4 a step, from -0.7 straight to 0.7, and speed 400 moves it 8, from -4.3
        // to 3.7. Neither ever ends a step inside, so the path between positions has to be tested.
        Zone(s, width: 0.5f);
        var ball = s.Ball("Ball", new Vector3(-20.3f, 1, 0), 0.1f);
        ball.Velocity = new Vector3(speed, 0, 0);
        s.Log(ball.Owner);

        s.Steps(100);

        Assert.True(ball.Transform.Position.X > 5f);
        foreach (var label in new[] { "Zone", "Ball" })
        {
            var events = Events(s, label);
            Assert.Equal(1, events.Count(e => e.Hook == "enter"));
            Assert.Equal(1, events.Count(e => e.Hook == "exit"));
            AssertEnterStaysExit(events);
        }
    }

    [Fact]
    public void Long_single_moves_and_kinematic_jumps_notice_the_trigger_they_pass()
    {
        using var s = new PhysicsScene();
        Zone(s, width: 0.5f);
        var mover = s.Mover("Mover", new Vector3(-3, 1, 0));
        s.Log(mover.Owner);
        var carrier = s.Sphere("Cart", new Vector3(-6, 1, 0.2f), 0.1f).AddComponent<RigidBody>(b => b.IsKinematic = true);
        s.Log(carrier.Owner);
        // Lets the physics record both starting places before the long moves.
        s.Steps(1);

        mover.Move(new Vector3(6, 0, 0));
        carrier.MovePosition(new Vector3(6, 1, 0.2f));
        s.Steps(3);

        // The zone lies between the start and end positions, so an enter is followed by an exit
        // without a stay.
        Assert.Equal(new[] { "enter", "exit" }, Events(s, "Mover").Select(e => e.Hook));
        Assert.Equal(new[] { "enter", "exit" }, Events(s, "Cart").Select(e => e.Hook));
        // One enter for the mover and one for the cart.
        Assert.Equal(2, Events(s, "Zone").Count(e => e.Hook == "enter"));
        Assert.Equal(new Vector3(6, 1, 0.2f), carrier.Transform.Position);
    }

    [Fact]
    public void Object_switched_off_inside_a_trigger_gives_the_other_side_an_exit_at_once()
    {
        using var s = new PhysicsScene();
        Zone(s);
        var mover = WalkingMover(s, 0f, 0f);
        s.Steps(3);
        Assert.Equal(new[] { "enter", "stay", "stay" }, Events(s, "Zone").Select(e => e.Hook));

        mover.Owner.SetActive(false);

        // No step has run since the switch, so the exit must have been sent from within SetActive.
        Assert.Equal("exit", Events(s, "Zone")[^1].Hook);
        s.Steps(3);
        Assert.Equal(4, Events(s, "Zone").Count);
        Assert.Equal(3, Events(s, "Mover").Count); // the side switched off hears nothing

        mover.Owner.SetActive(true);
        // Coming back inside the zone counts as a new overlap, so both sides get an enter rather
        // than a stay.
        s.Steps(1);
        Assert.Equal("enter", Events(s, "Zone")[^1].Hook);
        Assert.Equal("enter", Events(s, "Mover")[^1].Hook);
    }

    [Fact]
    public void Trigger_that_switches_its_collider_off_on_enter_leaves_the_mover_with_enter_then_exit()
    {
        using var s = new PhysicsScene();
        var zone = Zone(s);
        s.Of("Zone");
        // Switches the collider off from inside the hook, while the step is still handing out
        // events.
        zone.Owner.GetComponent<EventLog>()!.React = hook => { if (hook == "enter") zone.Enabled = false; };
        WalkingMover(s, -2f, 2f);

        s.Steps(100);

        Assert.Equal(new[] { "enter", "exit" }, Events(s, "Mover").Select(e => e.Hook));
        // The zone caused the end itself by switching off, so only the mover hears the exit.
        Assert.Equal(new[] { "enter" }, Events(s, "Zone").Select(e => e.Hook));
        // No pair may be left behind that could send events later.
        Assert.Equal(0, s.Physics.PairCount);
    }

    [Fact]
    public void Destroyed_trigger_ends_the_overlap_at_the_end_of_the_frame()
    {
        using var s = new PhysicsScene();
        var zone = Zone(s);
        WalkingMover(s, 0f, 0f);
        s.Steps(2);

        s.Engine.Destroy(zone.Owner);
        s.Steps(1);

        // Destruction waits for the end of the frame: the step in that frame still gives a second
        // stay, and the exit follows in the same frame.
        Assert.Equal(new[] { "enter", "stay", "stay", "exit" }, Events(s, "Mover").Select(e => e.Hook));
        s.Steps(2);
        Assert.Equal(4, Events(s, "Mover").Count);
    }

    [Fact]
    public void Colliders_without_a_body_or_mover_never_pair()
    {
        using var s = new PhysicsScene();
        Zone(s);
        var plain = s.Sphere("Plain", new Vector3(-2, 1, 0), 0.3f);
        s.Log(plain);
        s.Box("Wall", new Vector3(0, 1, 0), new Vector3(0.2f, 1, 0.2f));

        // Forty moves of 0.1 carry the sphere from x = -2 to 2, through both the trigger and the
        // wall. None of the three has a body or mover, so no events may arise.
        for (int i = 0; i < 40; i++)
        {
            plain.Transform.Position += new Vector3(0.1f, 0, 0);
            s.Steps(1);
        }

        Assert.Empty(s.Journal);
    }

    [Fact]
    public void Failing_trigger_hook_is_logged_with_the_path_and_the_step_goes_on()
    {
        using var s = new PhysicsScene();
        var zone = Zone(s);
        zone.Owner.GetComponent<EventLog>()!.React = hook => { if (hook == "enter") throw new InvalidOperationException("boom"); };
        WalkingMover(s, 0f, 0f);

        s.Steps(3);

        // The log has to name both the hook that failed and the object it belongs to.
        Assert.True(s.Host.LogSink.Contains("trigger enter"));
        Assert.True(s.Host.LogSink.Contains("Zone"));
        Assert.Equal(new[] { "enter", "stay", "stay" }, Events(s, "Mover").Select(e => e.Hook));
        // The exception does not end the overlap: the zone's enter is still in the journal and its
        // stays follow as usual.
        Assert.Equal(new[] { "enter", "stay", "stay" }, Events(s, "Zone").Select(e => e.Hook));
    }

    [Fact]
    public void Copied_trigger_is_a_trigger_of_its_own()
    {
        using var s = new PhysicsScene();
        var zone = Zone(s);
        var mover = WalkingMover(s, 0f, 0f);
        s.Steps(2);

        var copy = s.Engine.Copy(zone.Owner);
        copy.Name = "Copy";
        var log = copy.GetComponent<EventLog>()!;
        log.Label = "Copy";
        log.Journal = s.Journal; // a copy gets its own list
        // Moved away before the next step, since the copy would otherwise overlap the mover at the
        // original's place and log an enter.
        copy.Transform.Position = new Vector3(10, 1, 0);
        s.Steps(2);

        Assert.Empty(s.Of("Copy"));
        // Two events from before the copy and two after it: the original's overlap goes on
        // undisturbed.
        Assert.Equal(new[] { "enter", "stay", "stay", "stay" }, Events(s, "Zone").Select(e => e.Hook));

        // Jumping to the copy ends one overlap and starts the other within a single step.
        mover.Transform.Position = new Vector3(10, 1, 0);
        s.Steps(1);
        Assert.Equal("enter", Events(s, "Copy").Single().Hook);
        Assert.Equal("exit", Events(s, "Zone")[^1].Hook);
    }
}
