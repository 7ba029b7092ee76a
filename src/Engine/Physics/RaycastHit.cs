using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>Where a ray cast met a collider. Meaningful only when the cast returned true.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.Owner;
    public Transform Transform => Collider.Transform;
    public RigidBody? Body => Collider.AttachedBody;
}
