/*
 * Builds a tree from a trunk, a branch and a few overlapping leaf spheres under the given root,
 * which it returns. The canopy's lowest sphere starts at y 1.55, hiding the trunk's end at 1.6.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>A round, puffy tree about 3.5 units tall; <paramref name="variant"/> changes the canopy's shape and shade.</summary>
public static class TreeModel
{
    public static SceneObject Build(SceneObject root, int variant = 0)
    {
        // Parity picks the colour and the remainder by 3 picks the shape, so looks repeat every 6
        // variants: 2 is the first shade with two puffs, 5 the second shade with two, and the
        // others have four.
        var leaf = variant % 2 == 0 ? ModelColors.Leaf : Hex("#4FAE5A");
        GroundShadow(root, 2.4f, 2.2f, 0.5f);
        Part(root, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.36f, 1.6f, 0.36f), ModelColors.Trunk);
        Part(root, "Branch", PrimitiveShape.Cylinder, new Vector3(0.25f, 1.5f, 0), new Vector3(0.14f, 0.7f, 0.14f), ModelColors.Trunk, turn: new Vector3(0, 0, -40f));
        (Vector3 At, float Size, float Light)[] puffs = variant % 3 == 2
            ? [(new(0, 2.4f, 0), 1.7f, 0f), (new(0, 3.3f, 0), 1.2f, 0.15f)]
            : [(new(0, 2.5f, 0), 1.9f, 0f), (new(-0.65f, 2.2f, 0.2f), 1.2f, -0.05f), (new(0.7f, 2.3f, -0.1f), 1.3f, 0.05f), (new(0.1f, 3.1f, 0.1f), 1.2f, 0.18f)];
        int i = 0;
        foreach (var (at, size, light) in puffs)
            Part(root, "Leaves" + i++, PrimitiveShape.Sphere, at, new Vector3(size), Shade(leaf, light), gloss: 0.05f);
        return root;
    }
}
