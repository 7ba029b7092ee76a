using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>
/// Lets physics move an object: gravity, velocity, forces and impulses, pushed out of solid
/// colliders it runs into (losing the speed into the contact, less a bounce). A kinematic body
/// is never moved by physics; it goes where it is put (<see cref="MovePosition"/>) and pushes
/// dynamic bodies aside. Colliders on the object and its children move with the body.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _kinematic;

    /// <summary>Mass in kilograms (kept above a small minimum).</summary>
    public float Mass = 1f;
    public bool UseGravity = true;

    /// <summary>Linear damping per second: the velocity loses this fraction of itself each second.</summary>
    public float Drag;

    /// <summary>Damping per second of <see cref="AngularVelocity"/>.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>Share of the approach speed kept, reversed, after a hit (0 no bounce, 1 full bounce).</summary>
    public float Bounce;

    /// <summary>How much sliding speed a contact takes away, relative to the push it gives (0 ice, 1 rough).</summary>
    public float Friction = 0.4f;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity in radians per second (axis times rate).</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body is frozen to physics: no gravity, no pushes, moved only by its transform or <see cref="MovePosition"/>.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            if (value)
            {
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
                _force = _acceleration = Vector3.Zero;
            }
        }
    }

    internal BodyEntry? Entry;
    private Vector3 _force, _acceleration;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;

    internal float InverseMass => 1f / MathF.Max(Mass, 1e-4f);

    /// <summary>Pushes the body (ignored while kinematic); see <see cref="ForceMode"/> for the modes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity += force * InverseMass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>A one-off change of momentum: the velocity changes at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>Moves the body to a world position at the next physics step (triggers passed on the way still notice it).</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    /// <summary>Turns the body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => PendingRotation = Quaternion.Normalize(rotation);

    /// <summary>The velocity change that forces added since the last step give over one step, and clears them.</summary>
    internal Vector3 TakeForces(float dt)
    {
        var dv = (_force * InverseMass + _acceleration) * dt;
        _force = _acceleration = Vector3.Zero;
        return dv;
    }

    protected internal override void OnEnable() => Engine.Physics.AddBody(this);
    protected internal override void OnDisable() => Engine.Physics.RemoveBody(this);
}
