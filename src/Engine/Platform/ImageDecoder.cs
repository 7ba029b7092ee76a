using StbImageSharp;

namespace Pawsville.Engine.Platform;

/// <summary>Turns PNG and JPEG bytes into RGBA pixels. Any other content is refused, never thrown about.</summary>
public static class ImageDecoder
{
    /// <summary>The default pixel limit: 4096 x 4096, about 64 MB once decoded.</summary>
    public const long DefaultMaxPixels = 4096L * 4096L;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    /// <summary>
    /// Decodes <paramref name="data"/>. The picture's size is read from its header first, so a small
    /// file claiming a huge picture is refused before any pixels are unpacked, and a PNG whose data
    /// would inflate beyond that size is refused too. With a <paramref name="budget"/>, the picture
    /// must also fit what is left of it (and takes its share).
    /// </summary>
    public static ImageResult Decode(byte[] data, long maxPixels = DefaultMaxPixels, PixelBudget? budget = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var span = data.AsSpan();
        if (!span.StartsWith(PngSignature) && !span.StartsWith(JpegSignature))
            return ImageResult.Fail(ImageError.NotAnImage, "not a PNG or JPEG image");

        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info is not { Width: > 0, Height: > 0 } header)
                return ImageResult.Fail(ImageError.NotAnImage, "the image header cannot be read");
            long pixels = (long)header.Width * header.Height;
            if (budget is not null) maxPixels = Math.Min(maxPixels, budget.PerImage);
            if (pixels > maxPixels)
                return ImageResult.Fail(ImageError.TooLarge, $"image is {header.Width}x{header.Height}, over the {maxPixels}-pixel limit");
            if (PngInflation.Check(data) is { } refusal) return refusal;
            if (budget is not null && !budget.TryTake(pixels))
                return ImageResult.Fail(ImageError.TooLarge, $"image is {header.Width}x{header.Height}; only {budget.Left} of the {budget.Total} pixels shared by its group are left");

            var result = DecodePixels(data);
            if (!result.Success) budget?.Return(pixels);
            return result;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return Damaged(ex);
        }
    }

    private static ImageResult DecodePixels(byte[] data)
    {
        try
        {
            var decoded = StbImageSharp.ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (decoded.Data is null || decoded.Data.Length != (long)decoded.Width * decoded.Height * 4)
                return ImageResult.Fail(ImageError.NotAnImage, "the image data is incomplete");
            return ImageResult.Ok(new RgbaImage(decoded.Width, decoded.Height, decoded.Data));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return Damaged(ex);
        }
    }

    // The decoder reports broken files with plain exceptions of several types.
    private static ImageResult Damaged(Exception ex) =>
        ImageResult.Fail(ImageError.NotAnImage, $"the image is damaged ({ex.Message})");
}
