using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// Handler component of the shared door button: opens the door whose volume something entered
/// last. The first one created stays registered.
/// </summary>
public sealed class DoorsOpening : Component
{
    public static DoorsOpening? _intance;

    /// <summary>The door whose volume something entered last.</summary>
    public vSimpleDoor? door_ref;

    protected override void OnCreate()
    {
        if (_intance is null || _intance.IsDestroyed) _intance = this;
    }

    /// <summary>Button handler of the door button.</summary>
    public void open_door() => door_ref?.Door_Button();
}
