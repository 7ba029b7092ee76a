using Pawsville.Engine.Assets;
using Pawsville.Engine.Logging;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Textures of the asset library's pictures, uploaded the first time a name is drawn and kept
/// until the picture instance changes. Transparent pixels take the colour of their opaque
/// neighbours before upload, so filtered edges do not show dark fringes. A missing name is
/// logged once and drawn as a plain rectangle.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Func<AssetLibrary?> _library;
    private readonly EngineLog _log;
    private readonly Dictionary<string, (long Version, Texture2D Texture)> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public TextureCache(Func<AssetLibrary?> library, EngineLog log)
    {
        _library = library;
        _log = log;
    }

    public int Count => _textures.Count;

    /// <summary>The texture for a picture name, with its picture; false when there is none.</summary>
    public bool TryGet(string? name, out Texture2D texture, out Picture? picture)
    {
        texture = default;
        picture = null;
        if (string.IsNullOrEmpty(name)) return false;
        var library = _library();
        if (library is null || !library.TryGetPicture(name, out picture))
        {
            if (_missing.Add(name)) _log.Warn($"No picture named '{name}' to draw; a plain rectangle stands in.");
            return false;
        }
        if (_textures.TryGetValue(name, out var cached) && cached.Version == picture.Version)
        {
            texture = cached.Texture;
            return true;
        }
        if (cached.Texture.Id != 0) Raylib.UnloadTexture(cached.Texture);
        texture = Upload(picture);
        _textures[name] = (picture.Version, texture);
        return true;
    }

    private static Texture2D Upload(Picture picture)
    {
        var pixels = picture.Rgba.ToArray();
        AlphaBleed.Apply(pixels, picture.Width, picture.Height);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = MipmappedTexture.Load(image);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var (_, t) in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
