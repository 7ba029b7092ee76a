/*
 * Rasterises real font files into atlases and checks the mipmap count and the presence of glyph
 * pixels; a test returns early, and so passes, when its font is not found.
 */
using Pawsville.Engine.Desktop.Ui;

namespace Pawsville.Desktop.Tests.Ui;

public class FontAtlasTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(112)]
    public void A_rasterised_atlas_carries_its_whole_mipmap_chain_so_small_texts_stay_smooth(int size)
    {
        if (FontAtlas.ReadFile(FontSet.RegularPath) is not { } file) return; // no DejaVu on this machine: the built-in font is used
        // Range takes a start and a count, so this covers code points 32 to 126, the printable
        // ASCII characters.
        var atlas = FontAtlas.Rasterise(file, size, [.. Enumerable.Range(32, 95)]);

        Assert.NotNull(atlas);
        var (width, height, levels) = atlas.AtlasSize;
        // A full chain halves the longer side down to 1 pixel: 1024 x 512 gives 10 + 1 = 11
        // levels.
        Assert.Equal((int)Math.Log2(Math.Max(width, height)) + 1, levels);
        atlas.Release();
    }

    [Fact]
    public void The_japanese_font_found_also_draws_the_digits_and_latin_letters_of_japanese_texts()
    {
        if (CjkFontFile.Find() is not { } path) return; // no Japanese font here: those texts show without glyphs, as logged
        var atlas = FontAtlas.Rasterise(CjkFontFile.ReadFirstFace(path), 32, ['1', '9', 'A', 'z', '日', 'こ']);

        Assert.NotNull(atlas);
        foreach (var c in "19Az日こ") Assert.True(atlas.HasPixels(c), $"{path} has no glyph for '{c}'");
        atlas.Release();
    }
}
