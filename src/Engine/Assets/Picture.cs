namespace Pawsville.Engine.Assets;

/// <summary>
/// An RGBA picture held in memory: row-major, top row first, 4 bytes per pixel, straight
/// (not premultiplied) alpha. Immutable; the host uploads it once and caches the texture
/// under <see cref="Version"/>, which is unique to this instance.
/// </summary>
public sealed class Picture
{
    private static long s_nextVersion;
    private readonly byte[] _rgba;

    /// <summary>Makes a picture from a copy of <paramref name="rgba"/>.</summary>
    public Picture(string name, int width, int height, byte[] rgba, PictureBorder? border = null)
        : this((byte[])Validate(width, height, rgba).Clone(), name, width, height, border)
    {
    }

    /// <summary>Wraps <paramref name="rgba"/> without copying; for the procedural canvas, which hands over its buffer.</summary>
    internal static Picture Adopt(string name, int width, int height, byte[] rgba, PictureBorder? border = null) =>
        new(rgba, name, width, height, border);

    private Picture(byte[] rgba, string name, int width, int height, PictureBorder? border)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Validate(width, height, rgba);
        if (border is { } b && (b.Left < 0 || b.Top < 0 || b.Right < 0 || b.Bottom < 0
            || b.Left + b.Right > width || b.Top + b.Bottom > height))
            throw new ArgumentOutOfRangeException(nameof(border), "Border does not fit the picture.");
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
        Border = border;
        Version = Interlocked.Increment(ref s_nextVersion);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, Width*Height*4 bytes. Pin with <c>fixed</c> to hand them to a graphics API.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    /// <summary>Nine-slice border for stretchable UI pictures, or null for plain pictures.</summary>
    public PictureBorder? Border { get; }

    /// <summary>Unique per instance; a cache key for the uploaded texture.</summary>
    public long Version { get; }

    /// <summary>The pixel at (x, y) as R, G, B, A.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}x{Height}.");
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public override string ToString() => $"{Name} {Width}x{Height}";

    private static byte[] Validate(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Size {width}x{height} must be positive.");
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        return rgba;
    }
}
