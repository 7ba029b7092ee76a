#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Turns its object about its own x axis like a fan, 300 degrees per second.</summary>
public sealed class fan_rotation : Component
{
    public const float DegreesPerSecond = 300f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitX * (DegreesPerSecond * Engine.Time.DeltaTime));
}
