using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.frontend;

/// <summary>
/// Tells the player, once a run, that progress will not be saved: on the title screen, the notice
/// shows when the store cannot keep values past this session, then hides after a few seconds.
/// When the store saves, or once it has been shown, the notice stays hidden.
/// </summary>
public class UnsavedProgressNotice : Component
{
    /// <summary>The notice's object (a child of the title screen).</summary>
    public SceneObject? notice;

    /// <summary>Seconds (unscaled) the notice stays up.</summary>
    public float showSeconds = 8f;

    private static bool shown;

    protected override void OnEnable()
    {
        if (shown || Engine.Store.SavesProgress)
        {
            notice?.SetActive(false);
            return;
        }
        shown = true;
        notice?.SetActive(true);
        Engine.Log.Info("Title screen: told the player that progress will not be saved.");
        StartRoutine(HideLater(), nameof(HideLater));
    }

    private IEnumerator<object?> HideLater()
    {
        yield return Wait.UnscaledSeconds(showSeconds);
        notice?.SetActive(false);
    }
}
