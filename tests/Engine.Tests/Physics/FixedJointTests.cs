/*
 * Checks that a FixedJoint holds a dynamic body at the offset and turn it had when joined, whether
 * to another body or, with none connected, to a fixed place in the world. The first two tests add
 * the joint before stepping; the last lets the Sticky component add it from a contact callback
 * during a step. Carriers are kinematic and get their targets through MovePosition and
 * MoveRotation, so frames must be stepped before positions are compared.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using static Pawsville.Engine.Tests.Physics.RaycastTests;

namespace Pawsville.Engine.Tests.Physics;

public class FixedJointTests
{
    [Fact]
    public void Dynamic_body_follows_the_connected_body_keeping_its_offset_and_turn()
    {
        using var s = new PhysicsScene();
        var carrier = s.Sphere("Carrier", Vector3.Zero, 0.5f).AddComponent<RigidBody>(b => b.IsKinematic = true);
        var load = s.Ball("Load", new Vector3(0, 0, 2), 0.3f, gravity: true);
        load.Owner.AddComponent<FixedJoint>(j => j.ConnectedBody = carrier);

        carrier.MovePosition(new Vector3(5, 1, 0));
        carrier.MoveRotation(MathUtil.FromEuler(0, 90, 0));
        s.Steps(10);

        // Turned a quarter about y, the offset (0, 0, 2) becomes (2, 0, 0).
        AssertNear(new Vector3(7, 1, 0), load.Transform.Position);
        AssertNear(carrier.Transform.Forward, load.Transform.Forward);
    }

    [Fact]
    public void Joint_without_a_connected_body_holds_its_body_in_the_world()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(1, 3, 0), 0.3f, gravity: true);
        ball.Owner.AddComponent<FixedJoint>();

        s.Steps(20);

        AssertNear(new Vector3(1, 3, 0), ball.Transform.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    /// <summary>Sticks whatever it touches to itself, the way a sticky tongue catches a fly.</summary>
    private sealed class Sticky : Component
    {
        /// <summary>
        /// The first check keeps later contacts from adding a second joint. The second skips
        /// colliders without a body, since a joint with no connected body would pin its owner to
        /// the world.
        /// </summary>
        protected internal override void OnContactBegin(Contact contact)
        {
            if (GetComponent<FixedJoint>() is null && contact.Body is not null)
                Owner.AddComponent<FixedJoint>(j => j.ConnectedBody = contact.Body);
        }
    }

    [Fact]
    public void Joint_added_on_contact_carries_the_touched_body_along_without_colliding_with_it()
    {
        using var s = new PhysicsScene();
        var tongue = s.Box("Tongue", Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f)).AddComponent<RigidBody>(b => b.IsKinematic = true);
        tongue.Owner.AddComponent<Sticky>();
        var fly = s.Ball("Fly", new Vector3(0.6f, 0, 0), 0.2f);
        fly.Velocity = new Vector3(-1, 0, 0);
        Assert.True(s.Host.StepUntil(() => tongue.Owner.GetComponent<FixedJoint>() is not null, 2));
        // Measured only once the joint exists, so this is the offset the joint has to keep.
        var offset = fly.Transform.Position - tongue.Transform.Position;

        for (int i = 1; i <= 10; i++)
        {
            // One step per target lets each 0.3 rise happen before the next one is set.
            tongue.MovePosition(new Vector3(0, i * 0.3f, 0));
            s.Steps(1);
        }

        AssertNear(tongue.Transform.Position + offset, fly.Transform.Position, 0.01f);
        // The two shapes still touch here, so a count of zero shows that joined bodies are not
        // paired.
        Assert.Equal(0, s.Physics.PairCount);
    }
}
