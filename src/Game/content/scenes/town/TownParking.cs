using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.scenes.town.TownKit;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// Places to park: the family car's bay in the house's driveway, and the school's car park west of
/// the schoolyard (three bays, nose to the north), each with painted lines and a blue "P" sign.
/// </summary>
internal static class TownParking
{
    public const float BayWidth = 2.6f, BayDepth = 4.6f;

    /// <summary>The car park's middle: x of the middle bay, z of the whole lot.</summary>
    public static readonly Vector3 SchoolLot = new(TownAnchors.School_Parking.Position.X, 0f, 29f);
    public const float LotWidth = 8.4f, LotDepth = 7f;

    private static readonly Vector4 Paint = ModelKit.Hex("#FFFDF4");
    private static readonly Vector4 LotAsphalt = ModelKit.Hex("#7A7F8C");

    public static void Build(SceneObject town)
    {
        var parking = Group(town, "Parking", Vector3.Zero);
        Bay(parking, "HouseBay", TownAnchors.House_Parking.Position);
        Sign(parking, TownAnchors.House_Parking.Position + new Vector3(2.4f, 0f, 2.2f));

        var lot = Group(parking, "SchoolCarPark", SchoolLot);
        Flat(lot, "Lot", Vector3.Zero, LotWidth, LotDepth, LotAsphalt, 0.035f);
        for (int i = -1; i <= 1; i++)
            Bay(parking, "SchoolBay", new Vector3(SchoolLot.X + i * BayWidth, 0f, TownAnchors.School_Parking.Position.Z));
        Sign(parking, SchoolLot + new Vector3(-LotWidth / 2f - 0.6f, 0f, -LotDepth / 2f + 0.8f));
    }

    /// <summary>Lines either side of a bay and across its head, centred on <paramref name="centre"/> (the parent stands at the origin).</summary>
    private static void Bay(SceneObject parent, string name, Vector3 centre)
    {
        var bay = Group(parent, name, centre);
        const float y = 0.045f;
        foreach (float side in new[] { -1f, 1f })
            Flat(bay, "Line", new Vector3(side * BayWidth / 2f, y, 0f), 0.14f, BayDepth, Paint, 0.01f);
        Flat(bay, "HeadLine", new Vector3(0f, y, BayDepth / 2f), BayWidth + 0.14f, 0.14f, Paint, 0.01f);
    }

    private static void Sign(SceneObject parent, Vector3 at)
    {
        var sign = Group(parent, "ParkingSign", at);
        Solid(sign, "Pole", new Vector3(0f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f), ModelColors.Metal);
        ModelKit.Part(sign, "Plate", PrimitiveShape.Box, new Vector3(0f, 2.25f, 0f), new Vector3(0.8f, 0.8f, 0.08f), ModelKit.Hex("#3D7BE0"), roundness: 0.25f, gloss: 0.4f);
        foreach (float face in new[] { -1f, 1f })
        {
            var letter = ModelKit.Part(sign, "Letter", PrimitiveShape.Plane, new Vector3(0f, 2.25f, face * 0.05f), new Vector3(0.6f, 1f, 0.6f), ModelColors.White,
                turn: face > 0 ? new Vector3(-90f, 180f, 0f) : new Vector3(-90f, 0f, 0f), unlit: true);
            letter.GetComponent<ShapeRenderer>()!.Material.PictureName = PictureNames.Letter('P', LetterLook.Normal);
        }
    }
}
