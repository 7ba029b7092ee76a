#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>A place the player must not reach: shows the loss picture and fails the level.</summary>
public sealed class fail_call : Component
{
    public SceneObject? lose;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        lose?.SetActive(true);
        Gameplay_Script_Handler.Live?.level_fail_dailoug(2f);
    }
}
