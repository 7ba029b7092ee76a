using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.level;

/// <summary>
/// Plays one of several cutscene objects at random for the length of its animation, then another,
/// without end, in unscaled time. One chain runs per enabling: the pending switch is dropped when
/// the component is disabled or destroyed, and enabling again starts a fresh chain.
/// </summary>
public sealed class Cutscenes : Component
{
    public CutsceneData[] cutscenes = [];

    /// <summary>Index of the cutscene on screen.</summary>
    public int currentCutsceneID;

    private CallbackTween? _pending;

    protected override void OnEnable() => LoadCutscene();

    protected override void OnDisable() => CancelPending();

    /// <summary>Shows a random entry (the same one can come twice in a row) and schedules the next switch after its clip's length.</summary>
    public void LoadCutscene()
    {
        CancelPending();
        TurnOffCutscenes();
        if (cutscenes.Length == 0) return;

        currentCutsceneID = Engine.Random.Next(cutscenes.Length);
        var entry = cutscenes[currentCutsceneID];
        entry.cutscene?.SetActive(true);

        CallbackTween? call = null;
        call = Engine.Tweens.DelayedCall(entry.Seconds, () =>
        {
            if (!ReferenceEquals(_pending, call) || !IsActiveAndEnabled || IsDestroyed) return;
            _pending = null;
            LoadCutscene();
        }, ignoreTimeScale: true);
        _pending = call;
    }

    /// <summary>Switches off the cutscene object of every entry.</summary>
    public void TurnOffCutscenes()
    {
        foreach (var entry in cutscenes) entry.cutscene?.SetActive(false);
    }

    private void CancelPending()
    {
        _pending?.Kill();
        _pending = null;
    }
}
