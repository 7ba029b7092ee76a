#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Moves its object steadily along the world's +X axis, 5.5 units per second, for as long as it runs.</summary>
public sealed class cycle_move : Component
{
    public const float Speed = 5.5f;

    protected override void OnUpdate() => Transform.Position += Vector3.UnitX * (Speed * Engine.Time.DeltaTime);
}
