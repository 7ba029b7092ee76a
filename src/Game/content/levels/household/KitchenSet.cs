/*
 * Builds a kitchen from primitive shapes around a centre point and supplies the small breakfast
 * props that go with it. Build makes one "Kitchen" object and hangs the floor, walls, furniture
 * and fittings under it, adding the centre to each offset. The public spots and heights are the
 * same offsets without the centre, so other code must add it before placing things on the stove,
 * table or mat. PlateAt, FriedEgg, JuiceGlass and Toast work separately from Build: each takes a
 * parent and a position relative to it, and returns the new object. No state changes between
 * calls.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// The family kitchen as a staged room, built away from the town around a centre: a counter along
/// the north wall with a stove, a pan and plates, a fridge, wall cupboards and a window, and the
/// breakfast table in the middle. Positions below are offsets from the centre.
/// </summary>
internal static class KitchenSet
{
    /// <summary>
    /// Sets the height of the counter, stove, hob, pot and PanSpot together. The cupboard doors,
    /// knobs and oven door have heights of their own, so they stay put if this changes.
    /// </summary>
    public const float CounterTop = 0.95f;
    /// <summary>
    /// Centre line of the counter, stove and fridge. Their bodies are 0.9 deep, so the fronts lie
    /// at 3.0 - 0.45 = 2.55, and the door and handle offsets below are chosen from that plane.
    /// </summary>
    public const float CounterZ = 3.0f;

    /// <summary>Where the pan sits on the stove.</summary>
    public static readonly Vector3 PanSpot = new(2.0f, CounterTop + 0.08f, CounterZ);

    /// <summary>
    /// On the floor under the middle of the table: y is 0, so add TableTop to reach the surface.
    /// </summary>
    public static readonly Vector3 TableCenter = new(0f, 0f, -0.6f);
    public const float TableTop = 0.8f;

    /// <summary>The pet's bowl, on its mat in the south-west corner.</summary>
    public static readonly Vector3 BowlSpot = new(-3.2f, 0f, -2.4f);

    private static readonly Vector4 Cupboard = ModelKit.Hex("#7EC8B8");
    private static readonly Vector4 Worktop = ModelKit.Hex("#FFF8EC");
    private static readonly Vector4 Tiles = ModelKit.Hex("#E2A774");

    /// <summary>
    /// Returns the room's root object. The pan and the bowl are not made here; PanSpot and BowlSpot
    /// only say where they belong.
    /// </summary>
    public static SceneObject Build(LevelSite site, SceneObject parent, Vector3 c)
    {
        // The root gets no position of its own, because each part below already includes c. Moving
        // the root to c as well would count the centre twice.
        var room = site.Create("Kitchen", parent);
        RoomKit.Floor(site, room, c, new Vector2(9f, 7f), Tiles);
        // The wall ends repeat the floor's half sizes, 9 / 2 = 4.5 and 7 / 2 = 3.5, so a change to
        // the floor size has to be carried into all four walls.
        RoomKit.Wall(site, room, "North", c + new Vector3(-4.5f, 0f, 3.5f), c + new Vector3(4.5f, 0f, 3.5f));
        RoomKit.Wall(site, room, "South", c + new Vector3(-4.5f, 0f, -3.5f), c + new Vector3(4.5f, 0f, -3.5f));
        RoomKit.Wall(site, room, "West", c + new Vector3(-4.5f, 0f, -3.5f), c + new Vector3(-4.5f, 0f, 3.5f));
        RoomKit.Wall(site, room, "East", c + new Vector3(4.5f, 0f, -3.5f), c + new Vector3(4.5f, 0f, 3.5f));
        ModelKit.Part(room, "Skirting", PrimitiveShape.Box, c + new Vector3(0f, 0.08f, 3.38f), new Vector3(9f, 0.16f, 0.04f), ModelColors.WoodDark);

        // The counter and its cupboard doors, the stove with its burners and oven door, the fridge.
        LevelKit.Solid(site, "Counter", room, c + new Vector3(-0.9f, CounterTop / 2f - 0.03f, CounterZ), new Vector3(4.6f, CounterTop - 0.06f, 0.9f), Cupboard, 0.05f);
        // Runs from 0.885 to 0.955, which sinks it 0.005 into the counter body that ends at 0.89,
        // so no gap shows between them.
        ModelKit.Part(room, "Worktop", PrimitiveShape.Box, c + new Vector3(-0.9f, CounterTop - 0.03f, CounterZ - 0.02f), new Vector3(4.7f, 0.07f, 0.96f), Worktop, 0.2f, gloss: 0.5f);
        for (int i = 0; i < 5; i++)
        {
            // Door centres run from -2.9 to 0.78. A step of 0.92 with doors 0.82 wide leaves 0.1
            // between neighbours.
            float x = -2.9f + i * 0.92f;
            // The door is 0.03 thick and centred 0.01 in front of the counter's face, so it stands
            // out by 0.025 while its back stays buried.
            ModelKit.Part(room, "Door" + i, PrimitiveShape.Box, c + new Vector3(x, 0.45f, CounterZ - 0.46f), new Vector3(0.82f, 0.72f, 0.03f), ModelKit.Shade(Cupboard, 0.15f), 0.2f);
            ModelKit.Part(room, "Knob" + i, PrimitiveShape.Sphere, c + new Vector3(x + 0.3f, 0.66f, CounterZ - 0.49f), new Vector3(0.06f), ModelColors.FlowerYellow, gloss: 0.7f);
        }
        var stove = site.Create("Stove", room);
        LevelKit.Solid(site, "Body", stove, c + new Vector3(2.0f, CounterTop / 2f, CounterZ), new Vector3(1.0f, CounterTop, 0.9f), ModelColors.Metal, 0.05f);
        ModelKit.Part(stove, "Hob", PrimitiveShape.Box, c + new Vector3(2.0f, CounterTop + 0.01f, CounterZ), new Vector3(0.96f, 0.03f, 0.86f), ModelKit.Hex("#3A3640"), gloss: 0.7f);
        // Offsets from the middle of the hob. With a radius of 0.15 the burners reach 0.37
        // sideways and 0.35 in depth, inside the hob's half sizes of 0.48 and 0.43.
        foreach (var (x, z) in new[] { (-0.22f, -0.2f), (0.22f, -0.2f), (-0.22f, 0.2f), (0.22f, 0.2f) })
            ModelKit.Part(stove, "Burner", PrimitiveShape.Cylinder, c + new Vector3(2.0f + x, CounterTop + 0.03f, CounterZ + z), new Vector3(0.3f, 0.02f, 0.3f), ModelKit.Hex("#5C6270"));
        ModelKit.Part(stove, "OvenDoor", PrimitiveShape.Box, c + new Vector3(2.0f, 0.45f, CounterZ - 0.46f), new Vector3(0.84f, 0.6f, 0.03f), ModelKit.Hex("#2E2A33"), 0.1f, gloss: 0.8f);
        // The quarter turn about Z lays the upright capsule along X, across the oven door.
        ModelKit.Part(stove, "Handle", PrimitiveShape.Capsule, c + new Vector3(2.0f, 0.8f, CounterZ - 0.5f), new Vector3(0.05f, 0.35f, 0.05f), ModelColors.Metal, turn: new Vector3(0f, 0f, 90f));
        LevelKit.Solid(site, "Fridge", room, c + new Vector3(-3.8f, 1.0f, CounterZ), new Vector3(1.0f, 2.0f, 0.9f), ModelColors.White, 0.08f);
        ModelKit.Part(room, "FridgeHandle", PrimitiveShape.Capsule, c + new Vector3(-3.45f, 1.3f, CounterZ - 0.48f), new Vector3(0.06f, 0.5f, 0.06f), ModelColors.Metal);
        ModelKit.Part(room, "FridgeLine", PrimitiveShape.Box, c + new Vector3(-3.8f, 1.32f, CounterZ - 0.455f), new Vector3(0.96f, 0.03f, 0.02f), ModelColors.Stone);

        // On the wall: cupboards, a window with a sunny view, a shelf of plates.
        for (int i = 0; i < 3; i++)
            ModelKit.Part(room, "WallCupboard" + i, PrimitiveShape.Box, c + new Vector3(-2.6f + i * 0.9f, 2.0f, 3.2f), new Vector3(0.84f, 0.7f, 0.4f), Cupboard, 0.1f);
        // Frame, glass and bar have their front faces at 3.35, 3.33 and 3.315, each a little
        // nearer the room. Keep that order, or a layer disappears behind the one before it.
        ModelKit.Part(room, "WindowFrame", PrimitiveShape.Box, c + new Vector3(0.6f, 1.75f, 3.38f), new Vector3(1.5f, 1.0f, 0.06f), ModelColors.White, 0.1f);
        ModelKit.Part(room, "WindowGlass", PrimitiveShape.Box, c + new Vector3(0.6f, 1.75f, 3.35f), new Vector3(1.3f, 0.82f, 0.04f), ModelKit.Hex("#9EDCF5"), unlit: true);
        ModelKit.Part(room, "WindowBar", PrimitiveShape.Box, c + new Vector3(0.6f, 1.75f, 3.33f), new Vector3(0.05f, 0.82f, 0.03f), ModelColors.White);
        ModelKit.Part(room, "Shelf", PrimitiveShape.Box, c + new Vector3(2.0f, 1.9f, 3.3f), new Vector3(1.2f, 0.05f, 0.3f), ModelColors.Wood);
        // Turned 80 degrees about X, the flat plates stand almost upright. Their centre is about
        // half a plate (0.14) above the shelf's top at 1.925, so the lower edge rests on it.
        for (int i = 0; i < 3; i++)
            ModelKit.Part(room, "ShelfPlate" + i, PrimitiveShape.Cylinder, c + new Vector3(1.65f + i * 0.35f, 2.06f, 3.32f), new Vector3(0.28f, 0.02f, 0.28f), Plate, turn: new Vector3(80f, 0f, 0f));
        // Stands over the burner at (0.22, 0.2), with its base at 0.98 among the burner tops;
        // PanSpot is the middle of the hob instead.
        ModelKit.Part(room, "Pot", PrimitiveShape.Cylinder, c + new Vector3(2.22f, CounterTop + 0.14f, CounterZ + 0.2f), new Vector3(0.3f, 0.22f, 0.3f), ModelKit.Hex("#E8604C"), gloss: 0.5f);

        // The breakfast table and its chairs.
        var t = c + TableCenter;
        // The slab is 0.1 thick and hangs below TableTop, from 0.7 to 0.8. The legs are TableTop -
        // 0.1 = 0.7 long, so they end at its underside.
        LevelKit.Solid(site, "Table", room, t + new Vector3(0f, TableTop - 0.05f, 0f), new Vector3(2.2f, 0.1f, 1.3f), ModelColors.Wood, 0.2f);
        foreach (var (x, z) in new[] { (-0.95f, -0.5f), (0.95f, -0.5f), (-0.95f, 0.5f), (0.95f, 0.5f) })
            ModelKit.Part(room, "TableLeg", PrimitiveShape.Box, t + new Vector3(x, TableTop / 2f - 0.05f, z), new Vector3(0.1f, TableTop - 0.1f, 0.1f), ModelColors.WoodDark);
        // Lies from 0.80 to 0.81, so things set on the cloth need 0.01 more than TableTop. It is
        // 0.02 deeper than the table and shows at both long edges.
        ModelKit.Part(room, "Cloth", PrimitiveShape.Box, t + new Vector3(0f, TableTop + 0.005f, 0f), new Vector3(1.4f, 0.01f, 1.32f), ModelKit.Hex("#FF9E9E"));
        // Two chairs on each long side. The sign of z puts each back on the side away from the
        // table: a seat at z = -1.0 has its back at -1.23, one at 1.0 at 1.23.
        foreach (var (x, z) in new[] { (-0.6f, -1.0f), (0.6f, -1.0f), (-0.6f, 1.0f), (0.6f, 1.0f) })
        {
            ModelKit.Part(room, "ChairSeat", PrimitiveShape.Box, t + new Vector3(x, 0.45f, z), new Vector3(0.5f, 0.08f, 0.5f), ModelKit.Hex("#F2A65A"), 0.2f);
            ModelKit.Part(room, "ChairBack", PrimitiveShape.Box, t + new Vector3(x, 0.75f, z + MathF.Sign(z) * 0.23f), new Vector3(0.5f, 0.55f, 0.06f), ModelKit.Hex("#F2A65A"), 0.2f);
            // Offsets from the seat's centre. The legs are 0.41 high, exactly the height of the
            // seat's underside (0.45 - 0.04).
            foreach (var (lx, lz) in new[] { (-0.21f, -0.21f), (0.21f, -0.21f), (-0.21f, 0.21f), (0.21f, 0.21f) })
                ModelKit.Part(room, "ChairLeg", PrimitiveShape.Box, t + new Vector3(x + lx, 0.205f, z + lz), new Vector3(0.05f, 0.41f, 0.05f), ModelColors.WoodDark);
        }

        // The pet's mat in the corner.
        ModelKit.Part(room, "PetMat", PrimitiveShape.Cylinder, c + BowlSpot + new Vector3(0f, 0.01f, 0f), new Vector3(1.3f, 0.02f, 0.9f), ModelKit.Hex("#9B6CF0"));
        return room;
    }

    /// <summary>
    /// Shared by the shelf plates and PlateAt, so both change colour together.
    /// </summary>
    public static readonly Vector4 Plate = ModelKit.Hex("#FFFFFF");

    /// <summary>A plate lying at <paramref name="at"/>.</summary>
    public static SceneObject PlateAt(SceneObject parent, string name, Vector3 at, float size = 0.34f) =>
        ModelKit.Part(parent, name, PrimitiveShape.Cylinder, at, new Vector3(size, 0.025f, size), Plate, gloss: 0.5f);

    /// <summary>A fried egg: a white and a yolk.</summary>
    public static SceneObject FriedEgg(SceneObject parent, string name, Vector3 at, float size = 0.2f)
    {
        // The parts are placed relative to this joint, so the egg moves as one. The size scales
        // both shapes but not the yolk's offset: at 0.2 the white is 0.2 by 0.17 and the yolk
        // 0.076 wide.
        var egg = ModelKit.Joint(parent, name, at);
        ModelKit.Part(egg, "White", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(size, 0.015f, size * 0.85f), ModelColors.White);
        ModelKit.Part(egg, "Yolk", PrimitiveShape.Sphere, new Vector3(0.01f, 0.015f, 0f), new Vector3(size * 0.38f, size * 0.2f, size * 0.38f), ModelKit.Hex("#FFC21A"), gloss: 0.8f);
        return egg;
    }

    /// <summary>A glass of orange juice.</summary>
    public static SceneObject JuiceGlass(SceneObject parent, string name, Vector3 at)
    {
        // The joint is at the foot of the glass: the juice fills 0 to 0.16 and the rim sits on it
        // up to 0.18.
        var glass = ModelKit.Joint(parent, name, at);
        ModelKit.Part(glass, "Juice", PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.1f, 0.16f, 0.1f), ModelKit.Hex("#FFA53D"), gloss: 0.6f);
        ModelKit.Part(glass, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.17f, 0f), new Vector3(0.11f, 0.02f, 0.11f), ModelKit.Hex("#DDF3FF"), gloss: 0.9f);
        return glass;
    }

    /// <summary>Two slices of toast lying on a plate.</summary>
    public static SceneObject Toast(SceneObject parent, string name, Vector3 at)
    {
        // Makes no plate, so the caller lays one with PlateAt. The layers overlap by 0.005 or less
        // to look stacked: the first slice ends at 0.035, the second starts at 0.03 and ends at
        // 0.06, and the butter starts just under that.
        var toast = ModelKit.Joint(parent, name, at);
        ModelKit.Part(toast, "Slice1", PrimitiveShape.Box, new Vector3(-0.04f, 0.02f, 0f), new Vector3(0.16f, 0.03f, 0.16f), ModelKit.Hex("#E0A35A"), 0.3f, turn: new Vector3(0f, 20f, 0f));
        ModelKit.Part(toast, "Slice2", PrimitiveShape.Box, new Vector3(0.05f, 0.045f, 0.02f), new Vector3(0.16f, 0.03f, 0.16f), ModelKit.Hex("#D9954A"), 0.3f, turn: new Vector3(0f, -15f, 0f));
        ModelKit.Part(toast, "Butter", PrimitiveShape.Box, new Vector3(0.05f, 0.065f, 0.02f), new Vector3(0.06f, 0.015f, 0.05f), ModelKit.Hex("#FFE27A"), 0.3f);
        return toast;
    }
}
