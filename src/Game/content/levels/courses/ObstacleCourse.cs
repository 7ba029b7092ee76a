using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.content.levels.courses;

/// <summary>
/// The back-yard obstacle course behind the neighbours' houses: a sandy lane running east from a
/// start arch to a finish arch between two rail fences, with rows of striped hurdles that leave a
/// gap, a sweeper that charges up and down the middle of the lane, and food bowls on the racing line.
/// </summary>
public static class ObstacleCourse
{
    public const float StartX = 15f, FinishX = 51f, MidZ = -22f, HalfWidth = 4f;

    /// <summary>
    /// Lane before the start arch: room for the follow camera behind a puppy waiting at the start,
    /// so the end fence stands behind the camera rather than across the view.
    /// </summary>
    public const float RunUp = 7.5f;

    /// <summary>Rows of fixed hurdles: where they stand along the lane and whether the gap is in the middle.</summary>
    public static readonly (float X, bool GapInMiddle)[] HurdleRows = [(19f, true), (33f, true), (39f, false), (45.5f, true)];

    /// <summary>Middles of the sweeper zones along the lane.</summary>
    public static readonly float[] SweeperZones = [25f];

    /// <summary>Food bowls, on the racing line, shown while the pet is hungry.</summary>
    public static readonly Vector3[] FoodSpots = [new(29.5f, 0f, MidZ), new(35.5f, 0f, MidZ), new(42f, 0f, MidZ - 2.6f)];

    private static readonly Vector4 Sand = ModelKit.Hex("#F1D9A6");
    private static readonly Vector4 Rail = ModelKit.Hex("#FFFBF4");
    private static readonly Vector4 Stripe = ModelKit.Hex("#FF6B6B");

    public static SceneObject Build(LevelSite site, SceneObject parent)
    {
        var course = site.Create("ObstacleCourse", parent);
        float west = StartX - RunUp, east = FinishX + 3f;
        float length = east - west, midX = (west + east) / 2f;
        ModelKit.Part(course, "Lane", PrimitiveShape.Box, new Vector3(midX, 0.015f, MidZ), new Vector3(length, 0.03f, 2f * HalfWidth), Sand, 0.05f, gloss: 0f);
        foreach (float side in new[] { -1f, 1f })
        {
            float z = MidZ + side * HalfWidth;
            ModelKit.Part(course, "LaneLine", PrimitiveShape.Box, new Vector3(midX, 0.035f, z - side * 0.2f), new Vector3(length, 0.01f, 0.12f), Rail, unlit: true);
            RailFence(site, course, new Vector3(midX, 0f, z + side * 0.3f), length);
        }
        RailFence(site, course, new Vector3(west - 0.2f, 0f, MidZ), 2f * HalfWidth + 0.6f, alongX: false);
        RailFence(site, course, new Vector3(east + 0.2f, 0f, MidZ), 2f * HalfWidth + 0.6f, alongX: false);

        Arch(site, course, "StartArch", StartX, ModelKit.Hex("#3FA9F5"));
        Arch(site, course, "FinishArch", FinishX, ModelKit.Hex("#4FBF64"));
        foreach (var (x, gapInMiddle) in HurdleRows) HurdleRow(site, course, x, gapInMiddle);
        for (int i = 0; i < SweeperZones.Length; i++) SweeperZone(site, course, SweeperZones[i], i);
        return course;
    }

