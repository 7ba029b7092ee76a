#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Turns its object slowly about its own z axis, 45 degrees per second.</summary>
public sealed class octopus_swing_rotation : Component
{
    public const float DegreesPerSecond = 45f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitZ * (DegreesPerSecond * Engine.Time.DeltaTime));
}
