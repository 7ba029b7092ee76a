using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.economy;

/// <summary>The wardrobe's items: names and prices of hats and glasses, and the accessory categories.</summary>
public static class WardrobeCatalog
{
    public const int CollarCategory = 0;
    public const int HairCategory = 1;

    public sealed record Item(string Name, int Price);
    /// <summary>A mother's outfit: the dress mesh and the hair style it shows (indices of her <see cref="mesh_selection"/>).</summary>
    public sealed record Outfit(string Name, int Price, int Mesh, int Hair);

    public sealed record Accessory(string Name, int Price, string? Picture, Vector4 Color);

    /// <summary>Hat 0 is none; hats 0 and 1 are open from the start, the daily gift opens 2.</summary>
    public static readonly Item[] Hats =
    [
        new("No hat", 0), new("Party hat", 0), new("Sun cap", 150), new("Crown", 300), new("Flower", 200),
    ];

    public static readonly Item[] Glasses =
    [
        new("No glasses", 0), new("Round glasses", 0), new("Star glasses", 150), new("Heart glasses", 250),
    ];

    /// <summary>The mother's outfits; 0 and 1 are open from the start, the others are bought.</summary>
    public static readonly Outfit[] Outfits =
    [
        new("Everyday dress", 0, 0, 0), new("Sun dress", 0, 1, 1), new("Garden dress", 150, 2, 0), new("Party dress", 250, 3, 2),
    ];

    /// <summary>The outfit saved for the mother, the first when the saved number is out of range.</summary>
    public static Outfit MotherOutfit(int saved) => Outfits[saved >= 0 && saved < Outfits.Length ? saved : 0];

    public static readonly Accessory[] Collars =
    [
        new("Heart collar", 100, PictureNames.Heart, Vector4.One),
        new("Star collar", 150, PictureNames.StarFilled, Vector4.One),
        new("Bone collar", 200, PictureNames.Bone, Vector4.One),
    ];

    public static readonly Accessory[] HairStyles =
    [
        new("Pink tuft", 120, null, Material.ParseHex("#FF8FC7")),
        new("Blue tuft", 120, null, Material.ParseHex("#5BC0FF")),
        new("Gold tuft", 250, null, Material.ParseHex("#FFD23F")),
    ];

    public static Accessory? Collar(int n) => n >= 0 && n < Collars.Length ? Collars[n] : null;

    public static Accessory? Hair(int n) => n >= 0 && n < HairStyles.Length ? HairStyles[n] : null;
}
