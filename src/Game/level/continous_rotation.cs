#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Spins its object about its own vertical axis, 700 degrees per second.</summary>
public sealed class continous_rotation : Component
{
    public const float DegreesPerSecond = 700f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY * (DegreesPerSecond * Engine.Time.DeltaTime));
}
