/*
 * Builds a person from primitives hung on named joints, and supplies the pose animator that pets
 * use too. Build looks up the colours and proportions for the kind, scales the root, adds legs,
 * body and arms, passes the head joint to BuildHead, and attaches the animator last. Legs, body,
 * arms and head are all joints directly under the root, so moving the body joint does not carry
 * the arms or head along. Positions are in unscaled units; the root's scale alone makes a person
 * tall or short.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>
/// A family member made of soft primitives, about 1 unit tall before the root's scale (adults
/// are scaled up, children down). The rig follows <see cref="PoseRig"/>: Body, Head, ArmL, ArmR,
/// LegL and LegR hang from their joints, so an animator on the root makes them walk, wave or dance.
/// </summary>
public static class PersonModel
{
    /// <summary>
    /// Head is the face's diameter before the root's scale, and Scale is applied to the whole root.
    /// With Shorts set, Legs colours the shorts and the legs themselves take the skin colour.
    /// </summary>
    private sealed record Look(Vector4 Shirt, Vector4 Legs, Vector4 Shoes, Vector4 Hair, bool Dress, bool Shorts, float Head, float Scale);

    /// <summary>
    /// The last arm serves Girl and any value not named above it, so a new kind silently gets the
    /// girl's colours and size until it has its own arm.
    /// </summary>
    private static Look LookOf(PersonKind kind) => kind switch
    {
        PersonKind.Mother => new(Hex("#F26B6B"), Hex("#F26B6B"), Hex("#8E3B46"), Hex("#8A4B2A"), Dress: true, Shorts: false, Head: 0.34f, Scale: 1.65f),
        PersonKind.Father => new(Hex("#4C8DDB"), Hex("#3E4A6B"), Hex("#4A3A34"), Hex("#4A3226"), Dress: false, Shorts: false, Head: 0.33f, Scale: 1.8f),
        PersonKind.Teacher => new(Hex("#9B6CF0"), Hex("#4A4F6B"), Hex("#3A2F3F"), Hex("#9A9AA8"), Dress: false, Shorts: false, Head: 0.34f, Scale: 1.7f),
        PersonKind.Boy => new(Hex("#7CCB5B"), Hex("#3E7BC4"), Hex("#E84F4F"), Hex("#5B3A22"), Dress: false, Shorts: true, Head: 0.4f, Scale: 1.15f),
        _ => new(Hex("#FF9ECF"), Hex("#FF9ECF"), Hex("#B45CC2"), Hex("#E0A340"), Dress: true, Shorts: false, Head: 0.4f, Scale: 1.1f),
    };

    /// <summary>Builds the person under <paramref name="root"/> (which it scales) and gives it an idle animator.</summary>
    public static SceneObject Build(SceneObject root, PersonKind kind)
    {
        var look = LookOf(kind);
        root.Transform.LocalScale = new Vector3(look.Scale);
        GroundShadow(root, 0.55f, 0.4f);

        foreach (var (name, x) in new[] { (PoseRig.LegL, -0.075f), (PoseRig.LegR, 0.075f) })
        {
            // The joint sits at the hip and the parts hang below it at negative y, so turning the
            // joint swings the whole leg from its top. The shoe's sole ends at about y 0, level
            // with the ground.
            var leg = Joint(root, name, new Vector3(x, 0.46f, 0));
            var legColor = look.Shorts ? ModelColors.Skin : look.Legs;
            Part(leg, "Leg", PrimitiveShape.Capsule, new Vector3(0, -0.21f, 0), new Vector3(0.12f, 0.46f, 0.12f), legColor);
            // Slightly thicker than the leg (0.135 against 0.12), so the cloth covers the skin
            // capsule rather than being hidden inside it.
            if (look.Shorts) Part(leg, "Shorts", PrimitiveShape.Capsule, new Vector3(0, -0.06f, 0), new Vector3(0.135f, 0.2f, 0.135f), look.Legs);
            Part(leg, "Shoe", PrimitiveShape.Box, new Vector3(0, -0.425f, 0.03f), new Vector3(0.13f, 0.075f, 0.2f), look.Shoes, roundness: 0.45f, gloss: 0.4f);
        }

        var body = Joint(root, PoseRig.Body, new Vector3(0, 0.46f, 0));
        Part(body, "Torso", PrimitiveShape.Box, new Vector3(0, 0.17f, 0), new Vector3(0.32f, 0.36f, 0.21f), look.Shirt, roundness: 0.45f);
        if (look.Dress)
            Part(body, "Skirt", PrimitiveShape.Cone, new Vector3(0, 0.06f, 0), new Vector3(0.46f, 0.5f, 0.36f), look.Shirt);
        Part(body, "Collar", PrimitiveShape.Box, new Vector3(0, 0.33f, 0.02f), new Vector3(0.2f, 0.05f, 0.18f), Shade(look.Shirt, 0.45f), roundness: 0.5f);

        foreach (var (name, x) in new[] { (PoseRig.ArmL, -0.205f), (PoseRig.ArmR, 0.205f) })
        {
            var arm = Joint(root, name, new Vector3(x, 0.77f, 0));
            Part(arm, "Sleeve", PrimitiveShape.Capsule, new Vector3(0, -0.14f, 0), new Vector3(0.105f, 0.34f, 0.105f), look.Shirt);
            Part(arm, "Hand", PrimitiveShape.Sphere, new Vector3(0, -0.32f, 0), new Vector3(0.1f), ModelColors.Skin);
        }

        BuildHead(Joint(root, PoseRig.Head, new Vector3(0, 0.8f, 0)), kind, look);
        AddIdleAnimator(root);
        return root;
    }

    private static void BuildHead(SceneObject head, PersonKind kind, Look look)
    {
        float h = look.Head;
        // The offsets and sizes below were laid out for a head of 0.34, and k rescales them: a
        // child's 0.4 gives about 1.18. The centre c is not multiplied by k, because it already
        // depends on h.
        float k = h / 0.34f;
        var c = new Vector3(0, h * 0.47f, 0);
        Part(head, "Face", PrimitiveShape.Sphere, c, new Vector3(h), ModelColors.Skin, gloss: 0.1f);
        FaceKit.AddFace(head, c, h);

        // Hair: a cap over the top and back, with a style per person.
        Part(head, "Hair", PrimitiveShape.Sphere, c + new Vector3(0, 0.045f, -0.03f) * k, new Vector3(h * 1.07f, h * 0.9f, h * 1.04f), look.Hair, gloss: 0.3f);
        Part(head, "Fringe", PrimitiveShape.Box, c + new Vector3(0, 0.12f, 0.1f) * k, new Vector3(0.26f, 0.08f, 0.1f) * k, look.Hair, roundness: 0.5f, turn: new Vector3(-20f, 0, 0), gloss: 0.3f);
        // A kind without a case keeps just the cap and fringe.
        switch (kind)
        {
            case PersonKind.Mother:
                Part(head, "Ponytail", PrimitiveShape.Capsule, c + new Vector3(0, -0.05f, -0.19f) * k, new Vector3(0.13f, 0.3f, 0.13f) * k, look.Hair, turn: new Vector3(-15f, 0, 0), gloss: 0.3f);
                Part(head, "Bow", PrimitiveShape.Box, c + new Vector3(0, 0.1f, -0.17f) * k, new Vector3(0.14f, 0.06f, 0.05f) * k, Hex("#FFE066"), roundness: 0.5f);
                break;
            case PersonKind.Girl:
                foreach (float side in new[] { -1f, 1f })
                {
                    Part(head, side < 0 ? "PigtailL" : "PigtailR", PrimitiveShape.Sphere, c + new Vector3(0.2f * side, -0.02f, -0.05f) * k, new Vector3(0.13f) * k, look.Hair, gloss: 0.3f);
                    Part(head, side < 0 ? "TieL" : "TieR", PrimitiveShape.Sphere, c + new Vector3(0.16f * side, 0.04f, -0.04f) * k, new Vector3(0.06f) * k, Hex("#FF5FA2"));
                }
                break;
            case PersonKind.Boy:
                Part(head, "Tuft", PrimitiveShape.Cone, c + new Vector3(0.03f, 0.19f, 0.02f) * k, new Vector3(0.1f, 0.1f, 0.1f) * k, look.Hair, turn: new Vector3(0, 0, -20f));
                break;
            case PersonKind.Teacher:
                Part(head, "Bun", PrimitiveShape.Sphere, c + new Vector3(0, 0.16f, -0.12f) * k, new Vector3(0.16f) * k, look.Hair, gloss: 0.3f);
                break;
            case PersonKind.Father:
                Part(head, "Beard", PrimitiveShape.Box, c + new Vector3(0, -0.115f, 0.09f) * k, new Vector3(0.18f, 0.06f, 0.08f) * k, look.Hair, roundness: 0.5f);
                break;
        }
    }

    /// <summary>Poses that play a while and then return to idle; the others hold until told otherwise.</summary>
    private static readonly HashSet<string> Gestures = [Poses.Wave, Poses.Happy, Poses.Sad, Poses.Eat, Poses.Cheer, Poses.Talk];

    /// <summary>
    /// An animator that idles and goes to each pose on a trigger of the same name ("wave",
    /// "walk", ...; "idle" returns). Gestures go back to idle after three seconds.
    /// </summary>
    public static Animator AddIdleAnimator(SceneObject root) => root.AddComponent<Animator>(a =>
    {
        a.AddState("Idle", Poses.Idle);
        a.DefaultState = "Idle";
        foreach (var pose in Poses.All)
        {
            // Idle already has its state, named "Idle", and gets its trigger after the loop;
            // adding it here would make a second idle state.
            if (pose == Poses.Idle) continue;
            // The pose's name serves as state, pose and trigger alike, so firing the trigger named
            // after a pose reaches that pose from whatever state is active. Death is the one that
            // does not loop, so it plays through once.
            a.AddState(pose, pose, loop: pose != Poses.Death, length: 1f);
            a.AddTransition(Animator.AnyState, pose, pose);
            // A pose outside Gestures holds until another trigger fires. A new gesture must be in
            // both Poses.All and Gestures: the first creates its state, the second brings it back
            // to idle.
            if (Gestures.Contains(pose)) a.AddExitTransition(pose, "Idle", 3f);
        }
        a.AddTransition(Animator.AnyState, "Idle", Poses.Idle);
    });
}
