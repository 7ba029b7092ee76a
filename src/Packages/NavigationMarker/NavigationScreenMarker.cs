using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.NavigationMarker;

/// <summary>
/// The on-screen half of the navigation: a pin with the distance that stands over the target's
/// screen point, held inside the screen's edge; out there (or behind the camera) its arrow turns to
/// point the way. Its object should be a child of a rectangle that fills the screen.
/// </summary>
public sealed class NavigationScreenMarker : Component
{
    /// <summary>The arrow that points down at the target, or toward it from the edge.</summary>
    public UiRect? Pointer;

    public Text? DistanceText;

    /// <summary>Space kept between the marker and the screen's edge, canvas units.</summary>
    public float EdgeMargin = 70f;

    /// <summary>Unit shown after the distance.</summary>
    public string Unit = "m";

    private int _shownMetres = -1;

    /// <summary>True when the last placement had to hold the marker at the edge.</summary>
    public bool AtEdge { get; private set; }

    /// <summary>Places the marker for a target seen at a screen point (pixels, y down), in front of the camera or not.</summary>
    public void Show(Vector2 screen, bool inFront, float distance)
    {
        if (Transform is not UiRect rect || Owner.Parent?.Transform is not UiRect area) return;
        if (!area.ScreenToLocalPoint(screen, out var local)) return;
        var (min, size) = area.LocalRect;
        var centre = min + size / 2f;
        var offset = local - centre;
        if (!inFront) offset = -offset * 1000f; // behind: the other way, far out
        var half = size / 2f - new Vector2(EdgeMargin);
        AtEdge = !inFront || MathF.Abs(offset.X) > half.X || MathF.Abs(offset.Y) > half.Y;
        if (AtEdge)
        {
            float scale = MathF.Min(half.X / MathF.Max(1e-3f, MathF.Abs(offset.X)), half.Y / MathF.Max(1e-3f, MathF.Abs(offset.Y)));
            offset *= MathF.Min(1f, scale);
        }
        rect.SetAnchor(new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = offset;
        if (Pointer is not null)
        {
            // Straight down at a target in view; otherwise along the way to it.
            float angle = AtEdge ? MathF.Atan2(offset.Y, offset.X) - MathF.PI / 2f : MathF.PI;
            Pointer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        int metres = (int)MathF.Round(distance);
        if (DistanceText is not null && metres != _shownMetres)
        {
            _shownMetres = metres;
            DistanceText.Value = metres + " " + Unit;
        }
    }
}
