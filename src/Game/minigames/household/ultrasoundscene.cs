#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// The doctor's ultrasound, each time the scene is switched on: the doctor waits on the chair, gets
/// moving, then is shown at the bed with the scanner.
/// </summary>
public sealed class ultrasoundscene : Component
{
    public const float ChairSeconds = 3f;
    public const float StandUpSeconds = 2.5f;

    public SceneObject? doctor_on_chair, doctor_ultrasound;

    protected override void OnEnable() => StartRoutine(wait_for_ultrasound(), nameof(wait_for_ultrasound));

    private IEnumerator wait_for_ultrasound()
    {
        yield return Wait.Seconds(ChairSeconds);
        if (doctor_on_chair?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        yield return Wait.Seconds(StandUpSeconds);
        doctor_on_chair?.SetActive(false);
        doctor_ultrasound?.SetActive(true);
    }
}
