/*
 * Starts the built program twice as a child process, first with empty promotion lists and then
 * with full ones, and reports the peak working set of each run. The script, configs and data go
 * into a temporary folder, while a local HTTP listener on a background task answers each request
 * with the same picture. The listener must be up before the children start and stay up until both
 * have ended. The finally block then stops it, which also ends the serving loop, and deletes the
 * folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Pawsville.Testing;

namespace Pawsville.Bench;

/// <summary>
/// Peak memory of the program (headless, real time, 12 s from start-up into the menu) with the
/// largest promotion list the game takes: 16 icons and 16 interstitials, each picture at the
/// per-picture pixel cap (2048 x 2048) in a file just under the download cap, served from a local
/// server. Beside it the same run without promotions.
/// </summary>
internal static class PromoMemoryBench
{
    public const double BudgetMb = 400;
    private const int PerKind = 16, Side = 2048;

    public static IEnumerable<(string, string)> Run()
    {
        var program = ProgramPath();
        // Checked before the folder and the listener exist, so a skipped run leaves nothing to
        // clean up.
        if (program is null)
        {
            yield return ("peak memory, largest promotion list", "skipped: the program is not built");
            yield break;
        }
        var folder = Directory.CreateTempSubdirectory("pawsville-bench-promo-").FullName;
        using var server = new HttpListener();
        int port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var picture = LargestPicture();
        var serving = Task.Run(() => Serve(server, picture));
        try
        {
            var script = Path.Combine(folder, "wait.txt");
            File.WriteAllText(script, "wait 12\n");
            double without = PeakMb(program, folder, script, Remote(folder, port, withPromotions: false));
            double with = PeakMb(program, folder, script, Remote(folder, port, withPromotions: true));
            // Compares the unrounded figure: 399.7 prints as 400 and is still met, while exactly
            // 400 is missed.
            var verdict = with < BudgetMb ? "met" : "MISSED";
            yield return ($"peak memory, {2 * PerKind} promotions of {Side}x{Side} ({picture.Length / 1024} KB each), MB",
                $"{with:F0} (budget < {BudgetMb:F0}: {verdict})");
            yield return ("peak memory, no promotions, MB", $"{without:F0}");
        }
        finally
        {
            server.Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Remote(string folder, int port, bool withPromotions)
    {
        // The two configs differ only in these arrays. Each record has its own URL (icon1.png to
        // icon16.png, inter1.png to inter16.png), though the server sends the same bytes for all.
        string Records(string kind) => withPromotions
            ? string.Join(", ", Enumerable.Range(1, PerKind).Select(i =>
                $$"""{"package": "com.velmora.{{kind}}{{i}}", "ImageLink": "http://127.0.0.1:{{port}}/{{kind}}{{i}}.png", "id": "{{kind}}{{i}}"}"""))
            : "";
        var json = $$$"""
            {"SDKEnableOpenAds": false, "SDKEnableCrossPromo": true, "SDKEnableCrossPromoIcon": true,
             "SDK_CP_Data": {"iconAdsdata": [{{{Records("icon")}}}], "InterstatialAdsdata": [{{{Records("inter")}}}]} }
            """;
        var path = Path.Combine(folder, withPromotions ? "remote-promotions.json" : "remote-none.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Runs the program and follows its peak resident memory until it ends.</summary>
    private static double PeakMb(string program, string folder, string script, string remote)
    {
        // Named after the config file, so the second run does not start with data the first one
        // saved.
        var data = Path.Combine(folder, "data-" + Path.GetFileNameWithoutExtension(remote));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { program, "--headless", "--data-dir", data, "--remote-config", remote, "--script", script })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both redirected streams are read and thrown away; left unread, a full pipe would block
        // the child.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long peak = 0;
        var limit = Stopwatch.StartNew();
        while (!process.HasExited && limit.Elapsed < TimeSpan.FromSeconds(90))
        {
            // Refresh drops the cached process figures, so each round reads a new peak. If the
            // child ends between the check and the reading, the exception leaves the loop and the
            // last peak stands.
            process.Refresh();
            try { peak = Math.Max(peak, process.PeakWorkingSet64); }
            catch (InvalidOperationException) { break; }
            Thread.Sleep(50);
        }
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return peak / (1024.0 * 1024.0);
    }

    private static void Serve(HttpListener server, byte[] picture)
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes the blocked GetContext throw, which is how this loop
            // ends.
            try { context = server.GetContext(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Answered on its own task, so a slow download does not hold up the next request.
            _ = Task.Run(() =>
            {
                try
                {
                    context.Response.ContentType = "image/png";
                    context.Response.ContentLength64 = picture.Length;
                    context.Response.OutputStream.Write(picture);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
            });
        }
    }

    /// <summary>A 2048 x 2048 RGBA picture whose file is just under the 4 MB download cap (its top rows are noise).</summary>
    private static byte[] LargestPicture()
    {
        // A PNG row is one filter byte and four bytes a pixel: 1 + 2048 * 4 = 8193.
        int row = 1 + Side * 4;
        var raw = new byte[row * Side];
        var noise = new Random(5);
        // Noise hardly compresses and the zero rows shrink to almost nothing, so the noisy rows
        // set the file size: 3.6 MB / 8193 gives 460 rows, about 3.77 million bytes. The noise
        // starts one byte into each row, which leaves the filter byte at 0 (no filter).
        int noisyRows = (int)(3.6 * 1024 * 1024 / row);
        for (int y = 0; y < noisyRows; y++) noise.NextBytes(raw.AsSpan(y * row + 1, row - 1));
        return PngFile.Build(Side, Side, PngFile.Rgba, PngFile.Compress(raw));
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose. The number is known only after Start, and the probe must
        // stop before the HTTP listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static string? ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pawsville.sln"))) dir = dir.Parent;
        // The folder above the base directory names the build configuration: run from
        // bin/Debug/net10.0, this picks the program's Debug build.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
        var program = dir is null ? null : Path.Combine(dir.FullName, "src", "Pawsville", "bin", configuration, "net10.0", "Pawsville.dll");
        return program is not null && File.Exists(program) ? program : null;
    }
}
