using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Desktop.Meshes;
using Pawsville.Engine.Rendering;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Draws the 3D world through the drawing camera: the shapes it can see (culled against its
/// frustum, at the detail their size on screen needs), opaque ones from near to far (shapes that
/// share a mesh and surface go out in one instanced draw, at the place of the nearest), then the
/// sky (or the camera's background colour) where nothing covers it, then see-through shapes and
/// sprites from far to near without writing depth. Below full render scale (low quality levels,
/// memory pressure) the world is drawn into a smaller target of its own and stretched over the
/// window, so it is not multisampled there and far fewer pixels are shaded; the UI drawn after it
/// stays sharp. Nothing here allocates per frame.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly GpuMeshes _meshes = new();
    private readonly LitShader _lit = new();
    private readonly SkyDrawer _sky;
    private readonly TextureCache _textures;
    private readonly RenderQueue _queue = new();
    private readonly DrawOrder _opaque = new();
    private readonly DrawOrder _blended = new();
    private readonly InstancedDraws _draws;
    private readonly Texture2D _white;
    private float _pixelsPerUnit;
    private bool _orthographic;
    private Vector3 _eye;
    private RenderTexture2D _world;

    public SceneDrawer(TextureCache textures, Task<byte[]>? cloudNoise = null)
    {
        _sky = new SkyDrawer(cloudNoise);
        _textures = textures;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _draws = new InstancedDraws(_white.Id);
    }

    /// <summary>Whether the window is drawn by a software renderer (the quality levels draw less there).</summary>
    public bool SoftwareRenderer { get; init; }

    /// <summary>Shapes and sprites drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Draw calls the world took in the last frame (shapes sharing a mesh and surface go out together).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Shapes left out in the last frame because the camera could not see them.</summary>
    public int LastCulledCount => _queue.CulledShapes;

    public void Draw(GameEngine engine)
    {
        var camera = Camera.Drawing(engine);
        var settings = engine.RenderSettings;
        if (camera is null)
        {
            Raylib.ClearBackground(ColorUtil.ToColor(settings.Sky.HorizonColor));
            LastDrawCount = 0;
            LastDrawCalls = 0;
            return;
        }
        var quality = engine.Platform.Quality;
        var preset = QualityPreset.For(quality.Level, quality.ResolutionScale, SoftwareRenderer);
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var (screenWidth, screenHeight) = preset.WorldSize(windowWidth, windowHeight);
        bool offscreen = screenWidth != windowWidth || screenHeight != windowHeight;
        float aspect = windowHeight <= 0 ? 1f : (float)windowWidth / windowHeight;
        _queue.Collect(engine, Frustum.Of(camera, aspect), preset.SmallProps);
        LastWorldSize = (screenWidth, screenHeight);
        var view = CameraView(camera);
        var position = view.Position;
        float near = MathF.Max(0.01f, camera.NearClip);
        float far = MathF.Max(near + 0.01f, camera.FarClip * preset.DrawDistance);
        _eye = camera.Transform.Position;
        _orthographic = camera.Orthographic;
        _pixelsPerUnit = PixelsPerUnit(camera, screenHeight);

        bool sky = camera.Clear == CameraClear.Sky && !camera.Orthographic;
        if (sky)
        {
            _sky.Render(_meshes.SkySphere, settings, view, near, far, (float)engine.Time.UnscaledTime, screenWidth, screenHeight, preset.SkyDownscale);
            if (offscreen) BeginWorldTarget(screenWidth, screenHeight);
            // The sky fills every pixel the world leaves, so only depth needs clearing.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            if (offscreen) BeginWorldTarget(screenWidth, screenHeight);
            Raylib.ClearBackground(ColorUtil.ToColor(camera.BackgroundColor));
        }
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);

        var fog = settings.FogRange(far);
        var light = Vector3.Normalize(WorldSpace.Direction(settings.LightDirection == Vector3.Zero ? -Vector3.UnitY : settings.LightDirection));
        _lit.SetFrame(light, ColorUtil.Rgb(settings.LightColor) * settings.LightIntensity,
            ColorUtil.Rgb(settings.AmbientSkyColor), ColorUtil.Rgb(settings.AmbientGroundColor), position,
            ColorUtil.Rgb(settings.EffectiveFogColor), settings.Fog ? new Vector2(fog.Start, fog.End) : new Vector2(1e8f, 1e9f));

        _opaque.Clear();
        _blended.Clear();
        var shapes = _queue.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var item = shapes[i];
            if (item.Renderer.Material.IsTransparent || item.Renderer.Material.Color.W <= 0f)
            {
                if (item.Renderer.Material.Color.W > 0f) _blended.Add(-DistanceTo(item.World, position), i);
                continue;
            }
            _opaque.Add(Vector3.DistanceSquared(item.SortPoint, _eye), i);
        }
        // Near to far, so the depth test rejects hidden pixels before they are shaded; runs open at their nearest shape.
        _opaque.Sort();
        for (int i = 0; i < _opaque.Count; i++) DrawShape(shapes[_opaque.Index(i)], grouped: true);
        _lit.SetViewProjectionFromLibrary();
        _draws.Flush(_lit);
        LastDrawCalls = _draws.LastRunCount;
        Raylib.EndMode3D();
        if (sky) _sky.DrawBehindWorld(screenWidth, screenHeight);

        const int spriteFlag = 1 << 30;
        var sprites = _queue.Sprites;
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].Renderer.Color.W > 0f) _blended.Add(-(DistanceTo(sprites[i].World, position) - sprites[i].Renderer.SortOrder * 0.01f), i | spriteFlag);
        _blended.Sort();
        if (_blended.Count > 0)
        {
            Raylib.BeginMode3D(view);
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _blended.Count; i++)
            {
                int index = _blended.Index(i);
                if ((index & spriteFlag) != 0) DrawSprite(sprites[index & ~spriteFlag], view);
                else DrawShape(shapes[index], grouped: false);
            }
            _lit.SetViewProjectionFromLibrary();
            _draws.Flush(_lit);
            LastDrawCalls += _draws.LastRunCount;
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        }
        LastDrawCount = shapes.Count + sprites.Count;
        if (offscreen) StretchWorldOver(windowWidth, windowHeight);
    }

    /// <summary>Shapes marked as small props left out in the last frame (low quality levels).</summary>
    public int LastDroppedSmallProps => _queue.DroppedSmallProps;

    /// <summary>Pixels across and down the world was drawn at in the last frame (the window's size at full render scale).</summary>
    public (int Width, int Height) LastWorldSize { get; private set; }

    private void BeginWorldTarget(int width, int height)
    {
        if (_world.Id == 0 || _world.Texture.Width != width || _world.Texture.Height != height)
        {
            if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
            _world = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_world.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_world);
    }

    /// <summary>Ends drawing into the world's target and copies it, unblended, over the whole window.</summary>
    private void StretchWorldOver(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures come out upside down: a negative source height turns them the right way.
        Raylib.DrawTexturePro(_world.Texture, new Rectangle(0, 0, _world.Texture.Width, -_world.Texture.Height),
            new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The drawing library's view of an engine camera (position, target and up mirrored into its space).</summary>
    internal static Camera3D CameraView(Camera camera)
    {
        var t = camera.Transform;
        var position = WorldSpace.Point(t.Position);
        return new Camera3D(position, position + WorldSpace.Direction(t.Forward), WorldSpace.Direction(t.Up),
            camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }

    private float ScreenPixels(in Bounds bounds) => PixelsAcross(bounds, _eye, _pixelsPerUnit, _orthographic);

    /// <summary>Pixels one world unit covers at distance 1 (perspective) or anywhere (orthographic).</summary>
    internal static float PixelsPerUnit(Camera camera, int screenHeight) => camera.Orthographic
        ? screenHeight / (2f * MathF.Max(1e-3f, camera.OrthographicSize))
        : screenHeight / (2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f));

    /// <summary>About how many pixels across a box appears from a camera at <paramref name="eye"/>.</summary>
    internal static float PixelsAcross(in Bounds bounds, Vector3 eye, float pixelsPerUnit, bool orthographic)
    {
        float radius = bounds.Radius;
        if (orthographic) return 2f * radius * pixelsPerUnit;
        float distance = Vector3.Distance(bounds.Center, eye);
        return distance <= radius ? GpuMeshes.FullDetail : 2f * radius * pixelsPerUnit / distance;
    }

    private static float DistanceTo(in Matrix4x4 world, Vector3 cameraDrawing) =>
        Vector3.Distance(WorldSpace.Point(world.Translation), cameraDrawing);

    private void DrawShape(in RenderItem<ShapeRenderer> item, bool grouped)
    {
        var shape = item.Renderer;
        var mesh = _meshes.For(shape, item.World, out var preScale, ScreenPixels(shape.WorldBounds));
        ref readonly var m = ref shape.Material;
        var world = preScale.IsIdentity ? item.World : preScale * item.World;
        _draws.Add(mesh, WorldSpace.Matrix(world), m.Color, TextureFor(m.PictureName), m.Unlit, Math.Clamp(m.Glossiness, 0f, 1f), twoSided: false, grouped);
    }

    private void DrawSprite(in RenderItem<SpriteRenderer> item, in Camera3D view)
    {
        var sprite = item.Renderer;
        Matrix4x4 drawing;
        if (sprite.Billboard)
        {
            // Built straight in drawing space: the quad's +Z normal points back at the camera.
            var scale = GpuMeshes.AxisLengths(item.World);
            var back = Vector3.Normalize(view.Position - view.Target);
            var right = Vector3.Normalize(Vector3.Cross(view.Up, back));
            var up = Vector3.Cross(back, right);
            var p = WorldSpace.Point(item.World.Translation);
            drawing = new Matrix4x4(
                right.X * sprite.Size.X * scale.X, right.Y * sprite.Size.X * scale.X, right.Z * sprite.Size.X * scale.X, 0,
                up.X * sprite.Size.Y * scale.Y, up.Y * sprite.Size.Y * scale.Y, up.Z * sprite.Size.Y * scale.Y, 0,
                back.X, back.Y, back.Z, 0,
                p.X, p.Y, p.Z, 1);
        }
        else
        {
            drawing = WorldSpace.Matrix(Matrix4x4.CreateScale(sprite.Size.X, sprite.Size.Y, 1f) * item.World);
        }
        _draws.Add(_meshes.Quad, drawing, sprite.Color, TextureFor(sprite.PictureName), sprite.Unlit, 0f, twoSided: true, grouped: false);
    }

    private uint TextureFor(string? picture) => _textures.TryGet(picture, out var tex, out _) ? tex.Id : _white.Id;

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
        _draws.Dispose();
        _sky.Dispose();
        if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
    }
}
