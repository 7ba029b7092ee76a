using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// A button that acts while it is held: <see cref="Pressed"/> runs when the pointer goes down on it,
/// <see cref="Released"/> when the pointer lets go, and also when the button is switched off
/// while held (its release would never arrive).
/// </summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public SceneEvent Pressed = new();
    public SceneEvent Released = new();

    /// <summary>Whether the pointer is holding the button now.</summary>
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        IsHeld = true;
        Pressed.Invoke();
    }

    public void OnPointerUp(PointerEventData data) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released.Invoke();
    }
}
