namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while this object is being dragged (also on the frame dragging begins).</summary>
    void OnDrag(PointerEventData data);
}
