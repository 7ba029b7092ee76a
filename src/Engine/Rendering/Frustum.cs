using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// What a camera can see, as planes in its view space (left-handed, looking down +Z): near and
/// far, and the four sides of the perspective pyramid or the orthographic box. Boxes wholly
/// outside one plane are not drawn.
/// </summary>
public readonly struct Frustum
{
    /// <summary>Boxes are grown by this share before the test, so meshes that round their sizes are never cut early.</summary>
    public const float Margin = 0.05f;

    private readonly Matrix4x4 _view;
    private readonly float _near, _far;
    private readonly bool _orthographic;
    private readonly float _halfWidth, _halfHeight; // orthographic half sizes, or perspective tangents
    private readonly Vector3 _right, _left, _top, _bottom; // inward side normals (perspective)

    public Frustum(Matrix4x4 view, float near, float far, bool orthographic, float fieldOfViewDegrees, float orthographicSize, float aspect)
    {
        _view = view;
        _near = near;
        _far = far;
        _orthographic = orthographic;
        if (orthographic)
        {
            _halfHeight = orthographicSize;
            _halfWidth = orthographicSize * aspect;
        }
        else
        {
            _halfHeight = MathF.Tan(fieldOfViewDegrees * MathUtil.Deg2Rad / 2f);
            _halfWidth = _halfHeight * aspect;
        }
        // Inside when n·p >= 0: x <= z·tw, -x <= z·tw, y <= z·th, -y <= z·th.
        _right = Vector3.Normalize(new Vector3(-1f, 0f, _halfWidth));
        _left = Vector3.Normalize(new Vector3(1f, 0f, _halfWidth));
        _top = Vector3.Normalize(new Vector3(0f, -1f, _halfHeight));
        _bottom = Vector3.Normalize(new Vector3(0f, 1f, _halfHeight));
    }

    /// <summary>The frustum a camera draws with at that aspect (width / height).</summary>
    public static Frustum Of(Camera camera, float aspect)
    {
        float near = MathF.Max(0.01f, camera.NearClip);
        return new Frustum(camera.ViewMatrix, near, MathF.Max(near + 0.01f, camera.FarClip),
            camera.Orthographic, camera.FieldOfView, camera.OrthographicSize, aspect);
    }

    /// <summary>The view-space depth of a world point (its distance along the view direction).</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world, _view).Z;

    /// <summary>True unless the box lies wholly outside the view.</summary>
    public bool Intersects(in Bounds bounds)
    {
        var c = Vector3.Transform(bounds.Center, _view);
        var e = bounds.Extents * (1f + Margin);
        // The box's half-sizes along the view axes.
        var ev = new Vector3(
            MathF.Abs(_view.M11) * e.X + MathF.Abs(_view.M21) * e.Y + MathF.Abs(_view.M31) * e.Z,
            MathF.Abs(_view.M12) * e.X + MathF.Abs(_view.M22) * e.Y + MathF.Abs(_view.M32) * e.Z,
            MathF.Abs(_view.M13) * e.X + MathF.Abs(_view.M23) * e.Y + MathF.Abs(_view.M33) * e.Z);
        if (c.Z + ev.Z < _near || c.Z - ev.Z > _far) return false;
        if (_orthographic)
            return MathF.Abs(c.X) - ev.X <= _halfWidth && MathF.Abs(c.Y) - ev.Y <= _halfHeight;
        return Inside(_right, c, ev) && Inside(_left, c, ev) && Inside(_top, c, ev) && Inside(_bottom, c, ev);
    }

    private static bool Inside(Vector3 normal, Vector3 c, Vector3 ev) =>
        Vector3.Dot(normal, c) + MathF.Abs(normal.X) * ev.X + MathF.Abs(normal.Y) * ev.Y + MathF.Abs(normal.Z) * ev.Z >= 0f;
}
