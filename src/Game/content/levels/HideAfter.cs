using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.content.levels;

/// <summary>Switches its object off a while after it was switched on (a hint that makes way by itself).</summary>
public sealed class HideAfter : Component
{
    public float Seconds = 8f;

    protected override void OnEnable() => StartRoutine(Hide(), "Hide");

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(Seconds);
        Owner.SetActive(false);
    }
}
