using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;

namespace Pawsville.Bench;

/// <summary>Cost of one engine frame with many active objects, each with a per-frame component and a running routine.</summary>
internal static class EngineLoopBench
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void OnStart() => StartRoutine(Tick());
        protected override void OnUpdate() => Angle += Engine.Time.DeltaTime;

        private IEnumerator Tick()
        {
            while (true) yield return null;
        }
    }

    public static IEnumerable<(string, string)> Run()
    {
        Frame(1_000); // warm-up: lets the JIT finish optimising the frame loop before anything is measured
        foreach (int count in new[] { 1_000, 10_000 })
        {
            var (micros, bytes) = Frame(count);
            yield return ($"engine frame, {count:N0} objects (us)", micros.ToString("F1"));
            yield return ($"engine frame, {count:N0} objects (bytes allocated)", bytes.ToString("F0"));
        }
    }

    private static (double, double) Frame(int count)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < count; i++) host.Engine.CreateObject("o" + i).AddComponent<Spinner>();
        host.StepFrames(2);
        return Measure.PerCall(host.Step);
    }
}
