using System.Diagnostics.Tracing;

namespace Pawsville.Bench;

/// <summary>
/// For finding what allocates in steady frames: runs walking frames headless and prints the types
/// the runtime's allocation sampling saw (one sample per ~100 KB). Run with --alloc-probe.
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

    public static int Run()
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) { using var text = new Raylib_cs.Utf8Buffer("Welcome to Pawsville!"); }
        Console.WriteLine($"a string handed to the drawing library: {(GC.GetAllocatedBytesForCurrentThread() - b0) / 1000.0:F1} bytes");
        using var walk = TownRun.Walking();
        walk.Host.StepFrames(120);
        using var probe = new AllocationProbe();
        probe._on = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        walk.Host.StepFrames(20_000);
        probe._on = false;
        Console.WriteLine($"{(GC.GetAllocatedBytesForCurrentThread() - before) / 20_000.0:F1} bytes a frame");
        lock (probe._types)
            foreach (var (type, count) in probe._types.OrderByDescending(p => p.Value)) Console.WriteLine($"{count,5}  {type}");
        return 0;
    }
}
