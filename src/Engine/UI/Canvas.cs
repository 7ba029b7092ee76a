using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// The root of a UI tree: covers the whole screen and scales its reference resolution to the
/// window. Canvas space is in canvas units with y up and the origin at the lower-left corner; the
/// screen is in pixels with y down and the origin at the top left. Canvases draw in ascending
/// <see cref="SortOrder"/> (ties in the order they were switched on). A canvas inside another
/// canvas is laid out and drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The design size of the layout, in canvas units.</summary>
    public Vector2 ReferenceResolution = new(1280f, 720f);
    /// <summary>Fit by default: the whole reference layout shows at every window shape, so anchored groups never meet.</summary>
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Fit;

    /// <summary>0 follows the width ratio, 1 the height ratio; 0.5 blends them.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Screen pixels per canvas unit under <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale = 1f;

    public int SortOrder;
    public CanvasRenderMode RenderMode = CanvasRenderMode.ScreenOverlay;

    /// <summary>The screen size in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize => new(Engine.Platform.Screen.Width, Engine.Platform.Screen.Height);

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            float rw = MathF.Max(1f, ReferenceResolution.X), rh = MathF.Max(1f, ReferenceResolution.Y);
            float wr = screen.X / rw, hr = screen.Y / rh;
            float s = ScaleMode switch
            {
                CanvasScaleMode.Fit => MathF.Min(wr, hr),
                CanvasScaleMode.ConstantPixelSize => ConstantScale,
                _ => MathF.Pow(wr, 1f - Math.Clamp(MatchWidthOrHeight, 0f, 1f)) * MathF.Pow(hr, Math.Clamp(MatchWidthOrHeight, 0f, 1f)),
            };
            return s > 0 && float.IsFinite(s) ? s : 1f;
        }
    }

    /// <summary>The canvas's size in canvas units (the screen divided by the scale).</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot => UiLayout.FindRootCanvas(Owner) == this;

    /// <summary>Screen pixels (y down) to canvas units (y up, origin lower left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = ScaleFactor;
        return new Vector2(screen.X / s, (ScreenSize.Y - screen.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float s = ScaleFactor;
        return new Vector2(canvas.X * s, ScreenSize.Y - canvas.Y * s);
    }

    /// <summary>The root frame: the whole screen, local origin at the canvas rectangle's pivot.</summary>
    internal UiSpace RootSpace()
    {
        float s = ScaleFactor;
        var screen = ScreenSize;
        var size = screen / s;
        var pivot = Owner.Transform is UiRect r ? r.Pivot : new Vector2(0.5f);
        return new UiSpace(Matrix3x2.CreateTranslation(size * pivot), size, pivot, s, screen.Y);
    }

    protected internal override void OnCreate() => Owner.UseTransform(o => new UiRect(o));

    protected internal override void OnEnable() => Engine.Ui.Register(this);

    protected internal override void OnDisable() => Engine.Ui.Unregister(this);
}
