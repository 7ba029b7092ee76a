using System.Diagnostics.CodeAnalysis;

namespace Pawsville.Engine.Platform;

/// <summary>The outcome of fetching an image: the picture, or the reason there is none.</summary>
public sealed class ImageResult
{
    private ImageResult(RgbaImage? image, ImageError error, string message)
    {
        Image = image;
        Error = error;
        Message = message;
    }

    [MemberNotNullWhen(true, nameof(Image))]
    public bool Success => Image is not null;

    public RgbaImage? Image { get; }

    /// <summary><see cref="ImageError.None"/> on success.</summary>
    public ImageError Error { get; }

    /// <summary>A readable reason for the failure; empty on success.</summary>
    public string Message { get; }

    public static ImageResult Ok(RgbaImage image) => new(image, ImageError.None, "");

    public static ImageResult Fail(ImageError error, string message) => new(null, error, message);

    public override string ToString() => Success ? $"image {Image.Width}x{Image.Height}" : $"{Error}: {Message}";
}
