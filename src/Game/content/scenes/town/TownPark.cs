/*
 * Lays out the park in a single pass, from the lawn and hedges through the paths to the furniture,
 * plants and sandpit. The park group stands at the town's origin, so positions given directly
 * under it are town coordinates, while parts of the pond, benches, lamps and sandpit are relative
 * to their own group. Models from ParkModels are paired with a Blocker for collision, and trees
 * come from TownStreet.Tree.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.scenes.town.TownKit;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// The park across the street from the family house: a hedged lawn (x −12..12, z 27..53) with a
/// gate facing the crossing, winding paths, the pond, benches, lamps, flower beds, trees and a
/// sandpit. The pond has no collider, so a level can let the player step into it.
/// </summary>
internal static class TownPark
{
    public const float West = -12f, East = 12f, South = 27f, North = 53f;

    public static void Build(SceneObject town)
    {
        var park = Group(town, "Park", Vector3.Zero);
        float midZ = (South + North) / 2f;
        // The lawn's top is at 0.02, which is the height the paths below start from, so they lie
        // on the grass.
        Flat(park, "Lawn", new Vector3(0f, 0f, midZ), East - West, North - South, ModelKit.Hex("#9AD66B"), 0.02f);

        var hedge = ModelKit.Hex("#58A545");
        Solid(park, "HedgeWest", new Vector3(West, 0.5f, midZ), new Vector3(0.9f, 1f, North - South), hedge, roundness: 0.45f);
        Solid(park, "HedgeEast", new Vector3(East, 0.5f, midZ), new Vector3(0.9f, 1f, North - South), hedge, roundness: 0.45f);
        Solid(park, "HedgeNorth", new Vector3(0f, 0.5f, North), new Vector3(East - West, 1f, 0.9f), hedge, roundness: 0.45f);
        const float gate = 1.8f;
        // `gate` is half the opening. This piece is centred at -6.9 and 10.2 long, so it runs from
        // -12 to -1.8; the east piece mirrors it, leaving 3.6 between them, less the posts.
        Solid(park, "HedgeSouthW", new Vector3((West - gate) / 2f, 0.5f, South), new Vector3(-gate - West, 1f, 0.9f), hedge, roundness: 0.45f);
        Solid(park, "HedgeSouthE", new Vector3((East + gate) / 2f, 0.5f, South), new Vector3(East - gate, 1f, 0.9f), hedge, roundness: 0.45f);
        foreach (float x in new[] { -gate, gate })
        {
            Solid(park, "GatePost", new Vector3(x, 0.8f, South), new Vector3(0.35f, 1.6f, 0.35f), ModelColors.White, roundness: 0.3f);
            ModelKit.Part(park, "GateCap", PrimitiveShape.Sphere, new Vector3(x, 1.7f, South), new Vector3(0.4f), ModelColors.FlowerYellow);
        }
        // Drawn without a collider, its underside at 1.95, so only the posts narrow the way
        // through.
        ModelKit.Part(park, "Arch", PrimitiveShape.Box, new Vector3(0f, 2.1f, South), new Vector3(2f * gate + 0.4f, 0.3f, 0.3f), ModelKit.Hex("#FF8A3D"), roundness: 0.4f);

        // Paths: from the gate up the middle, then a loop round the lawn.
        var path = ModelColors.Path;
        // Runs from the gate at z 27 to 35, the centre line of PathCross. PathWest likewise joins
        // the centre lines of PathCross and PathNorth, so the ends overlap and leave no gaps at
        // the corners.
        Flat(park, "PathGate", new Vector3(0f, 0.02f, South + 4f), 2.2f, 8f, path, roundness: 0.2f);
        Flat(park, "PathCross", new Vector3(0f, 0.02f, 35f), 18f, 2f, path, roundness: 0.3f);
        Flat(park, "PathWest", new Vector3(-9f, 0.02f, 42f), 2f, 14f, path, roundness: 0.3f);
        Flat(park, "PathNorth", new Vector3(0f, 0.02f, 49f), 18f, 2f, path, roundness: 0.3f);

        var pond = Group(park, "PondModel", TownAnchors.Pond.Position);
        ParkModels.BuildPond(pond, 7f);
        // The duck is placed relative to the pond, so it follows when the anchor moves.
        ModelKit.Part(pond, "Duck", PrimitiveShape.Sphere, new Vector3(-1f, 0.2f, 0.6f), new Vector3(0.35f, 0.3f, 0.45f), ModelColors.FlowerYellow);
        ModelKit.Part(pond, "DuckHead", PrimitiveShape.Sphere, new Vector3(-1f, 0.42f, 0.82f), new Vector3(0.2f), ModelColors.FlowerYellow);

        foreach (var (x, z, heading) in new[] { (-6f, 34.2f, 180f), (6f, 34.2f, 180f), (-10.2f, 42f, 90f), (0f, 50.2f, 180f) })
        {
            var bench = Group(park, "Bench", new Vector3(x, 0f, z), heading);
            ParkModels.BuildBench(bench);
            // As a child of the bench, the box turns with it: the bench at heading 90 blocks 1.9
            // along z instead of x.
            Blocker(bench, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 0.9f, 0.6f));
        }
        foreach (var (x, z) in new[] { (-2.2f, 30f), (2.2f, 30f), (-9f, 49f), (9f, 49f) })
        {
            var lamp = Group(park, "LampPost", new Vector3(x, 0f, z));
            ParkModels.BuildLampPost(lamp);
            Blocker(lamp, "Pole", new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 3f, 0.3f));
        }

        // Each tree takes the next number, which sets its heading and is passed to the tree model.
        // Inserting an entry in the list therefore changes the trees after it.
        int variant = 2;
        foreach (var (x, z) in new[] { (-9f, 30f), (9f, 30f), (-5f, 46f), (10f, 38f), (-1f, 44f), (9.5f, 51f), (-10f, 51f), (-6f, 38f) })
            TownStreet.Tree(park, new Vector3(x, 0f, z), variant++);

        foreach (var (x, z, color) in new[] { (4f, 31f, ModelColors.Flower), (-4f, 31f, ModelColors.FlowerYellow), (2f, 38.5f, ModelKit.Hex("#B388FF")) })
        {
            ModelKit.Part(park, "FlowerBed", PrimitiveShape.Cylinder, new Vector3(x, 0.08f, z), new Vector3(2.4f, 0.16f, 2.4f), ModelColors.WoodDark);
            // The bed itself has no collider. This box reaches from the ground to 0.6 and is a
            // trigger, so the player can walk in while the camera stays out.
            CameraBlocker(park, "FlowerBedCameraBlock", new Vector3(x, 0.3f, z), new Vector3(2.4f, 0.6f, 2.4f));
            for (int i = 0; i < 7; i++)
            {
                // Seven flowers stand about 51.4 degrees apart on a circle of radius 0.75, the
                // first on the +x side; the white one fills the middle.
                float a = MathF.Tau * i / 7f;
                ModelKit.SmallProp(ModelKit.Part(park, "Flower", PrimitiveShape.Sphere, new Vector3(x + MathF.Cos(a) * 0.75f, 0.3f, z + MathF.Sin(a) * 0.75f), new Vector3(0.32f), color));
            }
            ModelKit.Part(park, "Flower", PrimitiveShape.Sphere, new Vector3(x, 0.35f, z), new Vector3(0.4f), ModelColors.White);
        }

        var sandpit = Group(park, "Sandpit", new Vector3(6.5f, 0f, 50.5f - 3f));
        // The rims enclose 2.6 by 2.4, exactly the size of the sand. They rise to 0.24 and the
        // sand to 0.12, so it appears sunk inside the frame; changing a rim means changing the
        // sand too.
        Solid(sandpit, "RimSouth", new Vector3(0f, 0.12f, -1.3f), new Vector3(3f, 0.24f, 0.2f), ModelColors.Wood);
        Solid(sandpit, "RimNorth", new Vector3(0f, 0.12f, 1.3f), new Vector3(3f, 0.24f, 0.2f), ModelColors.Wood);
        Solid(sandpit, "RimWest", new Vector3(-1.4f, 0.12f, 0f), new Vector3(0.2f, 0.24f, 2.6f), ModelColors.Wood);
        Solid(sandpit, "RimEast", new Vector3(1.4f, 0.12f, 0f), new Vector3(0.2f, 0.24f, 2.6f), ModelColors.Wood);
        Flat(sandpit, "Sand", Vector3.Zero, 2.6f, 2.4f, ModelKit.Hex("#F6DFA4"), 0.12f);
        ModelKit.Part(sandpit, "Bucket", PrimitiveShape.Cylinder, new Vector3(0.5f, 0.28f, 0.3f), new Vector3(0.3f, 0.3f, 0.3f), ModelKit.Hex("#FF6B6B"));
    }
}
