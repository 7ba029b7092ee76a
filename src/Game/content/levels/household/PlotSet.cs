using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// The empty plot that becomes the park, staged away from the town around a centre: patchy grass,
/// bare earth and weeds inside a wooden fence, the yellow skip, trees beyond, and the junk to clear
/// (an old tyre, a broken chair, a cardboard box and an old boot). Offsets from the centre.
/// </summary>
internal static class PlotSet
{
    public static readonly Vector3 SkipSpot = new(3.6f, 0f, 1.2f);

    public static readonly Vector3[] JunkSpots = [new(-3.2f, 0f, 2.2f), new(-1.4f, 0f, -1.2f), new(0.6f, 0f, 3.0f), new(-4.0f, 0f, -0.6f)];

    private static readonly Vector4 Earth = ModelKit.Hex("#B98A5E");
    private static readonly Vector4 SkipPaint = ModelKit.Hex("#FFB830");

    public static SceneObject Build(LevelSite site, SceneObject parent, Vector3 c)
    {
        var plot = site.Create("Plot", parent);
        Grounds(site, plot, c);
        foreach (var (x, z, w, d) in new[] { (-2f, 1f, 5f, 3.5f), (1.5f, -1.5f, 4f, 3f), (-3.5f, -2.5f, 3f, 2f), (2f, 2.8f, 3f, 2f) })
            ModelKit.Part(plot, "Earth", PrimitiveShape.Cylinder, c + new Vector3(x, 0.01f, z), new Vector3(w, 0.02f, d), Earth);
        for (int i = 0; i < 14; i++)
        {
            float x = -5.5f + (i * 2.3f) % 11f, z = -3.8f + (i * 3.1f) % 8f;
            ModelKit.Part(plot, "Weed" + i, PrimitiveShape.Cone, c + new Vector3(x, 0.18f, z), new Vector3(0.22f, 0.36f, 0.22f), ModelColors.Leaf);
        }
        foreach (var (at, turn, pickets) in new[] { (c + new Vector3(-6.5f, 0f, 0f), 90f, 34), (c + new Vector3(6.5f, 0f, 0f), 90f, 34), (c + new Vector3(0f, 0f, 6f), 0f, 38) })
        {
            var fence = site.Create("Fence", plot);
            fence.Transform.LocalPosition = at;
            fence.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            ParkModels.BuildFence(fence, pickets);
        }

        // The skip: a yellow bin with sloping ends, on the grass.
        var skip = site.Create("Skip", plot);
        skip.Transform.LocalPosition = c + SkipSpot;
        LevelKit.Solid(site, "Bin", skip, new Vector3(0f, 0.55f, 0f), new Vector3(1.6f, 1.1f, 2.4f), SkipPaint, 0.05f);
        ModelKit.Part(skip, "Rim", PrimitiveShape.Box, new Vector3(0f, 1.12f, 0f), new Vector3(1.75f, 0.1f, 2.6f), ModelKit.Shade(SkipPaint, -0.15f), 0.2f);
        // The dark inside shows within the rim (the rim is a full slab, so the inside lies just on it).
        ModelKit.Part(skip, "Inside", PrimitiveShape.Box, new Vector3(0f, 1.175f, 0f), new Vector3(1.4f, 0.01f, 2.2f), ModelKit.Hex("#7A5A2C"));
        foreach (float z in new[] { -1.25f, 1.25f })
            ModelKit.Part(skip, "End", PrimitiveShape.Box, new Vector3(0f, 0.55f, z), new Vector3(1.5f, 1.0f, 0.12f), ModelKit.Shade(SkipPaint, -0.08f), 0.1f,
                turn: new Vector3(z > 0 ? -12f : 12f, 0f, 0f));
        foreach (float z in new[] { -0.6f, 0f, 0.6f })
            ModelKit.Part(skip, "Rib", PrimitiveShape.Box, new Vector3(-0.81f, 0.55f, z), new Vector3(0.05f, 0.9f, 0.12f), ModelKit.Shade(SkipPaint, -0.2f));
        return plot;
    }

