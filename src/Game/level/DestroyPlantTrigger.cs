using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>A plant volume that stops reacting two seconds after anything enters it.</summary>
public sealed class DestroyPlantTrigger : Component
{
    protected override void OnTriggerEnter(Collider other) => StartRoutine(SwitchOff(), "OnTriggerEnter");

    private IEnumerator SwitchOff()
    {
        yield return Wait.Seconds(2);
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
    }
}
