using Raylib_cs;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// Uploads an image as a texture with mipmaps made on the CPU. The graphics driver's own mipmap
/// pass costs a fifth of a second the first time it meets a pixel format on a software renderer,
/// which would fall on the first frames; the CPU makes a small picture's chain in well under a
/// millisecond.
/// </summary>
internal static class MipmappedTexture
{
    /// <summary>
    /// A trilinear-filtered texture of <paramref name="image"/> (left as it is: the chain is made
    /// on a copy), or a texture with id 0 when the upload failed.
    /// </summary>
    public static Texture2D Load(Image image)
    {
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(ref copy);
        var texture = Raylib.LoadTextureFromImage(copy);
        Raylib.UnloadImage(copy);
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
