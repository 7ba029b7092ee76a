namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag of this object ended with the pointer's release (after any drop).</summary>
    void OnEndDrag(PointerEventData data);
}
