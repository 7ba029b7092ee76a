using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>
/// A touch between two solid colliders as one side sees it: the other collider and its rigid
/// body (if any), a point on the other collider's surface, and the normal pointing from the other
/// collider toward the receiver.
/// </summary>
public readonly record struct Contact(Collider Collider, RigidBody? Body, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's scene object.</summary>
    public SceneObject SceneObject => Collider.Owner;
}
