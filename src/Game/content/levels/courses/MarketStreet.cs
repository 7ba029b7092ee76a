using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.content.levels.courses;

/// <summary>
/// The market day on the north side of the street, from the east end of town to the park gate:
/// striped stalls with their goods face the pavement, a crowd stands about them and shoppers walk up
/// and down; the way between them runs west to the park.
/// </summary>
public static class MarketStreet
{
    /// <summary>
    /// The line the runner's way follows, and where it starts and ends: on the pavement, far enough
    /// from the row of street trees beyond it that the follow camera passes beside their crowns, not
    /// through them.
    /// </summary>
    public const float RunZ = 24.7f, StartX = 48f, EndX = 1.5f;

    /// <summary>Where the bunting hangs along the way: over it, clear of the street trees' crowns.</summary>
    private const float BuntingZ = 25.2f;

    /// <summary>The stalls' fronts face the way at this depth.</summary>
    public const float StallZ = 29.6f;

    public static readonly float[] StallX = [42f, 35.5f, 29f, 22.5f, 16f];

    /// <summary>The stalls that hand the puppy a treat, by index into <see cref="StallX"/>.</summary>
    public static readonly int[] TreatStalls = [0, 2, 4];

    private static readonly (Vector4 Awning, Vector4 Goods)[] Looks =
    [
        (ModelKit.Hex("#FF6B6B"), ModelKit.Hex("#C9542F")),
        (ModelKit.Hex("#3FA9F5"), ModelKit.Hex("#FFD84D")),
        (ModelKit.Hex("#4FBF64"), ModelKit.Hex("#FF9E3D")),
        (ModelKit.Hex("#9B6CF0"), ModelKit.Hex("#FF7BA9")),
        (ModelKit.Hex("#FFA53D"), ModelKit.Hex("#F2E6C9")),
    ];

    public static SceneObject Build(LevelSite site, SceneObject parent)
    {
        var market = site.Create("MarketStreet", parent);
        for (int i = 0; i < StallX.Length; i++) Stall(site, market, new Vector3(StallX[i], 0f, StallZ), Looks[i % Looks.Length]);
        // Bunting over the way between the lamp posts.
        for (float x = 14f; x < StartX; x += 1.2f)
        {
            var flag = ModelKit.Part(market, "Bunting", PrimitiveShape.Cone, new Vector3(x, 3.3f, BuntingZ), new Vector3(0.35f, 0.4f, 0.05f),
                Looks[(int)(x / 1.2f) % Looks.Length].Awning, turn: new Vector3(180f, 0f, 0f), unlit: true);
            flag.Name = "Bunting";
        }
        ModelKit.Part(market, "BuntingLine", PrimitiveShape.Box, new Vector3((14f + StartX) / 2f, 3.5f, BuntingZ), new Vector3(StartX - 14f, 0.03f, 0.03f), ModelColors.White);
        return market;
    }

