/*
 * Feeds the hub promotion data that is too long, points to forbidden places or unpacks to a huge
 * picture, and checks that the excess is dropped while the good entries still load. The tests step
 * in at different points: one replaces the hub's downloadImage, one calls ResolvePromoAddress
 * directly, and one puts real files in a temporary content folder and lets the hub load them.
 * BombPng builds the oversized picture for the last.
 */
using System.IO.Compression;
using Pawsville.Engine.Platform;
using Pawsville.Testing;

namespace Pawsville.Game.Tests.services;

/// <summary>Promotion data beyond what the game takes: too many promotions, addresses it must not fetch, pictures too big to hold.</summary>
public class CrossPromoLimitTests
{
    [Fact]
    public void Only_the_first_sixteen_promotions_of_each_kind_are_loaded()
    {
        var ids = Enumerable.Range(1, 40).Select(i => "p" + i).ToArray();
        var asked = new List<string>();
        using var h = HubHost.Ready(PromoData.Remote(inter: ids, icons: ids.Select(i => "icon" + i).ToArray()), hub =>
            hub.downloadImage = address =>
            {
                // Records each address and answers with a finished task, so the list shows exactly
                // which pictures the hub asked for.
                asked.Add(address);
                return Task.FromResult(HubHost.Picture());
            });
        h.Host.StepFrames(3);

        Assert.Equal(2 * CSUtility.MaxPromotionsPerKind, asked.Count);
        // Icon addresses contain "icon", so the filter leaves the interstitial ones, expected as
        // p1 to p16 in list order.
        Assert.Equal(ids.Take(16).Select(i => $"http://promo.test/{i}.png"), asked.Where(a => !a.Contains("icon")));
        Assert.Equal(16, h.Hub.interCPFinalData.Count);
        Assert.Equal(16, h.Hub.IconCPFinalData.Count);
        Assert.Equal(1, h.Host.LogSink.Count("lists 40 icon promotions; only the first 16 are loaded"));
        Assert.Equal(1, h.Host.LogSink.Count("lists 40 interstitial promotions; only the first 16 are loaded"));
    }

    /// <summary>
    /// A null in the second column means refused. A leading "content:" stands for the content
    /// folder's own address, which is not known until the test runs. Web addresses come back
    /// normalized: scheme and host in lower case, a space as %20.
    /// </summary>
    [Theory]
    [InlineData("http://promo.test/a.png", "http://promo.test/a.png")]
    [InlineData("HTTPS://Promo.test/a b.png", "https://promo.test/a%20b.png")]
    [InlineData("file:promo/a.png", "content:promo/a.png")]
    [InlineData("content-absolute", "content:promo/a.png")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("file:///dev/zero", null)]
    [InlineData("file:../outside.png", null)]
    [InlineData("file://server/share/a.png", null)]
    [InlineData("ftp://promo.test/a.png", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("data:image/png;base64,iVBORw0KGgo=", null)]
    [InlineData("\\\\server\\share\\a.png", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("promo/a.png", null)]
    public void Only_web_addresses_and_files_inside_the_content_folder_are_fetched(string link, string? expected)
    {
        using var h = new HubHost();
        h.Start();
        var content = Path.GetFullPath(h.Hub.ContentFolder);
        // The absolute path differs between machines, so it is built here: a file address that
        // does lie inside the content folder and must be accepted.
        if (link == "content-absolute") link = new Uri(Path.Combine(content, "promo", "a.png")).AbsoluteUri;

        var address = h.Hub.ResolvePromoAddress(link, out var problem);

        if (expected is null)
        {
            Assert.True(address is null, $"{link} was let through as {address}");
            // Refusals end in one of two ways; replacing the file-name ending with "refused." lets
            // one check accept both.
            Assert.EndsWith("refused.", problem.Replace("is not a usable file name.", "refused."));
        }
        else
        {
            Assert.Equal(expected.Replace("content:", new Uri(content).AbsoluteUri + "/"), address);
        }
    }

    [Fact]
    public void A_decompression_bomb_is_refused_before_decoding_while_the_honest_picture_arrives()
    {
        string content = Path.Combine(Path.GetTempPath(), "pawsville-promo-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "promo"));
        try
        {
            File.WriteAllBytes(Path.Combine(content, "promo", "bomb.png"), BombPng());
            File.WriteAllBytes(Path.Combine(content, "promo", "small.png"), PngFile.Transparent(1, 1));
            string[] links = ["file:promo/bomb.png", "file:promo/small.png"];
            using var h = HubHost.Ready(PromoData.Remote(["bomb", "small"], links: links), hub => hub.ContentFolder = content);

            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The files are read in real time, not engine time, so the loop steps frames and
            // sleeps until one picture has arrived and one failure is logged. After 20 seconds it
            // gives up, and the assertions below report what is missing.
            while (!(h.Hub.interCPFinalData.Count == 1 && h.Log.Count("Promotion image") == 1) && clock.Elapsed < TimeSpan.FromSeconds(20))
            {
                h.Host.Step();
                Thread.Sleep(5);
            }
            // Extra frames give a wrongly accepted second picture the chance to show up before the
            // counts are checked.
            h.Host.StepFrames(2);
            Assert.Contains("inflates beyond", Assert.Single(h.Log.Lines, l => l.Line.Contains("Promotion image")).Line);
            Assert.Equal("small", Assert.Single(h.Hub.interCPFinalData).id);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>A 32x32 picture whose data inflates to 512 MB, in well under 3 MB of file.</summary>
    private static byte[] BombPng()
    {
        var packed = new MemoryStream();
        // The inner block closes the compressor before ToArray, because the end of the compressed
        // data is written on closing.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            // 512 blocks of 1 MiB make 512 MiB of zeros, where a 32x32 picture needs a few
            // kilobytes.
            for (var i = 0; i < 512; i++) zlib.Write(zeros);
        }
        var data = packed.ToArray();
        Assert.True(data.Length < 3 * 1024 * 1024);
        return PngFile.Build(32, 32, PngFile.Rgba, data);
    }
}
