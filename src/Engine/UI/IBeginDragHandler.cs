namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IBeginDragHandler
{
    /// <summary>A press on this object moved past the drag threshold; dragging begins.</summary>
    void OnBeginDrag(PointerEventData data);
}
