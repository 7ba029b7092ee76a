/*
 * Assembles the school, shop and clinic from primitive shapes under the town object. Each building
 * method starts at its door anchor, sets the body back from it along z, and turns it so that local
 * +z faces the street; the remaining shapes of the building are then placed in its own
 * coordinates. The helpers take the wall face as `front`, which must equal half the body's depth,
 * and layer thin boxes a few hundredths in front of it. Shapes made with Solid or Blocker get a
 * collider, while roofs, windows, signs and the awning are only drawn.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.scenes.town.TownKit;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// The school (north-west of the park) and the shop (north-east), both facing the street, and the
/// clinic south of the street. Each is a solid block dressed with windows, a door and a sign
/// whose picture says what it is; the doors are closed (levels go inside by switching scenes).
/// </summary>
internal static class TownBuildings
{
    public static void Build(SceneObject town)
    {
        School(town);
        Shop(town);
        Clinic(town);
    }

    /// <summary>A building's body: the solid block, a roof slab, and its front at local z = depth / 2.</summary>
    private static SceneObject Block(SceneObject town, string name, Vector3 at, float heading, Vector3 size, Vector4 walls, Vector4 roof)
    {
        var b = Group(town, name, at, heading);
        ModelKit.GroundShadow(b, size.X + 1.5f, size.Z + 1.5f, 0.4f);
        Solid(b, "Walls", new Vector3(0f, size.Y / 2f, 0f), size, walls, roundness: 0.04f);
        // The slab is 0.4 thick and centred 0.2 above the walls, so it rests on their top; the
        // extra 0.8 gives a 0.4 overhang on each side.
        ModelKit.Part(b, "Roof", PrimitiveShape.Box, new Vector3(0f, size.Y + 0.2f, 0f), new Vector3(size.X + 0.8f, 0.4f, size.Z + 0.8f), roof, roundness: 0.3f, gloss: 0.3f);
        return b;
    }

    /// <summary>A row of windows across the front; those within <paramref name="clearCentre"/> of the middle are left out for the door.</summary>
    private static void Windows(SceneObject b, float front, float y, float width, int count, float size, Vector4 frame, float clearCentre = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres window i in its own share of the width. For the school, 16 / 6 gives centres
            // at about ±1.33, ±4 and ±6.67; a clearCentre of 2.2 drops the pair at ±1.33, and the
            // default of 0 drops none.
            float x = -width / 2f + (i + 0.5f) * width / count;
            if (MathF.Abs(x) < clearCentre) continue;
            ModelKit.Part(b, "WindowFrame", PrimitiveShape.Box, new Vector3(x, y, front + 0.03f), new Vector3(size + 0.18f, size + 0.18f, 0.1f), frame, roundness: 0.25f);
            // The glass ends at front + 0.10 and the frame at front + 0.08, so the pane shows over
            // the frame instead of vanishing inside it.
            ModelKit.Part(b, "WindowGlass", PrimitiveShape.Box, new Vector3(x, y, front + 0.07f), new Vector3(size, size, 0.06f), ModelColors.Glass, roundness: 0.2f, gloss: 0.9f);
        }
    }

    /// <summary>
    /// Frame, leaf and centre strip end at front + 0.08, 0.12 and 0.15, each showing over the one
    /// before. Only the steps are solid here, with their top at 0.16; the closed door relies on the
    /// walls behind it to stop the player.
    /// </summary>
    private static void Door(SceneObject b, float front, float width, Vector4 color, Vector4 frame)
    {
        ModelKit.Part(b, "DoorFrame", PrimitiveShape.Box, new Vector3(0f, 1.2f, front + 0.03f), new Vector3(width + 0.3f, 2.5f, 0.1f), frame, roundness: 0.15f);
        ModelKit.Part(b, "Door", PrimitiveShape.Box, new Vector3(0f, 1.1f, front + 0.08f), new Vector3(width, 2.2f, 0.08f), color, roundness: 0.15f, gloss: 0.4f);
        ModelKit.Part(b, "DoorSplit", PrimitiveShape.Box, new Vector3(0f, 1.1f, front + 0.13f), new Vector3(0.05f, 2.2f, 0.04f), frame);
        Solid(b, "Steps", new Vector3(0f, 0.08f, front + 0.6f), new Vector3(width + 1.4f, 0.16f, 1.2f), ModelColors.Stone, roundness: 0.3f);
    }

    /// <summary>A round sign over the door showing a picture.</summary>
    private static void Sign(SceneObject b, Vector3 at, float size, Vector4 board, string picture)
    {
        ModelKit.Part(b, "SignBoard", PrimitiveShape.Cylinder, at, new Vector3(size, 0.12f, size), board, turn: new Vector3(90f, 0f, 0f), gloss: 0.3f);
        // The turned board is 0.12 thick, so its face lies 0.06 out and the picture 0.02 beyond
        // that. At 0.7 of the board's size, the square's corners just stay within the circle.
        var icon = ModelKit.Part(b, "SignPicture", PrimitiveShape.Plane, at + new Vector3(0f, 0f, 0.08f), new Vector3(size * 0.7f, 1f, size * 0.7f), ModelColors.White,
            turn: new Vector3(90f, 0f, 0f), unlit: true);
        // Relies on Part having given the icon a ShapeRenderer; without one this line throws.
        icon.GetComponent<ShapeRenderer>()!.Material.PictureName = picture;
    }

    private static void School(SceneObject town)
    {
        var size = new Vector3(16f, 6.4f, 10f);
        var anchor = TownAnchors.School_Door.Position;
        // Turned 180 degrees, the front faces -z. The centre is at anchor.Z + 7.5 and the front 5
        // nearer the street, which leaves the door anchor 2.5 outside the wall.
        var school = Block(town, "School", new Vector3(anchor.X, 0f, anchor.Z + 2.5f + size.Z / 2f), 180f, size, ModelKit.Hex("#FFD9A8"), ModelKit.Hex("#D95D39"));
        float front = size.Z / 2f;
        var frame = ModelColors.White;
        Windows(school, front, 1.7f, size.X, 6, 1.3f, frame, clearCentre: 2.2f);
        Windows(school, front, 4.6f, size.X, 6, 1.3f, frame);
        Door(school, front, 2.2f, ModelKit.Hex("#5DA9E9"), frame);
        Sign(school, new Vector3(0f, 3.25f, front + 0.1f), 1.4f, ModelColors.BusYellow, PictureNames.Book);
        // The turret's base is at size.Y + 0.2, halfway into the roof slab, so no gap shows
        // beneath it.
        ModelKit.Part(school, "Bell", PrimitiveShape.Box, new Vector3(0f, size.Y + 1f, 0f), new Vector3(1.4f, 1.6f, 1.4f), ModelKit.Hex("#FFD9A8"), roundness: 0.1f);
        ModelKit.Part(school, "BellRoof", PrimitiveShape.Cone, new Vector3(0f, size.Y + 2.2f, 0f), new Vector3(2f, 1f, 2f), ModelKit.Hex("#D95D39"));

        // The schoolyard in front, with a flagpole and a low fence either side of the entrance.
        Flat(school, "Yard", new Vector3(0f, 0f, front + 3f), size.X, 5f, ModelKit.Hex("#D8C3A0"));
        // The school's half turn mirrors x, so local -6.5 ends up on the +x side of the door in
        // the town.
        var pole = Group(school, "Flagpole", new Vector3(-6.5f, 0f, front + 3.5f));
        Solid(pole, "Pole", new Vector3(0f, 2.5f, 0f), new Vector3(0.12f, 5f, 0.12f), ModelColors.Metal);
        ModelKit.Part(pole, "Flag", PrimitiveShape.Box, new Vector3(0.55f, 4.5f, 0f), new Vector3(1f, 0.65f, 0.04f), ModelKit.Hex("#FF6B6B"));
        foreach (float x in new[] { -5f, 5f })
        {
            var fence = Group(school, "Fence", new Vector3(x, 0f, front + 5.5f));
            ParkModels.BuildFence(fence, 14);
            // Each blocker covers 2.6 to 7.4 from the centre line, leaving an entrance 5.2 wide.
            Blocker(fence, "FenceBody", new Vector3(0f, 0.45f, 0f), new Vector3(4.8f, 0.9f, 0.2f));
        }
    }

    private static void Shop(SceneObject town)
    {
        var size = new Vector3(12f, 4.6f, 8f);
        var anchor = TownAnchors.Shop_Door.Position;
        var shop = Block(town, "Shop", new Vector3(anchor.X, 0f, anchor.Z + 1.5f + size.Z / 2f), 180f, size, ModelKit.Hex("#E7F6DA"), ModelKit.Hex("#3F7D5A"));
        float front = size.Z / 2f;
        foreach (float x in new[] { -3.6f, 3.6f })
        {
            // Each frame spans 1.8 to 5.4 from the middle, clear of the door frame, which ends at
            // 1.05.
            ModelKit.Part(shop, "ShopWindowFrame", PrimitiveShape.Box, new Vector3(x, 1.5f, front + 0.03f), new Vector3(3.6f, 2.2f, 0.1f), ModelColors.White, roundness: 0.1f);
            ModelKit.Part(shop, "ShopWindow", PrimitiveShape.Box, new Vector3(x, 1.5f, front + 0.07f), new Vector3(3.3f, 1.9f, 0.06f), ModelColors.Glass, roundness: 0.1f, gloss: 0.9f);
        }
        Door(shop, front, 1.8f, ModelKit.Hex("#BDE6FF"), ModelColors.White);
        // A striped awning over the whole front.
        for (int i = 0; i < 12; i++)
            ModelKit.Part(shop, "Awning", PrimitiveShape.Box, new Vector3(-size.X / 2f + 0.5f + i, 3.05f, front + 0.7f), new Vector3(1f, 0.12f, 1.5f),
                i % 2 == 0 ? ModelColors.White : ModelKit.Hex("#FF6B6B"), turn: new Vector3(18f, 0f, 0f));
        Sign(shop, new Vector3(0f, 3.8f, front + 0.1f), 1.1f, ModelKit.Hex("#FF8A3D"), PictureNames.Gift);

        // Crates of fruit by the door and a parked car.
        foreach (var (x, color) in new[] { (-5.2f, ModelKit.Hex("#FF6B6B")), (5.2f, ModelKit.Hex("#FFD84D")) })
        {
            // The crate's top is at 0.7 and the fruit is centred at 0.78, so each piece sinks
            // slightly into it.
            Solid(shop, "Crate", new Vector3(x, 0.35f, front + 0.8f), new Vector3(1f, 0.7f, 0.8f), ModelColors.Wood, roundness: 0.15f);
            for (int i = 0; i < 3; i++)
                ModelKit.Part(shop, "Fruit", PrimitiveShape.Sphere, new Vector3(x - 0.3f + i * 0.3f, 0.78f, front + 0.8f), new Vector3(0.28f), color, gloss: 0.5f);
        }
        // The car hangs under the town, not the shop, so its offset is not mirrored. The 90 degree
        // turn lays the 3.4 long blocker along the street.
        var car = Group(town, "ParkedCar", new Vector3(anchor.X + 9.5f, 0f, anchor.Z), 90f);
        CarModel.Build(car, ModelKit.Hex("#7FB069"));
        Blocker(car, "CarBody", new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 1.6f, 3.4f));
    }

    private static void Clinic(SceneObject town)
    {
        var size = new Vector3(10f, 4.2f, 8f);
        var anchor = TownAnchors.Clinic_Door.Position;
        // With no turn the front faces +z, so the setback is subtracted here, and the wall face
        // lies 1.5 behind the anchor.
        var clinic = Block(town, "Clinic", new Vector3(anchor.X, 0f, anchor.Z - 1.5f - size.Z / 2f), 0f, size, ModelColors.White, ModelKit.Hex("#5DA9E9"));
        float front = size.Z / 2f;
        Windows(clinic, front, 1.8f, size.X, 4, 1.2f, ModelKit.Hex("#BDE6FF"), clearCentre: 1.8f);
        Door(clinic, front, 1.8f, ModelKit.Hex("#BDE6FF"), ModelKit.Hex("#5DA9E9"));
        var red = ModelKit.Hex("#FF5A5A");
        // Both bars share one depth and one unlit colour, so no seam shows where they cross.
        ModelKit.Part(clinic, "CrossV", PrimitiveShape.Box, new Vector3(0f, 3.35f, front + 0.08f), new Vector3(0.4f, 1.2f, 0.1f), red, roundness: 0.2f, unlit: true);
        ModelKit.Part(clinic, "CrossH", PrimitiveShape.Box, new Vector3(0f, 3.35f, front + 0.08f), new Vector3(1.2f, 0.4f, 0.1f), red, roundness: 0.2f, unlit: true);
        Flat(clinic, "Path", new Vector3(0f, 0f, front + 6f), 1.8f, 10f, ModelColors.Path);
    }
}
