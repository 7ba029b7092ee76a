/*
 * Checks that ImageDecoder turns down pictures that would cost too much memory, and that decodes
 * drawing on one PixelBudget are charged against it. The oversized PNG is built once, on first
 * use, while the ordinary ones are encoded on demand by Picture.
 */
using System.IO.Compression;
using Pawsville.Engine.Platform;
using Pawsville.Testing;

namespace Pawsville.Engine.Tests.Platform;

/// <summary>Pictures that would cost more memory than they admit to: decompression bombs and the shared pixel budget.</summary>
public sealed class DecodeLimitTests
{
    private static readonly Lazy<byte[]> Bomb = new(() =>
    {
        // A 64x64 picture whose data inflates to 256 MB: a few hundred KB of file.
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // One block is 1 MiB and goes in 256 times, while an honest 64x64 RGBA picture
            // inflates to just 64 * (1 + 64 * 4) = 16,448 bytes.
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 256; i++) zlib.Write(zeros);
        }
        // The compressor has been disposed by now, so its last block and checksum are already in
        // the copied bytes.
        return PngFile.Build(64, 64, 6, packed.ToArray());
    });

    private static byte[] Picture(int width, int height) => PngFile.Encode(width, height, new byte[width * height * 4]);

    [Fact]
    public void APngWhoseDataInflatesBeyondItsSizeIsRefusedBeforeDecoding()
    {
        // Reading the value here also builds the picture before the allocation counter is sampled,
        // so building it is not charged to the decoder.
        Assert.True(Bomb.Value.Length < 3 * 1024 * 1024);
        long before = GC.GetAllocatedBytesForCurrentThread();

        var result = ImageDecoder.Decode(Bomb.Value);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(ImageError.TooLarge, result.Error);
        Assert.Contains("inflates beyond", result.Message);
        Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes were allocated to refuse it");
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(1, 1)]
    [InlineData(333, 7)]
    public void AnHonestPngStillDecodes(int width, int height)
    {
        var result = ImageDecoder.Decode(Picture(width, height));

        Assert.True(result.Success, result.Message);
        Assert.Equal((width, height), (result.Image.Width, result.Image.Height));
    }

    [Fact]
    public void PicturesShareTheirGroupsBudgetAndOneThatCannotBeDecodedGivesItsShareBack()
    {
        // Room for 12,288 pixels in total and 4,096 in one picture, so 65x64 = 4,160 breaks the
        // per-picture limit while the group still has plenty left.
        var budget = new PixelBudget(total: 3 * 64 * 64, perImage: 64 * 64);

        Assert.Equal(ImageError.TooLarge, ImageDecoder.Decode(Picture(65, 64), budget: budget).Error);
        var broken = PngFile.Build(64, 64, 6, [0x78, 0x9C, 0x01, 0x02]);
        Assert.False(ImageDecoder.Decode(broken, budget: budget).Success);
        Assert.Equal(budget.Total, budget.Left);

        for (var i = 0; i < 3; i++) Assert.True(ImageDecoder.Decode(Picture(64, 64), budget: budget).Success);
        // Three 64x64 pictures have used up the total, so even 64 more pixels are refused, this
        // time by the group's limit.
        var refused = ImageDecoder.Decode(Picture(8, 8), budget: budget);
        Assert.Equal(ImageError.TooLarge, refused.Error);
        Assert.Contains("shared by its group", refused.Message);
    }
}
