using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.level;

/// <summary>The water hose point: the player's controls give way to the spraying scene.</summary>
public sealed class WaterTrigger : Component
{
    public SceneObject? SprayWater;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        if (GetComponent<ShapeRenderer>() is { } mesh) mesh.Enabled = false;
        Gameplay_Script_Handler.Live?.thirdPersonControl?.SetActive(false);
        SprayWater?.SetActive(true);
    }
}
