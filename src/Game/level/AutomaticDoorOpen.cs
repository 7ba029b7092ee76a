using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>A door that plays its animation once when the player arrives, then holds its last pose.</summary>
public sealed class AutomaticDoorOpen : Component
{
    public const float AnimationSeconds = 4f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        Engine.Log.Info("boy triggered");
        if (GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        StartRoutine(Hold(animator), "OnTriggerEnter");
    }

    private IEnumerator Hold(Animator animator)
    {
        yield return Wait.Seconds(AnimationSeconds);
        animator.Enabled = false;
    }
}
