using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Game.frontend;

namespace Pawsville.Game.content.wordgames;

/// <summary>The coin animation of a word game's coin counter: a burst each time it is switched on, off again once it has flown.</summary>
public sealed class CoinBurstOnEnable : Component
{
    protected override void OnEnable()
    {
        var burst = GetComponent<ParticleBurst>();
        burst?.Play();
        StopRoutine("SwitchOff");
        StartRoutine(SwitchOff(burst?.duration ?? 0.9f), "SwitchOff");
    }

    private IEnumerator SwitchOff(float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
        Owner.SetActive(false);
    }
}
