using System.Numerics;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// Named places of the town "Dova_Env", for level builders that lay routes through it before it
/// is loaded. Each anchor is also an empty object of that name under the scene's "Anchors" root,
/// at that position and turned to that heading (degrees about the vertical axis; 0 faces +Z).
/// The family house stands south of the street, its front door facing the street (+Z); the
/// park, the school and the shop are across the street.
/// </summary>
public static class TownAnchors
{
    public readonly record struct Anchor(string Name, Vector3 Position, float Heading);

    /// <summary>In the front garden of the family house, facing the street.</summary>
    public static readonly Anchor Spawn_House = new("Spawn_House", new Vector3(0f, 0f, 0f), 0f);

    /// <summary>On the front step outside the family house's front door, facing the door.</summary>
    public static readonly Anchor House_Door = new("House_Door", new Vector3(0f, 0f, -2.6f), 180f);

    public static readonly Anchor Living_Room = new("Living_Room", new Vector3(1.5f, 0f, -7f), 180f);
    public static readonly Anchor Kitchen = new("Kitchen", new Vector3(1.5f, 0f, -11.8f), 180f);
    public static readonly Anchor Boy_Bedroom = new("Boy_Bedroom", new Vector3(-3.3f, 0f, -6.8f), 270f);
    public static readonly Anchor Driveway = new("Driveway", new Vector3(7.5f, 0f, 4f), 0f);

    /// <summary>On the house's side of the zebra crossing, facing the park.</summary>
    public static readonly Anchor Street_Crossing = new("Street_Crossing", new Vector3(0f, 0f, 15.5f), 0f);

    public static readonly Anchor Street_West = new("Street_West", new Vector3(-40f, 0f, 15.5f), 90f);
    public static readonly Anchor Street_East = new("Street_East", new Vector3(40f, 0f, 15.5f), 270f);
    public static readonly Anchor Bus_Stop = new("Bus_Stop", new Vector3(-18f, 0f, 24.5f), 180f);

    public static readonly Anchor Park_Gate = new("Park_Gate", new Vector3(0f, 0f, 27.5f), 0f);
    public static readonly Anchor Park_Ball = new("Park_Ball", new Vector3(-5f, 0f, 40f), 0f);
    public static readonly Anchor Park_Bench = new("Park_Bench", new Vector3(-6f, 0f, 33f), 0f);

    /// <summary>The middle of the pond (the player can walk into it).</summary>
    public static readonly Anchor Pond = new("Pond", new Vector3(5f, 0f, 43f), 0f);

    /// <summary>In front of the school's entrance, facing it.</summary>
    public static readonly Anchor School_Door = new("School_Door", new Vector3(-30f, 0f, 33f), 0f);

    /// <summary>The family car's bay in the driveway, facing the street.</summary>
    public static readonly Anchor House_Parking = new("House_Parking", new Vector3(7.5f, 0f, -0.5f), 0f);

    /// <summary>The middle bay of the school's car park (west of the schoolyard), facing north.</summary>
    public static readonly Anchor School_Parking = new("School_Parking", new Vector3(-42f, 0f, 30.2f), 0f);

    /// <summary>In front of the shop's entrance, facing it.</summary>
    public static readonly Anchor Shop_Door = new("Shop_Door", new Vector3(30f, 0f, 33f), 0f);

    /// <summary>In front of the clinic's entrance (south of the street), facing it.</summary>
    public static readonly Anchor Clinic_Door = new("Clinic_Door", new Vector3(-30f, 0f, 6f), 180f);

    public static readonly IReadOnlyList<Anchor> All =
    [
        Spawn_House, House_Door, Living_Room, Kitchen, Boy_Bedroom, Driveway, Street_Crossing, Street_West, Street_East,
        Bus_Stop, Park_Gate, Park_Ball, Park_Bench, Pond, School_Door, Shop_Door, Clinic_Door, House_Parking, School_Parking,
    ];
}
