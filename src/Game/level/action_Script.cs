using Pawsville.Engine.Core;
using Pawsville.Engine.Events;

namespace Pawsville.Game.level;

/// <summary>
/// The actions the shared action button runs. Only the most recently created one stays: creating
/// another destroys the one registered before it.
/// </summary>
public sealed class action_Script : Component
{
    /// <summary>The actions the scene configures for the action button.</summary>
    public SceneEvent OtherFunctions = new();

    public static action_Script? _instance;

    protected override void OnCreate()
    {
        if (_instance is { IsDestroyed: false } other && other != this) Engine.Destroy(other);
        _instance = this;
    }

    public void Perform_action() => OtherFunctions.Invoke();

    public void CallOtherFunctions() => OtherFunctions.Invoke();
}
