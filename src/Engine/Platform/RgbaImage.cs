namespace Pawsville.Engine.Platform;

/// <summary>A decoded picture: 4 bytes (red, green, blue, alpha) per pixel, rows from the top.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image size must be positive.");
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
}
