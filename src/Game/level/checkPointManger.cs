using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Parent of a chain of checkpoint triggers; each trigger reports to it when the player passes.</summary>
public sealed class checkPointManger : Component
{
    /// <summary>Kept for the scene; nothing counts checkpoints.</summary>
    public int currentCheckpoint;

    public void NextCheckpoint() => Engine.Log.Info("Function called from the script Check Point Manager");
}
