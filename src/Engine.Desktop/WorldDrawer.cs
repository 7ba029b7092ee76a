using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Rendering;
using Raylib_cs;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// The host's 3D drawing, made when first needed: the world drawer (its shaders and sky textures
/// take a good part of a second on a software renderer) is set up on the first frame with a
/// camera to draw through, or on the second frame at the latest, so a first screen of UI alone
/// (the splash) shows without waiting for it. Until then the frame is cleared as the world
/// drawer clears one without a camera.
/// </summary>
internal sealed class WorldDrawer : IDisposable
{
    private readonly Func<SceneDrawer> _make;
    private SceneDrawer? _drawer;

    public WorldDrawer(Func<SceneDrawer> make) => _make = make;

    /// <summary>Whether the world drawer has been set up.</summary>
    public bool IsReady => _drawer is not null;

    /// <summary>Draws the world of <paramref name="engine"/> for the frame numbered <paramref name="frame"/> (0 for the first).</summary>
    public void Draw(GameEngine engine, long frame)
    {
        if (_drawer is null && frame == 0 && Camera.Drawing(engine) is null)
        {
            Raylib.ClearBackground(ColorUtil.ToColor(engine.RenderSettings.Sky.HorizonColor));
            return;
        }
        (_drawer ??= _make()).Draw(engine);
    }

    public void Dispose() => _drawer?.Dispose();
}
