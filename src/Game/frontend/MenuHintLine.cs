using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.frontend;

/// <summary>A short line at the foot of the menu (how to open a locked mode or level), shown for a few seconds.</summary>
public sealed class MenuHintLine : Component
{
    public const float ShowSeconds = 2.5f;

    /// <summary>The band that shows and hides; its text is <see cref="text"/>.</summary>
    public SceneObject? band;
    public Text? text;

    protected override void OnCreate() => band?.SetActive(false);

    /// <summary>Shows the line, replacing any line still showing, for <see cref="ShowSeconds"/> (unscaled).</summary>
    public void Show(string message)
    {
        if (band is null || text is null) return;
        StopAllRoutines();
        text.Value = message;
        band.SetActive(true);
        StartRoutine(HideLater(), "Show");
    }

    private IEnumerator HideLater()
    {
        yield return Wait.UnscaledSeconds(ShowSeconds);
        band?.SetActive(false);
    }
}
