/*
 * Points ImageDownloader at a named pipe, a device and two symbolic links, and expects an error
 * promptly each time. The cases rely on mkfifo and /dev/zero, which is why the class is marked as
 * unsupported on Windows.
 */
using System.Diagnostics;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Tests.Storage;
using Pawsville.Testing;

namespace Pawsville.Engine.Tests.Platform;

/// <summary>Local picture addresses that name something other than a plain file are refused without opening it.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SpecialFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("link to a device")]
    [InlineData("link to a picture")]
    public async Task APipeADeviceOrALinkIsNeverRead(string kind)
    {
        var path = _dir.File("promo.png");
        switch (kind)
        {
            case "pipe":
                // Opening a pipe that nobody writes to would wait forever.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "device":
                path = "/dev/zero";
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            // This link leads to a valid picture, so the download can fail only because the path
            // is a link, not because of its content.
            default:
                File.WriteAllBytes(_dir.File("real.png"), PngFile.Encode(2, 2, new byte[16]));
                File.CreateSymbolicLink(path, _dir.File("real.png"));
                break;
        }
        // The timeout is longer than the 20-second wait below, so a download that hangs until its
        // own timeout fails the test and cannot pass for a refusal.
        using var downloader = new ImageDownloader(new EngineLog()) { Timeout = TimeSpan.FromSeconds(30) };

        var download = downloader.DownloadAsync(new Uri(path).AbsoluteUri);
        // WhenAny returns whichever task ends first, so a blocked open shows up as a failed
        // assertion instead of stalling the whole run.
        var finished = await Task.WhenAny(download, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.Same(download, finished);
        var result = await download;
        Assert.False(result.Success);
        Assert.Contains(result.Error, new[] { ImageError.Refused, ImageError.NotAnImage });
    }
}
