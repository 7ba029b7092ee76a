using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// The back garden as a staged set, away from the town around a centre: lawn, the back wall of the
/// house with its door, a garden tap and a coiled hose, a stone path down the middle between flower
/// beds, a picket fence and trees. Offsets from the centre.
/// </summary>
internal static class GardenPathSet
{
    public const float PathWidth = 1.6f;
    public const float PathStartZ = 3.6f, PathEndZ = -5.5f;

    /// <summary>The tap on the house wall, east of the door.</summary>
    public static readonly Vector3 TapSpot = new(1.9f, 0f, 4.4f);

    /// <summary>The dust patches on the path, from the house down.</summary>
    public static readonly Vector3[] DustSpots = [new(0.1f, 0f, 1.0f), new(-0.2f, 0f, -0.6f), new(0.25f, 0f, -2.2f), new(-0.1f, 0f, -3.8f)];

    public static SceneObject Build(LevelSite site, SceneObject parent, Vector3 c)
    {
        var garden = site.Create("Garden", parent);
        LevelKit.Solid(site, "Lawn", garden, c + new Vector3(0f, -0.1f, -1f), new Vector3(70f, 0.2f, 60f), ModelColors.Grass);
        // The house's back wall, its door and windows.
        LevelKit.Solid(site, "HouseWall", garden, c + new Vector3(0f, 1.6f, 5.2f), new Vector3(12f, 3.2f, 0.4f), ModelColors.Cream);
        ModelKit.Part(garden, "Roof", PrimitiveShape.Box, c + new Vector3(0f, 3.35f, 5.0f), new Vector3(12.6f, 0.3f, 1.2f), ModelColors.RoofRed, 0.2f);
        ModelKit.Part(garden, "BackDoor", PrimitiveShape.Box, c + new Vector3(0f, 1.05f, 4.98f), new Vector3(1.1f, 2.1f, 0.06f), ModelKit.Hex("#E07A4F"), 0.1f);
        ModelKit.Part(garden, "DoorKnob", PrimitiveShape.Sphere, c + new Vector3(0.38f, 1.0f, 4.93f), new Vector3(0.09f), ModelColors.FlowerYellow, gloss: 0.8f);
        foreach (float x in new[] { -3.2f, 3.6f })
        {
            ModelKit.Part(garden, "Window", PrimitiveShape.Box, c + new Vector3(x, 1.7f, 4.98f), new Vector3(1.4f, 1.1f, 0.06f), ModelColors.White, 0.1f);
            ModelKit.Part(garden, "Glass", PrimitiveShape.Box, c + new Vector3(x, 1.7f, 4.95f), new Vector3(1.2f, 0.9f, 0.04f), ModelColors.Glass, unlit: true);
        }
        ModelKit.Part(garden, "Step", PrimitiveShape.Box, c + new Vector3(0f, 0.08f, 4.6f), new Vector3(1.6f, 0.16f, 0.7f), ModelColors.Stone, 0.2f);

        // The tap and a coiled hose beside it.
        var tap = c + TapSpot;
        ModelKit.Part(garden, "TapPipe", PrimitiveShape.Cylinder, tap + new Vector3(0f, 0.6f, 0.55f), new Vector3(0.08f, 0.5f, 0.08f), ModelColors.Metal, gloss: 0.8f);
        ModelKit.Part(garden, "TapHandle", PrimitiveShape.Cylinder, tap + new Vector3(0f, 0.9f, 0.45f), new Vector3(0.22f, 0.04f, 0.22f), ModelKit.Hex("#3FA9F5"), turn: new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
            ModelKit.Part(garden, "HoseCoil" + i, PrimitiveShape.Cylinder, tap + new Vector3(0.5f, 0.45f + i * 0.04f, 0.62f), new Vector3(0.6f - i * 0.08f, 0.05f, 0.6f - i * 0.08f),
                ModelColors.LampGreen, turn: new Vector3(90f, 0f, 0f));

        // The stone path and the flower beds beside it.
        int stones = 8;
        float length = PathStartZ - PathEndZ;
        ModelKit.Part(garden, "PathBed", PrimitiveShape.Box, c + new Vector3(0f, 0.005f, (PathStartZ + PathEndZ) / 2f), new Vector3(PathWidth + 0.2f, 0.01f, length),
            ModelKit.Hex("#D9C49A"));
        for (int i = 0; i < stones; i++)
        {
            float z = PathStartZ - 0.55f - i * (length / stones);
            ModelKit.Part(garden, "Stone" + i, PrimitiveShape.Box, c + new Vector3(i % 2 == 0 ? -0.05f : 0.05f, 0.02f, z), new Vector3(PathWidth - 0.15f, 0.04f, length / stones - 0.15f),
                ModelColors.Path, 0.4f);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var bed = c + new Vector3(side * 2.0f, 0f, -0.8f);
            ModelKit.Part(garden, "Bed", PrimitiveShape.Box, bed + new Vector3(0f, 0.08f, 0f), new Vector3(1.4f, 0.16f, 6.5f), ModelKit.Hex("#8A5A36"), 0.3f);
            for (int i = 0; i < 7; i++)
            {
                var flower = bed + new Vector3((i % 2 == 0 ? -0.3f : 0.3f), 0.3f, -2.8f + i * 0.95f);
                ModelKit.Part(garden, "Leaves", PrimitiveShape.Sphere, flower, new Vector3(0.42f, 0.3f, 0.42f), ModelColors.Leaf);
                ModelKit.Part(garden, "Bloom", PrimitiveShape.Sphere, flower + new Vector3(0f, 0.2f, 0f), new Vector3(0.2f),
                    i % 3 == 0 ? ModelColors.Flower : i % 3 == 1 ? ModelColors.FlowerYellow : ModelKit.Hex("#B58CFF"));
            }
        }

        // A picket fence round the garden and trees beyond it.
        foreach (var (at, turn, pickets) in new[] { (c + new Vector3(-7.5f, 0f, -1.3f), 90f, 36), (c + new Vector3(7.5f, 0f, -1.3f), 90f, 36), (c + new Vector3(-4.2f, 0f, -7.6f), 0f, 22), (c + new Vector3(4.2f, 0f, -7.6f), 0f, 22) })
        {
            var fence = site.Create("Fence", garden);
            fence.Transform.LocalPosition = at;
            fence.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            ParkModels.BuildFence(fence, pickets);
        }
        foreach (var (x, z, v) in new[] { (-6.3f, 3.2f, 0), (6.4f, 2.4f, 1), (-6.0f, -5.6f, 2), (6.2f, -6.0f, 0), (-9.5f, -1f, 1), (9.8f, 1f, 2) })
        {
            var tree = site.Create("Tree", garden);
            tree.Transform.LocalPosition = c + new Vector3(x, 0f, z);
            TreeModel.Build(tree, v);
        }
        return garden;
    }

    /// <summary>A dust patch lying on the path.</summary>
    public static SceneObject DustPatch(SceneObject parent, string name, Vector3 at, float size, float turn) =>
        ActivityKit.Sprite(parent, name, PictureNames.Dust, at + new Vector3(0f, 0.06f, 0f), new Vector2(size, size), new Vector3(90f, turn, 0f), 2);
}
