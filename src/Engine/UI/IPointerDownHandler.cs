namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over this object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData data);
}
