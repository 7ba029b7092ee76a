/*
 * Builds the family's garden as scene objects and, separately, a football goal with a trigger
 * volume in its mouth. Build lays the lawn and then hands positions derived from the edge
 * constants to the private helpers for fences, flower beds and kennel. It does not place a goal: a
 * level calls Goal itself, and GoalSpot gives the place kept for one. Each piece gets its own
 * object, so its parts are laid out around a local origin and move and turn with it. Nothing is
 * remembered between calls, so calling Build twice makes two gardens.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.scenes.town;

namespace Pawsville.Game.content.levels.courses;

/// <summary>
/// The family's back garden, behind the house (x −12..12, z −14..−29): a fresh lawn with a low
/// picket fence, flower beds, the puppy's kennel and an apple tree, and a football goal at its west
/// end whose mouth faces east, toward the house's garden door.
/// </summary>
public static class BackGarden
{
    /// <summary>
    /// Z grows toward the north, so North - South gives the positive depth, 14, and East - West the
    /// width, 24. The lawn, fences and props are placed from these edges, so they follow a change
    /// here.
    /// </summary>
    public const float West = -12f, East = 12f, North = -14.6f, South = -28.6f;
    public const float MidZ = (North + South) / 2f;

    /// <summary>Where the goal stands: the middle of its goal line, its mouth facing east.</summary>
    public static readonly Vector3 GoalSpot = new(-10.2f, 0f, MidZ);

    /// <summary>
    /// From GoalSpot with the mouth facing east, the net reaches back to x = -10.2 - 1.2 = -11.4,
    /// which leaves 0.6 to the west fence. A GoalDepth above 1.8 would push the net through it.
    /// </summary>
    public const float GoalWidth = 4f, GoalHeight = 1.8f, GoalDepth = 1.2f;

    private static readonly Vector4 Lawn = ModelKit.Hex("#A6DD72");
    private static readonly Vector4 Stripe = ModelKit.Hex("#97D363");
    private static readonly Vector4 Picket = ModelKit.Hex("#FFF6E6");

    /// <summary>The garden's lawn, fence and props under <paramref name="parent"/>.</summary>
    public static SceneObject Build(LevelSite site, SceneObject parent)
    {
        var garden = site.Create("BackGarden", parent);
        float width = East - West, depth = North - South;
        ModelKit.Part(garden, "Lawn", PrimitiveShape.Box, new Vector3(0f, 0.015f, MidZ), new Vector3(width, 0.03f, depth), Lawn, gloss: 0f);
        // Six stripes 2 wide, centred at x = -10, -6 and so on to 10, alternate with bare lawn.
        // Their undersides rest on the lawn's top at y = 0.03, so the two surfaces do not flicker
        // against each other.
        for (int i = 0; i < 6; i++)
            ModelKit.Part(garden, "LawnStripe", PrimitiveShape.Box, new Vector3(West + 2f + i * 4f, 0.035f, MidZ), new Vector3(2f, 0.01f, depth), Stripe, gloss: 0f);

        // Only three sides are fenced; the north edge, toward the house, stays open.
        Fence(site, garden, new Vector3(0f, 0f, South), width, alongX: true);
        Fence(site, garden, new Vector3(West, 0f, MidZ), depth, alongX: false);
        Fence(site, garden, new Vector3(East, 0f, MidZ), depth, alongX: false);

        // The beds cover x = -8.5 to -3.5 and 3.5 to 8.5, leaving a way 7 wide between them into
        // the garden.
        FlowerBed(site, garden, new Vector3(-6f, 0f, North - 0.8f), 5f);
        FlowerBed(site, garden, new Vector3(6f, 0f, North - 0.8f), 5f);
        Kennel(site, garden, new Vector3(8.5f, 0f, South + 2.2f));
        var tree = site.Create("AppleTree", garden);
        tree.Transform.LocalPosition = new Vector3(4.5f, 0f, South + 1.6f);
        TreeModel.Build(tree, 2);
        Blocker(tree, "Trunk", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f));
        return garden;
    }

    /// <summary>
    /// A goal with white posts, a crossbar and a soft net, standing at <paramref name="at"/> with its
    /// mouth facing <paramref name="heading"/>. Returns its trigger volume, just inside the goal line.
    /// </summary>
    public static SceneObject Goal(LevelSite site, SceneObject parent, Vector3 at, float heading)
    {
        var goal = site.Create("Goal", parent);
        goal.Transform.LocalPosition = at;
        // The goal is modelled with its mouth toward local +Z and its net toward -Z, so the
        // heading alone decides which way it faces.
        goal.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        var post = ModelColors.White;
        var net = new Vector4(1f, 1f, 1f, 0.45f);
        float half = GoalWidth / 2f;
        foreach (float x in new[] { -half, half })
        {
            LevelKit.Solid(site, "Post", goal, new Vector3(x, GoalHeight / 2f, 0f), new Vector3(0.16f, GoalHeight, 0.16f), post, 0.5f);
            ModelKit.Part(goal, "SideNet", PrimitiveShape.Box, new Vector3(x, GoalHeight / 2f, -GoalDepth / 2f), new Vector3(0.03f, GoalHeight, GoalDepth), net);
            LevelKit.Solid(site, "SideFrame", goal, new Vector3(x, 0.04f, -GoalDepth / 2f), new Vector3(0.08f, 0.08f, GoalDepth), post);
        }
        // The extra 0.16 is one post's thickness, which brings the bar's ends flush with the
        // posts' outer sides.
        LevelKit.Solid(site, "Crossbar", goal, new Vector3(0f, GoalHeight, 0f), new Vector3(GoalWidth + 0.16f, 0.16f, 0.16f), post, 0.5f);
        LevelKit.Solid(site, "BackNet", goal, new Vector3(0f, GoalHeight / 2f, -GoalDepth), new Vector3(GoalWidth, GoalHeight, 0.05f), net);
        ModelKit.Part(goal, "TopNet", PrimitiveShape.Box, new Vector3(0f, GoalHeight, -GoalDepth / 2f), new Vector3(GoalWidth, 0.03f, GoalDepth), net);
        // Both painted lines have their tops at y = 0.045, just above the lawn stripes' 0.04, so
        // they stay visible when the goal stands at height 0.
        ModelKit.Part(goal, "GoalLine", PrimitiveShape.Box, new Vector3(0f, 0.04f, 0.05f), new Vector3(GoalWidth, 0.01f, 0.1f), post, unlit: true);
        ModelKit.Part(goal, "Box", PrimitiveShape.Box, new Vector3(0f, 0.04f, 2.5f), new Vector3(GoalWidth + 2f, 0.01f, 0.1f), post, unlit: true);

        var mouth = site.Create("GoalMouth", goal);
        // With a depth of 0.9 the volume runs from 0.1 to 1.0 behind the goal line. It starts
        // behind the posts, whose backs are at 0.08, and ends before the back net at about 1.18,
        // so touching the front of the frame does not count as being inside.
        mouth.Transform.LocalPosition = new Vector3(0f, 0f, -0.55f);
        mouth.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            // The volume is 3.7 wide and 1.65 high, which keeps it clear of the posts' inner sides
            // (1.92 from the middle) and the crossbar's underside (1.72). The centre at half the
            // height puts its bottom on the ground.
            b.Size = new Vector3(GoalWidth - 0.3f, GoalHeight - 0.15f, 0.9f);
            b.Center = new Vector3(0f, (GoalHeight - 0.15f) / 2f, 0f);
        });
        return mouth;
    }

    private static void Fence(LevelSite site, SceneObject parent, Vector3 center, float length, bool alongX)
    {
        var fence = site.Create("Fence", parent);
        fence.Transform.LocalPosition = center;
        // Pickets, rail and body are laid out along local X; a quarter turn makes the same layout
        // run along Z.
        if (!alongX) fence.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // Counts the gaps, not the pickets, and rounds down; the loop then stretches the gaps to
        // fit and adds one picket to close the end. A length of 14 gives 23 gaps of about 0.61 and
        // 24 pickets. The length must be at least 0.6, or there is no gap to divide by.
        int pickets = (int)(length / 0.6f);
        for (int i = 0; i <= pickets; i++)
            ModelKit.Part(fence, "Picket", PrimitiveShape.Box, new Vector3(-length / 2f + i * (length / pickets), 0.4f, 0f), new Vector3(0.14f, 0.8f, 0.06f), Picket, 0.4f);
        ModelKit.Part(fence, "Rail", PrimitiveShape.Box, new Vector3(0f, 0.55f, 0.05f), new Vector3(length, 0.08f, 0.04f), Picket);
        // One box 1 high stands in for the whole row, a little taller than the 0.8 pickets.
        Blocker(fence, "FenceBody", new Vector3(0f, 0.5f, 0f), new Vector3(length, 1f, 0.2f));
    }

    /// <summary>An invisible solid box (the core of a drawn model).</summary>
    public static SceneObject Blocker(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        // The object itself sits at the box's centre, so the collider needs only a size. The
        // centre is local to the parent, and the box moves with it.
        var o = ModelKit.Joint(parent, name, center);
        o.Layer = LevelKit.WorldLayer;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    private static void FlowerBed(LevelSite site, SceneObject parent, Vector3 at, float length)
    {
        var bed = site.Create("FlowerBed", parent);
        bed.Transform.LocalPosition = at;
        ModelKit.Part(bed, "Soil", PrimitiveShape.Box, new Vector3(0f, 0.06f, 0f), new Vector3(length, 0.12f, 0.9f), ModelKit.Hex("#9C6B45"), 0.3f);
        // At 0.6 high, the box just covers the blooms, whose tops reach 0.58.
        TownKit.CameraBlocker(bed, "CameraBlock", new Vector3(0f, 0.3f, 0f), new Vector3(length, 0.6f, 0.9f));
        var colors = new[] { ModelColors.Flower, ModelColors.FlowerYellow, ModelKit.Hex("#B58CFF"), ModelColors.White };
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven flowers evenly with 0.4 left free at each end. For a length of 5 they
            // run from -2.1 to 2.1 in steps of 0.7.
            float x = -length / 2f + 0.4f + i * (length - 0.8f) / 6f;
            ModelKit.Part(bed, "Stem", PrimitiveShape.Cylinder, new Vector3(x, 0.25f, 0f), new Vector3(0.04f, 0.3f, 0.04f), ModelColors.Leaf);
            ModelKit.Part(bed, "Bloom", PrimitiveShape.Sphere, new Vector3(x, 0.45f, 0f), new Vector3(0.26f), colors[i % colors.Length], gloss: 0.3f);
        }
    }

    private static void Kennel(LevelSite site, SceneObject parent, Vector3 at)
    {
        var kennel = site.Create("Kennel", parent);
        kennel.Transform.LocalPosition = at;
        kennel.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        LevelKit.Solid(site, "Body", kennel, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.1f, 1.5f), ModelKit.Hex("#E8A25A"), 0.1f);
        // The two slabs lean 35 degrees in opposite directions, so their inner ends rise and
        // overlap slightly at the ridge, while the outer ends hang about 0.1 past the body's
        // sides. Changing the width, offset or angle alone opens a gap or crosses the slabs.
        ModelKit.Part(kennel, "RoofLeft", PrimitiveShape.Box, new Vector3(-0.36f, 1.3f, 0f), new Vector3(0.95f, 0.1f, 1.7f), ModelColors.RoofRed, 0.2f, turn: new Vector3(0f, 0f, 35f));
        ModelKit.Part(kennel, "RoofRight", PrimitiveShape.Box, new Vector3(0.36f, 1.3f, 0f), new Vector3(0.95f, 0.1f, 1.7f), ModelColors.RoofRed, 0.2f, turn: new Vector3(0f, 0f, -35f));
        // The body's front face is at z = 0.75, and this 0.02 thick panel lies directly on it; any
        // deeper and it would sink into the body.
        ModelKit.Part(kennel, "Door", PrimitiveShape.Box, new Vector3(0f, 0.42f, 0.76f), new Vector3(0.6f, 0.7f, 0.02f), ModelKit.Hex("#5A3A26"), 0.6f);
        ModelKit.Part(kennel, "Bowl", PrimitiveShape.Cylinder, new Vector3(0.8f, 0.06f, 1.0f), new Vector3(0.4f, 0.12f, 0.4f), ModelKit.Hex("#3FA9F5"), gloss: 0.5f);
    }
}
