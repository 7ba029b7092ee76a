namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IDropHandler
{
    /// <summary>A drag ended with the pointer over this object; the dragged object is in the event data.</summary>
    void OnDrop(PointerEventData data);
}
