using System.Numerics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.minigames.word_search;

// The eight directions a word can run in, and the test of a square against the chosen one.
public sealed partial class WordChecker
{
    /// <summary>How far along the line squares are looked for, in world units.</summary>
    public const float RayLength = 100f;

    private const float Tolerance = 0.01f;

    private void BuildRays(Vector3 from)
    {
        var origin = new Vector3(from.X, from.Y, 0f);
        _rayUp = new Ray(origin, Vector3.Normalize(new Vector3(0f, 1f, 0f)));
        _rayDown = new Ray(origin, Vector3.Normalize(new Vector3(0f, -1f, 0f)));
        _rayLeft = new Ray(origin, Vector3.Normalize(new Vector3(-1f, 0f, 0f)));
        _rayRight = new Ray(origin, Vector3.Normalize(new Vector3(1f, 0f, 0f)));
        _rayDiagonalLeftUp = new Ray(origin, Vector3.Normalize(new Vector3(-1f, 1f, 0f)));
        _rayDiagonalLeftDown = new Ray(origin, Vector3.Normalize(new Vector3(-1f, -1f, 0f)));
        _rayDiagonalRightUp = new Ray(origin, Vector3.Normalize(new Vector3(1f, 1f, 0f)));
        _rayDiagonalRightDown = new Ray(origin, Vector3.Normalize(new Vector3(1f, -1f, 0f)));
    }

    /// <summary>The straight line through the two squares, or the 45° diagonal of the second square's quadrant.</summary>
    public Ray SelectRay(Vector2 firstPosition, Vector2 secondPosition)
    {
        var delta = secondPosition - firstPosition;
        var d = delta == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(delta);
        if (MathF.Abs(d.X) < Tolerance && MathF.Abs(d.Y - 1f) < Tolerance) return _rayUp;
        if (MathF.Abs(d.X) < Tolerance && MathF.Abs(d.Y + 1f) < Tolerance) return _rayDown;
        if (MathF.Abs(d.X + 1f) < Tolerance && MathF.Abs(d.Y) < Tolerance) return _rayLeft;
        if (MathF.Abs(d.X - 1f) < Tolerance && MathF.Abs(d.Y) < Tolerance) return _rayRight;
        if (d.X < 0 && d.Y > 0) return _rayDiagonalLeftUp;
        if (d.X < 0 && d.Y < 0) return _rayDiagonalLeftDown;
        if (d.X > 0 && d.Y > 0) return _rayDiagonalRightUp;
        if (d.X > 0 && d.Y < 0) return _rayDiagonalRightDown;
        return _rayDown;
    }

    /// <summary>Whether a square's collider at <paramref name="point"/> lies on the line within <see cref="RayLength"/>.</summary>
    public bool IsPointOnTheRay(Ray currentRay, Vector3 point)
    {
        Engine.Physics.RaycastAll(currentRay, _hits, RayLength);
        foreach (var hit in _hits)
            if (hit.Collider.Owner.Transform.Position == point) return true;
        return false;
    }
}
