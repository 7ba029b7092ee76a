using System.Diagnostics;
using System.Runtime.InteropServices;
using Pawsville.Engine;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Hosting;
using Pawsville.Game.content;

namespace Pawsville.Bench;

/// <summary>
/// Drawing figures at 1280x720, both sides unthrottled in one process, alternating, medians of
/// several rounds: the showroom and the town (walking in mode 1's level 2) drawn by the engine's
/// desktop host beside a bare Raylib-cs loop drawing the same culled shapes (<see cref="BareLoop"/>);
/// and the bytes allocated and collections made in steady windowed frames. Needs a display;
/// starts a virtual screen when there is none and Xvfb is installed.
/// </summary>
public static class DesktopBench
{
    private const int Frames = 150;
    private const int WarmupFrames = 15;
    private const int Rounds = 3;
    private const int AllocationFrames = 600;

    public static IEnumerable<Row> Run()
    {
        using var screen = VirtualScreen.Open(out var why);
        if (screen is null) return [("desktop drawing", $"skipped: no display ({why})")];
        UseDisplay(screen.Display);

        var rows = new List<Row>();
        var engineShow = new List<double>();
        var bareShow = new List<double>();
        var engineTown = new List<double>();
        var bareTown = new List<double>();
        int showShapes = 0, townShapes = 0, townCulled = 0;
        for (int round = 0; round < Rounds; round++)
        {
            using (var host = Showroom())
            {
                engineShow.Add(Windowed(host.Engine, Frames).Fps);
                var bare = BareLoop.Snapshot(host.Engine);
                showShapes = bare.Shapes;
                bareShow.Add(bare.Run(Frames));
            }
            using (var town = TownRun.Walking())
            {
                engineTown.Add(Windowed(town.Host.Engine, Frames).Fps);
                var bare = BareLoop.Snapshot(town.Host.Engine);
                (townShapes, townCulled) = (bare.Shapes, bare.Culled);
                bareTown.Add(bare.Run(Frames));
            }
        }
        double es = Median(engineShow), bs = Median(bareShow), et = Median(engineTown), bt = Median(bareTown);
        rows.Add(("showroom drawn by the engine (fps)", $"{es:0.0}"));
        rows.Add(($"same {showShapes} shapes, bare Raylib-cs loop (fps)", $"{bs:0.0}"));
        rows.Add(Row.AtMost("showroom frame time, engine / bare", bs / es, 1.10, "0.00"));
        rows.Add(Row.AtLeast("town walking, drawn by the engine (fps)", et, 40, "0.0"));
        rows.Add(($"same culled town ({townShapes} shapes drawn, {townCulled} culled), bare loop (fps)", $"{bt:0.0}"));
        rows.Add(Row.AtMost("town frame time, engine / bare", bt / et, 1.15, "0.00"));

        using (var town = TownRun.Walking(story: false))
        {
            var w = Allocations(town.Host.Engine, AllocationFrames);
            rows.Add(($"town walking frame, windowed, its story's triggers off, all {AllocationFrames} frames (bytes allocated)", $"{w.BytesPerFrame:F0}"));
            rows.Add(Row.AtMost($"town walking frame, windowed, its story's triggers off, less {w.UploadFrames} frame(s) with a picture's first upload or a text's first layout (bytes allocated)", w.SteadyBytesPerFrame, 0, "F0"));
        }
        using (var town = TownRun.Walking())
        {
            var w = Allocations(town.Host.Engine, AllocationFrames);
            rows.Add(($"town walking frame, windowed, through its story steps, all {AllocationFrames} frames (bytes allocated)", $"{w.BytesPerFrame:F0}"));
            rows.Add(Row.AtMost($"garbage collections in {AllocationFrames} walking frames, windowed, through the story", w.Collections, 0, "F0"));
        }
        using (var menu = TownRun.MenuIdle())
        {
            var w = Allocations(menu.Host.Engine, 200);
            rows.Add(Row.AtMost($"menu idle frame, windowed, after its pictures are uploaded{(w.UploadFrames > 0 ? $" (less {w.UploadFrames} late upload frame(s))" : "")} (bytes allocated)",
                w.SteadyBytesPerFrame, 0, "F0"));
        }
        return rows;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>The window library reads DISPLAY from the process environment, so set it there.</summary>
    internal static void UseDisplay(string display)
    {
        if (OperatingSystem.IsLinux()) setenv("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
    }

    private static HeadlessHost Showroom()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.BuildList.Add(ShowroomScene.Name, ShowroomScene.Build);
        host.LoadScene(ShowroomScene.Name);
        return host;
    }

    private readonly record struct WindowedRun(double Fps, double BytesPerFrame, int Collections);

    /// <summary>Runs the engine in the desktop host, unthrottled, and times the frames after a warm-up.</summary>
    private static WindowedRun Windowed(GameEngine engine, int frames)
    {
        var clock = new Stopwatch();
        long bytes = 0;
        int collections = 0;
        void OnFrame(long n)
        {
            if (n == WarmupFrames)
            {
                bytes = GC.GetAllocatedBytesForCurrentThread();
                collections = GC.CollectionCount(0);
                clock.Start();
            }
            else if (n == WarmupFrames + frames)
            {
                clock.Stop();
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                collections = GC.CollectionCount(0) - collections;
            }
        }
        var host = new DesktopHost(engine, new DesktopHostOptions { Frames = WarmupFrames + frames, TargetFps = 0, VSync = false, FramePresented = OnFrame });
        host.Run();
        return new WindowedRun(frames / clock.Elapsed.TotalSeconds, bytes / (double)frames, collections);
    }

    private readonly record struct AllocationRun(double BytesPerFrame, double SteadyBytesPerFrame, int UploadFrames, int Collections);

    /// <summary>Frames a host runs before counting: until no picture has been uploaded for this many frames (at most <see cref="MaxWarmupFrames"/>).</summary>
    private const int QuietFrames = 30, MaxWarmupFrames = 600;

    /// <summary>
    /// Bytes allocated per windowed frame once the first screen's pictures are uploaded, over all
    /// counted frames and over the frames without a picture's first upload or a text's first layout (one-off work, not
    /// steady play), and the collections made while counting.
    /// </summary>
    private static AllocationRun Allocations(GameEngine engine, int frames)
    {
        DesktopHost? host = null;
        long warmupEnd = -1, last = 0, all = 0, steady = 0;
        int uploads = 0, collections = 0, textures = 0;
        long quietSince = 0;
        void OnFrame(long n)
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            int loaded = host!.TexturesUploaded + host.TextsLaidOut;
            bool uploaded = loaded != textures;
            textures = loaded;
            if (warmupEnd < 0)
            {
                if (uploaded) quietSince = n;
                if (n - quietSince < QuietFrames && n < MaxWarmupFrames) return;
                warmupEnd = n;
                collections = GC.CollectionCount(0);
            }
            else if (n <= warmupEnd + frames)
            {
                all += now - last;
                if (uploaded) uploads++;
                else steady += now - last;
                if (n == warmupEnd + frames)
                {
                    collections = GC.CollectionCount(0) - collections;
                    engine.Quit(); // counted enough: end the run
                }
            }
            last = GC.GetAllocatedBytesForCurrentThread();
        }
        host = new DesktopHost(engine, new DesktopHostOptions { Frames = MaxWarmupFrames + frames, TargetFps = 0, VSync = false, FramePresented = OnFrame });
        host.Run();
        return new AllocationRun(all / (double)frames, steady / (double)Math.Max(1, frames - uploads), uploads, collections);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
