using System.Diagnostics;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Bench;

/// <summary>Durable store writes per second (each write is on disk when the call returns).</summary>
internal static class StoreBench
{
    public static IEnumerable<Row> Run()
    {
        var dir = Directory.CreateTempSubdirectory("pawsville-bench-");
        try
        {
            using var store = new SqliteStore(Path.Combine(dir.FullName, "store.db"), new EngineLog());
            for (int i = 0; i < 20; i++) store.SetInt("warm", i);
            const int writes = 500;
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < writes; i++) store.SetInt("total_coins", i);
            double perSecond = writes / sw.Elapsed.TotalSeconds;
            yield return ("store writes per second (durable)", perSecond.ToString("F0"));
            yield return Row.AtMost("store write, upsert (us)", 1e6 / perSecond, 50, "F1");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
