/*
 * Checks the generated picture kit for completeness, repeatability and the look its pictures must
 * have. Most tests read one library made once by the collection fixture, since generating
 * everything for each test would repeat the work. Expected names come from GeneratedAssets, which
 * builds them from PictureNames, so a name declared there without a picture fails here. Looks are
 * judged by sampling pixels and counting colours within loose bounds, not by comparing with stored
 * images.
 */
using Pawsville.Engine.Assets;
using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Engine.Tests.Assets;

[Collection(GeneratedAssetsCollection.Name)]
public sealed class PictureKitTests(GeneratedAssets assets)
{
    /// <summary>
    /// Theory data must be static and is read before the fixture instance is handed to the class,
    /// so it uses the static list of expected names and not the library.
    /// </summary>
    public static TheoryData<string> PictureNamesData() => new(GeneratedAssets.ExpectedPictureNames());

    [Theory]
    [MemberData(nameof(PictureNamesData))]
    public void Every_listed_picture_exists_and_has_visible_varied_content(string name)
    {
        Assert.True(assets.Library.TryGetPicture(name, out var picture), $"missing {name}");
        Assert.InRange(picture.Width, 32, 512);
        Assert.InRange(picture.Height, 32, 512);

        int opaque = 0, soft = 0;
        var colours = new HashSet<int>();
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var (r, g, b, a) = picture.GetPixel(x, y);
                if (a == 255) opaque++;
                else if (a > 0) soft++;
                // Only the top four bits of each channel are kept, so nearly equal shades count as
                // one colour. For example (200, 100, 50) becomes 12, 6, 3 and is stored as 0xC63.
                if (a > 0) colours.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            }
        }
        // For a 128 by 128 picture the area is 16384, so more than 1638 pixels must be fully
        // opaque.
        int area = picture.Width * picture.Height;
        // The shadow blob is all soft edge; everything else has a solid body.
        if (name != PictureNames.ShadowBlob) Assert.True(opaque > area / 10, $"{name}: only {opaque} opaque pixels");
        // Smooth edges leave partly transparent pixels; a picture with none is jagged or a flat block.
        if (name != PictureNames.Sky) Assert.True(soft > 0, $"{name}: no anti-aliased edge pixels");
        // Four distinct coarse colours are the least that passes; the shadow blob is exempt here
        // as well.
        if (name != PictureNames.ShadowBlob) Assert.True(colours.Count >= 4, $"{name}: only {colours.Count} colours");
    }

    [Fact]
    public void Kit_makes_exactly_the_listed_pictures()
    {
        var made = PictureKit.CreateAll().Select(p => p.Name).ToList();
        // Duplicates are looked for first. The sorted lists must then match entry by entry, so a
        // missing picture and an unlisted extra one both fail.
        Assert.Equal(made.Count, made.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(GeneratedAssets.ExpectedPictureNames().Order(StringComparer.Ordinal), made.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Generation_is_deterministic()
    {
        var again = PictureKit.CreateAll();
        foreach (var picture in again)
        {
            // The pixels must be identical although both pictures were generated separately. Their
            // versions still differ: a version belongs to one picture object, not to its content.
            var first = assets.Library.GetPicture(picture.Name);
            Assert.True(first.Rgba.SequenceEqual(picture.Rgba), $"{picture.Name} differs between runs");
            Assert.NotEqual(first.Version, picture.Version);
        }
    }

    [Fact]
    public void Letter_tiles_are_square_and_their_looks_differ()
    {
        foreach (char letter in PictureNames.Alphabet)
        {
            var normal = assets.Library.GetPicture(PictureNames.Letter(letter, LetterLook.Normal));
            var selected = assets.Library.GetPicture(PictureNames.Letter(letter, LetterLook.Selected));
            var found = assets.Library.GetPicture(PictureNames.Letter(letter, LetterLook.Found));
            Assert.All(new[] { normal, selected, found }, p => Assert.Equal((128, 128), (p.Width, p.Height)));

            // Sample the tile body near its lower-left corner, clear of the letter.
            var n = normal.GetPixel(24, 100);
            var s = selected.GetPixel(24, 100);
            var f = found.GetPixel(24, 100);
            Assert.True(n.R > 220 && n.G > 200 && n.B > 150, $"{letter}: normal tile is not cream {n}");
            Assert.True(s.R > 220 && s.G > 120 && s.B < 110, $"{letter}: selected tile is not yellow-orange {s}");
            // Green is tested relative to the other channels, at least 40 above both, so the shade
            // may be lighter or darker without failing.
            Assert.True(f.G > f.R + 40 && f.G > f.B + 40, $"{letter}: found tile is not green {f}");
        }
    }

    [Fact]
    public void Each_letter_tile_shows_its_own_dark_letter()
    {
        var inkMasks = new Dictionary<char, bool[]>();
        foreach (char letter in PictureNames.Alphabet)
        {
            var tile = assets.Library.GetPicture(PictureNames.Letter(letter, LetterLook.Normal));
            var mask = new bool[tile.Width * tile.Height];
            int dark = 0;
            for (int y = 0; y < tile.Height; y++)
                for (int x = 0; x < tile.Width; x++)
                {
                    var (r, g, b, _) = tile.GetPixel(x, y);
                    // A pixel counts as ink when its channels sum to less than 300, an average
                    // below 100. Only x 21 to 107 and y 17 to 103 are looked at, which keeps dark
                    // pixels near the tile's rim out of the mask.
                    if (r + g + b < 300 && x > 20 && x < 108 && y > 16 && y < 104) { mask[y * tile.Width + x] = true; dark++; }
                }
            // The window holds 87 * 87 = 7569 pixels, so the letter must cover roughly 5% to 46%
            // of it: neither missing nor a solid block.
            Assert.InRange(dark, 400, 3500);
            inkMasks[letter] = mask;
        }
        // Arrays compare by reference, so each mask is turned into a string of ones and zeros
        // first; otherwise Distinct would count identical letters as different.
        var distinct = inkMasks.Values.Select(m => string.Concat(m.Select(v => v ? '1' : '0'))).Distinct().Count();
        Assert.Equal(PictureNames.Alphabet.Length, distinct);
    }

    [Fact]
    public void Panel_carries_a_nine_slice_border_that_fits()
    {
        var panel = assets.Library.GetPicture(PictureNames.Panel);
        var border = Assert.NotNull(panel.Border);
        // The comparison is strict so that at least one row and one column remain between the
        // borders to be stretched.
        Assert.True(border.Left + border.Right < panel.Width && border.Top + border.Bottom < panel.Height);
        // The stretched centre must be one flat-ish colour, or stretching would smear a pattern.
        var a = panel.GetPixel(panel.Width / 2, border.Top);
        // The two samples are the first and last rows of the stretched centre, taken in the middle
        // column. Their channel differences may add up to at most 23.
        var b = panel.GetPixel(panel.Width / 2, panel.Height - border.Bottom - 1);
        Assert.True(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24, $"{a} vs {b}");
    }

    [Fact]
    public void Sky_tiles_sideways()
    {
        var sky = assets.Library.GetPicture(PictureNames.Sky);
        // When the sky repeats, its last column stands next to its first, so the two are compared
        // in every row. The limit of 40 is for the three channels together.
        for (int y = 0; y < sky.Height; y++)
        {
            var left = sky.GetPixel(0, y);
            var right = sky.GetPixel(sky.Width - 1, y);
            Assert.True(Math.Abs(left.R - right.R) + Math.Abs(left.G - right.G) + Math.Abs(left.B - right.B) < 40, $"row {y}: {left} vs {right}");
        }
    }

    /// <summary>
    /// Lower-case input is accepted and turned into upper case: 'a' gives "letter_A_found".
    /// </summary>
    [Theory]
    [InlineData('a', LetterLook.Found, "letter_A_found")]
    [InlineData('Z', LetterLook.Normal, "letter_Z_normal")]
    [InlineData('m', LetterLook.Selected, "letter_M_selected")]
    public void Letter_names_are_upper_case_with_the_look(char letter, LetterLook look, string expected) =>
        Assert.Equal(expected, PictureNames.Letter(letter, look));

    /// <summary>
    /// 'é' counts as a letter in Unicode, so a check with char.IsLetter alone would let it through;
    /// only the tiles' own alphabet is valid.
    /// </summary>
    [Theory]
    [InlineData('1')]
    [InlineData('!')]
    [InlineData('é')]
    public void Letter_names_refuse_non_letters(char letter) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureNames.Letter(letter, LetterLook.Normal));
}
