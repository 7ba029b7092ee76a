#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// Scratches that a bandage replaces: the scratches show when the scene first runs; when
/// <see cref="showBandage"/> is set, each enabling hides them after <see cref="delay"/> seconds
/// and shows the bandage.
/// </summary>
public sealed class showScratches : Component
{
    public SceneObject? Scratches, bandage;

    /// <summary>Seconds before the bandage replaces the scratches.</summary>
    public float delay = 1f;

    public bool showBandage;

    protected override void OnStart() => Scratches?.SetActive(true);

    protected override void OnEnable()
    {
        if (showBandage) StartRoutine(DelayForScratches(), nameof(DelayForScratches));
    }

    private IEnumerator DelayForScratches()
    {
        yield return Wait.Seconds(delay);
        Scratches?.SetActive(false);
        bandage?.SetActive(true);
    }
}
