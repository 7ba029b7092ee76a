namespace Pawsville.Engine.UI;

/// <summary>Where a canvas draws. Only overlays on top of the 3D view exist.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the scene in screen space, after the 3D view.</summary>
    ScreenOverlay,
}
