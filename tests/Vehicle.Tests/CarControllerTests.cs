/*
 * Drives a simulated car through keys, on-screen controls and pad triggers, and checks its speed,
 * heading and position. Each test starts from a fresh CarFixture with the engine running, sets
 * some input, advances the headless host by a number of seconds and reads the car's state. Inputs
 * stay as set until changed, so later steps of a test often rely on a key pressed near its start.
 * The car begins facing +Z, with +X on its right.
 */
using System.Numerics;
using Pawsville.Engine.Input;

namespace Pawsville.Packages.Vehicle.Tests;

public class CarControllerTests
{
    /// <summary>
    /// A dot product of 0.9999 allows a tilt of about 0.8 degrees.
    /// </summary>
    private static void AssertUpright(CarFixture f) =>
        Assert.True(Vector3.Dot(f.Body.Up, Vector3.UnitY) > 0.9999f, $"car tipped: up {f.Body.Up}");

    [Fact]
    public void Gas_drives_forward_up_to_top_speed_and_letting_go_coasts_to_a_stand()
    {
        using var f = new CarFixture();
        f.Hold(Key.W);
        f.Host.Advance(1.0);
        Assert.True(f.Body.Position.Z > 1.5f, $"at {f.Body.Position}");
        Assert.InRange(f.Body.Position.X, -0.01f, 0.01f);
        f.Host.Advance(5.0);
        // The last argument counts decimal places, so the speed must have settled at the top speed
        // after six seconds of gas in all.
        Assert.Equal(f.Car.TopSpeed, f.Car.Speed, 2);
        Assert.InRange(f.Body.Position.Y, -0.02f, 0.02f);

        f.Hold(Key.W, false);
        f.Host.Advance(6.0);
        // The comparison is exact: coasting has to end at zero, not merely creep towards it.
        Assert.Equal(0f, f.Car.Speed);
        AssertUpright(f);
    }

    [Fact]
    public void Brake_stops_the_car_then_reverses_it()
    {
        using var f = new CarFixture();
        f.Hold(Key.W);
        f.Host.Advance(2.0);
        f.Hold(Key.W, false);
        f.Hold(Key.S);
        f.Host.Advance(0.75);
        // The range reaches below zero because the same key starts the reverse once the car has
        // stopped.
        Assert.InRange(f.Car.Speed, -0.5f, 0.5f); // 11 u/s braked away in well under a second
        f.Host.Advance(3.0);
        Assert.Equal(-f.Car.ReverseSpeed, f.Car.Speed, 2);
    }

    [Fact]
    public void Stopping_the_engine_brakes_to_a_stand_and_the_gas_does_nothing()
    {
        using var f = new CarFixture();
        f.Hold(Key.W);
        f.Host.Advance(2.0);
        // W stays held from here to the end, so the stopped engine must outrank the gas, and
        // starting it again is enough to drive off.
        f.Car.StopEngine();
        f.Host.Advance(1.5);
        var stoppedAt = f.Body.Position;
        f.Host.Advance(1.0);
        Assert.Equal(0f, f.Car.Speed);
        Assert.True(Vector3.Distance(stoppedAt, f.Body.Position) < 1e-3f);

        f.Car.StartEngine();
        f.Host.Advance(0.5);
        Assert.True(f.Car.Speed > 1f);
    }

    [Fact]
    public void Steering_at_rest_turns_the_wheels_but_not_the_car_and_turns_it_on_the_move()
    {
        using var f = new CarFixture();
        f.Hold(Key.D);
        f.Host.Advance(1.0);
        Assert.Equal(f.Car.MaxSteerAngle, f.Car.SteerAngle, 1);
        Assert.True(Vector3.Distance(Vector3.UnitZ, f.Body.Forward) < 1e-4f, $"turned on the spot: {f.Body.Forward}");
        var wheel = f.Car.FrontWheels.Length > 0 ? f.Car.FrontWheels[0] : null;

        f.Hold(Key.W);
        f.Host.Advance(1.5);
        // A forward X of 0.3 means a turn of about 17 degrees from +Z.
        Assert.True(f.Body.Forward.X > 0.3f, $"D turns right (+X): {f.Body.Forward}");
        Assert.True(f.Body.Position.X > 0.2f);
        AssertUpright(f);

        f.Hold(Key.D, false);
        f.Host.Advance(1.0);
        Assert.Equal(0f, f.Car.SteerAngle, 2); // the wheels come back straight
        Assert.Null(wheel); // the plain car has no wheel objects to turn
    }

