/*
 * Checks how the on-foot character walks, runs, stops and turns. The tests hold keys in the input
 * feed of a RigFixture, advance simulated time and read position, velocity and animation state.
 * Keys act through the movement pad and are taken relative to the camera rig's heading, so hiding
 * the pad or turning the rig changes what the same key does.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Input;

namespace Pawsville.Packages.OnFoot.Tests;

public class ThirdPersonCharacterTests
{
    [Fact]
    public void Holding_W_walks_forward_and_letting_go_stops_it()
    {
        using var f = new RigFixture();
        var start = f.Body.Position;

        f.Host.Engine.InputFeed.SetKey(Key.W, true);
        f.Host.Advance(1.0);
        var walked = f.Body.Position - start;
        Assert.True(walked.Z > 1.5f, $"walked {walked}");
        Assert.InRange(MathF.Abs(walked.X), 0f, 0.01f);
        Assert.InRange(f.Body.Position.Y, -0.05f, 0.05f); // stays on the floor
        var animator = f.Parts.Character.GetComponent<Animator>()!;
        Assert.Equal(OnFootRig.WalkState, animator.CurrentStateName);

        f.Host.Engine.InputFeed.SetKey(Key.W, false);
        // Leaves half a second for coming to rest; only drift after that is measured.
        f.Host.Advance(0.5);
        var stoppedAt = f.Body.Position;
        f.Host.Advance(0.5);
        Assert.InRange(Vector3.Distance(stoppedAt, f.Body.Position), 0f, 1e-4f);
        Assert.False(f.Character.IsMoving);
        Assert.Equal(OnFootRig.IdleState, animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 1.8f)]
    public void Pace_is_walk_or_run_speed_times_the_multiplier(bool run, float multiplier)
    {
        using var f = new RigFixture();
        f.Character.MoveSpeedMultiplier = multiplier;
        f.Host.Engine.InputFeed.SetKey(Key.D, true);
        if (run) f.Host.Engine.InputFeed.SetKey(Key.Shift, true);
        f.Host.Advance(0.5);

        // With 1.8 and no Shift, the speed must be 1.8 times WalkSpeed, reached within the half
        // second above.
        float expected = (run ? f.Character.RunSpeed : f.Character.WalkSpeed) * multiplier;
        Assert.Equal(expected, f.Character.Velocity.Length(), 3);
        Assert.True(f.Character.Velocity.X > 0f); // D goes to the view's right, +X
        Assert.Equal(run, f.Character.IsRunning);
    }

    [Fact]
    public void A_wall_in_the_way_stops_the_character()
    {
        using var f = new RigFixture();
        // Centred at z = 2 and 0.4 thick, so the near face is at z = 1.8.
        f.Wall(new Vector3(0f, 1f, 2f), new Vector3(6f, 2f, 0.4f));
        f.Host.Engine.InputFeed.SetKey(Key.W, true);
        f.Host.Advance(2.0);

        // The position is the middle of the body, so the radius is added to get its front. It may
        // end up to 0.1 before the wall's face or 0.05 past it.
        float front = f.Body.Position.Z + f.Parts.Character.GetComponent<Pawsville.Engine.Physics.CharacterMover>()!.Radius;
        Assert.InRange(front, 1.7f, 1.85f);
    }

    [Fact]
    public void Hidden_pad_ignores_the_keys_and_StopMotion_stands_still_at_once()
    {
        using var f = new RigFixture();
        f.Host.Engine.InputFeed.SetKey(Key.W, true);
        f.Host.Advance(0.5);
        Assert.True(f.Character.IsMoving);

        // W stays down through the whole test. The hidden pad keeps the key from acting, and
        // StopMotion clears the velocity without waiting for a frame.
        f.Parts.MovementPad.SetActive(false);
        f.Character.StopMotion();
        Assert.Equal(Vector3.Zero, f.Character.Velocity);

        var at = f.Body.Position;
        f.Host.Advance(0.5);
        Assert.InRange(Vector3.Distance(at, f.Body.Position), 0f, 1e-4f);

        // No new key press is needed: W is still held, so walking resumes once the pad is back.
        f.Parts.MovementPad.SetActive(true);
        f.Host.Advance(0.5);
        Assert.True(f.Body.Position.Z > at.Z + 0.5f);
    }

    [Fact]
    public void Movement_follows_the_view_heading()
    {
        using var f = new RigFixture();
        // Looking along +X, forward on the stick walks along +X.
        f.Parts.CameraRig.Transform.Rotation = Pawsville.Engine.Core.MathUtil.FromEuler(0f, 90f, 0f);
        f.Host.Engine.InputFeed.SetKey(Key.W, true);
        f.Host.Advance(1.0);

        // The quarter turn takes +Z to +X, so x now has to pass the bound that z passes in the
        // plain walking test, while z stays near 0.
        Assert.True(f.Body.Position.X > 1.5f);
        Assert.InRange(MathF.Abs(f.Body.Position.Z), 0f, 0.05f);
        // A dot product above 0.99 allows the body to be about 8 degrees off.
        Assert.True(Vector3.Dot(f.Body.Forward, Vector3.UnitX) > 0.99f); // it turned to face its way
    }
}
