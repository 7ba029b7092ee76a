#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Events;

namespace Pawsville.Game.level;

/// <summary>When its object is disabled: switches lists on and off, may bring back the main camera, and runs its scene event list.</summary>
public sealed class ondisable_objects_to_off : Component
{
    public SceneObject?[] objects_to_on = [];
    public SceneObject?[] objects_to_off = [];
    public bool show_cam;
    public SceneEvent OtherFunctions = new();

    protected override void OnDisable()
    {
        foreach (var o in objects_to_on) o?.SetActive(true);
        foreach (var o in objects_to_off) if (o is { ActiveSelf: true }) o.SetActive(false);
        if (show_cam) Gameplay_Script_Handler.Live?.enable_main_cam();
        CallOtherFunctions();
    }

    public void CallOtherFunctions() => OtherFunctions.Invoke();
}
