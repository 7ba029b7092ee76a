using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// A view into the scene: perspective (field of view) or orthographic (half-height size), near and
/// far clip. Of the enabled cameras the one with the highest depth draws; the object tagged
/// "MainCamera" is the main camera that pointer rays go through.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public bool Orthographic;

    /// <summary>Half the visible height, in world units, of an orthographic camera.</summary>
    public float OrthographicSize = 5f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public float Depth;

    /// <summary>What is drawn behind the scene: the sky, or <see cref="BackgroundColor"/>.</summary>
    public CameraClear Clear = CameraClear.Sky;

    /// <summary>Background colour when no sky is drawn (RGBA 0..1).</summary>
    public Vector4 BackgroundColor = new(0.55f, 0.75f, 0.95f, 1f);

    private int ScreenWidth => Engine.Platform.Screen.Width;
    private int ScreenHeight => Engine.Platform.Screen.Height;

    public float Aspect => ScreenHeight <= 0 ? 1f : (float)ScreenWidth / ScreenHeight;

    /// <summary>World to view space (left-handed, looking down +Z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    /// <summary>
    /// A world point to screen pixels (origin top left); Z is the distance in front of the camera
    /// (negative when behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float w = ScreenWidth, h = ScreenHeight;
        float nx, ny;
        if (Orthographic)
        {
            nx = v.X / (OrthographicSize * Aspect);
            ny = v.Y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
            float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            nx = v.X / (z * t * Aspect);
            ny = v.Y / (z * t);
            if (v.Z < 0) { nx = -nx; ny = -ny; }
        }
        return new Vector3((nx + 1f) * 0.5f * w, (1f - ny) * 0.5f * h, v.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float w = ScreenWidth, h = ScreenHeight;
        float nx = screen.X / w * 2f - 1f;
        float ny = 1f - screen.Y / h * 2f;
        var rot = Transform.Rotation;
        if (Orthographic)
        {
            var local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, NearClip);
            var origin = Transform.Position + Vector3.Transform(local, rot);
            return new Ray(origin, Transform.Forward);
        }
        float t = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        var dir = Vector3.Normalize(new Vector3(nx * t * Aspect, ny * t, 1f));
        return new Ray(Transform.Position, Vector3.Transform(dir, rot));
    }

    /// <summary>The main camera: the first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? Main(GameEngine engine) => engine.Cameras.FirstTagged(MainCameraTag);

    /// <summary>The camera that draws: the enabled one with the highest depth.</summary>
    public static Camera? Drawing(GameEngine engine) => engine.Cameras.Drawing();
}
