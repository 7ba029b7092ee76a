/*
 * Assembles the family house as one object tree under the town, from boxes, spheres, flat panels
 * and swinging doors. `Build` makes the root group, lays out floors, walls, doors and ceiling
 * itself, then hands the same root to one helper for each remaining area: roof, windows, rooms and
 * garden. The methods share no changing state, only the constants for wall lines and door centres,
 * from which the shell and roof derive their sizes. Furniture and garden pieces mostly use literal
 * coordinates, so moving a wall doesn't move what stands beside it.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.scenes.town.TownKit;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// The family's house, the one house of the town the player walks into: x −5..5, z −14..−4, the
/// front door (x 0) facing the street. Inside, a living room, the boy's bedroom (west, behind a
/// door facing the living room) and the kitchen (back, behind a door facing the living room).
/// Walls, furniture and the ceiling are solid; a roof with stepped gables sits on top.
/// </summary>
internal static class FamilyHouse
{
    /// <summary>
    /// Z grows towards the street, so Front is greater than Back and depths are taken as `Front -
    /// Back` (10 units); the reverse order would give negative sizes. `TownAnchors` repeats places
    /// in and around the house as plain numbers, so a change here has to be carried over there by
    /// hand.
    /// </summary>
    public const float West = -5f, East = 5f, Front = -4f, Back = -14f;
    /// <summary>
    /// The kitchen wall splits the depth of 10 into 5.5 for the front rooms and 4.5 for the
    /// kitchen. The bedroom wall runs only from the kitchen wall to the front, leaving a bedroom
    /// 3.4 wide.
    /// </summary>
    public const float KitchenWallZ = -9.5f, BedroomWallX = -1.6f;
    /// <summary>
    /// Each value is a door's centre along its own wall: an x for the front and kitchen doors, a z
    /// for the bedroom door, whose wall runs along z.
    /// </summary>
    public const float FrontDoorX = 0f, KitchenDoorX = 2.5f, BedroomDoorZ = -8f;

    private static readonly Vector4 WallColor = ModelColors.Cream;
    private static readonly Vector4 Trim = ModelKit.Hex("#F7C873");
    private static readonly Vector4 DoorColor = ModelKit.Hex("#E07A4F");
    private static readonly Vector4 InnerDoor = ModelKit.Hex("#F2A65A");

    /// <summary>
    /// Each call adds another complete house; nothing looks for one that is already there.
    /// </summary>
    public static SceneObject Build(SceneObject town)
    {
        // The group sits at zero without a turn, so the positions below are in the town's own
        // coordinates, the same ones the anchors use.
        var house = Group(town, "FamilyHouse", Vector3.Zero);

        // Floors: warm wood in the living room and bedroom, tiles in the kitchen.
        Flat(house, "LivingFloor", new Vector3(0f, 0f, (Front + KitchenWallZ) / 2f), East - West, Front - KitchenWallZ, ModelKit.Hex("#E2B27A"));
        // Centre z is (-9.5 - 14) / 2 = -11.75 and depth 4.5, so this floor meets the living-room
        // floor edge to edge at the kitchen wall instead of overlapping it at the same height.
        Flat(house, "KitchenFloor", new Vector3(0f, 0f, (KitchenWallZ + Back) / 2f), East - West, KitchenWallZ - Back, ModelKit.Hex("#F3EEE4"));
        // The rugs are placed at 0.04, above the floor's 0, so the two surfaces don't coincide.
        Flat(house, "BedroomRug", new Vector3(-3.3f, 0.04f, -6.6f), 2.4f, 1.8f, ModelKit.Hex("#8FC7F0"), roundness: 0.5f);
        Flat(house, "LivingRug", new Vector3(2.2f, 0.04f, -6.8f), 2.8f, 2.2f, ModelKit.Hex("#F48FB1"), roundness: 0.5f);

        // Outer walls with the front doorway, then the two inner walls.
        WallAlongX(house, "FrontWall", Front, West, East, WallColor, (FrontDoorX, 1.4f));
        WallAlongX(house, "BackWall", Back, West, East, WallColor);
        WallAlongZ(house, "WestWall", West, Back, Front, WallColor);
        WallAlongZ(house, "EastWall", East, Back, Front, WallColor);
        WallAlongX(house, "KitchenWall", KitchenWallZ, West, East, ModelKit.Hex("#FFF8E8"), (KitchenDoorX, 1.3f));
        WallAlongZ(house, "BedroomWall", BedroomWallX, KitchenWallZ, Front, ModelKit.Hex("#E8F4FF"), (BedroomDoorZ, 1.3f));

        // A door's position and width repeat the gap given to its wall above (1.4 here, 1.3 for
        // the inner doors). Change both together, or the door no longer fits its opening.
        SwingDoor(house, "FrontDoor", new Vector3(FrontDoorX, 0f, Front), 0f, 1.4f, DoorColor);
        SwingDoor(house, "KitchenDoor", new Vector3(KitchenDoorX, 0f, KitchenWallZ), 0f, 1.3f, InnerDoor);
        // Turned 90 degrees because this wall runs along z, unlike the other two walls with doors.
        SwingDoor(house, "BedroomDoor", new Vector3(BedroomWallX, 0f, BedroomDoorZ), 90f, 1.3f, InnerDoor);

        // The slab is 0.2 thick and centred 0.1 above the walls, so it rests on them and its top
        // lies at WallHeight + 0.2, the height the roof starts from.
        Solid(house, "Ceiling", new Vector3(0f, WallHeight + 0.1f, (Front + Back) / 2f), new Vector3(East - West + 0.3f, 0.2f, Front - Back + 0.3f), ModelKit.Hex("#FFF3DC"), unlit: true);
        Roof(house);
        Windows(house);
        Bedroom(house);
        LivingRoom(house);
        KitchenRoom(house);
        FrontGarden(house);
        return house;
    }

    /// <summary>
    /// Works from a right triangle per side: the run is half the depth plus the overhang (5.6),
    /// which at 30 degrees gives a rise of about 3.23 and a slab length of about 6.47.
    /// </summary>
    private static void Roof(SceneObject house)
    {
        const float pitch = 30f, overhang = 0.6f, baseY = WallHeight + 0.2f;
        float ridgeZ = (Front + Back) / 2f;
        float run = (Front - Back) / 2f + overhang;
        float rise = run * MathF.Tan(pitch * MathUtil.Deg2Rad);
        float length = run / MathF.Cos(pitch * MathUtil.Deg2Rad);
        var roofColor = ModelColors.RoofRed;
        foreach (float side in new[] { 1f, -1f })
        {
            // Subtracting the overhang's drop (about 0.35) makes the slab's middle plane cross
            // `baseY` exactly above the wall line, with the eaves hanging below it. The turn
            // changes sign with the side, so both slabs fall away from the ridge.
            ModelKit.Part(house, side > 0 ? "RoofFront" : "RoofBack", PrimitiveShape.Box,
                new Vector3(0f, baseY + rise / 2f - overhang * MathF.Tan(pitch * MathUtil.Deg2Rad), ridgeZ + side * run / 2f),
                new Vector3(East - West + 2f * overhang, 0.3f, length), roofColor, roundness: 0.2f, turn: new Vector3(side * pitch, 0f, 0f), gloss: 0.3f);
        }
        // Stepped gables close both ends under the roof; each step stays just inside the roof line.
        const int steps = 12;
        // Leaves the overhang out, since the gables stand between the wall lines: 5 × tan 30° is
        // about 2.89, the height at which the slabs' middle planes meet.
        float gableRise = (Front - Back) / 2f * MathF.Tan(pitch * MathUtil.Deg2Rad);
        for (int k = 0; k < steps; k++)
        {
            float h = gableRise / steps;
            // Widths shrink from about 9.29 at k = 0 to 0.125 at k = 11. With 0.85, a step's top
            // corners pass the slab's middle plane by only about 0.06, which its thickness hides;
            // a much smaller value would push them out through the roof.
            float width = (Front - Back) * (1f - (k + 0.85f) / steps);
            foreach (float x in new[] { West, East })
                ModelKit.Part(house, "Gable", PrimitiveShape.Box, new Vector3(x, baseY + h * (k + 0.5f), ridgeZ), new Vector3(WallThickness, h, width), WallColor);
        }
        ModelKit.Part(house, "Chimney", PrimitiveShape.Box, new Vector3(3f, baseY + rise + 0.2f, -11f), new Vector3(0.7f, 1.6f, 0.7f), ModelKit.Hex("#C9725A"), roundness: 0.15f);
    }

    private static void Windows(SceneObject house)
    {
        foreach (float x in new[] { -3.2f, 3.2f }) Window(house, new Vector3(x, 1.6f, Front), 0f);
        foreach (float x in new[] { -3f, 0f, 3f }) Window(house, new Vector3(x, 1.6f, Back), 0f);
        foreach (float z in new[] { -6.8f, -11.8f })
        {
            Window(house, new Vector3(West, 1.6f, z), 90f);
            Window(house, new Vector3(East, 1.6f, z), 90f);
        }
    }

    /// <summary>A window set into a wall: frame, glass and a cross bar, showing on both faces.</summary>
    private static void Window(SceneObject house, Vector3 at, float heading)
    {
        // The pieces are centred on the wall and no opening is cut for them. Each is 0.04 deeper
        // than the one before, so glass stands 0.02 proud of the frame, and the bar 0.02 proud of
        // the glass, on both faces.
        var w = Group(house, "Window", at, heading);
        ModelKit.Part(w, "Frame", PrimitiveShape.Box, Vector3.Zero, new Vector3(1.3f, 1.2f, WallThickness + 0.08f), ModelColors.White, roundness: 0.2f);
        ModelKit.Part(w, "Glass", PrimitiveShape.Box, Vector3.Zero, new Vector3(1.1f, 1.0f, WallThickness + 0.12f), ModelColors.Glass, roundness: 0.15f, gloss: 0.9f);
        ModelKit.Part(w, "Bar", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.06f, 1.0f, WallThickness + 0.16f), ModelColors.White);
        ModelKit.Part(w, "Sill", PrimitiveShape.Box, new Vector3(0f, -0.65f, 0f), new Vector3(1.4f, 0.1f, WallThickness + 0.3f), Trim, roundness: 0.3f);
    }

    private static void Bedroom(SceneObject house)
    {
        // The bed's foot ends at z -6.6, only 0.2 short of the `Boy_Bedroom` anchor at -6.8, so a
        // longer bed would cover that spot.
        Solid(house, "Bed", new Vector3(-4f, 0.25f, -5.4f), new Vector3(1.6f, 0.5f, 2.4f), ModelKit.Hex("#A8683E"), roundness: 0.2f);
        ModelKit.Part(house, "Blanket", PrimitiveShape.Box, new Vector3(-4f, 0.55f, -5.7f), new Vector3(1.55f, 0.14f, 1.8f), ModelKit.Hex("#5DA9E9"), roundness: 0.4f);
        ModelKit.Part(house, "Pillow", PrimitiveShape.Box, new Vector3(-4f, 0.62f, -4.5f), new Vector3(1.1f, 0.2f, 0.45f), ModelColors.White, roundness: 0.5f);
        Solid(house, "ToyBox", new Vector3(-4.4f, 0.3f, -8.6f), new Vector3(0.9f, 0.6f, 0.7f), ModelKit.Hex("#FFD84D"), roundness: 0.25f);
        ModelKit.Part(house, "ToyBall", PrimitiveShape.Sphere, new Vector3(-3.4f, 0.2f, -8.7f), new Vector3(0.4f), ModelKit.Hex("#FF6B6B"), gloss: 0.5f);
        Solid(house, "Desk", new Vector3(-2.3f, 0.4f, -4.6f), new Vector3(1.0f, 0.8f, 0.7f), ModelKit.Hex("#7FC8A9"), roundness: 0.15f);
    }

    private static void LivingRoom(SceneObject house)
    {
        Solid(house, "Sofa", new Vector3(4.3f, 0.3f, -6.8f), new Vector3(1.0f, 0.6f, 2.6f), ModelKit.Hex("#7E8CE0"), roundness: 0.35f);
        Solid(house, "SofaBack", new Vector3(4.75f, 0.75f, -6.8f), new Vector3(0.3f, 0.9f, 2.6f), ModelKit.Hex("#6C79CF"), roundness: 0.4f);
        // Its west edge is at x 1.7, just beside the `Living_Room` anchor at x 1.5; the open floor
        // reaches from there to the TV stand's edge at -0.6.
        Solid(house, "CoffeeTable", new Vector3(2.3f, 0.22f, -6.8f), new Vector3(1.2f, 0.44f, 0.8f), ModelColors.Wood, roundness: 0.3f);
        Solid(house, "TvStand", new Vector3(-0.9f, 0.3f, -6.8f), new Vector3(0.6f, 0.6f, 1.8f), ModelColors.WoodDark, roundness: 0.2f);
        ModelKit.Part(house, "Tv", PrimitiveShape.Box, new Vector3(-0.95f, 1.05f, -6.8f), new Vector3(0.12f, 0.8f, 1.4f), ModelKit.Hex("#2E2433"), roundness: 0.1f, gloss: 0.8f);
        Solid(house, "PlantPot", new Vector3(4.4f, 0.3f, -4.6f), new Vector3(0.5f, 0.6f, 0.5f), ModelKit.Hex("#C9725A"), roundness: 0.4f);
        ModelKit.Part(house, "Plant", PrimitiveShape.Sphere, new Vector3(4.4f, 0.95f, -4.6f), new Vector3(0.8f), ModelColors.Leaf);
    }

    private static void KitchenRoom(SceneObject house)
    {
        Solid(house, "Counter", new Vector3(-0.5f, 0.5f, -13.45f), new Vector3(8f, 1.0f, 0.8f), ModelColors.White, roundness: 0.1f);
        ModelKit.Part(house, "Worktop", PrimitiveShape.Box, new Vector3(-0.5f, 1.03f, -13.45f), new Vector3(8.1f, 0.08f, 0.9f), ModelKit.Hex("#F7C873"), roundness: 0.2f);
        // Sinks 0.01 into the worktop, whose top is at 1.07, and shows 0.03 above it.
        ModelKit.Part(house, "Stove", PrimitiveShape.Box, new Vector3(-2.5f, 1.08f, -13.45f), new Vector3(1.0f, 0.04f, 0.6f), ModelKit.Hex("#3A3640"));
        Solid(house, "Fridge", new Vector3(4.3f, 1.0f, -13.4f), new Vector3(0.95f, 2.0f, 0.9f), ModelKit.Hex("#DDEFFF"), roundness: 0.15f, gloss: 0.5f);
        // Table and chairs keep to the west half, leaving the floor between the kitchen door and
        // the `Kitchen` anchor open.
        Solid(house, "Table", new Vector3(-2f, 0.38f, -11.4f), new Vector3(2.0f, 0.76f, 1.2f), ModelKit.Hex("#C98B55"), roundness: 0.15f);
        foreach (var (x, z) in new[] { (-2.6f, -10.4f), (-1.4f, -10.4f), (-2.6f, -12.4f), (-1.4f, -12.4f) })
            Solid(house, "Chair", new Vector3(x, 0.25f, z), new Vector3(0.5f, 0.5f, 0.5f), ModelKit.Hex("#F2A65A"), roundness: 0.3f);
        ModelKit.Part(house, "FruitBowl", PrimitiveShape.Sphere, new Vector3(-2f, 0.86f, -11.4f), new Vector3(0.45f, 0.2f, 0.45f), ModelKit.Hex("#FF9E5E"));
    }

    private static void FrontGarden(SceneObject house)
    {
        Solid(house, "FrontStep", new Vector3(FrontDoorX, 0.06f, Front + 0.7f), new Vector3(1.8f, 0.12f, 1.1f), ModelColors.Stone, roundness: 0.3f);
        // Starts at z -2.75, exactly where the front step ends (0.7 + 1.1 / 2 = 1.25 from the
        // wall), and runs to 14.5, level with the driveway's end.
        Flat(house, "FrontPath", new Vector3(FrontDoorX, 0f, (Front + 1.25f + 14.5f) / 2f), 1.8f, 14.5f - Front - 1.25f, ModelKit.Hex("#E2C08E"), roundness: 0.1f);
        Flat(house, "Driveway", new Vector3(7.5f, 0f, 5.5f), 3.4f, 18f, ModelKit.Hex("#B8B0A4"));

        // Hedges round the front garden, open at the path.
        var hedge = ModelKit.Hex("#5BAA4A");
        Solid(house, "HedgeWest", new Vector3(-5.6f, 0.4f, 4.5f), new Vector3(0.8f, 0.8f, 17f), hedge, roundness: 0.45f);
        // The two front hedges stop at x -1.2 and 1.2, a gap of 2.4 for the 1.8 wide path.
        Solid(house, "HedgeFrontL", new Vector3(-3.2f, 0.4f, 13.1f), new Vector3(4.0f, 0.8f, 0.8f), hedge, roundness: 0.45f);
        Solid(house, "HedgeFrontR", new Vector3(3.2f, 0.4f, 13.1f), new Vector3(4.0f, 0.8f, 0.8f), hedge, roundness: 0.45f);
        foreach (var (x, z, color) in new[] { (-3f, -2f, ModelColors.Flower), (3f, -2f, ModelColors.FlowerYellow), (-3.4f, 8f, ModelColors.FlowerYellow), (3.4f, 8f, ModelColors.Flower) })
        {
            ModelKit.Part(house, "FlowerBed", PrimitiveShape.Cylinder, new Vector3(x, 0.1f, z), new Vector3(2.2f, 0.2f, 1.2f), ModelColors.WoodDark);
            // Reaches from the ground to 0.6, above the flower tops at 0.44; the bed itself is
            // only 0.2 high.
            CameraBlocker(house, "FlowerBedCameraBlock", new Vector3(x, 0.3f, z), new Vector3(2.2f, 0.6f, 1.2f));
            for (int i = 0; i < 5; i++)
                ModelKit.SmallProp(ModelKit.Part(house, "Flower", PrimitiveShape.Sphere, new Vector3(x - 0.8f + i * 0.4f, 0.3f, z + (i % 2 == 0 ? 0.2f : -0.2f)), new Vector3(0.28f), color));
        }
        var mailbox = Group(house, "Mailbox", new Vector3(1.6f, 0f, 12.3f));
        Solid(mailbox, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1.0f, 0.12f), ModelColors.WoodDark);
        ModelKit.Part(mailbox, "Box", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(0.4f, 0.35f, 0.55f), ModelKit.Hex("#5DA9E9"), roundness: 0.4f);

        // Same position as the `House_Parking` anchor; move both together. The blocker below is a
        // child of this group, so it follows the car.
        var car = Group(house, "FamilyCar", new Vector3(7.5f, 0f, -0.5f));
        CarModel.Build(car, ModelKit.Hex("#FF7B6B"));
        Blocker(car, "CarBody", new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 1.6f, 3.4f));
    }
}
