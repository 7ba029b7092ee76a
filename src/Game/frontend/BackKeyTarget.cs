using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.frontend;

/// <summary>
/// Names the button that the device back key presses while this screen or dialog is showing. Of the
/// showing targets, the one of the highest <see cref="layer"/> wins (dialogs over screens), and among
/// equals the one drawn last. The back key then does what that button does, click and all.
/// </summary>
public sealed class BackKeyTarget : Component
{
    /// <summary>Screens 0, dialogs over them 1.</summary>
    public const int ScreenLayer = 0, DialogLayer = 1;

    public Button? press;
    public int layer;

    /// <summary>The showing target the back key presses now, or null (the title screen has none).</summary>
    public static BackKeyTarget? Current(Pawsville.Engine.GameEngine engine)
    {
        BackKeyTarget? best = null;
        foreach (var obj in engine.AllObjects())
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<BackKeyTarget>() is not { Enabled: true } target) continue;
            if (target.press is not { Interactable: true } button || !button.Owner.ActiveInHierarchy) continue;
            if (best is null || target.layer >= best.layer) best = target;
        }
        return best;
    }

    /// <summary>Presses the named button as a click would.</summary>
    public void Press() => press?.Click();
}
