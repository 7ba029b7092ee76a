/*
 * Exercises the level triggers whose timing, chaining or physics matters. A test builds a
 * TriggerWorld, hangs the trigger component on a volume or object with its references set, then
 * moves the player or a body and steps the host. What follows is read back as active flags,
 * enabled components, log lines or a joint. Timed effects are bracketed by one check just before
 * the moment and one just after. A TriggerWorld is disposed at the end of its test.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>The simple triggers whose timing, chaining or physics is easy to get wrong.</summary>
public class SimpleTriggerCatalogueTests
{
    private static readonly Vector3 Inside = new(0f, 0f, 0f);
    private static readonly Vector3 Size = new(2f, 2f, 2f);

    /// <summary>
    /// Starts the object off, so a later check that it is on proves the trigger switched it on.
    /// </summary>
    private static SceneObject Off(TriggerWorld w, string name)
    {
        var o = w.Engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void The_cash_machine_opens_its_panel_drops_the_arrow_after_half_a_second_and_the_stars_six_later()
    {
        using var w = new TriggerWorld();
        var panel = Off(w, "AtmPanel");
        var arrow = w.Engine.CreateObject("Arrow");
        var stars = w.Engine.CreateObject("Stars");
        var volume = w.Volume("Atm", new Vector3(0f, 1f, 0f), Size);
        // The references are set in the callback given to AddComponent, together with adding the
        // component.
        volume.AddComponent<Atmtrigger>(a => { a.atmpanel = panel; a.arrow = arrow; a.stars = stars; });

        w.PlacePlayer(Inside, frames: 2);
        Assert.True(panel.ActiveSelf);
        Assert.True(arrow.ActiveSelf);
        w.Host.Advance(0.5);
        Assert.False(arrow.ActiveSelf);
        // The volume's collider goes off as part of the sequence, so stepping in again cannot
        // start it a second time.
        Assert.False(volume.GetComponent<BoxCollider>()!.Enabled);
        // Brackets the stars' end: 0.5 s plus 5.8 s is 6.3 s, short of the 6.5 s (half a second
        // and six more) at which they go; the next 0.3 s makes 6.6 s and passes it.
        w.Host.Advance(5.8);
        Assert.True(stars.ActiveSelf);
        w.Host.Advance(0.3);
        Assert.False(stars.ActiveSelf);
        Assert.True(panel.ActiveSelf); // the panel stays open
    }

    [Fact]
    public void The_automatic_door_plays_for_four_seconds_then_holds_its_pose()
    {
        using var w = new TriggerWorld();
        var volume = w.Volume("ShopDoor", new Vector3(0f, 1f, 0f), Size);
        var animator = volume.AddComponent<Animator>(a => a.AddState("Open", Poses.Wave));
        // Switched off before the door script is added, so the enabled animator seen after the
        // player arrives is the trigger's doing.
        animator.Enabled = false;
        volume.AddComponent<AutomaticDoorOpen>();

        w.PlacePlayer(Inside, frames: 2);
        Assert.True(animator.Enabled);
        Assert.True(w.Host.LogSink.Contains("boy triggered"));
        // The checks at about 3.9 s and 4.1 s bracket the four seconds; disabling the animator is
        // what freezes the door in its last pose.
        w.Host.Advance(3.9);
        Assert.True(animator.Enabled);
        w.Host.Advance(0.2);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void An_item_shows_for_three_real_seconds_even_in_slow_motion()
    {
        using var w = new TriggerWorld();
        var item = Off(w, "Item");
        var shower = w.Engine.CreateObject("Shower");
        // Kept off while the component is added, so its showing starts only at SetActive(true)
        // below, when the item and the time scale are already in place.
        shower.SetActive(false);
        shower.AddComponent<Show_item>(s => s.item_toshow = item);
        // At this scale 3 s of game time would take 3000 real seconds, so an item that is gone
        // after 3.1 s must be counting real time.
        w.Engine.Time.TimeScale = 0.001f;

        shower.SetActive(true);
        Assert.True(item.ActiveSelf);
        w.Host.Advance(2.9);
        Assert.True(item.ActiveSelf);
        w.Host.Advance(0.2);
        Assert.False(item.ActiveSelf);
    }

    [Fact]
    public void A_checkpoint_reports_to_the_manager_above_it_and_switches_off()
    {
        using var w = new TriggerWorld();
        var chain = w.Engine.CreateObject("Checkpoints");
        chain.AddComponent<checkPointManger>();
        // Puts one object between the point and the manager, so the search has to climb past the
        // direct parent.
        var group = w.Engine.CreateObject("Group", chain);
        var point = w.Volume("Point", new Vector3(0f, 1f, 0f), Size);
        // Parented before the component is added, because CAR is checked straight after
        // AddComponent with no frame in between.
        point.SetParent(group);
        var check = point.AddComponent<checkPointIActive>();
        Assert.Same(chain.GetComponent<checkPointManger>(), check.CAR);

        w.PlacePlayer(Inside, frames: 2);
        Assert.False(point.ActiveSelf);
        Assert.True(w.Host.LogSink.Contains("Function called from the script Check Point Manager"));
    }

    [Fact]
    public void The_stop_trigger_holds_its_mover_while_the_player_stands_in_it()
    {
        using var w = new TriggerWorld();
        var volume = w.Volume("TrafficCar", new Vector3(0f, 1f, 0f), Size);
        // The animator serves as the mover here: the trigger is judged only by whether it switches
        // this component off and on.
        var mover = volume.AddComponent<Animator>();
        volume.AddComponent<stopTrigger>(s => s.pathMover = mover);

        w.PlacePlayer(Inside);
        Assert.False(mover.Enabled);
        Assert.True(w.Host.LogSink.Contains("TrafficCar Player"));
        // Leaving the volume must hand the mover back; without this half a car stopped once would
        // stay stopped.
        w.PlacePlayer(TriggerWorld.Far);
        Assert.True(mover.Enabled);
        Assert.True(w.Host.LogSink.Contains("out trigger"));
    }

    [Fact]
    public void Touching_a_door_surface_records_the_door_and_the_house()
    {
        using var w = new TriggerWorld();
        var street = w.Engine.CreateObject("Street");
        for (int i = 0; i < 3; i++) w.Engine.CreateObject("House" + i, street);
        // The expected numbers come from the hierarchy: this group hangs under the third house,
        // index 2, and the touched door is its second child, index 1. The digits in the names
        // agree with those indices.
        var doors = w.Engine.CreateObject("Doors", street.GetChild(2));
        w.Engine.CreateObject("Door0", doors);
        var door = w.Engine.CreateObject("Door1", doors);
        door.Transform.Position = new Vector3(0f, 0.5f, 1f);
        // With its centre at z 1 and a depth of 0.2, the near face of the door is at z 0.9.
        door.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1f, 0.2f));
        door.AddComponent<CollisoinDetect>();

        // Walk into the door so the two solids touch.
        w.Player.Transform.Position = new Vector3(0f, 0f, -1f);
        w.Host.Step();
        for (int i = 0; i < 50; i++)
        {
            // Fifty moves of 0.05 add up to 2.5, from z -1 to 1.5 if nothing were in the way, so
            // the player is sure to reach the door's face. Stepping after each small move lets the
            // contact be noticed.
            w.Player.GetComponent<CharacterMover>()!.Move(new Vector3(0f, 0f, 0.05f));
            w.Host.Step();
        }
        Assert.Equal(1, GameConstants.doorNo);
        Assert.Equal(2, GameConstants.HouseNo);
    }

    [Fact]
    public void The_tongue_holds_what_it_touches_with_a_fixed_joint()
    {
        using var w = new TriggerWorld();
        var tongue = w.Engine.CreateObject("Tongue");
        tongue.Transform.Position = new Vector3(-2f, 1f, 0f);
        // A kinematic body goes where MovePosition sends it and is not pushed by contacts, so only
        // the fly can give way. Gravity is off on both to keep them at height 1.
        var tongueBody = tongue.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        tongue.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        tongue.AddComponent<Tounge_attack>();

        var fly = w.Engine.CreateObject("Fly");
        fly.Transform.Position = new Vector3(0f, 1f, 0f);
        var flyBody = fly.AddComponent<RigidBody>(b => b.UseGravity = false);
        fly.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        w.Host.Step();

        // Shoot the tongue at the fly, then pull it back.
        for (int i = 0; i < 40 && tongue.GetComponent<FixedJoint>() is null; i++)
        {
            // Two radii of 0.3 touch when the centres are 0.6 apart, so from x -2 the tongue meets
            // the fly near x -0.6, after about 14 steps of 0.1. The loop stops once the joint
            // exists, and its limit of 40 ends a run that never touches.
            tongueBody.MovePosition(tongue.Transform.Position + new Vector3(0.1f, 0f, 0f));
            w.Host.Step();
        }
        var joint = tongue.GetComponent<FixedJoint>();
        Assert.NotNull(joint);
        Assert.Same(flyBody, joint!.ConnectedBody);
        // The two spheres are in contact when joined; with collision left on between them, the
        // contact would work against the joint.
        Assert.False(joint.EnableCollision);

        // Taken after the joint is made, as the offset the joint has to keep during the pull.
        var gap = fly.Transform.Position - tongue.Transform.Position;
        for (int i = 0; i < 20; i++)
        {
            tongueBody.MovePosition(tongue.Transform.Position - new Vector3(0.1f, 0f, 0f));
            w.Host.Step();
        }
        // Twenty steps back cover 2 units, from about -0.6 to about -2.6. This check keeps the
        // next one from passing merely because nothing moved.
        Assert.True(tongue.Transform.Position.X < -1f);
        // Compares the two offsets as vectors, so a fly swinging round the tongue at an unchanged
        // distance would fail too.
        Assert.InRange(Vector3.Distance(fly.Transform.Position - tongue.Transform.Position, gap), 0f, 0.05f);
    }
}
