using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Physics;

/// <summary>
/// A flat box for overlap tests between UI elements (drag and drop onto a target). On a UI
/// object its bounds are in screen pixels, laid out with the rectangle (scale and rotation
/// included); on a plain object they are world x-y. It raises no events: a component polls
/// <see cref="Intersects"/> each frame.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public bool IsTrigger;

    /// <summary>Offset of the box centre from the rectangle's centre (UI objects, canvas units) or the object's position.</summary>
    public Vector2 Offset;

    /// <summary>Box size; zero on a UI object means the rectangle's own size.</summary>
    public Vector2 Size;

    /// <summary>The box's current bounds (see the class notes for the space).</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Transform is UiRect rect)
            {
                var (min, size) = rect.LocalRect;
                var boxSize = Size == Vector2.Zero ? size : Size;
                var center = min + size * 0.5f + Offset;
                var h = boxSize * 0.5f;
                return Bounds2D.Around(
                    rect.LocalToScreenPoint(center + new Vector2(-h.X, -h.Y)),
                    rect.LocalToScreenPoint(center + new Vector2(h.X, -h.Y)),
                    rect.LocalToScreenPoint(center + new Vector2(h.X, h.Y)),
                    rect.LocalToScreenPoint(center + new Vector2(-h.X, h.Y)));
            }
            var s = Size * 0.5f;
            return Bounds2D.Around(
                Flat(Transform.TransformPoint(new Vector3(Offset.X - s.X, Offset.Y - s.Y, 0f))),
                Flat(Transform.TransformPoint(new Vector3(Offset.X + s.X, Offset.Y - s.Y, 0f))),
                Flat(Transform.TransformPoint(new Vector3(Offset.X + s.X, Offset.Y + s.Y, 0f))),
                Flat(Transform.TransformPoint(new Vector3(Offset.X - s.X, Offset.Y + s.Y, 0f))));
        }
    }

    /// <summary>True when both boxes are live and their bounds overlap.</summary>
    public bool Intersects(BoxCollider2D? other) =>
        other is not null && IsActiveAndEnabled && other.IsActiveAndEnabled && Bounds.Intersects(other.Bounds);

    /// <summary>True when a screen point (UI objects) or world x-y point lies in the box.</summary>
    public bool OverlapPoint(Vector2 point) => IsActiveAndEnabled && Bounds.Contains(point);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
