using Pawsville.Engine.Core;
using Pawsville.Engine.Events;

namespace Pawsville.Game.level;

/// <summary>Runs its scene event list each time its object is disabled.</summary>
public sealed class onDisableObject : Component
{
    public SceneEvent OtherFunctions = new();

    protected override void OnDisable() => CallOtherFunctions();

    public void CallOtherFunctions() => OtherFunctions.Invoke();
}
