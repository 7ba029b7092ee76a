using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// Points the way to the next place of the route while it is off screen: an arrow near the screen's
/// edge, turned toward the nearest open <see cref="RoutePoint"/>. When the place is in view its own
/// glowing marker shows it and the arrow hides.
/// </summary>
public sealed class RouteArrow : Component
{
    /// <summary>Canvas units kept between the arrow and the screen's edge.</summary>
    public const float EdgeMargin = 110f;

    /// <summary>The arrow picture (pointing right when unturned), centred in a full-screen parent.</summary>
    public SceneObject? arrow;

    private level_model? _level;
    private List<RoutePoint> _points = new();
    private Camera? _camera;

    /// <summary>The place the arrow points at, or null while it is hidden.</summary>
    public RoutePoint? Target { get; private set; }

    protected override void OnLateUpdate()
    {
        if (arrow is null) return;
        Target = NextPlace();
        var cam = MainCamera();
        if (Target is null || cam is null || arrow.GetUiRect() is not { } rect || rect.Canvas is not { } canvas)
        {
            Show(false);
            return;
        }

        var screen = cam.WorldToScreenPoint(Target.Owner.Transform.Position + new Vector3(0f, 1f, 0f));
        float w = Engine.Platform.Screen.Width, h = Engine.Platform.Screen.Height;
        float scale = canvas.ScaleFactor;
        float margin = EdgeMargin * scale;
        bool inView = screen.Z > 0f && screen.X > margin && screen.X < w - margin && screen.Y > margin && screen.Y < h - margin;
        if (inView)
        {
            Show(false);
            return;
        }

        // From the screen's centre toward the place, in canvas units with y up; behind the camera, the other way.
        var toward = new Vector2(screen.X - w / 2f, h / 2f - screen.Y);
        if (screen.Z <= 0f) toward = -toward;
        if (toward.LengthSquared() < 1e-6f) toward = Vector2.UnitY;
        toward = Vector2.Normalize(toward);
        var half = canvas.Size / 2f - new Vector2(EdgeMargin);
        float reach = MathF.Min(MathF.Abs(toward.X) > 1e-4f ? half.X / MathF.Abs(toward.X) : float.MaxValue,
            MathF.Abs(toward.Y) > 1e-4f ? half.Y / MathF.Abs(toward.Y) : float.MaxValue);
        rect.AnchoredPosition = toward * reach;
        rect.LocalRotation = MathUtil.FromEuler(0f, 0f, MathF.Atan2(toward.Y, toward.X) * MathUtil.Rad2Deg);
        Show(true);
    }

    private void Show(bool on)
    {
        if (arrow!.ActiveSelf != on) arrow.SetActive(on);
    }

    /// <summary>The open place of the current level nearest its character.</summary>
    private RoutePoint? NextPlace()
    {
        var level = level_model.Live;
        if (level?.character is not { } character) return null;
        if (!ReferenceEquals(level, _level))
        {
            _level = level;
            _points = level.Owner.GetComponentsInChildren<RoutePoint>(includeInactive: true);
        }
        RoutePoint? best = null;
        float bestDistance = float.MaxValue;
        var at = character.Transform.Position;
        for (int i = 0; i < _points.Count; i++)
        {
            var p = _points[i];
            if (p.IsDestroyed || !p.IsOpen) continue;
            float d = Vector3.DistanceSquared(at, p.Owner.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    private Camera? MainCamera()
    {
        if (_camera is { IsDestroyed: false, Enabled: true } cam && cam.Owner.ActiveInHierarchy) return cam;
        return _camera = Camera.Main(Engine);
    }
}
