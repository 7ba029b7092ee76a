using System.Diagnostics.Tracing;

namespace Pawsville.Bench;

/// <summary>
/// For finding what allocates in steady frames: runs walking frames headless and prints the types
/// the runtime's allocation sampling saw (one sample per ~100 KB). Run with --alloc-probe;
/// --alloc-probe window walks (and then rests on the menu) in a small window instead, so the
/// drawing side is sampled too; --alloc-probe runner samples mode 2's city run with its full crowd;
/// --alloc-probe frames (or steady-frames, the story's triggers off) prints each walking frame
/// that allocates at all, with its bytes, for one-off allocations the sampling never sees.
/// </summary>
internal sealed class AllocationProbe : EventListener
{
    public const string Argument = "--alloc-probe";
    private readonly Dictionary<string, int> _types = new();
    private bool _on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick")) return;
        var name = e.Payload?[e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (_types) _types[name] = _types.GetValueOrDefault(name) + 1;
    }

    public static int Run(string? what = null)
    {
        if (what == "window") return RunWindowed();
        if (what is "frames" or "steady-frames") return RunFrames(story: what == "frames");
        if (what == "window-frames") return RunWindowFrames();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) { using var text = new Raylib_cs.Utf8Buffer("Welcome to Pawsville!"); }
        Console.WriteLine($"a string handed to the drawing library: {(GC.GetAllocatedBytesForCurrentThread() - b0) / 1000.0:F1} bytes");
        if (what == "runner")
        {
            var (host, services) = RunnerBench.CityRun(8192);
            using (host)
            using (services)
                SampleHeadless("city run, 8 GB", host, 20_000);
            return 0;
        }
        using var walk = TownRun.Walking();
        walk.Host.StepFrames(120);
        SampleHeadless("walking", walk.Host, 20_000);
        return 0;
    }

    private static void SampleHeadless(string what, Pawsville.Engine.Hosting.HeadlessHost host, int frames)
    {
        using var probe = new AllocationProbe();
        probe._on = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(frames);
        probe._on = false;
        Console.WriteLine($"{what}, headless: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:F1} bytes a frame");
        probe.Print();
    }

    /// <summary>The walking frames that allocate at all, with their bytes: one-off events show here.</summary>
    private static int RunFrames(bool story)
    {
        using var walk = TownRun.Walking(story);
        walk.Host.StepFrames(120);
        for (int i = 0; i < 3000; i++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            walk.Host.StepFrames(1);
            long d = GC.GetAllocatedBytesForCurrentThread() - b;
            if (d > 0) Console.WriteLine($"frame {i,5}: {d} bytes");
        }
        return 0;
    }

    /// <summary>The same as <see cref="RunFrames"/> in a small window, the story's triggers off.</summary>
    private static int RunWindowFrames()
    {
        using var screen = Pawsville.Engine.Desktop.VirtualScreen.Open(out var why);
        if (screen is null) { Console.WriteLine($"no display: {why}"); return 1; }
        DesktopBench.UseDisplay(screen.Display);
        using var walk = TownRun.Walking(story: false);
        long last = 0;
        void OnFrame(long n)
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (n > 120 && now - last > 0) Console.WriteLine($"frame {n,5}: {now - last} bytes");
            last = GC.GetAllocatedBytesForCurrentThread();
        }
        new Pawsville.Engine.Desktop.DesktopHost(walk.Host.Engine, new Pawsville.Engine.Desktop.DesktopHostOptions
        {
            Frames = 1500, TargetFps = 0, VSync = false, FramePresented = OnFrame,
        }).Run();
        return 0;
    }

    private void Print()
    {
        lock (_types)
        {
            foreach (var (type, count) in _types.OrderByDescending(p => p.Value)) Console.WriteLine($"{count,5}  {type}");
            _types.Clear();
        }
    }

    private static int RunWindowed()
    {
        using var screen = Pawsville.Engine.Desktop.VirtualScreen.Open(out var why);
        if (screen is null) { Console.WriteLine($"no display: {why}"); return 1; }
        DesktopBench.UseDisplay(screen.Display);
        using var probe = new AllocationProbe();
        using (var walk = TownRun.Walking()) Sample("walking", walk.Host.Engine, probe, 4000);
        using (var menu = TownRun.MenuIdle()) Sample("menu idle", menu.Host.Engine, probe, 4000);
        return 0;
    }

    private static void Sample(string what, Pawsville.Engine.GameEngine engine, AllocationProbe probe, int frames)
    {
        const int warmup = 60;
        long before = 0;
        void OnFrame(long n)
        {
            if (n == warmup) { before = GC.GetAllocatedBytesForCurrentThread(); probe._on = true; }
            else if (n == warmup + frames) { probe._on = false; before = GC.GetAllocatedBytesForCurrentThread() - before; }
        }
        new Pawsville.Engine.Desktop.DesktopHost(engine, new Pawsville.Engine.Desktop.DesktopHostOptions
        {
            Width = 320, Height = 180, Frames = warmup + frames, TargetFps = 0, VSync = false, Antialias = false, FramePresented = OnFrame,
        }).Run();
        Console.WriteLine($"{what}, windowed: {before / (double)frames:F1} bytes a frame");
        probe.Print();
    }
}
