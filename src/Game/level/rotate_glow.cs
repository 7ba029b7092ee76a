#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Turns a glow about its own z axis: 200 degrees per second at normal speed; while paused or slowed, by ten times the seconds since start-up each frame.</summary>
public sealed class rotate_glow : Component
{
    public const float DegreesPerSecond = 200f;
    public const float SlowedFactor = 10f;

    protected override void OnUpdate()
    {
        var time = Engine.Time;
        var degrees = time.TimeScale >= 1f
            ? DegreesPerSecond * time.DeltaTime
            : (float)(time.RealtimeSinceStartup * SlowedFactor);
        Transform.Rotate(Vector3.UnitZ * degrees);
    }
}
