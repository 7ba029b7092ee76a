/*
 * Tests how rigid bodies fall, bounce, take forces, push each other and report contacts. Each test
 * sets up a PhysicsScene, runs a known number of steps of 0.02 s and checks positions, velocities
 * or the journal. Limits such as 0.999 leave a little slack for overlap that the solver has not
 * fully removed. Kinematic bodies are moved by MovePosition alone, whereas dynamic ones also
 * answer to gravity, impulses and collisions.
 */
using System.Numerics;
using Pawsville.Engine.Physics;
using static Pawsville.Engine.Tests.Physics.RaycastTests;

namespace Pawsville.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("turned box")]
    public void Falling_body_comes_to_rest_on_top_of_a_solid_box(string shape)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var obj = shape == "sphere"
            ? s.Sphere("Body", new Vector3(0, 4, 0), 0.5f)
            : s.Box("Body", new Vector3(0, 4, 0), Vector3.One, euler: shape == "box" ? null : new Vector3(0, 35, 0));
        // Added without settings, so the fall relies on gravity being on by default.
        var body = obj.AddComponent<RigidBody>();

        s.Steps(150);

        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        // Half the body's height is 0.5, so it may sink at most 0.02 into the floor or hover 0.01
        // above it.
        Assert.InRange(body.Transform.Position.Y, 0.48f, 0.51f);
        Assert.True(body.Velocity.Length() < 0.25f, $"still moving at {body.Velocity}");
        // Y is left out, so this checks only that the body did not drift sideways while landing,
        // the turned box included.
        AssertNear(Vector3.Zero, new Vector3(body.Transform.Position.X, 0, body.Transform.Position.Z));
    }

    [Theory]
    [InlineData(0f, 0.55f)]
    [InlineData(0.8f, 1.5f)]
    public void Bounce_decides_how_high_a_dropped_ball_comes_back(float bounce, float higherThan)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball("Ball", new Vector3(0, 4, 0), 0.5f, gravity: true);
        ball.Bounce = bounce;

        // Until the first landing lowest stays at its huge start value, which keeps the heights of
        // the initial fall out of highestAfter.
        float lowest = float.MaxValue, highestAfter = 0f;
        for (int i = 0; i < 120; i++)
        {
            s.Steps(1);
            float y = ball.Transform.Position.Y;
            // A resting centre is at 0.5, so below 0.52 counts as on the floor. A ball that never
            // leaves that band keeps highestAfter at 0.
            if (y < 0.52f) lowest = MathF.Min(lowest, y);
            else if (lowest < 1f) highestAfter = MathF.Max(highestAfter, y);
        }

        Assert.True(lowest < 0.52f);
        // The same parameter is an upper limit without bounce and a lower limit with it.
        if (bounce == 0f) Assert.True(highestAfter < higherThan, $"rose to {highestAfter}");
        else Assert.True(highestAfter > higherThan, $"rose only to {highestAfter}");
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 4f, 4f)]
    [InlineData(ForceMode.Force, 2f, 50f, 0.5f)]       // 50 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 2f, 50f, 1f)]  // 50 m/s^2 for one step
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float mass, float amount, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        var ball = s.Ball("Ball", Vector3.Zero, 0.5f);
        ball.Mass = mass;

        ball.AddForce(new Vector3(amount, 0, 0), mode);
        // These two modes change the velocity inside the call: an impulse of 4 on 2 kg gives 2 at
        // once. The other two take effect only in the next step.
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange) Assert.Equal(expectedSpeed, ball.Velocity.X, 4);
        s.Steps(1);

        Assert.Equal(expectedSpeed, ball.Velocity.X, 4);
        s.Steps(1);
        Assert.Equal(expectedSpeed, ball.Velocity.X, 4); // forces last one step; no drag
    }

    [Fact]
    public void Kinematic_body_ignores_gravity_forces_and_pushes_but_moves_dynamic_bodies_aside()
    {
        using var s = new PhysicsScene();
        var wall = s.Box("Wall", new Vector3(0, 0, 0), new Vector3(1, 4, 4)).AddComponent<RigidBody>(b => b.IsKinematic = true);
        // The wall's face is at 0.5 and the ball reaches in to 0.3, so they start 0.2 deep in each
        // other. Only the ball may give way, which puts its centre at 1 or beyond.
        var ball = s.Ball("Ball", new Vector3(0.8f, 0, 0), 0.5f);
        wall.AddForce(new Vector3(100, 0, 0), ForceMode.Impulse);

        s.Steps(5);

        Assert.Equal(Vector3.Zero, wall.Transform.Position);
        Assert.Equal(Vector3.Zero, wall.Velocity);
        Assert.True(ball.Transform.Position.X >= 0.999f, $"ball at {ball.Transform.Position}");

        // The target is reached in a single step. The face is then at 1.5, so the ball has to be
        // at 2 or further.
        wall.MovePosition(new Vector3(1, 0, 0));
        s.Steps(1);
        Assert.Equal(new Vector3(1, 0, 0), wall.Transform.Position);
        Assert.True(ball.Transform.Position.X >= 1.999f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void Switching_kinematic_on_freezes_the_body_and_off_lets_it_fall()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 5, 0), 0.5f, gravity: true);
        // Lets the ball gather speed first, so the freeze is tested on a moving body.
        s.Steps(10);
        ball.IsKinematic = true;
        float y = ball.Transform.Position.Y;

        s.Steps(10);
        Assert.Equal(y, ball.Transform.Position.Y);
        ball.IsKinematic = false;
        s.Steps(10);
        Assert.True(ball.Transform.Position.Y < y - 0.1f);
    }

    [Fact]
    public void Fast_ball_does_not_pass_through_a_thin_wall()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(5, 0, 0), new Vector3(0.2f, 4, 4));
        // Unhindered, the centre would be at 4.2 after three steps and at 5.4 after four. The wall
        // spans 4.9 to 5.1 and the radius is 0.2, so the ball overlaps it at neither position;
        // looking only at end positions would miss the wall.
        var ball = s.Ball("Ball", new Vector3(0.6f, 0, 0), 0.2f);
        ball.Velocity = new Vector3(60, 0, 0); // 1.2 a step: one step short of the wall, the next past it

        s.Steps(20);

        Assert.True(ball.Transform.Position.X < 4.9f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Velocity.X <= 0f);
    }

    [Fact]
    public void Contact_begins_once_on_both_sides_and_ends_when_lifted()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var ball = s.Ball("Ball", new Vector3(0, 2, 0), 0.5f, gravity: true);
        var ballLog = s.Log(ball.Owner);
        s.Log(ground);

        // Long enough for the ball to land and stay down, so a begin repeated while resting would
        // show up as extra entries.
        s.Steps(100);
        Assert.Equal(new[] { "Ball:begin:Ground", "Ground:begin:Ball" }, s.Journal.Select(Strip).Order());
        AssertNear(Vector3.UnitY, ballLog.Contacts[0].Normal, 0.05f);
        // The ground has a collider but no rigid body, so the contact has no body to name.
        Assert.Null(ballLog.Contacts[0].Body);
        Assert.Equal(0f, ballLog.Contacts[0].Point.Y, 1);

        ball.MovePosition(new Vector3(0, 5, 0));
        s.Steps(1);
        // Skips the two begin entries already checked. Sorting leaves open which side is told
        // first.
        Assert.Equal(new[] { "Ball:end:Ground", "Ground:end:Ball" }, s.Journal.Skip(2).Select(Strip).Order());
    }

    [Fact]
    public void Dynamic_bodies_push_each_other_apart_by_mass()
    {
        using var s = new PhysicsScene();
        var light = s.Ball("Light", new Vector3(-0.4f, 0, 0), 0.5f);
        var heavy = s.Ball("Heavy", new Vector3(0.4f, 0, 0), 0.5f);
        // The balls overlap by 0.2. Shared out against a mass ratio of 1 to 3, the light one moves
        // 0.15 and the heavy one 0.05.
        heavy.Mass = 3f;

        s.Steps(1);

        float gap = heavy.Transform.Position.X - light.Transform.Position.X;
        Assert.True(gap >= 0.999f, $"gap {gap}");
        // The light one moved three times as far as the heavy one.
        Assert.Equal(3f, (-0.4f - light.Transform.Position.X) / (heavy.Transform.Position.X - 0.4f), 1);
    }

    /// <summary>
    /// Cuts off the step number that follows '@', so entries can be compared whatever step they
    /// came in. An entry without '@' would throw.
    /// </summary>
    private static string Strip(string entry) => entry[..entry.IndexOf('@')];
}
