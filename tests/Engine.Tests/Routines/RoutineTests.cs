/*
 * Checks how routines started on a component move on with the engine's frames: timed waits,
 * nesting, stopping, failure and the object being switched off. Each test takes a host and a
 * component from Make, starts iterators, and then drives time by hand with Step, StepFrames or
 * Advance. A routine runs up to its first yield inside StartRoutine, so asserts before the first
 * frame already see that part.
 */
using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Routines;

namespace Pawsville.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Empty on purpose: routines are started on a component, and this one adds no behaviour of its
    /// own.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>
    /// The caller must dispose the host, which the tests do with a using on the deconstructed
    /// value. The object's name, R, is what the exception test looks for in the log.
    /// </summary>
    private static (HeadlessHost host, Host comp) Make()
    {
        var host = new HeadlessHost();
        var comp = host.Engine.CreateObject("R").AddComponent<Host>();
        return (host, comp);
    }

    /// <summary>
    /// Calls done when the routine resumes after the wait, so a flag set there marks the frame in
    /// which the wait ended.
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    [InlineData(1f, 1.0, 60)]      // 1 s of game time at scale 1: 60 frames
    [InlineData(0.5f, 1.0, 120)]   // half speed: twice the frames
    public void Scaled_wait_ends_after_its_game_time(float scale, double seconds, int expectedFrames)
    {
        var (host, comp) = Make();
        using var _ = host;
        host.Engine.Time.TimeScale = scale;
        int frames = 0;
        bool done = false;
        comp.StartRoutine(WaitThen(Wait.Seconds(seconds), () => done = true));
        // The cap keeps a wait that never ends from hanging the test; the range check then fails
        // instead.
        while (!done && frames < 10_000) { host.Step(); frames++; }
        // One extra frame is tolerated. At scale 0.5, one game second takes two real seconds, so
        // 120 or 121 frames pass.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    [InlineData(1e-5f)]
    public void Slow_or_frozen_time_holds_scaled_waits_but_not_unscaled_ones(float scale)
    {
        var (host, comp) = Make();
        using var _ = host;
        host.Engine.Time.TimeScale = scale;
        bool scaled = false, unscaled = false;
        comp.StartRoutine(WaitThen(Wait.Seconds(1), () => scaled = true));
        comp.StartRoutine(WaitThen(Wait.UnscaledSeconds(1), () => unscaled = true));
        // Just past the one-second wait in real time; at scale 0.001 only 0.00105 s of game time
        // goes by.
        host.Advance(1.05);
        Assert.True(unscaled);
        Assert.False(scaled);
        host.Engine.Time.TimeScale = 1;
        // Long enough for the whole wait by itself, so it also ends when the scale was 0 and no
        // game time had built up.
        host.Advance(1.05);
        Assert.True(scaled);
    }

    [Fact]
    public void Time_scale_one_thousandth_ends_a_wait_after_a_thousandfold_time()
    {
        var (host, comp) = Make();
        using var _ = host;
        host.Engine.Time.TimeScale = 0.001f;
        bool done = false;
        comp.StartRoutine(WaitThen(Wait.Seconds(0.01), () => done = true));
        // 9.9 s × 0.001 = 0.0099 s, just short of 0.01; the further 0.2 s brings it to 0.0101.
        host.Advance(9.9);
        Assert.False(done);
        host.Advance(0.2);
        Assert.True(done);
    }

    [Fact]
    public void Switching_the_object_off_ends_its_routines_for_good()
    {
        var (host, comp) = Make();
        using var _ = host;
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var r = comp.StartRoutine(Tick());
        host.StepFrames(3);
        comp.Owner.SetActive(false);
        // Read while the object is off, so any tick after it comes back on would break the
        // equality below.
        int at = ticks;
        comp.Owner.SetActive(true);
        host.StepFrames(3);
        Assert.Equal(at, ticks);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Routines_resume_in_start_order_and_stop_by_name()
    {
        var (host, comp) = Make();
        using var _ = host;
        var order = new List<string>();
        // Yields before adding, so StartRoutine itself records nothing. The first frame adds both
        // names, the second only the one still running.
        IEnumerator Named(string n) { while (true) { yield return null; order.Add(n); } }
        comp.StartRoutine(Named("first"), "first");
        comp.StartRoutine(Named("second"), "second");
        host.Step();
        comp.StopRoutine("first");
        host.Step();
        Assert.Equal(["first", "second", "second"], order);
    }

    [Fact]
    public void Exception_ends_only_its_routine_and_names_the_object()
    {
        var (host, comp) = Make();
        using var _ = host;
        bool otherRan = false;
        // The yield moves the throw out of StartRoutine and into a frame, where the engine has to
        // deal with it.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("broken"); }
        comp.StartRoutine(Bad());
        comp.StartRoutine(WaitThen(Wait.Seconds(0.1), () => otherRan = true));
        host.Advance(0.2);
        Assert.True(otherRan);
        Assert.True(host.LogSink.Contains("broken"));
        Assert.True(host.LogSink.Contains("on R"));
    }

    [Fact]
    public void Nested_routines_end_of_frame_and_physics_waits()
    {
        var (host, comp) = Make();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return Wait.EndOfFrame; log.Add("eof"); }
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as a nested routine. Outer goes on in the same frame in
            // which Inner ends, as the log after one step shows.
            yield return Inner();
            log.Add("after-inner");
            yield return Wait.PhysicsStep;
            log.Add("physics");
        }
        comp.StartRoutine(Outer());
        Assert.Equal(["inner"], log); // first step runs at once
        host.Step();
        Assert.Equal(["inner", "eof", "after-inner"], log);
        host.Engine.Time.TimeScale = 0;
        host.StepFrames(5);
        Assert.Equal(3, log.Count); // no physics step while frozen
        host.Engine.Time.TimeScale = 1;
        // Time runs again, and the physics step must come round within two frames.
        host.StepFrames(2);
        Assert.Equal("physics", log[^1]);
    }
}
