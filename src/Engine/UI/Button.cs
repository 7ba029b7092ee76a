using Pawsville.Engine.Events;

namespace Pawsville.Engine.UI;

/// <summary>
/// A pressable control: runs <see cref="OnClick"/> when a press and its release both land on
/// it (or on its children, such as its label) while it is interactable.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The actions the scene binds to this button, run in order on each click.</summary>
    public SceneEvent OnClick = new();

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks the button from code: runs the actions when it is interactable; false otherwise.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }
}
