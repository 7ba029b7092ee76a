using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// Building blocks of the town: groups placed by position and heading, solid boxes that block
/// the player and the follow camera, invisible blockers, flat ground pieces, walls with door
/// openings, and swinging doors.
/// </summary>
internal static class TownKit
{
    /// <summary>Layer of everything solid in the town; the follow camera's probes test this layer.</summary>
    public const int WorldLayer = 0;

    public const float WallHeight = 3.2f;
    public const float WallThickness = 0.25f;
    public const float DoorHeight = 2.3f;

    /// <summary>An empty object at a place, turned <paramref name="heading"/> degrees about the vertical axis.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 at, float heading = 0f)
    {
        var o = ModelKit.Joint(parent, name, at);
        if (heading != 0f) o.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        return o;
    }

    /// <summary>
    /// An invisible trigger box that keeps the follow camera out while the player walks through it
    /// (flower beds the puppy sniffs in).
    /// </summary>
    public static SceneObject CameraBlocker(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        var o = ModelKit.Joint(parent, name, center);
        o.Layer = LevelKit.CameraOnlyLayer;
        o.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
        return o;
    }

    /// <summary>A visible box the player and the camera cannot pass.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 center, Vector3 size, Vector4 color, float roundness = 0f, float gloss = 0.1f, bool unlit = false)
    {
        var o = ModelKit.Part(parent, name, PrimitiveShape.Box, center, size, color, roundness, gloss: gloss, unlit: unlit);
        o.Layer = WorldLayer;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An invisible box that blocks the player (town edges, the solid core of a model).</summary>
    public static SceneObject Blocker(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        var o = ModelKit.Joint(parent, name, center);
        o.Layer = WorldLayer;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    /// <summary>A thin slab lying on the ground (roads, paths, rugs): drawn only, the ground carries the player.</summary>
    public static SceneObject Flat(SceneObject parent, string name, Vector3 center, float width, float depth, Vector4 color, float thickness = 0.04f, float roundness = 0f) =>
        ModelKit.Part(parent, name, PrimitiveShape.Box, center + new Vector3(0f, thickness / 2f, 0f), new Vector3(width, thickness, depth), color, roundness, gloss: 0.05f);

    /// <summary>
    /// A straight wall along x (at depth <paramref name="z"/>) from <paramref name="x0"/> to
    /// <paramref name="x1"/>, with door-high openings centred at the given x values.
    /// </summary>
    public static void WallAlongX(SceneObject parent, string name, float z, float x0, float x1, Vector4 color, params (float Center, float Width)[] doors)
    {
        float from = x0;
        int part = 0;
        foreach (var (c, w) in doors.OrderBy(d => d.Center))
        {
            float left = c - w / 2f, right = c + w / 2f;
            if (left > from) Solid(parent, $"{name}_{part++}", new Vector3((from + left) / 2f, WallHeight / 2f, z), new Vector3(left - from, WallHeight, WallThickness), color);
            Solid(parent, $"{name}_Over{part++}", new Vector3(c, (DoorHeight + WallHeight) / 2f, z), new Vector3(w, WallHeight - DoorHeight, WallThickness), color);
            from = right;
        }
        if (x1 > from) Solid(parent, $"{name}_{part}", new Vector3((from + x1) / 2f, WallHeight / 2f, z), new Vector3(x1 - from, WallHeight, WallThickness), color);
    }

    /// <summary>The same along z, at <paramref name="x"/>.</summary>
    public static void WallAlongZ(SceneObject parent, string name, float x, float z0, float z1, Vector4 color, params (float Center, float Width)[] doors)
    {
        float from = z0;
        int part = 0;
        foreach (var (c, w) in doors.OrderBy(d => d.Center))
        {
            float low = c - w / 2f, high = c + w / 2f;
            if (low > from) Solid(parent, $"{name}_{part++}", new Vector3(x, WallHeight / 2f, (from + low) / 2f), new Vector3(WallThickness, WallHeight, low - from), color);
            Solid(parent, $"{name}_Over{part++}", new Vector3(x, (DoorHeight + WallHeight) / 2f, c), new Vector3(WallThickness, WallHeight - DoorHeight, w), color);
            from = high;
        }
        if (z1 > from) Solid(parent, $"{name}_{part}", new Vector3(x, WallHeight / 2f, (from + z1) / 2f), new Vector3(WallThickness, WallHeight, z1 - from), color);
    }

    /// <summary>
    /// A swinging door standing in a doorway of <paramref name="width"/>, its front facing
    /// <paramref name="heading"/>. The door object carries the volume that finds the player and the
    /// door component; its first child is the hinge at the left edge, whose first child is the leaf
    /// with its solid box.
    /// </summary>
    public static vSimpleDoor SwingDoor(SceneObject parent, string name, Vector3 at, float heading, float width, Vector4 color)
    {
        var door = Group(parent, name, at, heading);
        door.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(width + 2f, 2.6f, 4.4f);
            b.Center = new Vector3(0f, 1.3f, 0f);
        });
        var hinge = ModelKit.Joint(door, "Hinge", new Vector3(-width / 2f, 0f, 0f));
        var leaf = Solid(hinge, "Leaf", new Vector3(width / 2f, (DoorHeight - 0.05f) / 2f, 0f), new Vector3(width - 0.06f, DoorHeight - 0.05f, 0.1f), color, roundness: 0.12f, gloss: 0.3f);
        leaf.Layer = WorldLayer;
        foreach (float side in new[] { -1f, 1f })
            ModelKit.Part(hinge, side < 0 ? "KnobBack" : "KnobFront", PrimitiveShape.Sphere, new Vector3(width - 0.18f, 1.05f, side * 0.09f), new Vector3(0.1f), ModelKit.Hex("#FFD15C"), gloss: 0.9f);
        return door.AddComponent<vSimpleDoor>(d => d.pivot = hinge.Transform);
    }
}
