using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>One checkpoint of a chain: reports to the manager above it and switches itself off.</summary>
public sealed class checkPointIActive : Component
{
    /// <summary>The checkpoint manager among the parents, found on creation.</summary>
    public checkPointManger? CAR;

    protected override void OnCreate() => CAR = Owner.Parent?.GetComponentInParent<checkPointManger>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        Engine.Log.Info("Trigger");
        CAR?.NextCheckpoint();
        Owner.SetActive(false);
    }
}
