namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IPointerClickHandler
{
    /// <summary>A press and its release both landed on this object, with no drag between them.</summary>
    void OnPointerClick(PointerEventData data);
}
