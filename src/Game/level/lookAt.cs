/*
 * Re-aims the object from the target's current position on each update, so a moving target stays
 * tracked.
 */
#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Keeps its object facing `target`.</summary>
public sealed class lookAt : Component
{
    /// <summary>
    /// While null, updates leave the rotation untouched.
    /// </summary>
    public Transform? target;

    protected override void OnUpdate()
    {
        if (target is not null) Transform.LookAt(target.Position);
    }
}
