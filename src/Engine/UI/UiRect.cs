using System.Drawing;
using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle laid out inside its parent's rectangle.
/// <para>
/// Layout space is in canvas units with y pointing up: anchors and pivot are fractions of the
/// parent rectangle and of this one, (0, 0) being the lower-left corner and (1, 1) the upper
/// right; <see cref="AnchoredPosition"/> is the offset of this rectangle's pivot from the anchor
/// reference point (positive y moves up). When the two anchors coincide, <see cref="SizeDelta"/>
/// is the size; when they differ, the rectangle stretches between them and SizeDelta is added to
/// the stretched size (negative values inset it).
/// </para>
/// <para>
/// <see cref="Transform.LocalScale"/> (x, y) and the rotation about Z apply around the pivot and
/// pass on to children, so scale tweens grow a button with its label. The local position's x and
/// y are not used for layout; z is kept for <see cref="AnchoredPosition3D"/>. Screen values come
/// out in pixels with the origin at the top left, through the root canvas's scale.
/// </para>
/// </summary>
public sealed class UiRect : Transform
{
    public UiRect(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the rectangle is placed, scaled and rotated by, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point, canvas units, y up.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size when the anchors coincide; added to the stretched size when they differ.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            LocalPosition = LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>
    /// The laid-out size in canvas units. Setting it changes <see cref="SizeDelta"/> so that the
    /// rectangle gets that size within its current parent.
    /// </summary>
    public Vector2 Size
    {
        get => ComputeSpace().Size;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentSpace().Size;
    }

    /// <summary>Both anchors at one point of the parent (a fixed-size rectangle).</summary>
    public void SetAnchor(Vector2 anchor) => SetAnchors(anchor, anchor);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent rectangle exactly (less an optional inset on every side).</summary>
    public void StretchToParent(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>The root canvas this rectangle belongs to, or null outside any canvas.</summary>
    public Canvas? Canvas => UiLayout.FindRootCanvas(Owner);

    /// <summary>Final rectangle on the screen in pixels, origin top left (the bounds when rotated).</summary>
    public RectangleF ScreenRect => ComputeSpace().ScreenBounds();

    /// <summary>Centre of <see cref="ScreenRect"/> in screen pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var r = ScreenRect;
            return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        }
    }

    /// <summary>The pivot in canvas space (canvas units, y up, origin at the canvas's lower left). Setting moves the anchored position.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, ComputeSpace().ToCanvas);
        set
        {
            var parent = ParentSpace();
            if (!Matrix3x2.Invert(parent.ToCanvas, out var inverse)) return;
            var inParent = Vector2.Transform(value, inverse);
            AnchoredPosition = inParent - AnchorReference(parent);
        }
    }

    /// <summary>The pivot in screen pixels. Setting places the pivot under a screen point (drag and drop, markers over the world).</summary>
    public Vector2 ScreenPosition
    {
        get => ComputeSpace().LocalToScreen(Vector2.Zero);
        set => CanvasPosition = ParentSpace().ScreenToCanvas(value);
    }

    public bool ContainsScreenPoint(Vector2 screen) => ComputeSpace().ContainsScreenPoint(screen);

    /// <summary>A screen point in this rectangle's local space (canvas units, y up, origin at the pivot).</summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local) => ComputeSpace().ScreenToLocal(screen, out local);

    public Vector2 LocalToScreenPoint(Vector2 local) => ComputeSpace().LocalToScreen(local);

    /// <summary>This rectangle's own lower-left corner and size in its local space.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var s = ComputeSpace();
            return (s.LocalMin, s.Size);
        }
    }

    internal UiSpace ComputeSpace() => UiLayout.SpaceOf(Owner);

    private UiSpace ParentSpace() => UiLayout.ParentSpaceOf(Owner);

    /// <summary>Where the pivot sits, in the parent's local space, before the anchored offset.</summary>
    private Vector2 AnchorReference(in UiSpace parent)
    {
        var pmin = parent.LocalMin;
        var lo = pmin + parent.Size * AnchorMin;
        var hi = pmin + parent.Size * AnchorMax;
        return lo + (hi - lo) * Pivot;
    }

    /// <summary>Lays this rectangle out inside a parent frame.</summary>
    internal UiSpace ChildSpace(in UiSpace parent)
    {
        var pmin = parent.LocalMin;
        var lo = pmin + parent.Size * AnchorMin;
        var hi = pmin + parent.Size * AnchorMax;
        var size = hi - lo + SizeDelta;
        var pivotAt = lo + (hi - lo) * Pivot + AnchoredPosition;
        var local = Matrix3x2.CreateTranslation(pivotAt);
        var rot = LocalRotation;
        if (!rot.IsIdentity)
        {
            float z = MathUtil.ToEuler(rot).Z * MathUtil.Deg2Rad;
            local = Matrix3x2.CreateRotation(z) * local;
        }
        var scale = LocalScale;
        if (scale.X != 1f || scale.Y != 1f) local = Matrix3x2.CreateScale(scale.X, scale.Y) * local;
        return new UiSpace(local * parent.ToCanvas, size, Pivot, parent.Scale, parent.ScreenHeight);
    }

    /// <summary>Copies layout values too, so copied UI objects keep their place.</summary>
    protected internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is not UiRect r) return;
        AnchorMin = r.AnchorMin;
        AnchorMax = r.AnchorMax;
        Pivot = r.Pivot;
        AnchoredPosition = r.AnchoredPosition;
        SizeDelta = r.SizeDelta;
    }
}
