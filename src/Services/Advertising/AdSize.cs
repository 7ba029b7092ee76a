namespace Pawsville.Services;

/// <summary>A banner size in density-independent pixels: the standard banner, the medium rectangle or an anchored adaptive size.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>
    /// An anchored adaptive banner as wide as <paramref name="width"/>: one eighth of the width tall,
    /// kept between 50 and 90.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width)
    {
        width = Math.Max(1, width);
        return new AdSize(width, Math.Clamp(width / 8, 50, 90), IsAdaptive: true);
    }

    public override string ToString() => $"{Width}x{Height}{(IsAdaptive ? " adaptive" : "")}";
}
