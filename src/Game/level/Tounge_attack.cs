using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>A sticky tongue: whatever it touches is held fast to it by a fixed joint.</summary>
public sealed class Tounge_attack : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        var touched = contact.Body ?? contact.Collider.AttachedBody;
        Owner.AddComponent<FixedJoint>(joint =>
        {
            joint.ConnectedBody = touched;
            joint.EnableCollision = false;
        });
    }
}
