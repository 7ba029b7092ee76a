using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>
/// Holds its object and <see cref="ConnectedBody"/> in the pose they had when the joint took
/// hold. Each physics step the free (dynamic) side follows the other: the connected body follows
/// this object when this object has no dynamic body, otherwise this object's body follows the
/// connected one. With no connected body, this object's dynamic body is held where it is.
/// </summary>
public sealed class FixedJoint : Component
{
    /// <summary>The body this object is fixed to; null fixes it to the world.</summary>
    public RigidBody? ConnectedBody;

    /// <summary>Whether the two joined sides still collide and report contacts with each other.</summary>
    public bool EnableCollision;

    private bool _captured;
    private RigidBody? _capturedFor;
    private Vector3 _relPosition;
    private Quaternion _relRotation = Quaternion.Identity;

    /// <summary>The rigid body on this joint's own object, if any.</summary>
    public RigidBody? Body
    {
        get
        {
            var comps = Owner.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody { IsActiveAndEnabled: true } b) return b;
            return null;
        }
    }

    protected internal override void OnEnable()
    {
        _captured = false;
        Capture();
        Engine.Physics.AddJoint(this);
    }

    protected internal override void OnDisable() => Engine.Physics.RemoveJoint(this);

    /// <summary>Remembers this object's pose relative to the connected body (or the world).</summary>
    private void Capture()
    {
        var conn = LiveBody(ConnectedBody);
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (conn is null)
        {
            _relPosition = pos;
            _relRotation = rot;
        }
        else
        {
            var inv = Quaternion.Inverse(conn.Transform.Rotation);
            _relPosition = Vector3.Transform(pos - conn.Transform.Position, inv);
            _relRotation = inv * rot;
        }
        _capturedFor = ConnectedBody;
        _captured = true;
    }

    /// <summary>Puts the following side back in its held pose; runs after bodies move each step.</summary>
    internal void Apply()
    {
        if (!_captured || _capturedFor != ConnectedBody) Capture();
        var own = Body;
        var conn = LiveBody(ConnectedBody);
        bool ownFree = own is { IsKinematic: false };
        if (conn is null)
        {
            if (ConnectedBody is not null || !ownFree) return; // the connected body is gone, or nothing is free to hold
            Transform.Position = _relPosition;
            Transform.Rotation = _relRotation;
            own!.Velocity = Vector3.Zero;
            own.AngularVelocity = Vector3.Zero;
            return;
        }
        if (ownFree)
        {
            var connRot = conn.Transform.Rotation;
            Transform.Rotation = connRot * _relRotation;
            Transform.Position = conn.Transform.Position + Vector3.Transform(_relPosition, connRot);
            own!.Velocity = conn.Velocity;
            own.AngularVelocity = conn.AngularVelocity;
        }
        else if (!conn.IsKinematic)
        {
            var connRot = Transform.Rotation * Quaternion.Inverse(_relRotation);
            conn.Transform.Rotation = connRot;
            conn.Transform.Position = Transform.Position - Vector3.Transform(_relPosition, connRot);
            conn.Velocity = own?.Velocity ?? Vector3.Zero;
            conn.AngularVelocity = own?.AngularVelocity ?? Vector3.Zero;
        }
    }

    /// <summary>True when the joint keeps these two colliders from colliding with each other.</summary>
    internal bool Separates(Collider a, RigidBody? bodyA, Collider b, RigidBody? bodyB)
    {
        if (EnableCollision || ConnectedBody is null) return false;
        return (IsOwnSide(a, bodyA) && bodyB == ConnectedBody) || (IsOwnSide(b, bodyB) && bodyA == ConnectedBody);
    }

    private bool IsOwnSide(Collider c, RigidBody? body) =>
        c.OwnerField == OwnerField || (body is not null && body.OwnerField == OwnerField);

    private static RigidBody? LiveBody(RigidBody? b) => b is { IsActiveAndEnabled: true } ? b : null;
}
