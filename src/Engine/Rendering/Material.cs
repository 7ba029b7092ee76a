using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (RGBA 0..1, straight alpha; alpha below 1 draws it see-through),
/// an optional picture from the asset library, whether light and fog touch it, and how glossy it
/// is. A value type, so each renderer (and each copy of an object) owns its own.
/// </summary>
public struct Material
{
    public Vector4 Color;

    /// <summary>Asset name of a picture stretched over the surface; null for plain colour.</summary>
    public string? PictureName;

    /// <summary>Drawn at full colour, without light or shade (glows, signs, eyes).</summary>
    public bool Unlit;

    /// <summary>0 matt to 1 shiny (a small highlight from the sun).</summary>
    public float Glossiness;

    public Material(Vector4 color, string? pictureName = null, bool unlit = false, float glossiness = 0f)
    {
        Color = color;
        PictureName = pictureName;
        Unlit = unlit;
        Glossiness = glossiness;
    }

    public static Material White => new(Vector4.One);

    /// <summary>A plain material from a colour in 0..1.</summary>
    public static Material Rgb(float r, float g, float b, float a = 1f) => new(new Vector4(r, g, b, a));

    /// <summary>A plain material from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Material Hex(string hex, float glossiness = 0f) => new(ParseHex(hex), glossiness: glossiness);

    public readonly bool IsTransparent => Color.W < 0.999f;

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the '#' optional) as RGBA in 0..1.</summary>
    public static Vector4 ParseHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out uint v))
            throw new FormatException($"'{hex}' is not a #RRGGBB colour.");
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
