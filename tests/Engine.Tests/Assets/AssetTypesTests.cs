/*
 * Checks the rules that pictures, audio clips and the asset library keep on their own, using tiny
 * hand-made data. Pictures and clips validate their input in the constructor, so bad sizes,
 * borders and lengths throw before an object exists. The library then looks assets up by exact
 * name, with pictures and clips kept apart.
 */
using Pawsville.Engine.Assets;

namespace Pawsville.Engine.Tests.Assets;

public sealed class AssetTypesTests
{
    [Fact]
    public void Picture_keeps_its_own_copy_of_the_pixels()
    {
        var bytes = new byte[2 * 2 * 4];
        bytes[0] = 10;
        var picture = new Picture("p", 2, 2, bytes, PictureBorder.Uniform(1));
        // Changing the source array after construction must not reach the picture, so the first
        // byte still reads 10.
        bytes[0] = 99;
        Assert.Equal(10, picture.GetPixel(0, 0).R);
        Assert.NotEqual(picture.Version, new Picture("p", 2, 2, bytes).Version);
    }

    /// <summary>
    /// A 2 by 2 picture needs 2 * 2 * 4 = 16 bytes, so 15 is one short. In the 0 by 2 case the
    /// length does match, so the zero width itself has to be refused.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(0, 2, 0)]
    [InlineData(2, -1, 8)]
    public void Picture_refuses_sizes_that_do_not_match_the_pixels(int width, int height, int length) =>
        Assert.ThrowsAny<ArgumentException>(() => new Picture("p", width, height, new byte[length]));

    /// <summary>
    /// The 64 bytes are right for 4 by 4, leaving the border as the only cause: 3 and 2 each fit,
    /// but together they take 5 of 4 pixels.
    /// </summary>
    [Fact]
    public void Picture_refuses_a_border_wider_than_itself() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Picture("p", 4, 4, new byte[64], new PictureBorder(3, 0, 2, 0)));

    [Fact]
    public void Clip_length_comes_from_its_samples_or_is_given()
    {
        // 250 samples at 1000 per second last 0.25 s.
        var clip = new AudioClip("beep", 1000, new float[250], loop: true);
        Assert.Equal(0.25, clip.Length, 9);
        Assert.True(clip.HasSamples && clip.Loop);

        var silent = new AudioClip("later", 2.5);
        Assert.Equal(2.5, silent.Length);
        Assert.False(silent.HasSamples);
        Assert.Equal(0, silent.SampleRate);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", -1.0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", double.NaN));
    }

    [Fact]
    public void Clip_converts_to_pcm_with_clamping()
    {
        var clip = new AudioClip("c", 100, [0f, 1f, -1f, 2f, 0.5f]);
        // Samples are clamped to -1..1 and scaled by 32767, so 2 ends as 32767 and 0.5, which
        // gives 16383.5, rounds to 16384.
        Assert.Equal([0, 32767, -32767, 32767, 16384], clip.ToPcm16());
    }

    [Fact]
    public void Library_finds_by_exact_name_and_refuses_duplicates()
    {
        var library = new AssetLibrary();
        // "b" goes in before "a", so the listing below proves sorting by name rather than
        // insertion order. The clip "a" does not clash with the picture "a".
        library.Add(new Picture("b", 1, 1, new byte[4]));
        library.Add(new Picture("a", 1, 1, new byte[4]));
        library.Add(new AudioClip("a", 1.0));

        Assert.True(library.TryGetPicture("a", out _));
        Assert.False(library.TryGetPicture("A", out _));
        Assert.Equal(["a", "b"], library.Pictures.Select(p => p.Name));
        Assert.Equal("a", library.GetClip("a").Name);
        Assert.Throws<ArgumentException>(() => library.Add(new Picture("a", 1, 1, new byte[4])));
        var missing = Assert.Throws<KeyNotFoundException>(() => library.GetPicture("zebra"));
        Assert.Contains("zebra", missing.Message);
        Assert.Throws<KeyNotFoundException>(() => library.GetClip("b"));
    }
}
