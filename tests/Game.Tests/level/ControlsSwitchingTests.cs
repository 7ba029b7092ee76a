/*
 * Exercises the hand-over from car to walking character, a traffic car that halts for the player,
 * and a mover that runs along x. The tests run in a CarWorld, which supplies the cameras,
 * controls, fade and parked car that the hand-over switches. Traffic() adds a path-following car
 * with a trigger ahead of it; two tests let it run into the player and then take the player away
 * in different ways. Time passes only through the host's steps, so distances are checked as ranges
 * that allow for a frame more or less.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;
using Pawsville.Packages.PathFollower;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.Tests.level;

public class ControlsSwitchingTests
{
    private static readonly Vector3 Spot = new(10f, 0f, 10f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_over_puts_the_character_at_its_place_and_the_injured_variant_shows_the_chosen_pet(bool injured)
    {
        using var w = new CarWorld();
        // The stored choice is an index into the dogs array, so 1 must show dogs[1] and leave
        // dogs[0] hidden. Both start inactive, so a visible pet can only come from the hand-over.
        SavedKeys.SelectedDog.Set(w.Host.Store, 1);
        var dogs = new[] { w.Engine.CreateObject("Dog0"), w.Engine.CreateObject("Dog1") };
        foreach (var d in dogs) d.SetActive(false);
        var animator = w.Engine.CreateObject("Animated").AddComponent<Animator>(a => a.AddParameter(controls_switching.ServeParameter, AnimatorParameterType.Bool));
        var pose = w.Pose(Spot + new Vector3(4f, 0f, 0f), 90f);
        // CarWorld starts with the car's camera and controls off. They are switched on here so
        // that finding them off later proves the hand-over did it.
        w.Car.CameraRig.SetActive(true);
        w.Car.Controls.SetActive(true);
        // Tilts the camera pivot so that the identity rotation checked at the end shows a real
        // reset.
        w.PlayerCam.GetChild(0).Transform.Rotation = MathUtil.FromEuler(20f, 30f, 0f);

        var volume = w.World.Volume("HandOver", Spot + Vector3.UnitY, new Vector3(3f, 2f, 3f));
        var marker = w.Engine.CreateObject("Marker", volume);
        var handOver = volume.AddComponent<controls_switching>(c =>
        {
            c.car = w.Car.Car;
            c.car_cam = w.Car.CameraRig;
            c.car_controls = w.Car.Controls;
            c.player = w.Player;
            c.player_cam = w.PlayerCam;
            c.player_controls = w.PlayerControls;
            c.fade_in_out = w.Fade;
            c.nextTrigger = w.Next;
            c.dog = dogs;
            c.anim = animator;
            c.pos = pose;
            c.isInjuredDog = injured;
        });
        // CarWorld parks the car kinematic; it is released first, or the check that the trigger
        // freezes it would pass by itself.
        w.Car.Body.IsKinematic = false;
        w.World.PlacePlayer(Spot, frames: 2);

        // Two frames after the entry the marker is gone, the car is frozen and the fade is up. The
        // swap of rigs is checked later, behind the fade.
        Assert.False(marker.ActiveSelf);
        Assert.True(w.Car.Body.IsKinematic);
        Assert.True(w.Fade.ActiveSelf);
        Assert.Equal(injured, animator.GetBool(controls_switching.ServeParameter));

        w.Host.Advance(0.85);
        Assert.True(Vector3.Distance(pose.Position, w.Player.Transform.Position) < 0.05f);
        Assert.True(Vector3.Distance(pose.Position, w.PlayerCam.Transform.Position) < 0.05f);
        Assert.False(w.Car.CameraRig.ActiveSelf);
        Assert.False(w.Car.Controls.ActiveSelf);
        Assert.True(w.PlayerControls.ActiveSelf);
        // The plain variant leaves the car standing; the injured one hides it and shows the pet
        // instead.
        Assert.Equal(!injured, w.Car.Car.ActiveSelf);
        Assert.Equal(injured, dogs[1].ActiveSelf);
        Assert.False(dogs[0].ActiveSelf);

        // About 1.9 seconds after the entry the hand-over has finished: it has switched on the
        // next trigger, dropped the fade and switched off its own volume.
        w.Host.Advance(1.05);
        Assert.Equal(Quaternion.Identity, w.PlayerCam.GetChild(0).Transform.Rotation);
        Assert.True(w.Next.ActiveSelf);
        Assert.False(w.Fade.ActiveSelf);
        Assert.False(handOver.Owner.ActiveSelf);
        if (!injured) Assert.True(w.Car.Body.IsKinematic); // left in place, frozen
    }

    /// <summary>
    /// Builds a world with one moving traffic car. The caller owns the returned world and must
    /// dispose it, which the tests do with a using block because the tuple itself is not
    /// disposable.
    /// </summary>
    private static (CarWorld World, PathMover Mover, WheelSpinner Wheel, SceneObject Traffic) Traffic()
    {
        var w = new CarWorld();
        var traffic = w.Engine.CreateObject("TrafficCar");
        var wheelObject = w.Engine.CreateObject("Wheel", traffic);
        var wheel = wheelObject.AddComponent<WheelSpinner>();
        // The trigger spans z 1 to 5 ahead of the car (centre 3, length 4). With the player at z
        // -8 it reaches them when the car is near z -13, about 7 units or 1.75 seconds from the
        // first waypoint, well within the 5 second limit of the tests.
        traffic.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 2f, 4f);
            b.Center = new Vector3(0f, 1f, 3f);
        });
        var mover = traffic.AddComponent<PathMover>(m =>
        {
            m.Waypoints = [new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, 40f)];
            m.Speed = 4f;
            m.End = PathEnd.Once;
        });
        traffic.AddComponent<TrafficScript>(t => t.wheels = [wheel]);
        return (w, mover, wheel, traffic);
    }

    [Fact]
    public void A_traffic_car_waits_while_the_player_stands_in_front_and_drives_on_from_where_it_stopped()
    {
        var (w, mover, wheel, traffic) = Traffic();
        using (w)
        {
            w.World.PlacePlayer(new Vector3(0f, 0f, -8f), frames: 1);
            w.Host.StepUntil(() => mover.IsPaused, 5.0);
            Assert.True(mover.IsPaused);
            Assert.False(wheel.Enabled);
            var stoppedAt = traffic.Transform.Position;
            w.Host.Advance(2.0);
            // Exact equality on purpose: a paused car must not creep at all in two seconds.
            Assert.Equal(stoppedAt, traffic.Transform.Position);

            w.World.PlacePlayer(TriggerWorld.Far, frames: 2);
            Assert.False(mover.IsPaused);
            Assert.True(wheel.Enabled);
            w.Host.Advance(1.0);
            float moved = traffic.Transform.Position.Z - stoppedAt.Z;
            // At speed 4, one second gives about 4 units. Had the path time kept running during
            // the two second halt, the car would have jumped about 8 units further.
            Assert.InRange(moved, 3.5f, 4.6f);
        }
    }

    [Fact]
    public void A_player_who_leaves_the_world_inside_the_trigger_lets_the_traffic_go()
    {
        var (w, mover, wheel, _) = Traffic();
        using (w)
        {
            w.World.PlacePlayer(new Vector3(0f, 0f, -8f), frames: 1);
            w.Host.StepUntil(() => mover.IsPaused, 5.0);
            // The player is deactivated in place instead of walking out, so the pause has to be
            // released without a move away from the trigger.
            w.Player.SetActive(false); // boarded a car, say
            w.Host.StepFrames(3);
            Assert.False(mover.IsPaused);
            Assert.True(wheel.Enabled);
        }
    }

    [Fact]
    public void Cycle_move_goes_along_x_at_five_and_a_half_a_second()
    {
        using var w = new CarWorld();
        var mover = w.Engine.CreateObject("Cyclist");
        mover.Transform.Position = new Vector3(1f, 2f, 3f);
        mover.AddComponent<cycle_move>();
        w.Host.Advance(2.0);
        // 1 + 5.5 * 2 = 12, so x must lie between 11.9 and 12.1 while y and z keep their start
        // values.
        Assert.InRange(mover.Transform.Position.X, 1f + 5.5f * 2f - 0.1f, 1f + 5.5f * 2f + 0.1f);
        Assert.Equal(2f, mover.Transform.Position.Y, 4);
        Assert.Equal(3f, mover.Transform.Position.Z, 4);
    }
}
