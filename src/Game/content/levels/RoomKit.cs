using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Rooms for the levels that happen indoors: a floor, walls with doorways, simple furniture, and the
/// swinging door with its leaf. Walls and furniture are solid; everything stands on y = 0.
/// </summary>
public static class RoomKit
{
    public static readonly Vector4 Floorboards = ModelKit.Hex("#E2B47C");
    public static readonly Vector4 KitchenTiles = ModelKit.Hex("#F3E6CF");
    public static readonly Vector4 WallPaint = ModelKit.Hex("#FCE9D2");
    public static readonly Vector4 WallTrim = ModelKit.Hex("#E9C9A4");
    public static readonly Vector4 Rug = ModelKit.Hex("#8FC7F0");

    public const float WallHeight = 2.6f;
    public const float WallThickness = 0.2f;

    public static SceneObject Floor(LevelSite site, SceneObject parent, Vector3 center, Vector2 size, Vector4 color) =>
        LevelKit.Solid(site, "Floor", parent, center + new Vector3(0f, -0.1f, 0f), new Vector3(size.X, 0.2f, size.Y), color);

    /// <summary>A straight wall from <paramref name="from"/> to <paramref name="to"/> (along x or along z).</summary>
    public static SceneObject Wall(LevelSite site, SceneObject parent, string name, Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2f + new Vector3(0f, WallHeight / 2f, 0f);
        var along = to - from;
        var size = MathF.Abs(along.X) > MathF.Abs(along.Z)
            ? new Vector3(MathF.Abs(along.X) + WallThickness, WallHeight, WallThickness)
            : new Vector3(WallThickness, WallHeight, MathF.Abs(along.Z) + WallThickness);
        return LevelKit.Solid(site, name, parent, mid, size, WallPaint);
    }

    /// <summary>A wall across x at depth <paramref name="z"/>, from <paramref name="left"/> to <paramref name="right"/>, with a doorway centred at <paramref name="gapX"/>.</summary>
    public static void WallWithDoorway(LevelSite site, SceneObject parent, string name, float z, float left, float right, float gapX, float gapWidth)
    {
        Wall(site, parent, name + "_Left", new Vector3(left, 0f, z), new Vector3(gapX - gapWidth / 2f - WallThickness / 2f, 0f, z));
        Wall(site, parent, name + "_Right", new Vector3(gapX + gapWidth / 2f + WallThickness / 2f, 0f, z), new Vector3(right, 0f, z));
        LevelKit.Solid(site, name + "_Lintel", parent, new Vector3(gapX, WallHeight - 0.25f, z), new Vector3(gapWidth, 0.5f, WallThickness), WallTrim);
    }

    /// <summary>
    /// A swinging door filling a doorway at <paramref name="at"/>: its trigger volume shows the door
    /// button while the player stands in front of it or behind it; the hinge (child 0) carries the solid leaf.
    /// </summary>
    public static level.vSimpleDoor Door(LevelSite site, SceneObject parent, Vector3 at, float width)
    {
        var door = site.Create("Door", parent);
        door.Transform.LocalPosition = at;
        var hinge = site.Create("Hinge", door);
        hinge.Transform.LocalPosition = new Vector3(-width / 2f, 0f, 0f);
        var leaf = ModelKit.Part(hinge, "Leaf", PrimitiveShape.Box, new Vector3(width / 2f, 1.05f, 0f), new Vector3(width, 2.1f, 0.08f),
            ModelKit.Hex("#B97A4A"), roundness: 0.05f);
        leaf.AddComponent<BoxCollider>();
        ModelKit.Part(leaf, "Knob", PrimitiveShape.Sphere, new Vector3(0.4f, 0f, 0.8f), new Vector3(0.08f, 0.05f, 1.6f), ModelKit.Hex("#F2C94C"), gloss: 0.8f);

        door.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(width + 1.6f, 2f, 3.2f);
            b.Center = new Vector3(0f, 1f, 0f);
        });
        return door.AddComponent<level.vSimpleDoor>(d => d.pivot = hinge.Transform);
    }

    /// <summary>A bed along z with its pillow and blanket; its head at the far end.</summary>
    public static SceneObject Bed(LevelSite site, SceneObject parent, Vector3 at, Vector4 blanket)
    {
        var bed = LevelKit.Solid(site, "Bed", parent, at + new Vector3(0f, 0.25f, 0f), new Vector3(1.3f, 0.5f, 2.3f), ModelKit.Hex("#A8683E"), 0.1f);
        ModelKit.Part(parent, "Mattress", PrimitiveShape.Box, at + new Vector3(0f, 0.56f, 0f), new Vector3(1.2f, 0.14f, 2.2f), ModelColors.White, 0.3f);
        ModelKit.Part(parent, "Blanket", PrimitiveShape.Box, at + new Vector3(0f, 0.64f, -0.25f), new Vector3(1.24f, 0.08f, 1.5f), blanket, 0.3f);
        ModelKit.Part(parent, "Pillow", PrimitiveShape.Box, at + new Vector3(0f, 0.7f, 0.85f), new Vector3(0.8f, 0.16f, 0.4f), ModelColors.Cream, 0.5f);
        return bed;
    }

    /// <summary>A table with four chairs around it.</summary>
    public static void Table(LevelSite site, SceneObject parent, Vector3 at)
    {
        LevelKit.Solid(site, "Table", parent, at + new Vector3(0f, 0.72f, 0f), new Vector3(1.8f, 0.08f, 1.1f), ModelKit.Hex("#C98A4B"), 0.2f);
        ModelKit.Part(parent, "TableLeg", PrimitiveShape.Cylinder, at + new Vector3(0f, 0.36f, 0f), new Vector3(0.2f, 0.72f, 0.2f), ModelKit.Hex("#A8683E"));
        ModelKit.Part(parent, "Cloth", PrimitiveShape.Box, at + new Vector3(0f, 0.77f, 0f), new Vector3(1.2f, 0.02f, 0.7f), ModelColors.White);
        foreach (var (x, z) in new[] { (-0.6f, -0.8f), (0.6f, -0.8f), (-0.6f, 0.8f), (0.6f, 0.8f) })
            ModelKit.Part(parent, "Chair", PrimitiveShape.Box, at + new Vector3(x, 0.45f, z), new Vector3(0.45f, 0.06f, 0.45f), ModelKit.Hex("#E8604C"), 0.3f);
    }

    /// <summary>A kitchen counter against a wall, with a stove top.</summary>
    public static void Counter(LevelSite site, SceneObject parent, Vector3 at, float length)
    {
        LevelKit.Solid(site, "Counter", parent, at + new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.9f, length), ModelColors.White, 0.05f);
        ModelKit.Part(parent, "Worktop", PrimitiveShape.Box, at + new Vector3(0f, 0.92f, 0f), new Vector3(0.76f, 0.05f, length + 0.04f), ModelKit.Hex("#6C7A89"));
        ModelKit.Part(parent, "Stove", PrimitiveShape.Cylinder, at + new Vector3(0f, 0.95f, length * 0.25f), new Vector3(0.35f, 0.02f, 0.35f), ModelColors.Tyre);
        ModelKit.Part(parent, "Kettle", PrimitiveShape.Sphere, at + new Vector3(0f, 1.08f, length * 0.25f), new Vector3(0.26f, 0.24f, 0.26f), ModelKit.Hex("#FF6B6B"), gloss: 0.7f);
    }
}
