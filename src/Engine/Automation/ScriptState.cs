namespace Pawsville.Engine.Automation;

/// <summary>Where a script run stands.</summary>
public enum ScriptState
{
    Running,

    /// <summary>Every step was carried out.</summary>
    Finished,

    /// <summary>A step could not be carried out; see <see cref="ScriptPlayer.Error"/>.</summary>
    Failed,
}
