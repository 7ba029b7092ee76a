using Raylib_cs;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// A blurred rounded-rectangle shadow as one nine-slice texture, made once, so a panel's soft
/// drop shadow is a single stretched quad instead of many layered translucent shapes.
/// </summary>
internal sealed unsafe class SoftShadow : IDisposable
{
    /// <summary>How far the shadow spreads past the panel's edge, in pixels.</summary>
    public const int Blur = 22;
    public const int CornerRadius = 18;
    private const int Size = 2 * (Blur + CornerRadius) + 8;

    public SoftShadow()
    {
        var pixels = Alphas(Size, Blur, CornerRadius);
        var rgba = new byte[Size * Size * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = pixels[i];
        }
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>The nine-slice layout: corners of blur plus radius keep their size.</summary>
    public NPatchInfo Patch => new()
    {
        Source = new Rectangle(0, 0, Size, Size),
        Left = Blur + CornerRadius, Top = Blur + CornerRadius, Right = Blur + CornerRadius, Bottom = Blur + CornerRadius,
        Layout = NPatchLayout.NinePatch,
    };

    /// <summary>Opacity falling off smoothly with the distance outside a rounded rectangle inset by the blur.</summary>
    internal static byte[] Alphas(int size, int blur, int radius)
    {
        var result = new byte[size * size];
        float lo = blur + radius, hi = size - blur - radius;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float dx = MathF.Max(MathF.Max(lo - px, px - hi), 0f);
                float dy = MathF.Max(MathF.Max(lo - py, py - hi), 0f);
                float d = MathF.Sqrt(dx * dx + dy * dy) - radius;
                float t = Math.Clamp(d / blur, 0f, 1f);
                float a = 1f - t * t * (3f - 2f * t);
                result[y * size + x] = (byte)(a * a * 255f);
            }
        return result;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