    [Fact]
    public void It_drives_up_a_kerb_without_tipping_and_a_wall_stops_it()
    {
        using var f = new CarFixture();
        // The kerb spans Z 8 to 28 and its top lies at 0.06 + 0.06 = 0.12, so the height checked
        // below is that top give or take 0.03. A car stuck at the edge would stay near height 0
        // and fail.
        f.Box("Kerb", new Vector3(0f, 0.06f, 18f), new Vector3(20f, 0.12f, 20f));
        f.Box("Wall", new Vector3(0f, 1.5f, 30f), new Vector3(20f, 3f, 0.5f));
        f.Hold(Key.W);
        f.Host.StepUntil(() => f.Body.Position.Z > 18f, 10.0);
        Assert.InRange(f.Body.Position.Y, 0.09f, 0.15f);
        AssertUpright(f);

        f.Host.Advance(6.0);
        // The wall's near face is at 30 - 0.25 = 29.75, so the upper limit of 29.8 lets the front
        // sink in by 0.05 at most.
        float front = f.Body.Position.Z + f.Parts.Car.GetComponent<Pawsville.Engine.Physics.BoxCollider>()!.Size.Z / 2f;
        Assert.InRange(front, 29.2f, 29.8f);
        Assert.InRange(f.Car.Speed, -0.1f, 0.6f); // pushing against it, not speeding through
        AssertUpright(f);
    }

    [Fact]
    public void A_kinematic_body_holds_the_car_where_it_is_put()
    {
        using var f = new CarFixture();
        f.Parts.Body.IsKinematic = true;
        f.Hold(Key.W);
        f.Host.Advance(1.0);
        // Exact equality, with the gas held: neither the drive nor gravity may shift a kinematic
        // body at all.
        Assert.Equal(Vector3.Zero, f.Body.Position);
        f.Body.Position = new Vector3(5f, 0f, 5f);
        f.Host.Advance(0.5);
        Assert.Equal(new Vector3(5f, 0f, 5f), f.Body.Position);

        f.Parts.Body.IsKinematic = false;
        f.Host.Advance(1.0);
        // W is still held, so the car sets off from Z = 5 as soon as the body is dynamic again.
        Assert.True(f.Body.Position.Z > 6f);
    }

    [Fact]
    public void The_on_screen_pedals_and_steering_drive_like_the_keys_and_a_gas_press_keeps_going_until_the_brake()
    {
        using var f = new CarFixture();
        f.Parts.Input.Gas!.SetHeld(true);
        // Frames have to pass between press and release, or the input would have no frame in which
        // to see the pedal down.
        f.Host.StepFrames(2);
        f.Parts.Input.Gas.SetHeld(false); // one press: the car keeps going
        f.Parts.Input.Right!.SetHeld(true);
        f.Host.Advance(1.5);
        Assert.True(f.Parts.Input.GasLatched);
        Assert.True(f.Car.Speed > 5f);
        Assert.True(f.Body.Forward.X > 0.2f);

        f.Parts.Input.Right.SetHeld(false);
        float before = f.Car.Speed;
        f.Parts.Input.Brake!.SetHeld(true);
        f.Host.Advance(0.3);
        Assert.True(f.Car.Speed < before - 4f, $"{before} -> {f.Car.Speed}");
        Assert.False(f.Parts.Input.GasLatched);

        // Hidden controls let go of everything, keys included.
        f.Parts.Controls.SetActive(false);
        float held = f.Car.Speed;
        f.Hold(Key.W);
        f.Host.Advance(0.5);
        // Speed may only stay or move towards zero, whichever sign it had: from 3 it must end
        // between 0 and 3, from -1 between -1 and 0, with 0.001 to spare.
        Assert.True(f.Car.Speed <= MathF.Max(0f, held) + 1e-3f && f.Car.Speed >= MathF.Min(0f, held) - 1e-3f, $"{held} -> {f.Car.Speed}");
        // The test never released the brake pedal, so hiding the controls must have done it.
        Assert.False(f.Parts.Input.Brake.IsHeld);
    }

    [Fact]
    public void A_pads_triggers_drive_and_brake_and_the_controls_claim_its_A_and_B_only_while_they_show()
    {
        using var f = new CarFixture();
        var input = f.Host.Engine.Input;
        Assert.True(input.FaceButtonsAsTriggers);

        f.Host.Engine.InputFeed.PadRightTrigger = 0.5f;
        f.Host.Advance(1.5);
        float half = f.Car.Speed;
        // Half a pull must already move the car, and the full pull below must add speed, which
        // shows that the trigger is read as an amount and not as a switch.
        Assert.True(half > 2f, $"half a pull: {half}");
        f.Host.Engine.InputFeed.PadRightTrigger = 1f;
        f.Host.Advance(1.5);
        Assert.True(f.Car.Speed > half + 1f, $"a full pull: {half} -> {f.Car.Speed}");

        f.Host.Engine.InputFeed.PadRightTrigger = 0f;
        f.Host.Engine.InputFeed.PadLeftTrigger = 1f;
        float before = f.Car.Speed;
        f.Host.Advance(0.3);
        Assert.True(f.Car.Speed < before - 4f, $"{before} -> {f.Car.Speed}");

        f.Parts.Controls.SetActive(false);
        // No frame is stepped between the switch and the check, so the claim must change within
        // SetActive itself.
        Assert.False(input.FaceButtonsAsTriggers);
        f.Parts.Controls.SetActive(true);
        Assert.True(input.FaceButtonsAsTriggers);
    }
}
