#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Steps through its lists after it is enabled: wait waits[i], then switch objects_to_on[i] on and objects_to_off[i] off.</summary>
public sealed class object_on_off_with_waits : Component
{
    public SceneObject?[] objects_to_on = [];
    public SceneObject?[] objects_to_off = [];
    public float[] waits = [];

    protected override void OnEnable() => StartRoutine(Steps());

    private IEnumerator<object?> Steps()
    {
        for (var i = 0; i < waits.Length; i++)
        {
            yield return Wait.Seconds(waits[i]);
            if (i < objects_to_on.Length) objects_to_on[i]?.SetActive(true);
            if (i < objects_to_off.Length) objects_to_off[i]?.SetActive(false);
        }
    }
}
