using System.Diagnostics;
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Desktop.Meshes;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Raylib_cs;

namespace Pawsville.Bench;

/// <summary>
/// What a plain Raylib-cs program would do to draw one frame of a scene: the shapes the engine's
/// camera sees (culled the same way, with the same meshes and detail, opaque ones near to far),
/// then the see-through ones, then the UI's panels and texts, with the library's default shader
/// and a cleared background. Like the engine, it draws the world into a smaller target stretched
/// over the window when the quality level asks for it (always on a software renderer), and
/// multisamples only where the engine does. Taken from an engine once, drawn as often as asked.
/// </summary>
internal sealed class BareLoop
{
    private const int Width = 1280, Height = 720;

    private readonly List<RenderItem<ShapeRenderer>> _opaque;
    private readonly List<RenderItem<ShapeRenderer>> _blended;
    private readonly List<RenderItem<SpriteRenderer>> _sprites;
    private readonly List<UiDrawItem> _ui;
    private readonly Camera3D _view;
    private readonly Vector3 _eye;
    private readonly float _pixelsPerUnit, _near, _far;
    private readonly bool _orthographic;
    private readonly QualityPreset _preset;

    private BareLoop(GameEngine engine)
    {
        var camera = Camera.Drawing(engine) ?? throw new InvalidOperationException("The scene has no camera.");
        var quality = engine.Platform.Quality;
        _preset = QualityPreset.For(quality.Level, quality.ResolutionScale, RendererInfo.SoftwareExpected());
        var (_, worldHeight) = _preset.WorldSize(Width, Height);
        var queue = new RenderQueue();
        queue.Collect(engine, Frustum.Of(camera, (float)Width / Height));
        Culled = queue.CulledShapes;
        _view = SceneDrawer.CameraView(camera);
        _eye = camera.Transform.Position;
        _pixelsPerUnit = SceneDrawer.PixelsPerUnit(camera, worldHeight);
        _orthographic = camera.Orthographic;
        _near = MathF.Max(0.01f, camera.NearClip);
        _far = MathF.Max(_near + 0.01f, camera.FarClip);
        var eye = _eye;
        _opaque = queue.Shapes.Where(s => !s.Renderer.Material.IsTransparent)
            .OrderBy(s => Vector3.DistanceSquared(s.SortPoint, eye)).ToList();
        _blended = queue.Shapes.Where(s => s.Renderer.Material.IsTransparent && s.Renderer.Material.Color.W > 0f)
            .OrderByDescending(s => Vector3.Distance(s.World.Translation, eye)).ToList();
        _sprites = queue.Sprites.ToList();
        _ui = engine.Ui.CollectDrawList().ToList();
        Shapes = queue.Shapes.Count + queue.Sprites.Count;
    }

    /// <summary>Shapes and sprites drawn each frame.</summary>
    public int Shapes { get; }

    /// <summary>Shapes left out because the camera cannot see them.</summary>
    public int Culled { get; }

    public static BareLoop Snapshot(GameEngine engine) => new(engine);

    /// <summary>Opens a window, draws the frame <paramref name="frames"/> times unthrottled, and returns the frames per second after the first.</summary>
    public unsafe double Run(int frames)
    {
        if (!RendererInfo.SoftwareExpected()) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "bare");
        Raylib.SetTargetFPS(0);
        var meshes = new GpuMeshes();
        var material = Raylib.LoadMaterialDefault();
        var opaque = _opaque.Select(s => Draw(meshes, s)).ToList();
        var blended = _blended.Select(s => Draw(meshes, s)).ToList();
        var sprites = _sprites.Select(s => WorldSpace.ForDrawing(WorldSpace.Matrix(s.World))).ToList();
        var font = Raylib.LoadFontEx(Pawsville.Engine.Desktop.Ui.FontSet.RegularPath, 48, null, 0);
        var (worldWidth, worldHeight) = _preset.WorldSize(Width, Height);
        bool offscreen = worldWidth != Width || worldHeight != Height;
        var target = offscreen ? Raylib.LoadRenderTexture(worldWidth, worldHeight) : default;
        if (offscreen) Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        var clock = new Stopwatch();
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame == 1) clock.Start();
            Raylib.BeginDrawing();
            if (offscreen) Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(200, 228, 255, 255));
            Rlgl.SetClipPlanes(_near, _far);
            Raylib.BeginMode3D(_view);
            foreach (var (mesh, color, matrix) in opaque)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, material, matrix);
            }
            Rlgl.DisableDepthMask();
            foreach (var (mesh, color, matrix) in blended)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, material, matrix);
            }
            foreach (var m in sprites) Raylib.DrawMesh(meshes.Quad, material, m);
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            if (offscreen)
            {
                Raylib.EndTextureMode();
                Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, worldWidth, -worldHeight), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0f, Color.White);
            }
            foreach (var item in _ui)
            {
                var r = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
                if (item.Kind == UiDrawKind.Image) Raylib.DrawRectangleRounded(r, 0.5f, 12, ColorUtil.ToColor(item.Color));
                else Raylib.DrawTextEx(font, item.Text ?? "", new Vector2(r.X, r.Y), item.FontSize, 0, ColorUtil.ToColor(item.Color));
            }
            Raylib.EndDrawing();
        }
        double fps = (frames - 1) / clock.Elapsed.TotalSeconds;
        Raylib.UnloadFont(font);
        if (offscreen) Raylib.UnloadRenderTexture(target);
        meshes.Dispose();
        Raylib.CloseWindow();
        return fps;
    }

    private (Mesh, Color, Matrix4x4) Draw(GpuMeshes meshes, RenderItem<ShapeRenderer> s)
    {
        var pixels = SceneDrawer.PixelsAcross(s.Renderer.WorldBounds, _eye, _pixelsPerUnit, _orthographic);
        var mesh = meshes.For(s.Renderer, s.World, out var pre, pixels);
        return (mesh, ColorUtil.ToColor(s.Renderer.Material.Color), WorldSpace.ForDrawing(WorldSpace.Matrix(pre * s.World)));
    }
}
