using System.Diagnostics;

namespace Pawsville.Bench;

/// <summary>Times a per-frame action after a warm-up and reports the median microseconds and bytes allocated.</summary>
internal static class Measure
{
    public static (double MedianMicros, double BytesPerCall) PerCall(Action action, int warmup = 1000, int samples = 15, int callsPerSample = 100)
    {
        for (int i = 0; i < warmup; i++) action();
        var times = new double[samples];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 0; s < samples; s++)
        {
            long start = Stopwatch.GetTimestamp(); // a Stopwatch object here would count as the action's allocation
            for (int i = 0; i < callsPerSample; i++) action();
            times[s] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / callsPerSample;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return (times[samples / 2], (double)allocated / (samples * callsPerSample));
    }
}
