/*
 * Assembles street furniture from primitives under a root object that the caller supplies, each
 * part given by a centre and a size in the root's units. The builders share no state: each adds
 * its parts to the root and hands the same root back, so a second call on one root would stack a
 * second set. The numbers are tuned to each other so that touching parts overlap a little, and
 * moving one part usually means moving its neighbours.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>Street and park furniture: a bench, a lamp post, a picket fence and a pond.</summary>
public static class ParkModels
{
    /// <summary>A wooden park bench about 1.8 units wide, seat facing +Z.</summary>
    public static SceneObject BuildBench(SceneObject root)
    {
        GroundShadow(root, 2.2f, 1f, 0.45f);
        // Slat centres fall at z -0.15, 0.01 and 0.17; as each slat is 0.13 deep, the 0.16 step
        // leaves gaps of 0.03.
        for (int i = 0; i < 3; i++)
            Part(root, "Slat" + i, PrimitiveShape.Box, new Vector3(0, 0.5f, -0.15f + i * 0.16f), new Vector3(1.8f, 0.06f, 0.13f), ModelColors.Wood, roundness: 0.4f);
        for (int i = 0; i < 2; i++)
            Part(root, "Back" + i, PrimitiveShape.Box, new Vector3(0, 0.72f + i * 0.18f, -0.27f), new Vector3(1.8f, 0.12f, 0.06f), ModelColors.Wood, roundness: 0.4f, turn: new Vector3(-10f, 0, 0));
        foreach (float x in new[] { -0.75f, 0.75f })
        {
            Part(root, "Leg", PrimitiveShape.Box, new Vector3(x, 0.25f, 0), new Vector3(0.08f, 0.5f, 0.5f), ModelColors.Tyre, roundness: 0.3f);
            Part(root, "Arm", PrimitiveShape.Box, new Vector3(x * 1.04f, 0.68f, 0), new Vector3(0.08f, 0.06f, 0.5f), ModelColors.Tyre, roundness: 0.5f);
        }
        return root;
    }

    /// <summary>A green lamp post about 3.2 units tall with a warm glowing lamp.</summary>
    public static SceneObject BuildLampPost(SceneObject root)
    {
        GroundShadow(root, 0.7f, 0.7f, 0.5f);
        Part(root, "Foot", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.36f, 0.24f, 0.36f), ModelColors.LampGreen, gloss: 0.5f);
        Part(root, "Pole", PrimitiveShape.Cylinder, new Vector3(0, 1.5f, 0), new Vector3(0.14f, 2.8f, 0.14f), ModelColors.LampGreen, gloss: 0.5f);
        Part(root, "Cap", PrimitiveShape.Cone, new Vector3(0, 3.3f, 0), new Vector3(0.55f, 0.3f, 0.55f), ModelColors.LampGreen, gloss: 0.5f);
        Part(root, "Lamp", PrimitiveShape.Sphere, new Vector3(0, 3.05f, 0), new Vector3(0.42f), ModelColors.LampGlow, unlit: true);
        return root;
    }

    /// <summary>A white picket fence of <paramref name="pickets"/> pickets along +X, 0.35 units apart.</summary>
    public static SceneObject BuildFence(SceneObject root, int pickets = 8)
    {
        // Counts the gaps between pickets, which centres the row on the root: 8 pickets give 2.45,
        // from x -1.225 to 1.225. A single picket gives 0 and stands in the middle.
        float length = (pickets - 1) * 0.35f;
        for (int i = 0; i < pickets; i++)
        {
            float x = -length / 2f + i * 0.35f;
            Part(root, "Picket" + i, PrimitiveShape.Box, new Vector3(x, 0.45f, 0), new Vector3(0.16f, 0.9f, 0.06f), ModelColors.White, roundness: 0.45f);
        }
        foreach (float y in new[] { 0.3f, 0.68f })
            Part(root, "Rail", PrimitiveShape.Box, new Vector3(0, y, -0.05f), new Vector3(length + 0.2f, 0.08f, 0.05f), ModelColors.White, roundness: 0.4f);
        return root;
    }

    /// <summary>A round pond of diameter <paramref name="size"/> with a ring of stones and two lily pads.</summary>
    public static SceneObject BuildPond(SceneObject root, float size = 4f)
    {
        Part(root, "Bank", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(size + 0.5f, 0.04f, size * 0.8f + 0.5f), ModelColors.Path);
        Part(root, "Water", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(size, 0.04f, size * 0.8f), ModelColors.Water, gloss: 1f);
        int stones = 16;
        for (int i = 0; i < stones; i++)
        {
            float a = MathF.Tau * i / stones;
            // Follows the water's oval 0.15 outside its edge: at size 4 the radii are 2.15 and
            // 1.75, between the water (2 and 1.6) and the rim of the bank (2.25 and 1.85).
            var at = new Vector3(MathF.Cos(a) * (size / 2f + 0.15f), 0.08f, MathF.Sin(a) * (size * 0.4f + 0.15f));
            // (i * 7) % 3 runs 0, 1, 2 in turn, so the stones cycle through scales 0.8, 0.95 and
            // 1.1 and come out the same on every build.
            ModelKit.SmallProp(Part(root, "Stone" + i, PrimitiveShape.Sphere, at, new Vector3(0.42f, 0.22f, 0.34f) * (0.8f + 0.3f * ((i * 7) % 3) / 2f), ModelColors.Stone, gloss: 0.1f));
        }
        foreach (var (x, z) in new[] { (-0.6f, 0.3f), (0.7f, -0.4f) })
            ModelKit.SmallProp(Part(root, "LilyPad", PrimitiveShape.Cylinder, new Vector3(x, 0.08f, z), new Vector3(0.5f, 0.02f, 0.5f), ModelColors.LeafLight));
        return root;
    }
}
