using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.frontend;

/// <summary>
/// Sits on a mode card or level tile beside its button: while the card's lock shows, a press on the
/// card shakes it and shows a short line saying how to open it. Nothing is stored and no event is logged.
/// </summary>
public sealed class LockedHint : Component, IPointerClickHandler
{
    /// <summary>The lock; the hint answers only while it shows.</summary>
    public SceneObject? lockObject;

    /// <summary>The line shown.</summary>
    public string message = "";

    /// <summary>Where the line shows.</summary>
    public MenuHintLine? line;

    public void OnPointerClick(PointerEventData data)
    {
        if (lockObject is not { ActiveInHierarchy: true }) return;
        if (Owner.GetUiRect() is { } rect && !Engine.Tweens.IsTweening(rect))
        {
            var home = rect.AnchoredPosition;
            Engine.Tweens.Shake(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, 0.4f, 14f)
                .SetTarget(rect).SetIgnoreTimeScale().OnComplete(() => rect.AnchoredPosition = home);
        }
        line?.Show(message);
    }
}
