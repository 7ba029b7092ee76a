using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content.levels.household;

/// <summary>Keeps an interface element over a point of the world as a camera sees it (a drop target over a 3D prop).</summary>
public sealed class OverWorldPoint : Component
{
    public Camera? Camera;
    public Vector3 Point;

    protected override void OnLateUpdate() => Place();

    protected override void OnEnable() => Place();

    private void Place()
    {
        if (Camera is null || Transform is not UiRect rect) return;
        var screen = Camera.WorldToScreenPoint(Point);
        if (screen.Z > 0f) rect.ScreenPosition = new Vector2(screen.X, screen.Y);
    }
}