    /// <summary>
    /// The crowd's spawner with its standing spots (in front of the stalls and along the kerb, clear
    /// of the way) and walkers on both sides of the way. Templates are made here and left switched off.
    /// </summary>
    public static npc_spawner Crowd(LevelSite site, SceneObject parent, int spotsPerStall = 6)
    {
        var crowd = site.Create("Crowd", parent);
        var templates = site.Create("CrowdTemplates", parent);
        SceneObject Person(string name, PersonKind kind, string pose)
        {
            var p = site.Create(name, templates);
            PersonModel.Build(p, kind);
            p.AddComponent<CapsuleCollider>(c => { c.Radius = 0.28f; c.Height = 1.6f; c.Center = new Vector3(0f, 0.8f, 0f); });
            p.AddComponent<PoseOnEnable>(o => o.Trigger = pose);
            p.SetActive(false);
            return p;
        }
        var girls = new[] { Person("Shopper_Girl", PersonKind.Girl, Poses.Wave), Person("Shopper_Mother", PersonKind.Mother, Poses.Talk) };
        var boys = new[] { Person("Shopper_Boy", PersonKind.Boy, Poses.Happy), Person("Shopper_Father", PersonKind.Father, Poses.Talk) };

        int spot = 0;
        foreach (float x in StallX)
            for (int k = 0; k < spotsPerStall; k++)
            {
                float along = (k % 3 - 1) * 1.1f + (k / 3) * 0.5f;
                float depth = k < 3 ? 27.9f : 28.6f;
                Spot(site, crowd, spot++, new Vector3(x + along, 0f, depth), 180f + (k % 3 - 1) * 25f);
            }
        for (float x = 44f; x > 8f; x -= 5.5f) Spot(site, crowd, spot++, new Vector3(x, 0f, 23.6f), 0f);

        var walkGirls = new[] { Person("Walker_Girl", PersonKind.Girl, Poses.Walk), Person("Walker_Mother", PersonKind.Mother, Poses.Walk) };
        var walkBoys = new[] { Person("Walker_Boy", PersonKind.Boy, Poses.Walk), Person("Walker_Father", PersonKind.Father, Poses.Walk) };
        return crowd.AddComponent<npc_spawner>(s =>
        {
            s.girls = girls;
            s.boys = boys;
            s.walk_girls = walkGirls;
            s.walk_boys = walkBoys;
            s.spawn_position_girls = [LevelKit.Pose(site, "WalkerStart_G1", new Vector3(14f, 0f, 27.1f), 90f), LevelKit.Pose(site, "WalkerStart_G2", new Vector3(40f, 0f, 24.0f), 270f)];
            s.spawn_position_boys = [LevelKit.Pose(site, "WalkerStart_B1", new Vector3(30f, 0f, 27.1f), 90f), LevelKit.Pose(site, "WalkerStart_B2", new Vector3(20f, 0f, 24.0f), 270f)];
            s.girl_paths = [[new Vector3(44f, 0f, 27.1f)], [new Vector3(10f, 0f, 24.0f)]];
            s.boy_paths = [[new Vector3(46f, 0f, 27.1f)], [new Vector3(6f, 0f, 24.0f)]];
        });
    }

    private static void Spot(LevelSite site, SceneObject crowd, int index, Vector3 at, float heading)
    {
        var spot = site.Create("Spot_" + index, crowd);
        spot.Transform.LocalPosition = at;
        spot.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
    }

    private static void Stall(LevelSite site, SceneObject parent, Vector3 front, (Vector4 Awning, Vector4 Goods) look)
    {
        var stall = site.Create("Stall", parent);
        stall.Transform.LocalPosition = front;
        LevelKit.Solid(site, "Counter", stall, new Vector3(0f, 0.5f, 0.6f), new Vector3(3.4f, 1f, 1.2f), ModelColors.Wood, 0.1f);
        ModelKit.Part(stall, "CounterTop", PrimitiveShape.Box, new Vector3(0f, 1.03f, 0.6f), new Vector3(3.5f, 0.06f, 1.3f), ModelColors.Cream, 0.2f);
        foreach (float x in new[] { -1.65f, 1.65f })
            ModelKit.Part(stall, "Pole", PrimitiveShape.Cylinder, new Vector3(x, 1.3f, 0.05f), new Vector3(0.1f, 2.6f, 0.1f), ModelColors.WoodDark);
        for (int i = 0; i < 6; i++)
            ModelKit.Part(stall, "Awning", PrimitiveShape.Box, new Vector3(-1.5f + i * 0.6f, 2.6f, 0.5f), new Vector3(0.6f, 0.08f, 1.7f),
                i % 2 == 0 ? look.Awning : ModelColors.White, 0.3f, turn: new Vector3(-12f, 0f, 0f));
        for (int i = 0; i < 5; i++)
            ModelKit.Part(stall, "Goods", PrimitiveShape.Sphere, new Vector3(-1.2f + i * 0.6f, 1.2f, 0.5f), new Vector3(0.34f), look.Goods, gloss: 0.4f);
        var keeper = site.Create("StallKeeper", stall);
        keeper.Transform.LocalPosition = new Vector3(0f, 0f, 1.6f);
        keeper.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        PersonModel.Build(keeper, (int)(front.X) % 2 == 0 ? PersonKind.Father : PersonKind.Mother);
    }
}
