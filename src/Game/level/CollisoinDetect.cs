using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>
/// A floor or door surface the player touches: a floor hides the other floor; a door records
/// which door of which house it is.
/// </summary>
public sealed class CollisoinDetect : Component
{
    public bool floor;
    public SceneObject? other_floor;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.SceneObject.Tag != "Player") return;
        if (floor)
        {
            other_floor?.SetActive(false);
            return;
        }
        GameConstants.doorNo = Owner.GetSiblingIndex();
        if (Owner.Parent?.Parent is { } house) GameConstants.HouseNo = house.GetSiblingIndex();
    }
}