    /// <summary>
    /// The grass around the plot and the trees beyond its fence: enough ground to the horizon that the
    /// plot never shows the edge of the world, for every level staged here.
    /// </summary>
    public static void Grounds(LevelSite site, SceneObject parent, Vector3 c)
    {
        LevelKit.Solid(site, "Ground", parent, c + new Vector3(0f, -0.1f, 0f), new Vector3(70f, 0.2f, 60f), ModelColors.Grass);
        foreach (var (x, z, v) in new[] { (-8f, 5f, 0), (8.5f, 4f, 1), (-9f, -3f, 2), (9f, -4f, 0), (0f, 9f, 1), (-4f, 9.5f, 2), (5f, 9f, 0) })
        {
            var tree = site.Create("Tree", parent);
            tree.Transform.LocalPosition = c + new Vector3(x, 0f, z);
            TreeModel.Build(tree, v);
        }
    }

    /// <summary>One piece of junk by index (0 tyre, 1 chair, 2 box, 3 boot), standing at <paramref name="at"/>.</summary>
    public static SceneObject Junk(LevelSite site, SceneObject parent, int index, Vector3 at, float scale = 1f)
    {
        var junk = site.Create("Junk_" + (index + 1), parent);
        junk.Transform.LocalPosition = at;
        junk.Transform.LocalScale = new Vector3(scale);
        switch (index)
        {
            case 0:
                ModelKit.Part(junk, "Tyre", PrimitiveShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.24f, 0.8f), ModelColors.Tyre);
                ModelKit.Part(junk, "Hub", PrimitiveShape.Cylinder, new Vector3(0f, 0.13f, 0f), new Vector3(0.36f, 0.25f, 0.36f), ModelColors.Metal);
                break;
            case 1:
                ModelKit.Part(junk, "Seat", PrimitiveShape.Box, new Vector3(0f, 0.35f, 0f), new Vector3(0.55f, 0.07f, 0.55f), ModelKit.Hex("#9C6B3F"), turn: new Vector3(0f, 0f, 14f));
                ModelKit.Part(junk, "Back", PrimitiveShape.Box, new Vector3(0.1f, 0.6f, 0.25f), new Vector3(0.5f, 0.5f, 0.06f), ModelKit.Hex("#9C6B3F"), turn: new Vector3(-20f, 0f, 10f));
                foreach (var (x, z) in new[] { (-0.22f, -0.22f), (0.22f, -0.22f), (-0.22f, 0.22f) })
                    ModelKit.Part(junk, "Leg", PrimitiveShape.Box, new Vector3(x, 0.16f, z), new Vector3(0.06f, 0.34f, 0.06f), ModelKit.Hex("#7A4A2C"));
                ModelKit.Part(junk, "BrokenLeg", PrimitiveShape.Box, new Vector3(0.45f, 0.04f, 0.3f), new Vector3(0.34f, 0.06f, 0.06f), ModelKit.Hex("#7A4A2C"), turn: new Vector3(0f, 30f, 0f));
                break;
            case 2:
                ModelKit.Part(junk, "Box", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.7f, 0.6f, 0.6f), ModelKit.Hex("#D9A566"), 0.05f, turn: new Vector3(0f, 20f, 0f));
                ModelKit.Part(junk, "Flap", PrimitiveShape.Box, new Vector3(-0.3f, 0.66f, 0f), new Vector3(0.34f, 0.03f, 0.58f), ModelKit.Hex("#E8C58F"), turn: new Vector3(0f, 20f, 35f));
                break;
            default:
                ModelKit.Part(junk, "Leg", PrimitiveShape.Box, new Vector3(0f, 0.25f, -0.05f), new Vector3(0.22f, 0.5f, 0.24f), ModelKit.Hex("#7A4E33"), 0.3f);
                ModelKit.Part(junk, "Foot", PrimitiveShape.Box, new Vector3(0f, 0.08f, 0.12f), new Vector3(0.24f, 0.16f, 0.5f), ModelKit.Hex("#7A4E33"), 0.4f);
                ModelKit.Part(junk, "Sole", PrimitiveShape.Box, new Vector3(0f, 0.015f, 0.08f), new Vector3(0.26f, 0.03f, 0.6f), ModelColors.Tyre, 0.3f);
                break;
        }
        return junk;
    }
}
