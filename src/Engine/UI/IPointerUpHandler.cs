namespace Pawsville.Engine.UI;

/// <summary>For components on UI objects: receives pointer events from the UI module.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down over this object was released, wherever it is now.</summary>
    void OnPointerUp(PointerEventData data);
}
