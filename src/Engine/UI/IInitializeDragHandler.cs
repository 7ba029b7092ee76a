namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IInitializeDragHandler
{
    /// <summary>A press landed on this object, which may be dragged; it may switch off the drag threshold.</summary>
    void OnInitializeDrag(PointerEventData data);
}
