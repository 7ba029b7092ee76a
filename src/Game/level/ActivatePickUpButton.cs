using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>Shows the grab button while something that can be picked up is in reach.</summary>
public sealed class ActivatePickUpButton : Component
{
    public Button? grab;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "PickUp") grab?.Owner.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other) => grab?.Owner.SetActive(false);
}
