using System.Globalization;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>An 8-bit straight-alpha colour used when painting procedural pictures.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 Transparent = new(0, 0, 0, 0);
    public static readonly Rgba32 White = new(255, 255, 255);
    public static readonly Rgba32 Black = new(0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Rgba32 FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Rgba32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Mixes towards <paramref name="other"/>; t = 0 gives this colour, 1 gives the other.</summary>
    public Rgba32 Lerp(Rgba32 other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba32(Mix(R, other.R, t), Mix(G, other.G, t), Mix(B, other.B, t), Mix(A, other.A, t));
    }

    /// <summary>A darker shade, for outlines and shading; amount 0..1.</summary>
    public Rgba32 Darken(float amount)
    {
        // Darkening keeps a little saturation so outlines read as a deeper tone, not grey.
        var target = new Rgba32((byte)(R * 0.35f), (byte)(G * 0.3f), (byte)(B * 0.35f), A);
        return Lerp(target, amount);
    }

    /// <summary>A lighter tint, for highlights; amount 0..1.</summary>
    public Rgba32 Lighten(float amount) => Lerp(new Rgba32(255, 255, 255, A), amount);

    public Rgba32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>This colour with its alpha scaled by <paramref name="opacity"/> (0..1).</summary>
    public Rgba32 Fade(float opacity) => this with { A = (byte)MathF.Round(A * Math.Clamp(opacity, 0f, 1f)) };

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
