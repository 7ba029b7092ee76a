using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>
/// Marks a place of a level's route that the player is meant to reach: a trigger volume shown by its
/// glowing marker. While its object is on and its volume is live, the place is open; guides (the
/// objective arrow, the route walker of the tests) go to the open places in their order.
/// </summary>
public sealed class RoutePoint : Component
{
    /// <summary>A button that appears at this place and that the player presses to go on (a door button); optional.</summary>
    public SceneObject? then_press;

    /// <summary>Whether the place is to be reached now: its object is on and its volume, when it has one, still listens.</summary>
    public bool IsOpen => Owner.ActiveInHierarchy && Enabled && (GetComponent<Collider>() is not { } volume || volume.Enabled);
}
