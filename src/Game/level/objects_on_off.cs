#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>Switches lists of objects on and off when the player walks in.</summary>
public sealed class objects_on_off : Component
{
    public SceneObject?[] object_on = [];
    public SceneObject?[] object_off = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        foreach (var o in object_on) o?.SetActive(true);
        foreach (var o in object_off) o?.SetActive(false);
    }
}
