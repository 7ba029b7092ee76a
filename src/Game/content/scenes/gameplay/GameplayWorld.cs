using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The scene's own camera: it shows the town from above while no character camera is on (behind the
/// loading screen, the objective dialog and the end panels). A level's character camera, and any
/// cutscene camera, draw over it with a higher depth.
/// </summary>
internal static class GameplayWorld
{
    public const float SceneCameraDepth = -10f;

    public static SceneObject Build(SceneBuildContext ctx)
    {
        var cam = ctx.CreateObject("Scene Camera");
        cam.Transform.Position = new Vector3(0f, 28f, -42f);
        cam.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        cam.AddComponent<Camera>(c =>
        {
            c.Depth = SceneCameraDepth;
            c.FieldOfView = 55f;
            c.FarClip = 400f;
        });
        return cam;
    }
}
