using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Handler of a door that leads to the next environment of the level.</summary>
public sealed class DoorManager : Component
{
    public void door_clicked() => level_model.Live?.switch_env();
}
