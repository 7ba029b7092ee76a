using System.Numerics;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>The menu's warm, toy-like colours (RGBA 0..1).</summary>
public static class MenuPalette
{
    public static readonly Vector4 Cream = Hex("#FFF6E6");
    public static readonly Vector4 Sand = Hex("#FBE3BF");
    public static readonly Vector4 Orange = Hex("#FF8A3D");
    public static readonly Vector4 DeepOrange = Hex("#E5621C");
    public static readonly Vector4 Sunny = Hex("#FFC93C");
    public static readonly Vector4 Leaf = Hex("#5CC46A");
    public static readonly Vector4 Sea = Hex("#3BB3D0");
    public static readonly Vector4 Berry = Hex("#F0607F");
    public static readonly Vector4 Grape = Hex("#9B6BDB");
    public static readonly Vector4 Cocoa = Hex("#5A3A22");
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Shade = new(0.12f, 0.08f, 0.05f, 0.55f);
    public static readonly Vector4 Dim = new(0.10f, 0.07f, 0.05f, 0.62f);
    public static readonly Vector4 LockVeil = new(0.18f, 0.14f, 0.12f, 0.72f);

    /// <summary>A locked level tile: a soft slate face that still reads as the game's, with white writing on it.</summary>
    public static readonly Vector4 LockedTile = Hex("#8E97AD");

    /// <summary>"#RRGGBB" as a colour.</summary>
    public static Vector4 Hex(string hex) => SceneUi.Hex(hex);

    /// <summary>A colour made lighter (toward white) by the given share.</summary>
    public static Vector4 Lighter(Vector4 c, float share) =>
        new(c.X + (1 - c.X) * share, c.Y + (1 - c.Y) * share, c.Z + (1 - c.Z) * share, c.W);
}
