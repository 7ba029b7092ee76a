namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer moved onto this object or one of its children.</summary>
    void OnPointerEnter(PointerEventData data);
}
