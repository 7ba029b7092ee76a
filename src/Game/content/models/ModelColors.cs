/*
 * Holds the colours the model builders share, each parsed from its hex string once, when the class
 * is initialised. Builders pass them to ModelKit.Part as they are or vary them with
 * ModelKit.Shade, so a change here recolours every model that names the entry.
 */
using System.Numerics;

namespace Pawsville.Game.content;

/// <summary>The town's warm, toy-like palette.</summary>
public static class ModelColors
{
    public static readonly Vector4 Grass = ModelKit.Hex("#8CCB5E");
    public static readonly Vector4 GrassDark = ModelKit.Hex("#6FB04A");
    public static readonly Vector4 Path = ModelKit.Hex("#EED9B0");
    public static readonly Vector4 Skin = ModelKit.Hex("#FFD3B0");
    public static readonly Vector4 SkinTan = ModelKit.Hex("#E8B48C");
    public static readonly Vector4 Eye = ModelKit.Hex("#2E2433");
    public static readonly Vector4 Cheek = ModelKit.Hex("#FF9E9E");
    /// <summary>
    /// Slightly warm, not pure white; the mother's dress trims write #FFFFFF themselves and do not
    /// follow this entry.
    /// </summary>
    public static readonly Vector4 White = ModelKit.Hex("#FFFBF4");
    public static readonly Vector4 Cream = ModelKit.Hex("#FFF1D6");
    public static readonly Vector4 Wood = ModelKit.Hex("#A8683E");
    public static readonly Vector4 WoodDark = ModelKit.Hex("#7A4A2C");
    public static readonly Vector4 RoofRed = ModelKit.Hex("#E8604C");
    /// <summary>
    /// Used for the car, bus and house windows, and darkened by a tenth for the bus door.
    /// </summary>
    public static readonly Vector4 Glass = ModelKit.Hex("#8CC8EC");
    public static readonly Vector4 Leaf = ModelKit.Hex("#5DBB4F");
    public static readonly Vector4 LeafLight = ModelKit.Hex("#86D35F");
    public static readonly Vector4 Trunk = ModelKit.Hex("#8A5A36");
    /// <summary>
    /// The bus sign repeats this hex value as its own literal, so changing the tyres leaves the
    /// sign alone.
    /// </summary>
    public static readonly Vector4 Tyre = ModelKit.Hex("#3A3640");
    public static readonly Vector4 Metal = ModelKit.Hex("#D9DDE3");
    public static readonly Vector4 Water = ModelKit.Hex("#5EC4EA");
    public static readonly Vector4 Stone = ModelKit.Hex("#C9C2B8");
    public static readonly Vector4 LampGreen = ModelKit.Hex("#3F7D5A");
    public static readonly Vector4 LampGlow = ModelKit.Hex("#FFE9A8");
    public static readonly Vector4 BusYellow = ModelKit.Hex("#FFC93C");
    public static readonly Vector4 Flower = ModelKit.Hex("#FF7BA9");
    public static readonly Vector4 FlowerYellow = ModelKit.Hex("#FFD84D");
}
