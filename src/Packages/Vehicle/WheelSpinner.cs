using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Packages.Vehicle;

/// <summary>Spins its wheel about the wheel's own axle (local x) while it is enabled; switching it off stops the wheel.</summary>
public sealed class WheelSpinner : Component
{
    /// <summary>Degrees per second of scaled time; positive rolls forward.</summary>
    public float DegreesPerSecond = 360f;

    private float _angle;

    protected override void OnUpdate()
    {
        _angle = MathUtil.Wrap360(_angle + DegreesPerSecond * Engine.Time.DeltaTime);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _angle * MathUtil.Deg2Rad);
    }
}
