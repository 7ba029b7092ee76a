namespace Pawsville.Bench;

/// <summary>
/// Steady play allocates nothing: bytes allocated per headless frame walking in the town (its
/// story's one-off steps shown apart) and resting on the menu, and the garbage collections in
/// 600 walking frames.
/// </summary>
internal static class AllocationBench
{
    private const int WalkFrames = 600;

    private static (double BytesPerFrame, int Collections) Walk(bool story)
    {
        using var walk = TownRun.Walking(story);
        var host = walk.Host;
        host.StepFrames(120); // warm-up: caches filled, the JIT settled
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        host.StepFrames(WalkFrames);
        return ((GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)WalkFrames, GC.CollectionCount(0) - collections);
    }

    public static IEnumerable<Row> Run()
    {
        var steady = Walk(story: false);
        yield return Row.AtMost($"town walking frame, headless, its story's triggers off (bytes allocated)", steady.BytesPerFrame, 0, "F0");
        var story = Walk(story: true);
        yield return ($"town walking frame, headless, through two story steps (bytes allocated)", $"{story.BytesPerFrame:F0}");
        yield return Row.AtMost($"garbage collections in {WalkFrames} walking frames, headless, through the story", story.Collections, 0, "F0");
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
