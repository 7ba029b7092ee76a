namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left this object and all of its children.</summary>
    void OnPointerExit(PointerEventData data);
}
