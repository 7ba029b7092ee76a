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
        var atlas = FontAtlas.Rasterise(file, size, [.. Enumerable.Range(32, 95)]);

        Assert.NotNull(atlas);
        var (width, height, levels) = atlas.AtlasSize;
        Assert.Equal((int)Math.Log2(Math.Max(width, height)) + 1, levels);
        atlas.Release();
    }
}
