using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Opens the cash-machine panel when the player walks up; the guide arrow and stars go away after.</summary>
public sealed class Atmtrigger : Component
{
    public SceneObject? atmpanel, arrow, stars;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        atmpanel?.SetActive(true);
        StartRoutine(Tidy(), "OnTriggerEnter");
    }

    private IEnumerator Tidy()
    {
        yield return Wait.Seconds(0.5);
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        arrow?.SetActive(false);
        yield return Wait.Seconds(6);
        stars?.SetActive(false);
    }
}
