/*
 * Fits hats, glasses and a hair tuft to a finished pet and hands them to a WornLook component.
 * Dress measures the pet's skull, has Hats and Glasses build every choice around it, and passes on
 * the resulting arrays. Dimensions are nearly all fractions of the skull's width, so one set of
 * numbers suits each head. Dress must run after the pet is built, and once per pet, since another
 * call would add a second set of pieces.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.economy;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>
/// The wardrobe's pieces on a pet's head: every hat and every pair of glasses of the catalogue (one
/// shown at a time), a hair tuft, and the collar. <see cref="Dress"/> adds them and the worn look.
/// </summary>
public static class WardrobeModels
{
    /// <summary>Adds the wardrobe pieces to a pet built by <see cref="PetModel"/> and shows what character <paramref name="catID"/> wears.</summary>
    public static WornLook Dress(SceneObject pet, int catID)
    {
        var head = pet.Find(PoseRig.Head) ?? pet;
        var skull = head.Find("Skull");
        // The skull's local position and X scale serve as head centre and width. Without a "Skull"
        // the fallback numbers, close to a kitten's head, are used instead.
        var c = skull?.Transform.LocalPosition ?? new Vector3(0f, 0.1f, 0.05f);
        float size = skull?.Transform.LocalScale.X ?? 0.38f;
        var hats = Hats(head, c, size);
        var glasses = Glasses(head, c, size);
        var tuft = Part(head, "Tuft", PrimitiveShape.Sphere, c + new Vector3(0f, size * 0.5f, -size * 0.12f), new Vector3(size * 0.4f, size * 0.3f, size * 0.4f), Vector4.One);
        tuft.SetActive(false);
        // Null for a pet without a part named "Collar", such as the kitten, so WornLook may
        // receive no collar.
        var collar = pet.Find("Collar")?.GetComponent<ShapeRenderer>();
        return pet.AddComponent<WornLook>(w =>
        {
            w.catID = catID;
            w.hats = hats;
            w.glasses = glasses;
            w.collar = collar;
            w.tuft = tuft.GetComponent<ShapeRenderer>();
        });
    }

    public static SceneObject[] Hats(SceneObject head, Vector3 c, float size)
    {
        // Just under the top of a round skull (0.46 of its width against 0.5), so hats sink in
        // slightly instead of floating.
        var top = c + new Vector3(0f, size * 0.46f, 0f);
        // Index 0 is an empty joint standing for no hat, so a choice can index the array directly.
        // Keep the returned order in step with the numbers in the names.
        var none = Joint(head, "Hat_0", top);
        var party = Joint(head, "Hat_1", top);
        Part(party, "Cone", PrimitiveShape.Cone, new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 0.45f, size * 0.6f, size * 0.45f), Hex("#FF5FA2"), gloss: 0.3f);
        Part(party, "Pom", PrimitiveShape.Sphere, new Vector3(0f, size * 0.62f, 0f), new Vector3(size * 0.16f), Hex("#FFE14D"));
        var cap = Joint(head, "Hat_2", top);
        Part(cap, "Crown", PrimitiveShape.Sphere, new Vector3(0f, size * 0.02f, 0f), new Vector3(size * 0.78f, size * 0.42f, size * 0.78f), Hex("#3FA9F5"), gloss: 0.2f);
        Part(cap, "Peak", PrimitiveShape.Cylinder, new Vector3(0f, -size * 0.04f, size * 0.38f), new Vector3(size * 0.55f, size * 0.04f, size * 0.4f), Hex("#2E7FD0"));
        var crown = Joint(head, "Hat_3", top);
        Part(crown, "Band", PrimitiveShape.Cylinder, new Vector3(0f, size * 0.1f, 0f), new Vector3(size * 0.6f, size * 0.22f, size * 0.6f), Hex("#FFC93C"), gloss: 0.8f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            // Five points 72 degrees apart; sine on X and cosine on Z put the first one at the
            // front. Their bases, at 0.21 of the size, rest exactly on the band's top.
            Part(crown, "Point", PrimitiveShape.Cone, new Vector3(MathF.Sin(a) * size * 0.26f, size * 0.3f, MathF.Cos(a) * size * 0.26f), new Vector3(size * 0.12f, size * 0.18f, size * 0.12f), Hex("#FFC93C"), gloss: 0.8f);
        }
        var flower = Joint(head, "Hat_4", top + new Vector3(size * 0.22f, -size * 0.05f, 0f));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            Part(flower, "Petal", PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * size * 0.12f, size * 0.05f, MathF.Cos(a) * size * 0.12f), new Vector3(size * 0.16f, size * 0.08f, size * 0.16f), Hex("#FF8FC7"));
        }
        Part(flower, "Heart", PrimitiveShape.Sphere, new Vector3(0f, size * 0.08f, 0f), new Vector3(size * 0.12f), Hex("#FFE14D"));
        return [none, party, cap, crown, flower];
    }

    public static SceneObject[] Glasses(SceneObject head, Vector3 c, float size)
    {
        // Slightly above the skull's centre and near its front surface, at 0.47 of its width where
        // the radius is 0.5.
        var front = c + new Vector3(0f, size * 0.08f, size * 0.47f);
        var none = Joint(head, "Glasses_0", front);
        var round = Pair(head, "Glasses_1", front, size, Hex("#4A3228"), PrimitiveShape.Cylinder);
        var star = Pair(head, "Glasses_2", front, size, Hex("#FFC93C"), PrimitiveShape.Cylinder);
        var heart = Pair(head, "Glasses_3", front, size, Hex("#FF5FA2"), PrimitiveShape.Sphere);
        return [none, round, star, heart];
    }

    private static SceneObject Pair(SceneObject head, string name, Vector3 at, float size, Vector4 frame, PrimitiveShape lens)
    {
        var pair = Joint(head, name, at);
        foreach (float side in new[] { -1f, 1f })
        {
            // The quarter turn about X points the thin side of the disc forward; for the sphere
            // shape the same flattening gives an oval.
            Part(pair, "Rim", lens, new Vector3(side * size * 0.2f, 0f, 0f), new Vector3(size * 0.3f, size * 0.04f, size * 0.3f), frame,
                turn: new Vector3(90f, 0f, 0f), gloss: 0.6f);
            // Smaller than the rim but a little thicker and 0.006 further forward, so the
            // translucent lens shows in front and the rim remains as a border around it.
            Part(pair, "Lens", lens, new Vector3(side * size * 0.2f, 0f, 0.006f), new Vector3(size * 0.24f, size * 0.045f, size * 0.24f),
                new Vector4(0.75f, 0.9f, 1f, 0.55f), turn: new Vector3(90f, 0f, 0f), gloss: 0.9f);
        }
        // The rims' inner edges are 0.05 of the size from the middle and the bridge reaches 0.06,
        // so it joins them without a gap.
        Part(pair, "Bridge", PrimitiveShape.Box, Vector3.Zero, new Vector3(size * 0.12f, size * 0.03f, size * 0.03f), frame);
        return pair;
    }
}
