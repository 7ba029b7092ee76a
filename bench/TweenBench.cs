/*
 * Fills a fresh headless host with looping tweens or sequences, then times the tween phase alone
 * and reports microseconds and allocated bytes per call.
 */
using System.Numerics;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;

namespace Pawsville.Bench;

/// <summary>Cost of one tween phase with 1,000 running tweens (and with 1,000 sequences of a move joined with a rotation).</summary>
public static class TweenBench
{
    private const int Count = 1_000;

    public static IEnumerable<(string Name, string Value)> Run()
    {
        // Each call builds and disposes its own host, so the plain tweens are gone when the
        // sequences are measured.
        var (micros, bytes) = Phase(sequences: false);
        yield return ($"tweens, {Count:N0} running, per frame (us)", micros.ToString("F1"));
        yield return ($"tweens, {Count:N0} running, per frame (bytes allocated)", bytes.ToString("F0"));
        (micros, bytes) = Phase(sequences: true);
        yield return ($"sequences, {Count:N0} move+rotate, per frame (us)", micros.ToString("F1"));
        yield return ($"sequences, {Count:N0} move+rotate, per frame (bytes allocated)", bytes.ToString("F0"));
    }

    private static (double, double) Phase(bool sequences)
    {
        using var host = new HeadlessHost();
        var tweens = host.Engine.Tweens;
        for (int i = 0; i < Count; i++)
        {
            var t = host.Engine.CreateObject("o" + i).Transform;
            if (sequences)
            {
                // Join runs the rotation alongside the move, so one sequence drives two tweens.
                tweens.Sequence()
                    .Append(t.MoveTo(new Vector3(i, 1, 0), 1f))
                    .Join(t.RotateTo(new Vector3(0, 90, 0), 1f))
                    .SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                // The loop count of -1 keeps a 1 s tween running however long the measurement
                // takes.
                t.LocalMoveTo(new Vector3(i, 1, 0), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }
        // Two whole frames go by first, so the start of the tweens stays out of the figure.
        host.StepFrames(2);
        // Only the tween phase is called here, not host.Step, so the rest of a frame costs nothing
        // in the result.
        return Measure.PerCall(tweens.OnAfterRoutines);
    }
}
