/*
 * Builds the town's base layer: grass over one invisible floor collider, the street, the
 * neighbours' plots, roadside trees and lamps, the bus stop and the outer boundary. Nearly all
 * positions across the street derive from RoadZ and the width constants, and those along it from
 * HalfLength, so these constants keep the separate steps aligned. Models from other classes are
 * paired here with simple blockers. Nothing is random: trees vary by a running number and hills by
 * their index, so each build gives the same layout. Tree is also used by the park.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.scenes.town.TownKit;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// The ground, the main street (along x, z 17..23) with raised pavements, a zebra crossing in front
/// of the family house, the neighbours' houses, trees and lamps along the pavements, the bus stop,
/// the town's edge and the hills beyond it.
/// </summary>
internal static class TownStreet
{
    /// <summary>
    /// The road covers z 17 to 23 and the pavements reach 14.5 and 25.5. HalfLength is measured
    /// from x = 0, so the street is 124 long.
    /// </summary>
    public const float RoadZ = 20f, RoadWidth = 6f, PavementWidth = 2.5f, CurbHeight = 0.12f;
    public const float HalfLength = 62f;

    private static readonly Vector4 Asphalt = ModelKit.Hex("#6E7380");
    private static readonly Vector4 Pavement = ModelKit.Hex("#DCD0BA");
    private static readonly Vector4 Curb = ModelKit.Hex("#CFC4B0");

    public static void Build(SceneObject town)
    {
        Ground(town);
        Street(town);
        Neighbours(town);
        StreetFurniture(town);
        BusStop(town);
        Edge(town);
    }

    private static void Ground(SceneObject town)
    {
        // Grass in tiles, so no single surface is much bigger than what the camera sees of it at once.
        var ground = Group(town, "Ground", Vector3.Zero);
        // Ten by ten tiles cover x -130 to 130 and z -120 to 140, well past the edge walls, so
        // grass continues under the hills. The tiles are only drawn; the floor box below carries
        // the player and reaches just beyond the walls.
        const float tile = 26f;
        for (int i = -5; i < 5; i++)
            for (int j = -5; j < 5; j++)
                ModelKit.Part(ground, "Grass", PrimitiveShape.Plane, new Vector3((i + 0.5f) * tile, 0f, 10f + (j + 0.5f) * tile), new Vector3(tile, 1f, tile), ModelColors.Grass, gloss: 0f);
        // The floor everyone stands on: its top is y = 0.
        Blocker(town, "Floor", new Vector3(0f, -0.5f, 10f), new Vector3(2f * HalfLength + 20f, 1f, 130f));
    }

    private static void Street(SceneObject town)
    {
        var street = Group(town, "Street", Vector3.Zero);
        float length = 2f * HalfLength;
        // In short pieces, like the grass, so each surface stays near the size the camera sees.
        const int pieces = 6;
        float piece = length / pieces;
        for (int p = 0; p < pieces; p++)
        {
            // The middle of piece p: each is 124 / 6, about 20.67 long, so the first is centred
            // near -51.67 and the last ends at +62.
            float x = -HalfLength + (p + 0.5f) * piece;
            Flat(street, "Road", new Vector3(x, 0f, RoadZ), piece, RoadWidth, Asphalt, 0.03f);
            foreach (float side in new[] { -1f, 1f })
            {
                // Half the road plus half the pavement puts the strips at z 15.75 and 24.25, with
                // their inner edges exactly on the road's edges.
                float z = RoadZ + side * (RoadWidth / 2f + PavementWidth / 2f);
                Solid(street, side < 0 ? "PavementSouth" : "PavementNorth", new Vector3(x, CurbHeight / 2f, z), new Vector3(piece, CurbHeight, PavementWidth), Pavement);
                // The curb begins at the road's edge and overlaps the pavement by 0.16. Its top is
                // 0.02 higher, which keeps it visible over the slab; it has no collider.
                ModelKit.Part(street, "Curb", PrimitiveShape.Box, new Vector3(x, CurbHeight / 2f + 0.01f, RoadZ + side * (RoadWidth / 2f + 0.08f)),
                    new Vector3(piece, CurbHeight + 0.02f, 0.16f), Curb);
            }
        }
        for (float x = -HalfLength + 2f; x < HalfLength; x += 4f)
        {
            // Dashes fall on multiples of 4 from -60 to 60, and the test is strict, so only the
            // one at x = 0 is dropped. Those at ±4 end 3.1 from the middle, clear of the stripes.
            if (MathF.Abs(x) < 4f) continue; // the crossing has its own stripes
            Flat(street, "LaneDash", new Vector3(x, 0.03f, RoadZ), 1.8f, 0.16f, ModelColors.White, 0.01f);
        }
        for (int i = 0; i < 7; i++)
            Flat(street, "Zebra", new Vector3(-1.8f + i * 0.6f, 0.03f, RoadZ), 0.34f, RoadWidth - 0.4f, ModelColors.White, 0.01f);
    }

    /// <summary>The neighbours' houses south of the street, doors facing it, each a solid block with a picket fence.</summary>
    private static void Neighbours(SceneObject town)
    {
        // One row per house: a new row also brings its blocker, two fences and path.
        var colors = new[]
        {
            (X: -15f, Walls: ModelKit.Hex("#DDEFFF"), Roof: ModelKit.Hex("#5DA9E9")),
            (X: 15f, Walls: ModelKit.Hex("#FFE3EC"), Roof: ModelKit.Hex("#E8604C")),
            (X: 27f, Walls: ModelKit.Hex("#E7F6DA"), Roof: ModelKit.Hex("#7FB069")),
            (X: 41f, Walls: ModelKit.Hex("#FFF1D6"), Roof: ModelKit.Hex("#C77DFF")),
            (X: -44f, Walls: ModelKit.Hex("#FFF4C2"), Roof: ModelKit.Hex("#F28C38")),
        };
        foreach (var (x, walls, roof) in colors)
        {
            var house = Group(town, "NeighbourHouse", new Vector3(x, 0f, -2f));
            HouseModel.Build(house, walls, roof);
            Blocker(house, "HouseBody", new Vector3(0f, 2f, 0f), new Vector3(4.6f, 4f, 4.2f));
            foreach (float fx in new[] { -2.6f, 2.6f })
            {
                var fence = Group(house, "Fence", new Vector3(fx, 0f, 5.5f));
                ParkModels.BuildFence(fence, 8);
                // Each fence blocks 1.3 to 3.9 from the house's middle, leaving 2.6 open for the
                // path.
                Blocker(fence, "FenceBody", new Vector3(0f, 0.45f, 0f), new Vector3(2.6f, 0.9f, 0.2f));
            }
            Flat(house, "Path", new Vector3(0f, 0f, 9f), 1.4f, 12f, ModelColors.Path);
        }
    }

    private static void StreetFurniture(SceneObject town)
    {
        int variant = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            // Puts the tree rows 0.9 beyond the pavements, at z 13.6 and 26.4.
            float z = RoadZ + side * (RoadWidth / 2f + PavementWidth + 0.9f);
            for (float x = -HalfLength + 6f; x < HalfLength; x += 11f)
            {
                if (MathF.Abs(x) < 6f) continue; // keep the crossing clear
                // These centres and the margin of 7 are fixed numbers, so they don't follow the
                // door anchors, unlike the car park test below. Of the candidates at -56, -45, -34
                // and so on, this drops -34 and 32; -23 is exactly 7 away and stays.
                if (side > 0 && (MathF.Abs(x + 30f) < 7f || MathF.Abs(x - 30f) < 7f)) continue; // school and shop fronts
                if (side > 0 && MathF.Abs(x - TownParking.SchoolLot.X) < TownParking.LotWidth / 2f + 1.5f) continue; // the school's car park
                Tree(town, new Vector3(x, 0f, z), variant++);
            }
            for (float x = -HalfLength + 11.5f; x < HalfLength; x += 22f)
            {
                // Lamps stand 0.5 outside the road's edge, on the pavement, at x -50.5, -28.5,
                // -6.5 and so on. None of the tree exclusions apply to them.
                var lamp = Group(town, "LampPost", new Vector3(x, 0f, RoadZ + side * (RoadWidth / 2f + 0.5f)));
                ParkModels.BuildLampPost(lamp);
                Blocker(lamp, "Pole", new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 3f, 0.3f));
            }
        }
    }

    /// <summary>A tree with a solid trunk.</summary>
    public static SceneObject Tree(SceneObject parent, Vector3 at, int variant)
    {
        // Steps the heading by 47 degrees per number, wrapped to a full turn: variant 8 gives 376,
        // so 16. As 47 and 360 share no factor, headings repeat only after 360 numbers.
        var tree = Group(parent, "Tree", at, variant * 47f % 360f);
        TreeModel.Build(tree, variant);
        // Blocks just a 0.5 wide column up to 2 high, so the player can walk close to the trunk
        // under the crown.
        Blocker(tree, "Trunk", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f));
        return tree;
    }

    private static void BusStop(SceneObject town)
    {
        // Raised by CurbHeight to stand on the pavement, and turned 180 degrees so that local +z
        // faces the road. The panel at local -0.25 is thus on the far side, at z 25.35, just
        // inside the pavement's edge.
        var stop = Group(town, "BusStop", new Vector3(TownAnchors.Bus_Stop.Position.X, CurbHeight, RoadZ + RoadWidth / 2f + PavementWidth - 0.4f), 180f);
        var frame = ModelKit.Hex("#3F7D5A");
        Solid(stop, "BackPanel", new Vector3(0f, 1.2f, -0.25f), new Vector3(3f, 2.2f, 0.08f), new Vector4(0.75f, 0.9f, 1f, 0.55f), gloss: 0.8f);
        Solid(stop, "Roof", new Vector3(0f, 2.35f, 0.2f), new Vector3(3.3f, 0.12f, 1.2f), frame, roundness: 0.3f);
        foreach (float x in new[] { -1.5f, 1.5f }) Solid(stop, "Post", new Vector3(x, 1.15f, -0.2f), new Vector3(0.1f, 2.3f, 0.1f), frame);
        Solid(stop, "Seat", new Vector3(0f, 0.45f, -0.05f), new Vector3(2.4f, 0.1f, 0.4f), ModelColors.Wood, roundness: 0.3f);
        // The half turn mirrors x, so the sign stands on the -x side of the shelter, beyond the
        // roof's end at 1.65.
        var sign = Group(stop, "Sign", new Vector3(2.1f, 0f, 0.4f));
        Solid(sign, "Pole", new Vector3(0f, 1.2f, 0f), new Vector3(0.08f, 2.4f, 0.08f), ModelColors.Metal);
        ModelKit.Part(sign, "Plate", PrimitiveShape.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.6f, 0.06f, 0.6f), ModelColors.BusYellow, turn: new Vector3(90f, 0f, 0f), gloss: 0.4f);
    }

    /// <summary>Invisible walls at the town's edge, a ring of trees inside them and soft hills beyond.</summary>
    private static void Edge(SceneObject town)
    {
        const float south = -32f, north = 74f;
        float depth = north - south, mid = (north + south) / 2f;
        // The walls stand on the ground and rise to 4. Side walls take the full depth and end
        // walls the full width, so they meet at the corners.
        Blocker(town, "EdgeWest", new Vector3(-HalfLength, 2f, mid), new Vector3(1f, 4f, depth));
        Blocker(town, "EdgeEast", new Vector3(HalfLength, 2f, mid), new Vector3(1f, 4f, depth));
        Blocker(town, "EdgeSouth", new Vector3(0f, 2f, south), new Vector3(2f * HalfLength, 4f, 1f));
        Blocker(town, "EdgeNorth", new Vector3(0f, 2f, north), new Vector3(2f * HalfLength, 4f, 1f));

        int variant = 1;
        for (float x = -HalfLength + 2f; x <= HalfLength - 2f; x += 7f)
        {
            Tree(town, new Vector3(x, 0f, south + 2.5f), variant++);
            Tree(town, new Vector3(x + 3f, 0f, north - 2.5f), variant++);
        }
        for (float z = south + 8f; z < north - 5f; z += 8f)
        {
            // Leaves out the trees at z 16 and 24, which would stand where the street runs into
            // the edge.
            if (MathF.Abs(z - RoadZ) < 6f) continue;
            Tree(town, new Vector3(-HalfLength + 2.5f, 0f, z), variant++);
            Tree(town, new Vector3(HalfLength - 2.5f, 0f, z), variant++);
        }

        var hill = ModelKit.Hex("#7CC05A");
        for (int i = 0; i < 14; i++)
        {
            float a = MathF.Tau * i / 14f;
            // Places the hills on an ellipse around (0, 20), with radius 115 along x and 95 along
            // z. Centres are 6 below ground, so only the upper part of each sphere shows as a
            // mound.
            var at = new Vector3(MathF.Cos(a) * 115f, -6f, 20f + MathF.Sin(a) * 95f);
            // The remainder runs 0, 2, 4, 1, 3, giving widths 40, 56, 72, 48, 64 before repeating.
            // Height and shade repeat every three, so the combination recurs only after 15, more
            // than the 14 hills.
            float size = 40f + (i * 17 % 5) * 8f;
            ModelKit.Part(town, "Hill", PrimitiveShape.Sphere, at, new Vector3(size, 22f + (i % 3) * 6f, size * 0.8f), ModelKit.Shade(hill, (i % 3 - 1) * 0.08f), gloss: 0f);
        }
    }
}
