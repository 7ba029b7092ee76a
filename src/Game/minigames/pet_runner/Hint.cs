using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>Flashes a hint on screen for 2 s of game time each time it is switched on.</summary>
public sealed class Hint : Component
{
    public SceneObject? hint;

    protected override void OnEnable() => StartRoutine(delay_hint(), "delay_hint");

    private IEnumerator delay_hint()
    {
        hint?.SetActive(true);
        yield return Wait.Seconds(2);
        hint?.SetActive(false);
    }
}
