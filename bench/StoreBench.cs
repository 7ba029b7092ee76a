using System.Diagnostics;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Bench;

/// <summary>
/// Store writes (upserts): each is in the file when the call returns, so a killed process keeps it.
/// Reads come from memory.
/// </summary>
internal static class StoreBench
{
    public const double WriteBudgetMicroseconds = 50;

    public static IEnumerable<Row> Run()
    {
        var dir = Directory.CreateTempSubdirectory("pawsville-bench-");
        try
        {
            using var store = new SqliteStore(Path.Combine(dir.FullName, "store.db"), new EngineLog());
            for (int i = 0; i < 200; i++) store.SetInt("warm" + (i % 20), i);

            // Each write timed on its own: the median is the figure, the 99th percentile shows the rare
            // write that waits for the journal merge running on a worker.
            const int writes = 5000;
            var times = new double[writes];
            for (int i = 0; i < writes; i++)
            {
                long start = Stopwatch.GetTimestamp();
                store.SetInt("total_coins", i);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            Array.Sort(times);
            double write = times[writes / 2], p99 = times[writes * 99 / 100];

            long sum = 0;
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < writes; i++) sum += store.GetInt("total_coins");
            double read = sw.Elapsed.TotalMicroseconds / writes;
            GC.KeepAlive(sum);

            yield return Row.AtMost("store write (upsert), median µs", write, WriteBudgetMicroseconds, "F1");
            yield return ("store write, 99th percentile µs", $"{p99:F1}");
            yield return ("store read (from memory), µs", $"{read:F3}");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

}
