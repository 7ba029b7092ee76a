namespace Pawsville.Bench;

/// <summary>
/// Steady play allocates nothing: bytes allocated per headless frame walking in the town and
/// resting on the menu, and the garbage collections in 600 walking frames.
/// </summary>
internal static class AllocationBench
{
    private const int WalkFrames = 600;

    public static IEnumerable<Row> Run()
    {
        using (var walk = TownRun.Walking())
        {
            var host = walk.Host;
            host.StepFrames(120); // warm-up: caches filled, the JIT settled
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            host.StepFrames(WalkFrames);
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)WalkFrames;
            int gcs = GC.CollectionCount(0) - collections;
            yield return Row.AtMost("town walking frame, headless (bytes allocated)", perFrame, 0, "F0");
            yield return Row.AtMost($"garbage collections in {WalkFrames} walking frames, headless", gcs, 0, "F0");
        }
        using (var menu = TownRun.MenuIdle())
        {
            var host = menu.Host;
            host.StepFrames(120);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            host.StepFrames(300);
            yield return Row.AtMost("menu idle frame, headless (bytes allocated)", (GC.GetAllocatedBytesForCurrentThread() - bytes) / 300.0, 0, "F0");
        }
    }
}
