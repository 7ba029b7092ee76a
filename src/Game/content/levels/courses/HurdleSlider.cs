using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.content.levels.courses;

/// <summary>
/// A hurdle that slides to and fro between two points (local to its parent), easing at each end, on
/// a kinematic body, so a pet standing in its way is hit each time it comes back.
/// </summary>
public sealed class HurdleSlider : Component
{
    public Vector3 From;
    public Vector3 To;

    /// <summary>Seconds for one way.</summary>
    public float Seconds = 1.4f;

    /// <summary>Where in its swing it starts, 0 to 1.</summary>
    public float Phase;

    private RigidBody? _body;
    private float _t;

    protected override void OnCreate()
    {
        _body = GetComponent<RigidBody>();
        _t = Phase * 2f * Seconds;
    }

    protected override void OnPhysicsStep()
    {
        _t += Engine.Time.DeltaTime;
        float cycle = _t / Seconds % 2f;
        float along = cycle <= 1f ? cycle : 2f - cycle;
        float eased = along * along * (3f - 2f * along);
        var local = Vector3.Lerp(From, To, eased);
        var world = Owner.Parent is { } parent ? Vector3.Transform(local, parent.Transform.LocalToWorld) : local;
        if (_body is not null) _body.MovePosition(world);
        else Transform.Position = world;
    }
}
