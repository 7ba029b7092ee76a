namespace Pawsville.Engine.Physics;

/// <summary>The physics module's bookkeeping for one registered rigid body (its place and its colliders this step).</summary>
internal sealed class BodyEntry
{
    public BodyEntry(RigidBody body) => Body = body;

    public readonly RigidBody Body;
    public int Slot = -1;
    public bool Registered;

    /// <summary>The colliders this body moves (on its object and children without a body of their own), gathered each step.</summary>
    public readonly List<Collider> Colliders = new();
}
