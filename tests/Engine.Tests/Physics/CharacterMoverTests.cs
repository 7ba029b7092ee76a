/*
 * Tests the character mover, a capsule whose position is its centre, 1 above its bottom, and whose
 * radius is 0.5. Some tests call Move directly and check where the mover ends up against a wall;
 * others add a Walker with gravity and a velocity and let the physics steps carry it over ground,
 * ledges and ramps. The last two cover a dynamic body overlapping the mover and a mover that is
 * switched off. Expected positions follow from the capsule's size and the distance walked.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using static Pawsville.Engine.Tests.Physics.RaycastTests;

namespace Pawsville.Engine.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>A mover standing on the ground at the origin (capsule bottom at y = 0) and a wall whose face is at x = 2.</summary>
    private static (PhysicsScene, CharacterMover) WallScene()
    {
        var s = new PhysicsScene();
        s.Ground();
        s.Box("Wall", new Vector3(2.5f, 1, 0), new Vector3(1, 2, 20));
        return (s, s.Mover("Mover", new Vector3(0, 1, 0)));
    }

    [Fact]
    public void Mover_walking_into_a_wall_stops_at_it()
    {
        var (s, mover) = WallScene();
        // WallScene hands the scene over undisposed, so each test that calls it has to dispose of
        // it.
        using var _ = s;

        CollisionSides flags = default;
        // Forty moves of 0.1 would reach x = 4, but the wall's face at 2 less the radius of 0.5
        // stops the centre at 1.5. The flags kept are those of the last move, made when the mover
        // already stands against the wall.
        for (int i = 0; i < 40; i++) flags = mover.Move(new Vector3(0.1f, 0, 0));

        Assert.Equal(1.5f, mover.Transform.Position.X, 3);
        Assert.True((flags & CollisionSides.Sides) != 0);
        Assert.Equal(1f, mover.Transform.Position.Y, 3);
    }

    [Fact]
    public void Mover_moving_slantwise_into_a_wall_slides_along_it()
    {
        var (s, mover) = WallScene();
        using var _ = s;

        for (int i = 0; i < 40; i++) mover.Move(new Vector3(0.1f, 0, 0.1f));

        // The wall takes away only the part of each move that heads into it: x stops at 1.5 while
        // z gets its full 40 x 0.1 = 4.
        AssertNear(new Vector3(1.5f, 1, 4f), mover.Transform.Position, 0.01f);
    }

    [Fact]
    public void Simple_move_falls_onto_the_ground_and_stays_grounded_while_walking()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var mover = s.Mover("Mover", new Vector3(0, 3, 0));
        mover.Owner.AddComponent<Walker>(w => { w.Gravity = true; });

        Assert.True(s.Host.StepUntil(() => mover.IsGrounded, 3));
        s.Steps(5);
        mover.Owner.GetComponent<Walker>()!.Velocity = new Vector3(0, 0, 3);
        s.Steps(50);

        Assert.True(mover.IsGrounded);
        Assert.Equal(1f, mover.Transform.Position.Y, 2);
        Assert.Equal(3f, mover.Velocity.Z, 1);
        // Fifty steps of 0.02 s are one second, so a speed of 3 should cover about 3 units.
        Assert.InRange(mover.Transform.Position.Z, 2.9f, 3.1f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void Mover_steps_onto_a_ledge_no_higher_than_its_step_offset(float ledge, bool climbs)
    {
        using var s = new PhysicsScene();
        s.Ground();
        s.Box("Ledge", new Vector3(3, ledge / 2f, 0), new Vector3(2, ledge, 4));
        var mover = s.Mover("Mover", new Vector3(0, 1, 0));
        mover.Owner.AddComponent<Walker>(w => { w.Gravity = true; w.Velocity = new Vector3(2, 0, 0); });

        // Two seconds at speed 2 cover at most 4 units. The ledge spans x = 2 to 4, so a mover
        // that climbs it has not yet walked off the far side.
        s.Steps(100);

        if (climbs)
        {
            Assert.True(mover.Transform.Position.X > 2.5f, $"at {mover.Transform.Position}");
            Assert.Equal(1f + ledge, mover.Transform.Position.Y, 1);
        }
        else
        {
            // Blocked by the ledge's face at x = 2, the centre stops one radius short of it and
            // stays at ground height.
            Assert.Equal(1.5f, mover.Transform.Position.X, 2);
            Assert.Equal(1f, mover.Transform.Position.Y, 2);
        }
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void Mover_walks_up_gentle_slopes_but_not_steep_ones(float slope, bool climbs)
    {
        using var s = new PhysicsScene();
        s.Ground();
        // A long ramp rising toward +x, its lower edge buried at x = 2.
        float len = 6f;
        float rad = slope * MathUtil.Deg2Rad;
        // From x = 2 the centre lies half the length along the slope, lowered by half the
        // thickness of 0.5. At 20 degrees that is about (4.82, 0.78).
        var center = new Vector3(2 + MathF.Cos(rad) * len / 2f, MathF.Sin(rad) * len / 2f - 0.25f, 0);
        s.Box("Ramp", center, new Vector3(len, 0.5f, 4), euler: new Vector3(0, 0, slope));
        var mover = s.Mover("Mover", new Vector3(0, 1, 0));
        mover.Owner.AddComponent<Walker>(w => { w.Gravity = true; w.Velocity = new Vector3(2, 0, 0); });

        s.Steps(100);

        // On level ground the centre stays at y = 1, so anything above 1.5 is a real climb. The
        // steep case allows a small rise at the foot of the ramp.
        if (climbs) Assert.True(mover.Transform.Position.Y > 1.5f, $"at {mover.Transform.Position}");
        else Assert.True(mover.Transform.Position.Y < 1.35f && mover.Transform.Position.X < 2.5f, $"at {mover.Transform.Position}");
    }

    [Fact]
    public void Dynamic_body_is_pushed_out_of_a_mover_and_the_mover_is_not_pushed()
    {
        using var s = new PhysicsScene();
        var mover = s.Mover("Mover", new Vector3(0, 1, 0));
        // The radii add up to 0.5 + 0.3 = 0.8 but the centres are 0.6 apart, so the two start 0.2
        // deep in each other. The ball has to make up the whole distance, as the mover's position
        // is compared exactly.
        var ball = s.Ball("Ball", new Vector3(0.6f, 1, 0), 0.3f);

        s.Steps(2);

        Assert.Equal(new Vector3(0, 1, 0), mover.Transform.Position);
        Assert.True(ball.Transform.Position.X >= 0.79f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void Switched_off_mover_does_not_move()
    {
        using var s = new PhysicsScene();
        var mover = s.Mover("Mover", Vector3.Zero);
        mover.Enabled = false;

        Assert.Equal(CollisionSides.None, mover.Move(new Vector3(1, 0, 0)));
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }
}
