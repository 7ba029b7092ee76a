/*
 * Assembles a house from primitive shapes under the caller's root and returns that root. The walls
 * come first, then a roof whose slabs, gable filling and chimney are placed to match the walls'
 * height and width, then the door and windows set against the front face. The roof numbers depend
 * on each other: a new pitch or wall width needs new slab centres, slab turns and gable size
 * together.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>The family's house: cream walls, a red gable roof, a round-topped door, windows with boxes of flowers and a chimney. About 5 x 5 x 4.5 units, door facing +Z.</summary>
public static class HouseModel
{
    public static SceneObject Build(SceneObject root, Vector4? walls = null, Vector4? roof = null)
    {
        var wall = walls ?? ModelColors.Cream;
        var roofColor = roof ?? ModelColors.RoofRed;
        GroundShadow(root, 6.2f, 5.2f, 0.45f);
        Part(root, "Base", PrimitiveShape.Box, new Vector3(0, 0.1f, 0), new Vector3(4.5f, 0.2f, 4f), ModelColors.Stone, roundness: 0.3f);
        Part(root, "Walls", PrimitiveShape.Box, new Vector3(0, 1.45f, 0), new Vector3(4.2f, 2.6f, 3.7f), wall, roundness: 0.06f);

        // Gable roof: two slabs meeting at the ridge, with gable ends filling the triangle.
        foreach (float side in new[] { -1f, 1f })
            Part(root, side < 0 ? "RoofL" : "RoofR", PrimitiveShape.Box, new Vector3(side * 1.17f, 3.55f, 0), new Vector3(2.9f, 0.28f, 4.4f), roofColor,
                roundness: 0.25f, turn: new Vector3(0, 0, -side * 36f), gloss: 0.3f);
        // A square turned on its corner and squashed to the roof's pitch fills both gable ends.
        var gable = Joint(root, "Gable", new Vector3(0, 2.75f, 0));
        // The squash sits on the joint because a parent's scale acts after the child's turn; on
        // the box itself it would give a tilted rectangle instead of a flat diamond. The tangent
        // of the 36 degree roof pitch is about 0.727.
        gable.Transform.LocalScale = new Vector3(1f, MathF.Tan(36f * MathF.PI / 180f), 1f);
        // Turned by 45 degrees, a 2.97 square reaches 2.97 x 0.707 = 2.1 to each side, exactly
        // half the walls' width. Its lower half hides inside the walls, being 3.6 deep against
        // their 3.7.
        Part(gable, "GableFill", PrimitiveShape.Box, Vector3.Zero, new Vector3(2.97f, 2.97f, 3.6f), wall, turn: new Vector3(0, 0, 45f));
        Part(root, "Chimney", PrimitiveShape.Box, new Vector3(1.2f, 4.1f, -0.8f), new Vector3(0.5f, 1.1f, 0.5f), Hex("#C9725A"), roundness: 0.15f);
        Part(root, "ChimneyTop", PrimitiveShape.Box, new Vector3(1.2f, 4.68f, -0.8f), new Vector3(0.62f, 0.14f, 0.62f), Hex("#A85A46"), roundness: 0.3f);

        // The walls' front face is at z = 1.85, so parts centred here stand out from it by about
        // half their thickness.
        float front = 1.86f;
        Part(root, "Door", PrimitiveShape.Box, new Vector3(0, 1.05f, front), new Vector3(0.95f, 1.7f, 0.12f), ModelColors.Wood, roundness: 0.18f, gloss: 0.3f);
        // The disc is as wide as the door and centred on its top edge at y = 1.9, so only its
        // upper half shows, as the arch.
        Part(root, "DoorTop", PrimitiveShape.Cylinder, new Vector3(0, 1.9f, front), new Vector3(0.95f, 0.12f, 0.95f), ModelColors.Wood, turn: new Vector3(90f, 0, 0));
        Part(root, "Knob", PrimitiveShape.Sphere, new Vector3(0.3f, 1.0f, front + 0.08f), new Vector3(0.1f), Hex("#FFD15C"), gloss: 0.9f);
        Part(root, "Step", PrimitiveShape.Box, new Vector3(0, 0.14f, front + 0.35f), new Vector3(1.4f, 0.16f, 0.6f), ModelColors.Stone, roundness: 0.3f);
        Part(root, "Awning", PrimitiveShape.Box, new Vector3(0, 2.25f, front + 0.25f), new Vector3(1.5f, 0.1f, 0.6f), roofColor, roundness: 0.4f, turn: new Vector3(15f, 0, 0));

        foreach (float x in new[] { -1.35f, 1.35f })
            Window(root, new Vector3(x, 1.55f, front), x < 0 ? "WindowL" : "WindowR");
        // The gable's face is at z = 1.8, behind the walls' 1.85, so this window is set back by
        // 0.1 to stay against it.
        Window(root, new Vector3(0, 3.0f, front - 0.1f), "WindowTop", 0.7f);
        return root;
    }

    /// <summary>
    /// Layers the window outwards from its pivot: the frame reaches 0.05, the pane 0.07 and the
    /// bars 0.10, so each stays visible over the last.
    /// </summary>
    private static void Window(SceneObject root, Vector3 at, string name, float size = 0.95f)
    {
        var w = Joint(root, name, at);
        Part(w, "Frame", PrimitiveShape.Box, Vector3.Zero, new Vector3(size + 0.16f, size + 0.16f, 0.1f), ModelColors.White, roundness: 0.25f);
        Part(w, "Pane", PrimitiveShape.Box, new Vector3(0, 0, 0.04f), new Vector3(size, size, 0.06f), ModelColors.Glass, roundness: 0.2f, gloss: 0.9f);
        Part(w, "BarV", PrimitiveShape.Box, new Vector3(0, 0, 0.08f), new Vector3(0.06f, size, 0.04f), ModelColors.White);
        Part(w, "BarH", PrimitiveShape.Box, new Vector3(0, 0, 0.08f), new Vector3(size, 0.06f, 0.04f), ModelColors.White);
        // Small windows stop here: the 0.7 gable window gets no flower box, the default 0.95 ones
        // do.
        if (size < 0.9f) return;
        Part(w, "FlowerBox", PrimitiveShape.Box, new Vector3(0, -size / 2f - 0.12f, 0.14f), new Vector3(size + 0.1f, 0.2f, 0.24f), ModelColors.Wood, roundness: 0.3f);
        for (int i = 0; i < 4; i++)
            Part(w, "Flower" + i, PrimitiveShape.Sphere, new Vector3(-size / 2f + 0.15f + i * (size - 0.3f) / 3f, -size / 2f + 0.02f, 0.16f), new Vector3(0.16f),
                i % 2 == 0 ? ModelColors.Flower : ModelColors.FlowerYellow);
    }
}
