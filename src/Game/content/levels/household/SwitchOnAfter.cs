using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.content.levels.household;

/// <summary>A story beat that leads to the next: <see cref="Seconds"/> after its object is switched on, <see cref="Target"/> is switched on.</summary>
public sealed class SwitchOnAfter : Component
{
    public SceneObject? Target;
    public float Seconds = 2f;

    protected override void OnEnable() => StartRoutine(Later(), "SwitchOnAfter");

    private IEnumerator Later()
    {
        yield return Wait.Seconds(Seconds);
        Target?.SetActive(true);
    }
}