    /// <summary>A striped hurdle across part of the lane, tagged "Hurdle" so a pet running into it is hurt.</summary>
    public static SceneObject Hurdle(LevelSite site, SceneObject parent, Vector3 at, float width)
    {
        var hurdle = site.Create("Hurdle", parent);
        hurdle.Tag = Health_Handler.HurdleTag;
        hurdle.Layer = LevelKit.WorldLayer;
        hurdle.Transform.LocalPosition = at;
        hurdle.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.3f, 0.8f, width); b.Center = new Vector3(0f, 0.4f, 0f); });
        foreach (float z in new[] { -width / 2f + 0.08f, width / 2f - 0.08f })
            ModelKit.Part(hurdle, "Leg", PrimitiveShape.Box, new Vector3(0f, 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f), Rail, 0.4f);
        int stripes = Math.Max(2, (int)(width / 0.5f));
        for (int i = 0; i < stripes; i++)
        {
            float z = -width / 2f + (i + 0.5f) * width / stripes;
            ModelKit.Part(hurdle, "Bar", PrimitiveShape.Box, new Vector3(0f, 0.62f, z), new Vector3(0.14f, 0.16f, width / stripes), i % 2 == 0 ? Stripe : Rail, 0.2f);
        }
        ModelKit.Part(hurdle, "LowBar", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.1f, 0.1f, width - 0.1f), Rail, 0.3f);
        return hurdle;
    }

    private static void HurdleRow(LevelSite site, SceneObject parent, float x, bool gapInMiddle)
    {
        const float gap = 2.8f;
        float lane = 2f * HalfWidth;
        if (gapInMiddle)
        {
            float width = (lane - gap) / 2f;
            Hurdle(site, parent, new Vector3(x, 0f, MidZ - gap / 2f - width / 2f), width);
            Hurdle(site, parent, new Vector3(x, 0f, MidZ + gap / 2f + width / 2f), width);
        }
        else
        {
            Hurdle(site, parent, new Vector3(x, 0f, MidZ), lane - 2f * gap);
        }
    }

    /// <summary>
    /// A hurdle that charges up and down the middle of the lane, knocking back a pet that stands in
    /// its way; the strips along the rails stay clear. A red-and-white strip marks its run.
    /// </summary>
    private static void SweeperZone(LevelSite site, SceneObject parent, float x, int index)
    {
        const float reach = 2.5f, width = 2.6f;
        ModelKit.Part(parent, "SweeperStrip", PrimitiveShape.Box, new Vector3(x, 0.036f, MidZ), new Vector3(2f * reach + 0.6f, 0.01f, width + 0.4f),
            ModelKit.Hex("#FFE2C2"), unlit: true);
        var hurdle = Hurdle(site, parent, new Vector3(x, 0f, MidZ), width);
        hurdle.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        hurdle.AddComponent<HurdleSlider>(s =>
        {
            s.From = new Vector3(x - reach, 0f, MidZ);
            s.To = new Vector3(x + reach, 0f, MidZ);
            s.Seconds = 1.3f + 0.2f * index;
        });
    }

    private static void Arch(LevelSite site, SceneObject parent, string name, float x, Vector4 color)
    {
        var arch = site.Create(name, parent);
        arch.Transform.LocalPosition = new Vector3(x, 0f, MidZ);
        foreach (float z in new[] { -HalfWidth - 0.2f, HalfWidth + 0.2f })
            LevelKit.Solid(site, "Pillar", arch, new Vector3(0f, 1.4f, z), new Vector3(0.4f, 2.8f, 0.4f), color, 0.4f);
        ModelKit.Part(arch, "Banner", PrimitiveShape.Box, new Vector3(0f, 2.7f, 0f), new Vector3(0.2f, 0.7f, 2f * HalfWidth + 0.8f), color, 0.3f);
        for (int i = 0; i < 8; i++)
            ModelKit.Part(arch, "Flag", PrimitiveShape.Cone, new Vector3(0f, 2.2f, -HalfWidth + 0.5f + i * (2f * HalfWidth - 1f) / 7f), new Vector3(0.3f, 0.35f, 0.05f),
                i % 2 == 0 ? ModelColors.FlowerYellow : ModelColors.White, turn: new Vector3(180f, 90f, 0f), unlit: true);
    }

    private static void RailFence(LevelSite site, SceneObject parent, Vector3 center, float length, bool alongX = true)
    {
        var fence = site.Create("RailFence", parent);
        fence.Transform.LocalPosition = center;
        if (!alongX) fence.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        int posts = (int)(length / 2f);
        for (int i = 0; i <= posts; i++)
            ModelKit.Part(fence, "Post", PrimitiveShape.Box, new Vector3(-length / 2f + i * length / posts, 0.45f, 0f), new Vector3(0.14f, 0.9f, 0.14f), Rail, 0.3f);
        foreach (float y in new[] { 0.4f, 0.75f })
            ModelKit.Part(fence, "Rail", PrimitiveShape.Box, new Vector3(0f, y, 0f), new Vector3(length, 0.08f, 0.06f), Rail, 0.3f);
        BackGarden.Blocker(fence, "FenceBody", new Vector3(0f, 0.6f, 0f), new Vector3(length, 1.2f, 0.2f));
    }
}
