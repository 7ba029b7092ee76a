/*
 * Runs ImageDownloader from address to decoded pixels or error code, without touching a network.
 * Local pictures are written to a temporary directory by FileUrl and fetched through file
 * addresses, while web addresses are answered by a FakeHttpHandler. Failures are expected as
 * results carrying an ImageError, not as exceptions. Each test has its own directory, log and
 * sink, and Dispose removes the directory afterwards.
 */
using System.Net;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Tests.Storage;
using Pawsville.Testing;

namespace Pawsville.Engine.Tests.Platform;

public sealed class ImageDownloaderTests : IDisposable
{
    // A baseline 8x8 grey JPEG (every pixel 200), built by hand: one DC-only block, one-symbol Huffman tables.
    private const string GreyJpeg =
        "/9j/2wBDAAEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQH/wAALCAAIAAgBAREA" +
        "/8QAFAABAAAAAAAAAAAAAAAAAAAACv/EABQQAQAAAAAAAAAAAAAAAAAAAAD/2gAIAQEAAD8ASA//2Q==";

    /// <summary>
    /// Six RGBA pixels, some with colour under an alpha of 0, 1 or 128, so a decoder that
    /// premultiplied or cleared transparent colour would not return the same bytes.
    /// </summary>
    private static readonly byte[] Pixels3x2 =
    [
        255, 0, 0, 255,   0, 255, 0, 128,   0, 0, 255, 0,
        10, 20, 30, 255,  200, 100, 50, 255, 255, 255, 255, 1,
    ];

    private readonly TempDirectory _dir = new();
    private readonly EngineLog _log = new();
    private readonly MemoryLogSink _sink = new();

    public ImageDownloaderTests() => _log.AddSink(_sink);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Writes the bytes under the given name, replacing an earlier file of that name, and returns
    /// the file address to download.
    /// </summary>
    private string FileUrl(string name, byte[] bytes)
    {
        var path = _dir.File(name);
        File.WriteAllBytes(path, bytes);
        return new Uri(path).AbsoluteUri;
    }

    [Fact]
    public async Task DecodesAPngFileToRgba()
    {
        using var downloader = new ImageDownloader(_log);

        var result = await downloader.DownloadAsync(FileUrl("a.png", PngFile.Encode(3, 2, Pixels3x2)));

        Assert.True(result.Success, result.ToString());
        Assert.Equal((3, 2), (result.Image.Width, result.Image.Height));
        Assert.Equal(Pixels3x2, result.Image.Pixels);
    }

    [Fact]
    public async Task DecodesRgbPngAndJpegWithOpaqueAlpha()
    {
        using var downloader = new ImageDownloader(_log);
        byte[] rgb = [1, 2, 3, 4, 5, 6];

        // This source has three bytes per pixel, so the decoder has to insert the fourth: 1, 2, 3
        // becomes 1, 2, 3, 255.
        var png = await downloader.DownloadAsync(FileUrl("rgb.png", PngFile.Encode(2, 1, rgb, withAlpha: false)));
        var jpeg = await downloader.DownloadAsync(FileUrl("grey.jpg", Convert.FromBase64String(GreyJpeg)));

        Assert.Equal([1, 2, 3, 255, 4, 5, 6, 255], png.Image!.Pixels);
        Assert.True(jpeg.Success, jpeg.ToString());
        Assert.Equal((8, 8), (jpeg.Image.Width, jpeg.Image.Height));
        // Each step of four is one pixel. The range around 200 leaves room for rounding in JPEG
        // decoding, and equal red and blue show that the grey was spread across the channels.
        for (var i = 0; i < jpeg.Image.Pixels.Length; i += 4)
        {
            Assert.InRange(jpeg.Image.Pixels[i], 198, 202);
            Assert.Equal(jpeg.Image.Pixels[i], jpeg.Image.Pixels[i + 2]);
            Assert.Equal(255, jpeg.Image.Pixels[i + 3]);
        }
    }

