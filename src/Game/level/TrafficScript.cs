using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Packages.PathFollower;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.level;

/// <summary>
/// On a traffic car driving along a path: while the player stands in the car's trigger (the space
/// in front of it) the car waits, its wheels still, and it drives on from there when the player
/// has gone.
/// </summary>
public sealed class TrafficScript : Component
{
    /// <summary>The wheel spinners of the car.</summary>
    public WheelSpinner?[] wheels = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        foreach (var w in wheels) if (w is not null) w.Enabled = false;
        GetComponent<PathMover>()?.Pause();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        GetComponent<PathMover>()?.Resume();
        foreach (var w in wheels) if (w is not null) w.Enabled = true;
    }
}
