using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Orbits its object around `target` about the world's forward (z) axis, `speed` degrees per second.</summary>
public sealed class Pivotrotation : Component
{
    public SceneObject? target;
    public float speed;

    protected override void OnUpdate()
    {
        if (target is null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Engine.Time.DeltaTime * MathF.PI / 180f);
        var centre = target.Transform.Position;
        Transform.Position = centre + Vector3.Transform(Transform.Position - centre, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
