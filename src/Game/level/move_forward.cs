#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Moves its object along its own forward axis, one unit per second.</summary>
public sealed class move_forward : Component
{
    public const float Speed = 1f;

    protected override void OnUpdate() => Transform.Translate(Vector3.UnitZ * (Speed * Engine.Time.DeltaTime));
}
