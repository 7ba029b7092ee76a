using System.Numerics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.UI;

/// <summary>Conversions between screen pixels (y down), canvas units (y up) and rectangles' local spaces.</summary>
public static class UiPoints
{
    public static Vector2 ScreenToCanvasPoint(Canvas canvas, Vector2 screen) => canvas.ScreenToCanvas(screen);

    public static Vector2 CanvasToScreenPoint(Canvas canvas, Vector2 point) => canvas.CanvasToScreen(point);

    public static bool RectContainsScreenPoint(UiRect rect, Vector2 screen) => rect.ContainsScreenPoint(screen);

    /// <summary>A screen point in a rectangle's local space (origin at its pivot, canvas units, y up).</summary>
    public static bool ScreenToLocalPointInRect(UiRect rect, Vector2 screen, out Vector2 local) =>
        rect.ScreenToLocalPoint(screen, out local);

    /// <summary>
    /// Where a world point appears on a canvas, through a camera; false when it is behind the
    /// camera (the point is still computed).
    /// </summary>
    public static bool WorldToCanvasPoint(Camera camera, Canvas canvas, Vector3 world, out Vector2 point)
    {
        var screen = camera.WorldToScreenPoint(world);
        point = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        return screen.Z > 0;
    }
}
