using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// Keeps the word search's orthographic camera in step with its canvas at any window shape: the
/// canvas fits the 1280x720 layout into the window, so the camera shows as many canvas units per
/// world unit as at 16:9, and places the grid's centre at the same spot measured from the top left.
/// </summary>
public sealed class LayoutCameraFit : Component
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    /// <summary>Canvas units per world unit.</summary>
    public float unitsPerWorldUnit = 72f;

    /// <summary>Where the world origin (the grid's centre) shows, in canvas units from the top left.</summary>
    public Vector2 originFromTopLeft = new(415f, 389f);

    /// <summary>The camera's distance in front of (negative: behind) the world origin.</summary>
    public float depth = -10f;

    private Camera? _camera;

    protected override void OnCreate()
    {
        _camera = GetComponent<Camera>();
        Fit();
    }

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        var screen = Engine.Platform.Screen;
        if (_camera is null || screen.Width <= 0 || screen.Height <= 0) return;
        float scale = MathF.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight);
        float width = screen.Width / scale, height = screen.Height / scale;
        _camera.OrthographicSize = height / 2f / unitsPerWorldUnit;
        Transform.LocalPosition = new Vector3(
            (width / 2f - originFromTopLeft.X) / unitsPerWorldUnit,
            (originFromTopLeft.Y - height / 2f) / unitsPerWorldUnit,
            depth);
    }
}
