using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.content.levels.school;

/// <summary>Feedback that shows for a moment: each time its object is switched on, it switches itself off again after <see cref="Seconds"/>.</summary>
public sealed class HideAfter : Component
{
    public float Seconds = 1.2f;

    protected override void OnEnable() => StartRoutine(HideLater(), nameof(HideLater));

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(Seconds);
        Owner.SetActive(false);
    }
}
