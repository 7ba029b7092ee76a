using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Engine.Tests.Physics;

/// <summary>Moves its object's character mover at a constant velocity every frame.</summary>
public sealed class Walker : Component
{
    public Vector3 Velocity;
    public bool Gravity;

    protected internal override void OnUpdate()
    {
        var mover = GetComponent<CharacterMover>()!;
        if (Gravity) mover.SimpleMove(Velocity);
        else mover.Move(Velocity * Engine.Time.DeltaTime);
    }
}
