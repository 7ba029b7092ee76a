#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Events;

namespace Pawsville.Game.level;

/// <summary>Runs its scene event list each time its object is enabled.</summary>
public sealed class onEnable_functions : Component
{
    public SceneEvent OtherFunctions = new();

    protected override void OnEnable() => CallOtherFunctions();

    public void CallOtherFunctions() => OtherFunctions.Invoke();
}
