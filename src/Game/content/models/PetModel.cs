/*
 * Builds dogs and kittens from primitives on joints placed directly under the root. Both public
 * builders pick the coat, scale the root, call BuildBodyAndLegs for the shared trunk, then add
 * their own head and tail and finish with the animator from PersonModel. AddEyes serves both
 * heads. Some part names are relied on elsewhere: WardrobeModels looks up the head joint, "Skull"
 * and "Collar" to fit hats, glasses and collar colours.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>
/// Four-legged pets: the dog (grown or puppy) and the kitten. The rig follows
/// <see cref="PoseRig"/>: Body, Head, Tail and LegFL, LegFR, LegBL, LegBR, each hung from its
/// joint, with the same idle animator as people (triggers "wave", "happy", "walk", ...).
/// </summary>
public static class PetModel
{
    /// <summary>A dog under <paramref name="root"/>; a puppy has a bigger head and shorter legs.</summary>
    public static SceneObject BuildDog(SceneObject root, bool puppy = false, Vector4? coat = null)
    {
        // A null coat falls back to the default fur; the lighter and darker shades derive from
        // whichever coat is used, so one colour restyles the animal.
        var fur = coat ?? Hex("#E9B26B");
        var light = Shade(fur, 0.6f);
        root.Transform.LocalScale = new Vector3(puppy ? 0.75f : 1f);
        float headSize = puppy ? 0.4f : 0.34f;
        // Leg length moves the body and leg joints only. The head, tail and collar heights are
        // fixed numbers, so a large change here needs those adjusted as well.
        BuildBodyAndLegs(root, fur, light, puppy ? 0.22f : 0.27f);

        var head = Joint(root, PoseRig.Head, new Vector3(0, 0.5f, 0.27f));
        var c = new Vector3(0, 0.1f, 0.06f);
        Part(head, "Skull", PrimitiveShape.Sphere, c, new Vector3(headSize), fur, gloss: 0.1f);
        // Snout, nose and tongue are pushed forward by 0.45 of the head size, which keeps them at
        // the front of the skull for both sizes: 0.153 for a grown dog, 0.18 for a puppy.
        Part(head, "Snout", PrimitiveShape.Box, c + new Vector3(0, -0.05f, headSize * 0.45f), new Vector3(0.17f, 0.12f, 0.15f), light, roundness: 0.5f);
        // The extra 0.075 is half the snout's depth, which puts the nose on its front face.
        Part(head, "NoseTip", PrimitiveShape.Sphere, c + new Vector3(0, -0.01f, headSize * 0.45f + 0.075f), new Vector3(0.07f, 0.055f, 0.05f), ModelColors.Eye, gloss: 0.9f);
        AddEyes(head, c, headSize);
        foreach (float side in new[] { -1f, 1f })
            Part(head, side < 0 ? "EarL" : "EarR", PrimitiveShape.Capsule, c + new Vector3(side * headSize * 0.5f, -0.02f, -0.02f),
                new Vector3(0.09f, 0.24f, 0.14f), Shade(fur, -0.25f), turn: new Vector3(0, 0, side * 18f));
        Part(head, "Tongue", PrimitiveShape.Box, c + new Vector3(0, -0.12f, headSize * 0.45f + 0.02f), new Vector3(0.06f, 0.02f, 0.07f), Hex("#FF7F8F"), roundness: 0.5f);

        var tail = Joint(root, PoseRig.Tail, new Vector3(0, 0.42f, -0.28f));
        Part(tail, "TailTip", PrimitiveShape.Capsule, new Vector3(0, 0.1f, -0.04f), new Vector3(0.07f, 0.24f, 0.07f), fur, turn: new Vector3(-30f, 0, 0));
        // Hangs from the root, not the head, so it stays put when the head joint turns.
        Part(root, "Collar", PrimitiveShape.Cylinder, new Vector3(0, 0.47f, 0.23f), new Vector3(0.24f, 0.05f, 0.2f), Hex("#E84F6A"), turn: new Vector3(70f, 0, 0), gloss: 0.4f);
        PersonModel.AddIdleAnimator(root);
        return root;
    }

    /// <summary>A kitten under <paramref name="root"/>: pointed ears, a slim upright tail.</summary>
    public static SceneObject BuildKitten(SceneObject root, Vector4? coat = null)
    {
        var fur = coat ?? Hex("#F4A259");
        var light = Shade(fur, 0.65f);
        root.Transform.LocalScale = new Vector3(0.65f);
        BuildBodyAndLegs(root, fur, light, 0.22f);

        var head = Joint(root, PoseRig.Head, new Vector3(0, 0.5f, 0.27f));
        var c = new Vector3(0, 0.1f, 0.04f);
        // The muzzle, nose and ear offsets below are plain numbers fitted to this size and do not
        // follow it if it changes.
        const float size = 0.38f;
        Part(head, "Skull", PrimitiveShape.Sphere, c, new Vector3(size, size * 0.9f, size * 0.9f), fur, gloss: 0.1f);
        Part(head, "Muzzle", PrimitiveShape.Sphere, c + new Vector3(0, -0.06f, 0.15f), new Vector3(0.17f, 0.1f, 0.1f), light);
        Part(head, "NoseTip", PrimitiveShape.Sphere, c + new Vector3(0, -0.03f, 0.2f), new Vector3(0.04f, 0.03f, 0.03f), Hex("#FF8FA3"));
        AddEyes(head, c, size);
        foreach (float side in new[] { -1f, 1f })
        {
            Part(head, side < 0 ? "EarL" : "EarR", PrimitiveShape.Cone, c + new Vector3(side * 0.11f, 0.17f, -0.01f), new Vector3(0.13f, 0.15f, 0.08f), fur, turn: new Vector3(0, 0, -side * 15f));
            // Shares the outer ear's turn but sits 0.025 further forward, so its base comes out at
            // 0.035 against the ear's 0.03 and the pink shows from the front.
            Part(head, side < 0 ? "InnerEarL" : "InnerEarR", PrimitiveShape.Cone, c + new Vector3(side * 0.11f, 0.165f, 0.015f), new Vector3(0.07f, 0.1f, 0.04f), Hex("#FFC2CF"), turn: new Vector3(0, 0, -side * 15f));
        }
        var tail = Joint(root, PoseRig.Tail, new Vector3(0, 0.42f, -0.26f));
        Part(tail, "TailTip", PrimitiveShape.Capsule, new Vector3(0, 0.2f, -0.05f), new Vector3(0.06f, 0.42f, 0.06f), fur, turn: new Vector3(-12f, 0, 0));
        PersonModel.AddIdleAnimator(root);
        return root;
    }

    private static void BuildBodyAndLegs(SceneObject root, Vector4 fur, Vector4 light, float legLength)
    {
        GroundShadow(root, 0.55f, 0.8f);
        var body = Joint(root, PoseRig.Body, new Vector3(0, legLength + 0.12f, 0));
        // The quarter turn about X lays the capsule's length along Z, from chest to rump.
        Part(body, "Torso", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.34f, 0.66f, 0.32f), fur, turn: new Vector3(90f, 0, 0));
        // Narrower than the torso but set lower: it reaches 0.18 below the joint against the
        // torso's 0.16, so the light fur shows underneath only.
        Part(body, "Belly", PrimitiveShape.Capsule, new Vector3(0, -0.06f, 0.02f), new Vector3(0.26f, 0.5f, 0.24f), light, turn: new Vector3(90f, 0, 0));
        foreach (var (name, x, z) in new[] { (PoseRig.LegFL, -0.1f, 0.17f), (PoseRig.LegFR, 0.1f, 0.17f), (PoseRig.LegBL, -0.1f, -0.17f), (PoseRig.LegBR, 0.1f, -0.17f) })
        {
            var leg = Joint(root, name, new Vector3(x, legLength + 0.05f, z));
            Part(leg, "Leg", PrimitiveShape.Capsule, new Vector3(0, -legLength / 2f, 0), new Vector3(0.11f, legLength + 0.08f, 0.11f), fur);
            // The joint is at legLength + 0.05, so the paw's centre lands at y 0.04 and its
            // underside at 0 for any leg length; the pet stands on the ground without further
            // adjustment.
            Part(leg, "Paw", PrimitiveShape.Sphere, new Vector3(0, -legLength - 0.01f, 0.02f), new Vector3(0.13f, 0.08f, 0.15f), light);
        }
    }

    private static void AddEyes(SceneObject head, Vector3 c, float size)
    {
        float r = size / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var eye = FaceKit.OnSurface(c, r, side * 0.4f, 0.22f, 0.02f);
            Part(head, "Eye" + s, PrimitiveShape.Sphere, eye, new Vector3(r * 0.28f, r * 0.36f, r * 0.2f), ModelColors.Eye, gloss: 0.8f);
            // The offset is the same for both eyes, not mirrored, so the highlights look lit from
            // one side. It pushes the shine past the eye's front (0.145 r against 0.1 r), or the
            // eye would hide it.
            Part(head, "Shine" + s, PrimitiveShape.Sphere, eye + new Vector3(r * 0.06f, r * 0.08f, r * 0.09f), new Vector3(r * 0.11f), ModelColors.White, unlit: true);
        }
    }
}
