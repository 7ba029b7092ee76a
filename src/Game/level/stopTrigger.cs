#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>
/// Holds a path-following mover still while the player stands in its volume, and lets it go on
/// from where it stopped when the player leaves. The mover is the component that moves this
/// object along its path; switching it off pauses it for as long as it stays off.
/// </summary>
public sealed class stopTrigger : Component
{
    /// <summary>The path mover on this object (scene data).</summary>
    public Component? pathMover;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        Engine.Log.Info("in trigger");
        if (pathMover is not null) pathMover.Enabled = false;
        Engine.Log.Info($"{Owner.Name} {other.Owner.Name}");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        Engine.Log.Info("out trigger");
        if (pathMover is not null) pathMover.Enabled = true;
    }
}
