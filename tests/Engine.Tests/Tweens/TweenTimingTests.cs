/*
 * Checks the life of single tweens: start, delay, loops, pause, restart, completion and killing,
 * with both scaled and real time. Tests step a headless host whose default frame is a sixtieth of
 * a second, so 30 frames are half a second, and read plain local variables that the tweens write
 * through their setters. Counters in the callbacks show how often each event fired. A finished or
 * killed tween leaves the engine's list, which some tests check through Count or IsActive.
 */
using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Tweens;

namespace Pawsville.Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// An empty component that serves as a tween target and as the owner of a routine.
    /// </summary>
    private sealed class Runner : Component { }

    [Fact]
    public void A_tween_runs_its_duration_and_completes_once_then_is_killed()
    {
        using var host = new HeadlessHost();
        float value = 0;
        int starts = 0, completes = 0, kills = 0;
        var tween = host.Engine.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnStart(() => starts++).OnComplete(() => completes++).OnKill(() => kills++);

        host.StepFrames(30);
        Assert.Equal(5f, value, 2);
        Assert.True(tween.IsPlaying);
        host.StepFrames(30);
        Assert.Equal(10f, value);
        // Half a second past the end, to show that no callback fires a second time.
        host.StepFrames(30);
        Assert.Equal((1, 1, 1), (starts, completes, kills));
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        using var host = new HeadlessHost();
        float value = 0;
        bool started = false;
        var tween = host.Engine.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .SetDelay(0.5f).OnStart(() => started = true);
        // 15 of the 30 delay frames, so the tween hasn't read its start value yet.
        host.StepFrames(15);
        Assert.False(started);
        value = 4;                       // moved by something else during the delay
        host.StepFrames(15 + 30);        // the delay, then half the tween
        Assert.True(started);
        Assert.Equal(4f, tween.StartValue);
        // Halfway from the captured 4 to 10, so 4 + 6 / 2 = 7; a start read at creation would give
        // 5.
        Assert.Equal(7f, value, 2);
    }

    /// <summary>
    /// The second loop runs 0 to 4 for Restart, 4 to 0 for Yoyo and 4 to 8 for Incremental. A
    /// quarter of the way in, that gives 1, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1f, 3f, 4f)]
    [InlineData(LoopType.Yoyo, 3f, 1f, 0f)]
    [InlineData(LoopType.Incremental, 5f, 7f, 8f)]
    public void Two_loops_at_the_quarter_points_of_the_second(LoopType type, float atQuarter, float atThreeQuarters, float atEnd)
    {
        using var host = new HeadlessHost();
        float value = 0;
        double now = 0;
        host.Engine.Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetLoops(2, type);
        host.AdvanceTo(ref now, 1.25);
        Assert.Equal(atQuarter, value, 2);
        host.AdvanceTo(ref now, 1.75);
        Assert.Equal(atThreeQuarters, value, 2);
        host.AdvanceTo(ref now, 2.1);
        // Exact, because the last frame has to land on the end value even when it oversteps the
        // duration.
        Assert.Equal(atEnd, value);
    }

    [Fact]
    public void A_tween_that_loops_forever_never_completes_even_when_told_to()
    {
        using var host = new HeadlessHost();
        float value = 0;
        bool completed = false, killed = false;
        var tween = host.Engine.Tweens.To(() => value, v => value = v, 1f, 0.5f)
            .SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Advance(10);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);

        // An endless tween has no final value to jump to, so Complete kills it without reporting
        // completion.
        tween.Complete();
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// At a scale of 0.001, the 1.05 real seconds below are only about 0.001 game seconds, so the
    /// scaled tween hardly moves.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void Unscaled_tweens_run_while_the_game_is_paused_and_scaled_ones_hold(float timeScale)
    {
        using var host = new HeadlessHost();
        host.Engine.Time.TimeScale = timeScale;
        float scaled = 0, unscaled = 0;
        host.Engine.Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        host.Engine.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetIgnoreTimeScale();
        host.Advance(1.05);
        Assert.Equal(1f, unscaled);
        Assert.True(scaled < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Delayed_calls_wait_scaled_or_real_seconds(bool ignoreTimeScale)
    {
        const float seconds = 1f;
        using var host = new HeadlessHost();
        int calls = 0;
        host.Engine.Tweens.DelayedCall(seconds, () => calls++, ignoreTimeScale);
        // One frame short of a second; the 60th frame has to make the call.
        host.StepFrames(59);
        Assert.Equal(0, calls);
        host.StepFrames(1);
        Assert.Equal(1, calls);

        // The second half repeats the call with game time stopped, where only a call on real
        // seconds can fire. The counter still holds the 1 from before, hence 2 or 1 below.
        host.Engine.Time.TimeScale = 0;
        host.Engine.Tweens.DelayedCall(seconds, () => calls++, ignoreTimeScale);
        host.Advance(2);
        Assert.Equal(ignoreTimeScale ? 2 : 1, calls);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        using var host = new HeadlessHost();
        var a = host.Engine.CreateObject("A").Transform;
        var b = host.Engine.CreateObject("B").Transform;
        a.MoveTo(new Vector3(10, 0, 0), 1f);
        a.ScaleTo(3f, 1f);
        b.MoveTo(new Vector3(10, 0, 0), 1f);
        bool completed = false;
        var id = host.Engine.Tweens.DelayedCall(1f, () => { }).SetId("timer").OnComplete(() => completed = true);
        host.StepFrames(30);

        // The move and the scale of a. The tween on b and the delayed call have other targets and
        // stay.
        Assert.Equal(2, host.Engine.Tweens.Kill(a));
        var frozen = a.Position;
        // Only half the delay has passed, so completion is forced here and must still run
        // OnComplete.
        Assert.Equal(1, host.Engine.Tweens.Kill("timer", complete: true));
        Assert.True(completed);
        Assert.False(id.IsActive);
        // 70 frames in all, past the 60 that b needs, while a must not have moved since the kill.
        host.StepFrames(40);
        Assert.Equal(frozen, a.Position);
        Assert.Equal(new Vector3(10, 0, 0), b.Position);
        Assert.False(host.Engine.Tweens.IsTweening(a));
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_die_without_running_callbacks()
    {
        using var host = new HeadlessHost();
        var obj = host.Engine.CreateObject("Prop");
        var runner = obj.AddComponent<Runner>();
        int updates = 0, kills = 0;
        obj.Transform.LocalMoveTo(Vector3.One, 2f).OnUpdate(() => updates++).OnKill(() => kills++);
        // Targets a component and not the transform, so a destroyed object must end tweens on its
        // components too.
        host.Engine.Tweens.To(() => 0f, _ => updates++, 1f, 2f).SetTarget(runner);
        host.StepFrames(5);
        host.Engine.Destroy(obj);
        // The counter is sampled only after this step, so an update that still runs around the
        // destruction doesn't fail the test.
        host.Step();
        int seen = updates;
        host.StepFrames(10);
        Assert.Equal(seen, updates);
        // Unlike an explicit kill, destruction skips OnKill, so callbacks can't touch an object
        // that is gone.
        Assert.Equal(0, kills);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_ends_only_its_own_tween()
    {
        using var host = new HeadlessHost();
        float good = 0, bad = 0;
        // Throws on the first update past 0.2, well before the end, so a value below 0.5 shows
        // that the tween stopped there.
        var failing = host.Engine.Tweens.To(() => bad, v => bad = v, 1f, 1f)
            .OnUpdate(() => { if (bad > 0.2f) throw new InvalidOperationException("boom"); });
        host.Engine.Tweens.To(() => good, v => good = v, 1f, 1f);
        host.Advance(1.1);
        Assert.False(failing.IsActive);
        Assert.True(bad < 0.5f);
        // The second tween shares the frames with the failing one and must still reach its end.
        Assert.Equal(1f, good);
        Assert.True(host.LogSink.Contains("boom"));
    }

    /// <summary>
    /// Starting at 1 with a value of 2, the relative tween runs from 1 to 1 + 2 = 3, and the
    /// relative From tween runs from 3 back to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3f)]   // relative: end = start + value
    [InlineData(true, 3f, 1f)]    // relative from: start = current + value, ends at the current value
    public void Relative_and_from(bool from, float expectedAtStart, float expectedAtEnd)
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("T").Transform;
        t.LocalPosition = new Vector3(1, 0, 0);
        var tween = t.LocalMoveTo(new Vector3(2, 0, 0), 1f);
        if (from) tween.From(relative: true);
        else tween.SetRelative();
        // Checked before any step: From has to place the object at once, or it would show at its
        // old position for a frame.
        Assert.Equal(expectedAtStart, t.LocalPosition.X);
        host.Advance(1.05);
        Assert.Equal(expectedAtEnd, t.LocalPosition.X);
    }

    [Fact]
    public void A_plain_from_tween_jumps_to_the_given_value_and_returns()
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("T").Transform;
        t.LocalScale = new Vector3(1, 1, 1);
        t.ScaleTo(2f, 1f).From();
        // No step has run yet, so the jump comes from the From call itself.
        Assert.Equal(new Vector3(2), t.LocalScale);
        host.Advance(1.05);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Pause_holds_and_restart_goes_back_to_the_captured_start()
    {
        using var host = new HeadlessHost();
        float value = 2;
        var tween = host.Engine.Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear);
        host.StepFrames(30);
        tween.Pause();
        host.StepFrames(30);
        // Halfway from 2 to 4, and still there after 30 paused frames.
        Assert.Equal(3f, value, 2);
        Assert.False(tween.IsPlaying);
        tween.Play();
        tween.Restart();
        // Restart writes the captured start value straight away, without waiting for a step.
        Assert.Equal(2f, value);
        // A full second is needed again, since the half played before the pause doesn't count.
        host.StepFrames(60);
        Assert.Equal(4f, value);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var host = new HeadlessHost();
        var runner = host.Engine.CreateObject("R").AddComponent<Runner>();
        float value = 0;
        double doneAt = -1;
        // A local iterator, so that the routine can write doneAt and the tweened value directly.
        IEnumerator Body()
        {
            yield return host.Engine.Tweens.To(() => value, v => value = v, 1f, 0.5f).WaitForCompletion();
            doneAt = host.Engine.Time.Time;
        }
        runner.StartRoutine(Body());
        host.Advance(1);
        // Not before the tween's half second, and at most three frames after it for the routine to
        // resume.
        Assert.InRange(doneAt, 0.5, 0.55);
    }

    [Fact]
    public void Zero_duration_tweens_apply_their_end_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var card = host.Engine.CreateObject("Card").Transform;
        card.LocalMoveTo(new Vector3(-375, 0, 0), 0f);
        // One step is enough: a duration of zero must neither divide by zero nor wait for a later
        // frame.
        host.Step();
        Assert.Equal(-375f, card.LocalPosition.X);
    }
}
