/*
 * Checks the trigger that switches between walking and driving, using a small CarWorld in place of
 * a whole level. Each test sets the trigger's fields in the CarTrigger callback, brings the player
 * or the car onto Spot, then checks the first frames and the state after the wait. The same
 * component has four outcomes: the player boards, the car stops for a moment (isCar), the car lets
 * the player out (no flag), or the level ends (iscomplete). Timings are checked just before and
 * just after the expected moment, so changing a delay breaks them.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class PlayerEntering_CarTests
{
    /// <summary>
    /// The trigger's place in these tests, away from the world's origin; the player or the car is
    /// put here to set it off.
    /// </summary>
    private static readonly Vector3 Spot = new(10f, 0f, 10f);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)] // the fade of an earlier switch still covers the screen
    public void Walking_in_boards_the_car_behind_the_fade_in_two_seconds(bool withPosition, bool fadeAlreadyOn)
    {
        using var w = new CarWorld();
        var pose = w.Pose(new Vector3(20f, 0f, 0f), 90f);
        int others = 0;
        var trigger = w.CarTrigger(Spot, t =>
        {
            // Leaving position unset is a case of its own: the car then has to be at CarHome and
            // not at the pose.
            if (withPosition) t.position = pose;
            t.OtherFunctions.Add(() => others++);
        });
        if (fadeAlreadyOn) w.Fade.SetActive(true);
        w.World.PlacePlayer(Spot, frames: 2);

        Assert.True(w.Fade.ActiveSelf);
        Assert.False(w.Player.ActiveSelf);
        Assert.False(w.PlayerCam.ActiveSelf);
        Assert.False(w.PlayerControls.ActiveSelf);
        // The volume is off from the first frames of the switch, long before its object goes off
        // at the end.
        Assert.False(trigger.GetComponent<BoxCollider>()!.Enabled);
        var expectedCar = withPosition ? pose.Position : CarWorld.CarHome;
        Assert.True(Vector3.Distance(expectedCar, w.Car.Car.Transform.Position) < 0.05f, $"car at {w.Car.Car.Transform.Position}");
        Assert.True(w.Car.CameraRig.ActiveSelf);
        Assert.True(w.Car.Controls.ActiveSelf);
        Assert.True(w.Car.Controller.IsEngineRunning);
        Assert.False(w.Car.Body.IsKinematic);
        Assert.True(w.DrivingButtons.ActiveSelf);
        Assert.False(w.OtherButtons.ActiveSelf);

        // 1.9 and then 0.2 seconds close in on the two-second mark. The times are the same when
        // the fade was already on, so an earlier fade neither shortens nor lengthens this one.
        w.Host.Advance(1.9);
        Assert.True(w.Fade.ActiveSelf);
        Assert.False(w.Next.ActiveSelf);
        w.Host.Advance(0.2);
        Assert.False(w.Fade.ActiveSelf);
        Assert.True(w.Next.ActiveSelf);
        // The extra functions run once per boarding, even though the player was on the trigger for
        // more than one frame.
        Assert.Equal(1, others);
        Assert.False(trigger.Owner.ActiveSelf);
    }

    [Fact]
    public void A_boarding_with_a_cutscene_shows_it_between_fades_and_a_missing_next_trigger_is_skipped()
    {
        using var w = new CarWorld();
        var cut = w.Engine.CreateObject("Cut");
        cut.SetActive(false);
        var trigger = w.CarTrigger(Spot, t =>
        {
            t.cutScene = cut;
            t.wait = 1f;
            // With no next trigger the boarding must still run to its end, where the fade and the
            // trigger object go off.
            t.next_trigger = null;
        });
        w.World.PlacePlayer(Spot, frames: 2);
        w.Host.Advance(0.5);
        Assert.True(cut.ActiveSelf);
        Assert.False(w.Fade.ActiveSelf);
        Assert.False(w.Car.Controller.IsEngineRunning); // the car comes on after the cutscene
        // Now 1.5 seconds in: the one-second cutscene is over and the fade that covers the
        // boarding has begun. The 2.1 seconds below see that fade out.
        w.Host.Advance(1.0);
        Assert.False(cut.ActiveSelf);
        Assert.True(w.Fade.ActiveSelf);
        Assert.True(w.Car.Controller.IsEngineRunning);
        w.Host.Advance(2.1);
        Assert.False(w.Fade.ActiveSelf);
        Assert.False(trigger.Owner.ActiveSelf);
    }

    /// <summary>
    /// The second number is the whole stop: one second plus the cutscene, so 0 gives 1.0 and 1.5
    /// gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0)]
    [InlineData(1.5f, 2.5)]
    public void A_car_stop_freezes_the_car_and_lets_it_drive_on_after_one_second_plus_the_cutscene(float cutscene, double total)
    {
        using var w = new CarWorld();
        var cut = w.Engine.CreateObject("Cut");
        cut.SetActive(false);
        w.Car.Body.IsKinematic = false;
        w.Car.Controller.StartEngine();
        w.Car.Controls.SetActive(true);
        w.Car.CameraRig.SetActive(true);
        var trigger = w.CarTrigger(Spot, t =>
        {
            t.isCar = true;
            if (cutscene > 0f) t.cutScene = cut;
            t.wait = cutscene;
        });
        w.Car.Body.IsKinematic = true;
        w.PlaceCar(Spot, frames: 2);

        Assert.True(w.Fade.ActiveSelf);
        Assert.False(w.Car.Controller.IsEngineRunning);
        Assert.False(w.Car.Controls.ActiveSelf);
        Assert.False(trigger.GetComponent<BoxCollider>()!.Enabled);
        if (cutscene > 0f)
        {
            // By 0.6 seconds the cutscene has the screen, and the car's camera must be off so that
            // the two don't compete.
            w.Host.Advance(0.6);
            Assert.True(cut.ActiveSelf);
            Assert.False(w.Car.Camera.Enabled);
        }

        // Lands 0.1 seconds before the end, less the 0.6 already spent. With the cutscene that is
        // 2.5 - 0.6 - 0.1 = 1.8, so 2.4 in all; without it, 0.9. The next 0.15 passes the end in
        // both cases.
        w.Host.Advance(total - (cutscene > 0f ? 0.6 : 0.0) - 0.1);
        Assert.True(w.Fade.ActiveSelf);
        w.Host.Advance(0.15);
        Assert.False(w.Fade.ActiveSelf);
        Assert.False(cut.ActiveSelf);
        Assert.True(w.Car.Camera.Enabled);
        Assert.True(w.Car.Controls.ActiveSelf);
        Assert.True(w.Car.Controller.IsEngineRunning);
        Assert.False(w.Car.Body.IsKinematic);
        Assert.True(w.Next.ActiveSelf);
        Assert.False(trigger.Owner.ActiveSelf);
    }

    [Fact]
    public void Driving_in_with_no_flag_lets_the_player_out_and_leaves_the_car_frozen_in_place()
    {
        using var w = new CarWorld();
        // The player gets out three units to the side of the trigger, so the player's place and
        // the car's can be told apart.
        var pose = w.Pose(Spot + new Vector3(-3f, 0f, 0f), 270f);
        w.Player.SetActive(false);
        w.PlayerCam.SetActive(false);
        var trigger = w.CarTrigger(Spot, t => t.position = pose, heading: 90f);
        w.PlaceCar(Spot, frames: 2);

        Assert.True(w.Fade.ActiveSelf);
        Assert.True(w.Navigation.IsDestroyed);
        Assert.False(w.Car.Controller.IsEngineRunning);
        Assert.True(w.Car.Body.IsKinematic);
        Assert.False(w.Car.CameraRig.ActiveSelf);
        // A heading of 90 degrees turns the forward direction from +z to +x, which is why the
        // car's forward is compared with UnitX.
        Assert.True(Vector3.Distance(Vector3.UnitX, w.Car.Car.Transform.Forward) < 1e-3f); // turned to the trigger
        Assert.True(w.Player.ActiveSelf);
        Assert.True(w.PlayerCam.ActiveSelf);
        Assert.True(Vector3.Distance(pose.Position, w.Player.Transform.Position) < 0.05f);

        w.Host.Advance(2.1);
        Assert.False(w.Fade.ActiveSelf);
        Assert.True(w.Next.ActiveSelf);
        Assert.False(trigger.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(Spot, w.Car.Car.Transform.Position) < 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arriving_at_the_end_completes_the_level_with_or_without_a_cutscene(bool withCutscene)
    {
        using var w = new CarWorld();
        var cut = w.Engine.CreateObject("Cut");
        cut.SetActive(false);
        w.Car.CameraRig.SetActive(true);
        var trigger = w.CarTrigger(Spot, t =>
        {
            t.iscomplete = true;
            t.isCutScene = withCutscene;
            // The cutscene is assigned in both cases, so isCutScene alone decides whether it
            // shows.
            t.cutScene = cut;
            t.wait = 2f;
        });
        w.Car.Controller.StartEngine();
        w.PlaceCar(Spot, frames: 2);

        Assert.False(w.Car.Controller.IsEngineRunning);
        Assert.True(w.Car.Body.IsKinematic);
        Assert.Equal(withCutscene, cut.ActiveSelf);
        Assert.Equal(!withCutscene, w.Car.CameraRig.ActiveSelf);
        Assert.True(trigger.GetComponent<BoxCollider>()!.Enabled); // the level end keeps its volume
        // With the cutscene the level completes after its wait of 2 seconds; without it that wait
        // is not used and one second is enough. Each check stops 0.1 short, then goes 0.1 past.
        w.Host.Advance(withCutscene ? 1.9 : 0.9);
        Assert.False(w.World.Complete.ActiveSelf);
        w.Host.Advance(0.2);
        Assert.True(w.World.Complete.ActiveSelf);
    }

    [Fact]
    public void Other_tags_do_nothing()
    {
        using var w = new CarWorld();
        var trigger = w.CarTrigger(Spot);
        var stranger = w.Engine.CreateObject("Stranger");
        stranger.Tag = "Untagged";
        // The stranger has a body and a collider and stands at the trigger, so the tag is what
        // keeps it from setting anything off.
        stranger.AddComponent<RigidBody>(b => { b.IsKinematic = true; });
        stranger.AddComponent<BoxCollider>();
        stranger.Transform.Position = Spot + Vector3.UnitY;
        w.Host.StepFrames(3);
        Assert.True(trigger.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(w.Fade.ActiveSelf);
        Assert.True(trigger.Owner.ActiveSelf);
    }
}
