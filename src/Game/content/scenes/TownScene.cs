using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Game.content.scenes.town;

namespace Pawsville.Game.content.scenes;

/// <summary>
/// "Dova_Env", the shared town the levels are played in (loaded beside the gameplay scene): the
/// family's house with its swinging doors, the street with pavements and a crossing, the park
/// with its pond, the school, the shop and the clinic, all lit in soft morning sun. Named anchors
/// (see <see cref="TownAnchors"/>) mark the places levels lay their routes between.
/// </summary>
public static class TownScene
{
    public const string Name = "Dova_Env";
    public const string AnchorsRoot = "Anchors";

    public static void Build(SceneBuildContext ctx)
    {
        Light(ctx.Engine.RenderSettings);

        var town = ctx.CreateObject("Town");
        TownStreet.Build(town);
        FamilyHouse.Build(town);
        TownPark.Build(town);
        TownBuildings.Build(town);
        TownParking.Build(town);
        TownTraffic.Build(town);

        var anchors = ctx.CreateObject(AnchorsRoot);
        foreach (var a in TownAnchors.All)
        {
            var o = ctx.CreateObject(a.Name, anchors);
            o.Transform.LocalPosition = a.Position;
            o.Transform.LocalEulerAngles = new Vector3(0f, a.Heading, 0f);
        }

        var preview = ctx.CreateObject("TownPreviewCamera");
        preview.AddComponent<Camera>(c =>
        {
            c.Enabled = false;
            c.FieldOfView = 50f;
            c.FarClip = 320f;
        });
        preview.AddComponent<TownPreviewCamera>();
        // Beside a level, the level controller turns the sky; alone, the preview does.
        preview.AddComponent<SkyTurner>(s => s.Speed = 0.8f);
    }

    private static void Light(RenderSettings s)
    {
        s.LightDirection = new Vector3(-0.45f, -1f, 0.35f);
        s.LightColor = new Vector4(1f, 0.96f, 0.88f, 1f);
        s.LightIntensity = 0.72f;
        s.AmbientSkyColor = new Vector4(0.6f, 0.66f, 0.78f, 1f);
        s.AmbientGroundColor = new Vector4(0.64f, 0.6f, 0.5f, 1f);
        s.Fog = true;
        s.FogColor = null;
        s.FogStart = 70f;
        s.FogEnd = 190f;
    }
}
