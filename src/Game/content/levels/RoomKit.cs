using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Rooms a level builds for itself (away from the town): a floor and solid walls, standing on y = 0.
/// </summary>
public static class RoomKit
{
    public static readonly Vector4 WallPaint = ModelKit.Hex("#FCE9D2");

    public const float WallHeight = 2.6f;
    public const float WallThickness = 0.2f;

    public static SceneObject Floor(LevelSite site, SceneObject parent, Vector3 center, Vector2 size, Vector4 color) =>
        LevelKit.Solid(site, "Floor", parent, center + new Vector3(0f, -0.1f, 0f), new Vector3(size.X, 0.2f, size.Y), color);

    /// <summary>
    /// An invisible lid at the walls' top over a room of <paramref name="size"/> centred on
    /// <paramref name="center"/> (floor level), so the follow camera, which rises when pressed in,
    /// stays below the walls instead of looking in from above.
    /// </summary>
    public static SceneObject Ceiling(LevelSite site, SceneObject parent, Vector3 center, Vector2 size)
    {
        var lid = site.Create("Ceiling", parent);
        lid.Transform.LocalPosition = center + new Vector3(0f, WallHeight + 0.1f, 0f);
        lid.Layer = LevelKit.WorldLayer;
        lid.AddComponent<BoxCollider>(b => b.Size = new Vector3(size.X, 0.2f, size.Y));
        return lid;
    }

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
}
