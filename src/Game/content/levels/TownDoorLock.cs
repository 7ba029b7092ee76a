using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Keeps one of the town's swinging doors shut while its level runs (the town is loaded after the
/// level starts, so the door is looked for until it is there). The door opens again when the lock goes.
/// </summary>
public sealed class TownDoorLock : Component
{
    public string DoorName = "FrontDoor";

    private vSimpleDoor? _door;

    protected override void OnUpdate()
    {
        if (_door is { IsDestroyed: false }) return;
        _door = null;
        foreach (var door in Engine.FindComponents<vSimpleDoor>())
        {
            if (door.Owner.Name != DoorName) continue;
            _door = door;
            door.Enabled = false;
            return;
        }
    }

    protected override void OnDisable()
    {
        if (_door is { IsDestroyed: false } door) door.Enabled = true;
    }

    /// <summary>Lets the door work again (the right key was used).</summary>
    public void Unlock() => Enabled = false;
}
