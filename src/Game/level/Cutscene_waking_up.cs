#pragma warning disable CS8981 // the class keeps the name the scenes use

using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>
/// The alarm clock of a waking-up scene, run each time it is switched on (scaled time): after
/// <c>waits[0]</c> the clock starts shaking and ringing (its animator and its alarm source, which
/// plays when enabled), after a further <c>waits[1]</c> both stop; switching it off stops them too.
/// </summary>
public sealed class Cutscene_waking_up : Component
{
    public Animator? clock;
    public AudioSource? alarm;

    /// <summary>Seconds before the ringing starts, and how long it lasts.</summary>
    public float[] waits = [0f, 0f];

    /// <summary>Whether the clock is ringing now.</summary>
    public bool Ringing => clock is { Enabled: true } || alarm is { Enabled: true };

    protected override void OnEnable() => StartRoutine(wait(), "wait");

    // Switched off mid-ring, the clock falls silent rather than ringing on with nothing left to stop it.
    protected override void OnDisable()
    {
        StopRoutine("wait");
        Switch(false);
    }

    public IEnumerator wait()
    {
        yield return Wait.Seconds(waits.Length > 0 ? waits[0] : 0f);
        Switch(true);
        yield return Wait.Seconds(waits.Length > 1 ? waits[1] : 0f);
        Switch(false);
    }

    private void Switch(bool on)
    {
        if (clock is not null) clock.Enabled = on;
        if (alarm is not null) alarm.Enabled = on;
    }
}