    /// <summary>
    /// The signature and header chunk of a PNG take 8 + 25 = 33 bytes, so the cut at 40 keeps a
    /// readable size but no picture data. The broken one likewise has a valid header and fails only
    /// when its data is inflated.
    /// </summary>
    public static TheoryData<string, byte[]> NotImages => new()
    {
        { "garbage", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 } },
        { "gif", "GIF89a\x01\x00\x01\x00\x00\x00\x00;"u8.ToArray() },
        { "truncated png", PngFile.Encode(3, 2, Pixels3x2)[..40] },
        { "png with broken data", PngFile.Build(3, 2, 6, [0x78, 0x9C, 0xFF, 0xFF, 0xFF]) },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(NotImages))]
    public async Task BytesThatAreNotAPictureAreRefused(string what, byte[] bytes)
    {
        using var downloader = new ImageDownloader(_log);

        var result = await downloader.DownloadAsync(FileUrl(what + ".png", bytes));

        Assert.False(result.Success);
        Assert.Equal(ImageError.NotAnImage, result.Error);
        // The message given to the caller must also reach the log as a warning.
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains(result.Message));
    }

    /// <summary>
    /// Covers other schemes, a relative path, empty and null addresses, and a file address naming
    /// another host, which is not a local file.
    /// </summary>
    [Theory]
    [InlineData("ftp://x.test/a.png")]
    [InlineData("data:image/png;base64,iVBORw0KGgo=")]
    [InlineData("javascript:alert(1)")]
    [InlineData("images/a.png")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("file://fileserver/share/a.png")]
    public async Task AddressesOutsideHttpAndLocalFilesAreRefused(string? url)
    {
        // The handler would answer with a good picture, so an address that slipped through would
        // succeed visibly instead of failing for some other reason.
        var http = FakeHttpHandler.Returning(HttpStatusCode.OK, PngFile.Encode(3, 2, Pixels3x2));
        using var downloader = new ImageDownloader(_log, http);

        var result = await downloader.DownloadAsync(url);

        Assert.Equal(ImageError.Refused, result.Error);
        Assert.Equal(0, http.Requests);
    }

    [Fact]
    public async Task FilesOverTheCapAndHugePicturesAreRefused()
    {
        var noise = new byte[64 * 64 * 4];
        // The fixed seed keeps the encoded file the same on every run.
        new Random(5).NextBytes(noise);
        var png = PngFile.Encode(64, 64, noise);
        // The cap is inclusive: the same file is refused at one byte below its length and accepted
        // at exactly its length.
        using var downloader = new ImageDownloader(_log) { MaxBytes = png.Length - 1 };

        var overCap = await downloader.DownloadAsync(FileUrl("big.png", png));
        downloader.MaxBytes = png.Length;
        var atCap = await downloader.DownloadAsync(FileUrl("big.png", png));
        // The file is tiny, so the byte cap cannot stop it. Its header claims 8000 * 8000 = 64
        // million pixels, 256 MB as RGBA, and that claim alone has to be enough to refuse it.
        var bomb = await downloader.DownloadAsync(FileUrl("bomb.png", PngFile.Build(8000, 8000, 6, [0x78, 0x9C, 0x03, 0x00])));

        Assert.Equal(ImageError.TooLarge, overCap.Error);
        Assert.True(atCap.Success, atCap.ToString());
        Assert.Equal(ImageError.TooLarge, bomb.Error);
    }

    [Fact]
    public async Task AnEndlessBodyIsCutOffAtTheCap()
    {
        var body = new EndlessStream();
        var http = new FakeHttpHandler((_, _) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(body) }));
        using var downloader = new ImageDownloader(_log, http) { MaxBytes = 100_000 };

        var result = await downloader.DownloadAsync("https://cdn.x.test/banner.png");

        Assert.Equal(ImageError.TooLarge, result.Error);
        // At least one byte past the cap must be read to know it was crossed; the upper bound
        // leaves room for the last buffer to overshoot.
        Assert.InRange(body.BytesRead, 100_001, 200_000);
    }

    [Fact]
    public async Task HttpAnswersAreDecodedOrExplained()
    {
        var png = PngFile.Encode(3, 2, Pixels3x2);
        using var ok = new ImageDownloader(_log, FakeHttpHandler.Returning(HttpStatusCode.OK, png));
        using var missing = new ImageDownloader(_log, FakeHttpHandler.Returning(HttpStatusCode.NotFound, []));
        // The error status carries a perfectly good PNG, which shows that the status decides
        // before the body is considered.
        using var broken = new ImageDownloader(_log, FakeHttpHandler.Returning(HttpStatusCode.InternalServerError, png));
        // ByteArrayContent declares its length, so this picture exceeds the 10-byte cap before any
        // of it is read.
        using var declaredTooBig = new ImageDownloader(_log, FakeHttpHandler.Returning(HttpStatusCode.OK, png)) { MaxBytes = 10 };
        using var failing = new ImageDownloader(_log, new FakeHttpHandler((_, _) => throw new HttpRequestException("no route")));

        Assert.Equal(Pixels3x2, (await ok.DownloadAsync("http://x.test/a.png")).Image!.Pixels);
        Assert.Equal(ImageError.NotFound, (await missing.DownloadAsync("https://x.test/a.png")).Error);
        Assert.Equal(ImageError.ReadFailed, (await broken.DownloadAsync("https://x.test/a.png")).Error);
        Assert.Equal(ImageError.TooLarge, (await declaredTooBig.DownloadAsync("https://x.test/a.png")).Error);
        Assert.Equal(ImageError.ReadFailed, (await failing.DownloadAsync("https://x.test/a.png")).Error);
        // File addresses bypass the HTTP handler, which would have answered OK, and a missing
        // local file gives the same error as a 404.
        Assert.Equal(ImageError.NotFound, (await ok.DownloadAsync(new Uri(_dir.File("none.png")).AbsoluteUri)).Error);
    }

    [Fact]
    public async Task ASilentServerTimesOutAndTheCallerCanCancel()
    {
        // The downloader takes its timeout from this clock, so three seconds pass without real
        // waiting.
        var time = new ManualTimeProvider();
        var hang = new FakeHttpHandler(async (_, token) =>
        {
            // Only the token can end this wait, so the timeout and the caller's cancellation must
            // both reach the handler through it.
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        using var downloader = new ImageDownloader(_log, hang, time) { Timeout = TimeSpan.FromSeconds(3) };

        var timedOut = downloader.DownloadAsync("https://x.test/a.png");
        // Two of the three seconds leave the download pending; one more reaches the limit exactly,
        // and that already counts as timed out.
        time.Advance(TimeSpan.FromSeconds(2));
        Assert.False(timedOut.IsCompleted);
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(ImageError.Timeout, (await timedOut).Error);

        using var cancel = new CancellationTokenSource();
        // The clock stands still from here on, so the caller's token is what ends the download,
        // and the result has to say Cancelled, not Timeout.
        var cancelled = downloader.DownloadAsync("https://x.test/a.png", cancel.Token);
        cancel.Cancel();
        Assert.Equal(ImageError.Cancelled, (await cancelled).Error);
    }
}
