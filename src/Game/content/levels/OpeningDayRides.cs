/*
 * Builds the three rides of the finished park out of primitive shapes under one parent. Build
 * makes a root for each ride at its public anchor and places the parts relative to that root.
 * Mode3Level4 reads the same anchors for its people, cameras and the fountain trigger, so moving
 * an anchor moves the ride and what is staged around it together. Parts made with LevelKit.Solid,
 * and the swings' block, are what stops the puppy; the other shapes are for show.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels;

/// <summary>The finished playground of the new park: swings, a slide and a fountain, each solid where it stands.</summary>
public static class OpeningDayRides
{
    public static readonly Vector3 Swings = new(-7.5f, 0f, 44f);
    public static readonly Vector3 Slide = new(7.5f, 0f, 31.5f);
    public static readonly Vector3 Fountain = new(-0.5f, 0f, 39.8f);

    public static void Build(LevelSite site, SceneObject parent)
    {
        BuildSwings(site, parent);
        BuildSlide(site, parent);
        BuildFountain(site, parent);
    }

    private static void BuildSwings(LevelSite site, SceneObject parent)
    {
        var swings = site.Create("Swings", parent);
        swings.Transform.LocalPosition = Swings;
        var frame = ModelKit.Hex("#3FA9F5");
        foreach (float x in new[] { -1.3f, 1.3f })
            foreach (float z in new[] { -0.5f, 0.5f })
                ModelKit.Part(swings, "Leg", PrimitiveShape.Cylinder, new Vector3(x, 1.1f, z * 0.9f), new Vector3(0.1f, 2.25f, 0.1f), frame,
                    turn: new Vector3(z * 24f, 0f, 0f));
        LevelKit.Solid(site, "Bar", swings, new Vector3(0f, 2.15f, 0f), new Vector3(2.8f, 0.12f, 0.12f), ModelKit.Hex("#FFA53D"), 0.5f);
        foreach (var (x, color) in new[] { (-0.6f, "#FF6B6B"), (0.6f, "#FFCC33") })
        {
            // Centred at 1.4 and 1.5 long, a rope runs from 0.65, at the seat, up to 2.15, the
            // middle of the bar. Changing the seat or bar height means changing both numbers.
            ModelKit.Part(swings, "Rope", PrimitiveShape.Cylinder, new Vector3(x - 0.2f, 1.4f, 0f), new Vector3(0.03f, 1.5f, 0.03f), ModelColors.White);
            ModelKit.Part(swings, "Rope", PrimitiveShape.Cylinder, new Vector3(x + 0.2f, 1.4f, 0f), new Vector3(0.03f, 1.5f, 0.03f), ModelColors.White);
            ModelKit.Part(swings, "Seat", PrimitiveShape.Box, new Vector3(x, 0.62f, 0f), new Vector3(0.55f, 0.07f, 0.3f), ModelKit.Hex(color), roundness: 0.4f);
        }
        // A volume starts out as a trigger that can be walked through. Clearing the flag turns it
        // into one solid block over the whole frame, so the puppy cannot get in among the ropes
        // and seats.
        LevelKit.Volume(site, "SwingsBlock", Vector3.Zero, new Vector3(2.8f, 2f, 1.2f), swings).GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger = false;
    }

    private static void BuildSlide(LevelSite site, SceneObject parent)
    {
        var slide = site.Create("Slide", parent);
        slide.Transform.LocalPosition = Slide;
        // Turns the local +Z axis to world -X, so the chute runs out towards the middle of the
        // park and the tower stands on the outer side.
        slide.Transform.LocalEulerAngles = new Vector3(0f, 270f, 0f);
        LevelKit.Solid(site, "Tower", slide, new Vector3(0f, 0.8f, -1.2f), new Vector3(1.1f, 1.6f, 1.1f), ModelKit.Hex("#9B6CF0"), 0.2f);
        ModelKit.Part(slide, "Roof", PrimitiveShape.Cone, new Vector3(0f, 2.2f, -1.2f), new Vector3(1.4f, 0.8f, 1.4f), ModelKit.Hex("#FF6B6B"));
        // The 36 degree pitch tips the +Z end down. Half the length is 1.2, so the chute falls
        // from about 1.56 to 0.14, and its top end lies near z -0.62, just at the tower's front
        // face at -0.65. Length, angle and centre have to be changed together.
        ModelKit.Part(slide, "Chute", PrimitiveShape.Box, new Vector3(0f, 0.85f, 0.35f), new Vector3(0.8f, 0.1f, 2.4f), ModelKit.Hex("#FFCC33"),
            roundness: 0.4f, turn: new Vector3(36f, 0f, 0f), gloss: 0.7f);
        foreach (float x in new[] { -0.42f, 0.42f })
            ModelKit.Part(slide, "Rail", PrimitiveShape.Box, new Vector3(x, 0.98f, 0.35f), new Vector3(0.06f, 0.16f, 2.4f), ModelKit.Hex("#FFA53D"),
                roundness: 0.5f, turn: new Vector3(36f, 0f, 0f));
        ModelKit.Part(slide, "Ladder", PrimitiveShape.Box, new Vector3(0f, 0.8f, -1.85f), new Vector3(0.7f, 1.6f, 0.1f), ModelKit.Hex("#4FBF64"), roundness: 0.3f);
    }

    private static void BuildFountain(LevelSite site, SceneObject parent)
    {
        var fountain = site.Create("Fountain", parent);
        fountain.Transform.LocalPosition = Fountain;
        LevelKit.Solid(site, "Basin", fountain, new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 0.5f, 2.2f), ModelKit.Hex("#E8E2D6"), 0.5f);
        ModelKit.Part(fountain, "Water", PrimitiveShape.Cylinder, new Vector3(0f, 0.46f, 0f), new Vector3(1.9f, 0.08f, 1.9f), ModelColors.Water, gloss: 0.9f);
        ModelKit.Part(fountain, "Column", PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.26f, 0.9f, 0.26f), ModelKit.Hex("#E8E2D6"));
        ModelKit.Part(fountain, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 1.35f, 0f), new Vector3(0.9f, 0.14f, 0.9f), ModelKit.Hex("#E8E2D6"));
        var jet = ModelKit.Part(fountain, "Jet", PrimitiveShape.Sphere, new Vector3(0f, 1.7f, 0f), new Vector3(0.32f, 0.5f, 0.32f), ModelKit.Hex("#9ED8FF"), unlit: true);
        // Only the jet moves; the drops below stay where they are placed.
        jet.AddComponent<Bobbing>(b => { b.Height = 0.12f; b.Seconds = 0.5f; });
        for (int i = 0; i < 6; i++)
        {
            // Six drops stand 60 degrees apart at radius 0.55, just outside the bowl's 0.45, so
            // they seem to fall from its rim.
            float a = MathF.Tau * i / 6f;
            ModelKit.Part(fountain, "Drop", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.55f, 1.2f, MathF.Sin(a) * 0.55f), new Vector3(0.1f, 0.16f, 0.1f),
                ModelKit.Hex("#9ED8FF"), unlit: true);
        }
    }
}
