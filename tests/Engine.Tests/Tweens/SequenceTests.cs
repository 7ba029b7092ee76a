/*
 * Checks how sequences place their parts in time, when parts read their start values, and how
 * looping, killing and late changes behave. Each test builds a sequence on a headless host, steps
 * it at 60 frames a second and compares values at chosen moments. AdvanceTo keeps a running time
 * in a local variable, so its targets count from the start of the test.
 */
using System.Numerics;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;

namespace Pawsville.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void A_move_joined_with_a_fast_rotation_runs_both_over_the_same_time()
    {
        using var host = new HeadlessHost();
        var cam = host.Engine.CreateObject("Cam").Transform;
        int completedAt = -1, frame = 0;
        var seq = host.Engine.Tweens.Sequence()
            .Append(cam.MoveTo(new Vector3(10, 0, 0), 2f).SetEase(Ease.Linear))
            .Join(cam.RotateTo(new Vector3(0, 90, 0), 2f, RotateMode.Shortest).SetEase(Ease.Linear))
            .OnComplete(() => completedAt = frame);
        // Join starts the rotation together with the move, so the total is 2 and not 4 seconds.
        Assert.Equal(2f, seq.Duration);

        // The completion callback reads this same variable, so it must hold the number of the
        // frame being stepped. After 60 frames, one second, both parts are halfway.
        for (frame = 1; frame <= 60; frame++) host.Step();
        Assert.Equal(5f, cam.Position.X, 2);
        Assert.Equal(45f, cam.EulerAngles.Y, 1);
        // Carries on from 61, the value the first loop ended with.
        for (; frame <= 130; frame++) host.Step();
        Assert.Equal(new Vector3(10, 0, 0), cam.Position);
        Assert.Equal(90f, cam.EulerAngles.Y, 2);
        // 2 seconds at 60 frames each: completion comes on the very frame the duration is reached.
        Assert.Equal(120, completedAt);
    }

    [Fact]
    public void Appended_parts_start_in_turn_and_capture_their_start_when_reached()
    {
        using var host = new HeadlessHost();
        float x = 0;
        var log = new List<string>();
        var tweens = host.Engine.Tweens;
        var seq = tweens.Sequence()
            .Append(tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"cb {x}"))
            .Append(tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear).SetRelative());
        // 1 second, a 0.5 second gap and 1 second more; the callback takes no time.
        Assert.Equal(2.5f, seq.Duration);

        double now = 0;
        host.AdvanceTo(ref now, 1.4);
        // The callback sits at 1.5 seconds, after the interval, so at 1.4 it must not have run.
        Assert.Empty(log);
        host.AdvanceTo(ref now, 1.55);
        Assert.Equal(["cb 1"], log);
        host.AdvanceTo(ref now, 2.0);
        // Halfway through the second tween. It read x = 1 when its turn came and adds 1, giving
        // 1.5 here and 2 at the end; a start captured while building would have been 0.
        Assert.Equal(1.5f, x, 2);
        host.AdvanceTo(ref now, 2.6);
        Assert.Equal(2f, x);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_heartbeat_sequence_loops_there_and_back_forever()
    {
        using var host = new HeadlessHost();
        var heart = host.Engine.CreateObject("Heart").Transform;
        heart.LocalScale = new Vector3(2);
        host.Engine.Tweens.Sequence()
            .Append(heart.ScaleTo(new Vector3(2, 1.8f, 2), 1f))
            .Append(heart.ScaleTo(new Vector3(1.8f, 2, 2), 1f))
            .SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        // With game time stopped, only the ignore setting on the sequence can keep its parts
        // moving.
        host.Engine.Time.TimeScale = 0;

        double now = 0;
        // A pass lasts 2 seconds. Yoyo then plays it backwards, so second 3 is back at the end of
        // the first part, second 4 at the original scale, and second 5 begins the next forward
        // pass.
        var expected = new[] { new Vector3(2, 1.8f, 2), new Vector3(1.8f, 2, 2), new Vector3(2, 1.8f, 2), new Vector3(2), new Vector3(2, 1.8f, 2) };
        for (int s = 0; s < expected.Length; s++)
        {
            host.AdvanceTo(ref now, s + 1);
            Assert.True(Vector3.Distance(expected[s], heart.LocalScale) < 2e-3f, $"at {s + 1} s: {heart.LocalScale}");
        }
    }

    [Fact]
    public void Callbacks_run_once_per_loop_and_an_inserted_tween_runs_alongside()
    {
        using var host = new HeadlessHost();
        var tweens = host.Engine.Tweens;
        float a = 0, b = 0;
        int calls = 0;
        // The inserted tween ends at 0.5 + 0.5 = 1 second, so a loop stays 1 second long.
        tweens.Sequence()
            .Append(tweens.To(() => a, v => a = v, 1f, 1f))
            .Insert(0.5f, tweens.To(() => b, v => b = v, 1f, 0.5f))
            .InsertCallback(0.25f, () => calls++)
            .SetLoops(3);
        host.Advance(0.6);
        // 0.1 seconds into the inserted tween, while the first one is still running.
        Assert.True(b > 0 && b < 1);
        host.Advance(3);
        // 3.6 seconds have passed, enough for all three loops, with one call in each.
        Assert.Equal(3, calls);
        Assert.Equal((1f, 1f), (a, b));
    }

    [Fact]
    public void Killing_a_sequences_target_kills_the_sequence_and_its_parts()
    {
        using var host = new HeadlessHost();
        var cam = host.Engine.CreateObject("Cam").Transform;
        var move = cam.MoveTo(Vector3.One, 1f);
        var seq = host.Engine.Tweens.Sequence().Append(move);
        host.StepFrames(10);
        // The sequence is found through the target of its part, and the two count as one kill.
        Assert.Equal(1, host.Engine.Tweens.Kill(cam));
        Assert.False(seq.IsActive);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_started_sequence_cannot_change()
    {
        using var host = new HeadlessHost();
        var tweens = host.Engine.Tweens;
        var seq = tweens.Sequence().AppendInterval(1f);
        // One step starts the sequence; until then parts could still be appended.
        host.Step();
        float v = 0;
        Assert.Throws<InvalidOperationException>(() => seq.Append(tweens.To(() => v, x => v = x, 1f, 1f)));
    }
}
