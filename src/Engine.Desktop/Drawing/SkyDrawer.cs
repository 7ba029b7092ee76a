using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Draws the sky each frame: a sphere around the camera shaded with the gradient, the sun and
/// drifting clouds, rendered at a quarter of the screen's size (the sky is soft, and shading
/// every pixel is costly on software renderers), then stretched over the screen after the opaque
/// world at the far plane, depth-tested and unblended, so only the pixels nothing covers are
/// filled (and the screen needs no colour clear). "_Rotation" of the sky material turns it.
/// </summary>
internal sealed unsafe class SkyDrawer : IDisposable
{
    private readonly Shader _shader;
    private readonly int _top, _horizon, _ground, _cloud, _sunDir, _sunColor, _rotation, _cover, _drift, _showSun;
    private Raylib_cs.Material _material;

    /// <summary>Side of the square cloud texture, in pixels.</summary>
    public const int CloudSize = 256;

    /// <param name="cloudNoise">The cloud noise, when it is being made elsewhere (on a worker thread while the window opened).</param>
    public SkyDrawer(Task<byte[]>? cloudNoise = null)
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The sky shader did not compile.");
        _top = Raylib.GetShaderLocation(_shader, "topColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _ground = Raylib.GetShaderLocation(_shader, "groundColor");
        _cloud = Raylib.GetShaderLocation(_shader, "cloudColor");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _rotation = Raylib.GetShaderLocation(_shader, "rotation");
        _cover = Raylib.GetShaderLocation(_shader, "cloudCover");
        _drift = Raylib.GetShaderLocation(_shader, "drift");
        _showSun = Raylib.GetShaderLocation(_shader, "showSun");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _clouds = UploadClouds(cloudNoise?.GetAwaiter().GetResult() ?? CloudNoise.Generate(CloudSize));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _clouds;
    }

    private readonly Texture2D _clouds;

    private static unsafe Texture2D UploadClouds(byte[] noise)
    {
        const int size = CloudSize;
        fixed (byte* p = noise)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = MipmappedTexture.Load(image);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    /// <summary>Screen pixels per sky pixel along each side.</summary>
    public const int Downscale = 4;

    private RenderTexture2D _target;

    /// <summary>Window depth of the stretched sky: just nearer than the cleared depth, behind everything drawn.</summary>
    private const float FarPlaneZ = -0.9999999f;

    /// <summary>Renders the sky for this camera into the small target. Call before the 3D world.</summary>
    public void Render(Mesh sphere, RenderSettings settings, Camera3D view, float near, float far, float time, int screenWidth, int screenHeight,
        int downscale = Downscale)
    {
        downscale = Math.Max(1, downscale);
        int w = Math.Max(16, screenWidth / downscale), h = Math.Max(9, screenHeight / downscale);
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(ColorUtil.ToColor(settings.Sky.HorizonColor));
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);
        Draw(sphere, settings, view.Position, MathF.Min(far * 0.5f, 400f), time);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Stretches the rendered sky over the screen where no opaque shape was drawn. Call after the
    /// opaque world (outside 3D mode), before see-through shapes.
    /// </summary>
    public void DrawBehindWorld(int screenWidth, int screenHeight)
    {
        if (_target.Id == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(_target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Render textures come out upside down: the screen's top takes the texture's top row (v = 1).
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(0f, 0f, FarPlaneZ);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(0f, screenHeight, FarPlaneZ);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(screenWidth, screenHeight, FarPlaneZ);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(screenWidth, 0f, FarPlaneZ);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    private void Draw(Mesh sphere, RenderSettings settings, Vector3 cameraPosition, float radius, float time)
    {
        var sky = settings.Sky;
        Raylib.SetShaderValue(_shader, _top, ColorUtil.Rgb(sky.TopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, ColorUtil.Rgb(sky.HorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, ColorUtil.Rgb(sky.GroundColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _cloud, ColorUtil.Rgb(sky.CloudColor), ShaderUniformDataType.Vec3);
        var toSun = -Vector3.Normalize(WorldSpace.Direction(settings.LightDirection));
        Raylib.SetShaderValue(_shader, _sunDir, toSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, ColorUtil.Rgb(settings.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _rotation, sky.Rotation * MathUtil.Deg2Rad, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _cover, Math.Clamp(sky.CloudCover, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _drift, time / 60f * sky.CloudSpeed * 8f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _showSun, sky.ShowSun ? 1f : 0f, ShaderUniformDataType.Float);

        Rlgl.DisableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var m = Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(cameraPosition);
        Raylib.DrawMesh(sphere, _material, WorldSpace.ForDrawing(m));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.UnloadTexture(_clouds);
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
    }
}
