using Raylib_cs;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// A font rasterised at one size into glyph data and an atlas image with its mipmaps, in memory
/// only: the slow part of loading a font, which needs no graphics context, so it can run on a
/// worker thread. <see cref="Upload"/> (on the window's thread) turns it into a drawable font,
/// filtered across its mipmaps so texts drawn smaller than the size stay smooth.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>Padding around each glyph in the atlas, as the library's own font loading uses.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>The atlas image's size and number of mipmap levels, until it is uploaded.</summary>
    public (int Width, int Height, int Levels) AtlasSize => (_atlas.Width, _atlas.Height, _atlas.Mipmaps);

    /// <summary>The font file's bytes, or null when it cannot be read.</summary>
    public static byte[]? ReadFile(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Rasterises a font file's bytes at <paramref name="size"/> pixels; null when there are none.</summary>
    public static FontAtlas? Rasterise(byte[]? data, int size, int[] codepoints)
    {
        if (data is null) return null;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // Mipmaps made here rather than by the graphics driver, whose first mipmap pass of a
            // pixel format can take a fifth of a second on a software renderer.
            Raylib.ImageMipmaps(ref atlas);
            return new FontAtlas(glyphs, recs, atlas, codepoints.Length, size);
        }
    }

    /// <summary>Uploads the atlas and hands the glyph data to the font (which then owns it); null when it came out empty.</summary>
    public Font? Upload()
    {
        if (_glyphs == null) return null;
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (texture.Id == 0)
        {
            Release();
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Whether the font drew anything for <paramref name="codepoint"/> (false for a glyph it lacks, or one not asked for).</summary>
    public bool HasPixels(int codepoint)
    {
        if (_glyphs == null) return false;
        for (int i = 0; i < _count; i++)
            if (_glyphs[i].Value == codepoint) return _glyphs[i].Image.Width > 0 && _glyphs[i].Image.Height > 0;
        return false;
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Release()
    {
        if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (_glyphs != null) Raylib.UnloadFontData(_glyphs, _count);
        if (_recs != null) Raylib.MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }
}
