/*
 * Replaces the clothes and hair of a finished mother model with four dresses and three hair
 * styles, all built up front and left switched off. Dress looks up her joints, hides the built-in
 * pieces, builds the new ones under the same joints so they follow her poses, and hands both
 * arrays to a mesh_selection on her root. A dress's place in the table is its identity: it names
 * the objects, picks the extra trimmings and sets its slot in the array.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.economy;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>
/// The mother's wardrobe on her model: a dress per outfit (bodice, skirt, collar and sleeves) and
/// a hair style per outfit, all switched by her <see cref="mesh_selection"/>, which shows the
/// outfit she wears. <see cref="Dress"/> takes the place of the clothes and hair the model was built with.
/// </summary>
public static class MotherOutfits
{
    /// <summary>
    /// Trim colours only the extras added in the switch in Outfit; the collar's colour is worked
    /// out from Cloth.
    /// </summary>
    private sealed record DressLook(Vector4 Cloth, Vector4 Trim, bool ShortSleeves);

    /// <summary>
    /// Keep the order: Outfit tests the index for the dots (1), the apron (2) and the belt and
    /// longer skirt (3). A dress added at the end would get the common pieces but no extras.
    /// </summary>
    private static readonly DressLook[] Dresses =
    [
        new(Hex("#F26B6B"), Hex("#8E3B46"), ShortSleeves: false),
        new(Hex("#FFD23F"), Hex("#FFFFFF"), ShortSleeves: true),
        new(Hex("#6CC46C"), Hex("#FFFFFF"), ShortSleeves: false),
        new(Hex("#9B6CF0"), Hex("#FFC93C"), ShortSleeves: true),
    ];

    private static readonly Vector4 HairColor = Hex("#8A4B2A");

    /// <summary>Dresses a mother built by <see cref="PersonModel"/> (PersonKind.Mother) and returns her outfit switch.</summary>
    public static mesh_selection Dress(SceneObject mother)
    {
        // The body, head and arm joints are required, and a model without one fails with a null
        // reference below. The clothes and hair are optional, so a missing piece is skipped.
        var body = mother.Find(PoseRig.Body)!;
        var head = mother.Find(PoseRig.Head)!;
        var arms = new[] { mother.Find(PoseRig.ArmL)!, mother.Find(PoseRig.ArmR)! };
        // These lookups come before any outfit is built because the new parts reuse names such as
        // Torso, Skirt and Bow; done first, they can only find the built-in pieces.
        foreach (var name in new[] { "Torso", "Skirt", "Collar" }) body.Find(name)?.SetActive(false);
        foreach (var arm in arms) arm.Find("Sleeve")?.SetActive(false);
        foreach (var name in new[] { "Ponytail", "Bow" }) head.Find(name)?.SetActive(false);

        var meshes = new SceneObject[Dresses.Length];
        for (int i = 0; i < Dresses.Length; i++) meshes[i] = Outfit(body, arms, i, Dresses[i]);
        var hair = HairStyles(head);
        // The arrays differ in length, four dresses against three hair styles, so an index into
        // meshes is not always valid for hair.
        return mother.AddComponent<mesh_selection>(m => { m.mom = true; m.meshes = meshes; m.hair = hair; });
    }

    /// <summary>
    /// Builds dress n under the body joint and its sleeves under the arm joints, and returns the
    /// body part switched off.
    /// </summary>
    private static SceneObject Outfit(SceneObject body, SceneObject[] arms, int n, DressLook look)
    {
        var outfit = Joint(body, $"Outfit_{n}", Vector3.Zero);
        Part(outfit, "Torso", PrimitiveShape.Box, new Vector3(0, 0.17f, 0), new Vector3(0.32f, 0.36f, 0.21f), look.Cloth, roundness: 0.45f);
        float length = n == 3 ? 0.56f : 0.5f;
        // The sum keeps the skirt's top at y = 0.31 whatever its length, so extra length only
        // lowers the hem: to -0.19 at 0.5 and to -0.25 at 0.56.
        Part(outfit, "Skirt", PrimitiveShape.Cone, new Vector3(0, 0.09f - length / 2f + 0.22f, 0), new Vector3(0.46f, length, 0.36f), look.Cloth);
        Part(outfit, "Collar", PrimitiveShape.Box, new Vector3(0, 0.33f, 0.02f), new Vector3(0.2f, 0.05f, 0.18f), Shade(look.Cloth, 0.45f), roundness: 0.5f);
        switch (n)
        {
            case 1:
                // Sun dress: white dots on the skirt.
                foreach (var (x, y) in new[] { (-0.1f, -0.05f), (0.08f, -0.12f), (0f, 0.02f), (-0.04f, -0.16f), (0.12f, 0.0f) })
                    Part(outfit, "Dot", PrimitiveShape.Sphere, new Vector3(x, y, 0.13f - y * 0.25f), new Vector3(0.04f), look.Trim);
                break;
            case 2:
                // Garden dress: a white apron with a pocket.
                Part(outfit, "Apron", PrimitiveShape.Box, new Vector3(0, -0.03f, 0.135f), new Vector3(0.24f, 0.3f, 0.02f), look.Trim, roundness: 0.3f, turn: new Vector3(-12f, 0, 0));
                Part(outfit, "Pocket", PrimitiveShape.Box, new Vector3(0, -0.08f, 0.155f), new Vector3(0.12f, 0.07f, 0.02f), Hex("#FF8FC7"), roundness: 0.4f, turn: new Vector3(-12f, 0, 0));
                break;
            case 3:
                // Party dress: a gold belt with a star.
                Part(outfit, "Belt", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.34f, 0.04f, 0.24f), look.Trim, gloss: 0.8f);
                Part(outfit, "Star", PrimitiveShape.Sphere, new Vector3(0, 0.02f, 0.13f), new Vector3(0.06f), Hex("#FFF3A0"), gloss: 0.9f);
                break;
        }

        var sleeves = new List<SceneObject>();
        foreach (var arm in arms)
        {
            var sleeve = look.ShortSleeves
                ? Part(arm, $"Sleeve_{n}", PrimitiveShape.Sphere, new Vector3(0, -0.03f, 0), new Vector3(0.13f, 0.12f, 0.13f), look.Cloth)
                : Part(arm, $"Sleeve_{n}", PrimitiveShape.Capsule, new Vector3(0, -0.14f, 0), new Vector3(0.105f, 0.34f, 0.105f), look.Cloth);
            // Sleeves hang on the arms so they swing with them, which means switching the outfit
            // object does not reach them. They are therefore switched off separately here and
            // listed in OutfitPieces on the outfit.
            sleeve.SetActive(false);
            sleeves.Add(sleeve);
        }
        outfit.AddComponent<OutfitPieces>(p => p.pieces = sleeves.ToArray());
        outfit.SetActive(false);
        return outfit;
    }

    /// <summary>Ponytail with a bow; a bun with a flower; long curls with a pink bow.</summary>
    private static SceneObject[] HairStyles(SceneObject head)
    {
        const float h = 0.34f;
        // Every hair piece is placed relative to this point, about 0.16 above the head joint, so
        // moving it shifts all three styles together.
        var c = new Vector3(0, h * 0.47f, 0);
        var ponytail = Joint(head, "Hair_0", Vector3.Zero);
        Part(ponytail, "Ponytail", PrimitiveShape.Capsule, c + new Vector3(0, -0.05f, -0.19f), new Vector3(0.13f, 0.3f, 0.13f), HairColor, turn: new Vector3(-15f, 0, 0), gloss: 0.3f);
        Part(ponytail, "Bow", PrimitiveShape.Box, c + new Vector3(0, 0.1f, -0.17f), new Vector3(0.14f, 0.06f, 0.05f), Hex("#FFE066"), roundness: 0.5f);

        var bun = Joint(head, "Hair_1", Vector3.Zero);
        Part(bun, "Bun", PrimitiveShape.Sphere, c + new Vector3(0, 0.17f, -0.1f), new Vector3(0.17f), HairColor, gloss: 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Five petals at steps of 72 degrees, on a circle of radius 0.03 around the flower's
            // middle at (0.12, 0.15).
            float a = MathF.Tau * i / 5f;
            Part(bun, "Petal", PrimitiveShape.Sphere, c + new Vector3(0.12f + MathF.Sin(a) * 0.03f, 0.15f + MathF.Cos(a) * 0.03f, 0.02f), new Vector3(0.045f), Hex("#FFFFFF"));
        }
        // Set 0.015 further forward than the petals so the middle shows in front of them.
        Part(bun, "FlowerHeart", PrimitiveShape.Sphere, c + new Vector3(0.12f, 0.15f, 0.035f), new Vector3(0.035f), Hex("#FFC93C"));

        var curls = Joint(head, "Hair_2", Vector3.Zero);
        foreach (float side in new[] { -1f, 1f })
        {
            Part(curls, "Curl", PrimitiveShape.Sphere, c + new Vector3(0.16f * side, -0.1f, -0.06f), new Vector3(0.14f, 0.2f, 0.14f), HairColor, gloss: 0.3f);
            Part(curls, "Curl", PrimitiveShape.Sphere, c + new Vector3(0.13f * side, -0.24f, -0.08f), new Vector3(0.12f, 0.16f, 0.12f), HairColor, gloss: 0.3f);
        }
        Part(curls, "Back", PrimitiveShape.Sphere, c + new Vector3(0, -0.14f, -0.13f), new Vector3(0.26f, 0.3f, 0.14f), HairColor, gloss: 0.3f);
        foreach (float side in new[] { -1f, 1f })
            Part(curls, "Bow", PrimitiveShape.Sphere, c + new Vector3(0.1f + side * 0.035f, 0.14f, 0.08f), new Vector3(0.06f, 0.045f, 0.03f), Hex("#FF5FA2"));

        // The order here is the index order of the hair array and matches the Hair_0 to Hair_2
        // names.
        var styles = new[] { ponytail, bun, curls };
        foreach (var s in styles) s.SetActive(false);
        return styles;
    }
}
