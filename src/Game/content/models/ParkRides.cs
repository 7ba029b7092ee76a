/*
 * Assembles playground rides from primitives, each builder filling the root it is given and
 * returning it. Nothing is shared between the builders, and none of them adds movement: the parts
 * are placed once, with heights measured from the root's origin at ground level. Parts that meet
 * repeat each other's numbers by hand, so a change to one has to be carried over to the others.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>The playground rides bought for the park: swings, a slide and a fountain (solid where they stand).</summary>
public static class ParkRides
{
    public static SceneObject BuildSwings(SceneObject root)
    {
        var frame = Hex("#FF6B6B");
        foreach (float side in new[] { -1.2f, 1.2f })
            foreach (float lean in new[] { -1f, 1f })
                Part(root, "Leg", PrimitiveShape.Cylinder, new Vector3(side, 1.05f, lean * 0.35f), new Vector3(0.12f, 2.2f, 0.12f), frame,
                    turn: new Vector3(lean * 18f, 0f, 0f), gloss: 0.4f);
        // A cylinder's length runs along Y, so the quarter turn about Z lays the bar along X; its
        // 2.6 units reach 0.1 past the leg centres on each side.
        Part(root, "Bar", PrimitiveShape.Cylinder, new Vector3(0f, 2.1f, 0f), new Vector3(0.12f, 2.6f, 0.12f), frame, turn: new Vector3(0f, 0f, 90f), gloss: 0.4f);
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            // Each rope spans y 0.7 to 2.1, from just inside the seat (top at 0.715) up to the
            // bar's axis, so bar, rope and seat heights must change together.
            foreach (float rope in new[] { -0.18f, 0.18f })
                Part(root, "Rope", PrimitiveShape.Cylinder, new Vector3(x + rope, 1.4f, 0f), new Vector3(0.03f, 1.4f, 0.03f), ModelColors.WoodDark);
            Part(root, "Seat", PrimitiveShape.Box, new Vector3(x, 0.68f, 0f), new Vector3(0.5f, 0.07f, 0.28f), Hex("#FFC93C"), roundness: 0.4f);
        }
        return root;
    }

    public static SceneObject BuildSlide(SceneObject root)
    {
        var steel = Hex("#3FA9F5");
        Part(root, "Tower", PrimitiveShape.Box, new Vector3(0f, 0.75f, -0.9f), new Vector3(0.9f, 1.5f, 0.9f), Hex("#FFC93C"), roundness: 0.15f);
        Part(root, "Roof", PrimitiveShape.Cone, new Vector3(0f, 1.95f, -0.9f), new Vector3(1.2f, 0.6f, 1.2f), Hex("#FF6B6B"));
        Part(root, "Chute", PrimitiveShape.Box, new Vector3(0f, 0.78f, 0.45f), new Vector3(0.7f, 0.08f, 2.2f), steel, roundness: 0.3f,
            turn: new Vector3(38f, 0f, 0f), gloss: 0.7f);
        // The rails repeat the chute's z, length and 38 degree turn to stay parallel with it;
        // change the slope in both places.
        foreach (float side in new[] { -0.36f, 0.36f })
            Part(root, "Rail", PrimitiveShape.Box, new Vector3(side, 0.86f, 0.45f), new Vector3(0.06f, 0.18f, 2.2f), steel, turn: new Vector3(38f, 0f, 0f));
        return root;
    }

    public static SceneObject BuildFountain(SceneObject root)
    {
        Part(root, "Basin", PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 0.5f, 2.2f), Hex("#E9E2D8"), roundness: 0.2f);
        // The pool's top, at 0.51, clears the basin's top at 0.5 by 0.01, which keeps the water
        // visible instead of buried in the solid basin.
        Part(root, "Pool", PrimitiveShape.Cylinder, new Vector3(0f, 0.48f, 0f), new Vector3(1.9f, 0.06f, 1.9f), ModelColors.Water, unlit: true);
        Part(root, "Column", PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 0.9f, 0.3f), Hex("#E9E2D8"));
        Part(root, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 1.35f, 0f), new Vector3(0.9f, 0.15f, 0.9f), Hex("#E9E2D8"));
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            // The drops sit 60 degrees apart above the bowl's edge (radius 0.45), alternating
            // between heights 1.55 and 1.7; an even count keeps that alternation unbroken round
            // the ring.
            Part(root, "Spray", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.45f, 1.55f + (i % 2) * 0.15f, MathF.Sin(a) * 0.45f), new Vector3(0.16f), ModelColors.Water, unlit: true);
        }
        Part(root, "Jet", PrimitiveShape.Capsule, new Vector3(0f, 1.75f, 0f), new Vector3(0.14f, 0.5f, 0.14f), ModelColors.Water, unlit: true);
        return root;
    }
}
