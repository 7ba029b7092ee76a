using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>One link of a collider's transform chain as it was when its shape was last built.</summary>
internal struct PoseKey
{
    public Transform? Transform;
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public readonly bool Matches(Transform t) =>
        ReferenceEquals(Transform, t) && t.LocalPosition == Position && t.LocalRotation == Rotation && t.LocalScale == Scale;

    public static PoseKey Of(Transform t) => new()
    {
        Transform = t,
        Position = t.LocalPosition,
        Rotation = t.LocalRotation,
        Scale = t.LocalScale,
    };
}
