using System.Drawing;
using System.Numerics;

namespace Pawsville.Engine.UI;

/// <summary>
/// The laid-out frame of one UI rectangle: its size and pivot, the matrix from its local space
/// (canvas units, y up, origin at the pivot) to canvas space (y up, origin at the canvas's
/// bottom-left corner), and the canvas-to-screen mapping. Computed fresh for each query or pass.
/// </summary>
internal readonly struct UiSpace
{
    public UiSpace(Matrix3x2 toCanvas, Vector2 size, Vector2 pivot, float scale, float screenHeight)
    {
        ToCanvas = toCanvas;
        Size = size;
        Pivot = pivot;
        Scale = scale;
        ScreenHeight = screenHeight;
    }

    public Matrix3x2 ToCanvas { get; }
    public Vector2 Size { get; }
    public Vector2 Pivot { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; }
    public float ScreenHeight { get; }

    /// <summary>The rectangle's lower-left corner in its own local space.</summary>
    public Vector2 LocalMin => -Size * Pivot;

    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * Scale, ScreenHeight - canvas.Y * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        Scale <= 0 ? Vector2.Zero : new Vector2(screen.X / Scale, (ScreenHeight - screen.Y) / Scale);

    public Vector2 LocalToScreen(Vector2 local) => CanvasToScreen(Vector2.Transform(local, ToCanvas));

    /// <summary>A screen point in this rectangle's local space; false when the frame is degenerate (zero scale).</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var inverse) || Scale <= 0)
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(ScreenToCanvas(screen), inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!ScreenToLocal(screen, out var p)) return false;
        var min = LocalMin;
        var max = min + Size;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>The axis-aligned screen bounds of the four corners (screen pixels, y down).</summary>
    public RectangleF ScreenBounds()
    {
        var min = LocalMin;
        var max = min + Size;
        var a = LocalToScreen(min);
        var b = LocalToScreen(new Vector2(max.X, min.Y));
        var c = LocalToScreen(max);
        var d = LocalToScreen(new Vector2(min.X, max.Y));
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectangleF(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The rectangle as the host draws it: the screen rect before rotation, and the rotation in
    /// degrees (counter-clockwise as seen) about that rect's centre.
    /// </summary>
    public void DrawGeometry(out RectangleF rect, out float rotationDegrees)
    {
        var min = LocalMin;
        var centre = LocalToScreen(min + Size * 0.5f);
        var xAxis = Vector2.TransformNormal(new Vector2(Size.X, 0), ToCanvas) * Scale;
        var yAxis = Vector2.TransformNormal(new Vector2(0, Size.Y), ToCanvas) * Scale;
        float w = xAxis.Length(), h = yAxis.Length();
        rotationDegrees = (xAxis.X == 0 && xAxis.Y == 0) ? 0f : MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        rect = new RectangleF(centre.X - w / 2f, centre.Y - h / 2f, w, h);
    }

    /// <summary>Screen pixels per local unit along the vertical axis (canvas scale times inherited scale).</summary>
    public float VerticalPixelScale => Vector2.TransformNormal(Vector2.UnitY, ToCanvas).Length() * Scale;

    /// <summary>Screen pixels per local unit along the horizontal axis.</summary>
    public float HorizontalPixelScale => Vector2.TransformNormal(Vector2.UnitX, ToCanvas).Length() * Scale;

    /// <summary>The frame of the whole screen at one pixel per unit, for UI objects outside any canvas.</summary>
    public static UiSpace Screen(int width, int height) =>
        new(Matrix3x2.Identity, new Vector2(width, height), Vector2.Zero, 1f, height);
}
