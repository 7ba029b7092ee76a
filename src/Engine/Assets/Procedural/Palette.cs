namespace Pawsville.Engine.Assets.Procedural;

/// <summary>The warm, toy-like colours the built-in pictures share.</summary>
internal static class Palette
{
    public static readonly Rgba32 Ink = Rgba32.FromHex("#4A3228");
    public static readonly Rgba32 Cream = Rgba32.FromHex("#FFF4DC");
    public static readonly Rgba32 CreamDeep = Rgba32.FromHex("#F6DDB0");
    public static readonly Rgba32 Yellow = Rgba32.FromHex("#FFD54F");
    public static readonly Rgba32 Orange = Rgba32.FromHex("#FFA53D");
    public static readonly Rgba32 Green = Rgba32.FromHex("#8BE07A");
    public static readonly Rgba32 GreenDeep = Rgba32.FromHex("#4FBF64");
    public static readonly Rgba32 Red = Rgba32.FromHex("#FF6B6B");
    public static readonly Rgba32 Pink = Rgba32.FromHex("#FF9EC4");
    public static readonly Rgba32 Blue = Rgba32.FromHex("#6EC6FF");
    public static readonly Rgba32 Sky = Rgba32.FromHex("#8FD8FF");
    public static readonly Rgba32 Purple = Rgba32.FromHex("#B58CFF");
    public static readonly Rgba32 Gold = Rgba32.FromHex("#FFCC33");
    public static readonly Rgba32 GoldDeep = Rgba32.FromHex("#F0A020");
    public static readonly Rgba32 Wood = Rgba32.FromHex("#C98A4B");
    public static readonly Rgba32 Grey = Rgba32.FromHex("#B8C2CC");
    public static readonly Rgba32 White = Rgba32.FromHex("#FFFFFF");

    /// <summary>The outline shade for a fill colour: a clearly darker tone of the same hue.</summary>
    public static Rgba32 Edge(Rgba32 fill) => fill.Darken(0.45f);

    /// <summary>A soft white used for glossy highlights.</summary>
    public static Rgba32 Shine(float opacity) => White.Fade(opacity);
}
