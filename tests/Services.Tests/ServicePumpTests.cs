/*
 * Checks when and where the pump's answers arrive: the frame they settle in, the thread their
 * continuations run on, how failures travel and what a slow worker holds back. Each test builds
 * its own headless engine, asks for work with a delay in seconds and then steps frames by hand, so
 * engine time moves only as the test steps it. The last test adds a pump with waitForWorkers off;
 * the others use the one that ServiceHost installs.
 */
using Pawsville.Engine.Hosting;

namespace Pawsville.Services.Tests;

public class ServicePumpTests
{
    // Asked for in frame 0 (unscaled time 0): due at 0.1 s, reached in frame 6; posted there, run by the dispatcher in frame 7.
    private const long AnswerFrameFor100ms = 7;

    [Fact]
    public void Answer_comes_through_the_dispatcher_in_the_first_frame_after_the_delay_even_from_a_slow_worker()
    {
        using var s = new ServiceHost();
        int? threadOfWork = null;
        var task = s.Services.Pump.Run(async _ =>
        {
            threadOfWork = Environment.CurrentManagedThreadId;
            // A real delay, which stepped frames can easily outrun. The expected frame number then
            // holds only if the pump waits for this worker once the answer is due.
            await Task.Delay(30);
            return 42;
        }, 0.1);

        long frame = s.StepUntilDone(task);

        Assert.Equal(42, ServiceHost.ResultOf(task));
        Assert.Equal(AnswerFrameFor100ms, frame);
        Assert.NotEqual(Environment.CurrentManagedThreadId, threadOfWork);
    }

    [Fact]
    public void Delay_is_counted_in_unscaled_time()
    {
        using var s = new ServiceHost();
        // Scaled time now stands still, so a delay counted in it would never end and StepUntilDone
        // would fail.
        s.Host.Engine.Time.TimeScale = 0;
        var task = s.Services.Pump.After(0.1, () => "done");
        Assert.Equal(AnswerFrameFor100ms, s.StepUntilDone(task));
        Assert.Equal("done", ServiceHost.ResultOf(task));
    }

    [Fact]
    public void Continuations_of_an_answer_run_on_the_main_thread()
    {
        using var s = new ServiceHost();
        int main = Environment.CurrentManagedThreadId;
        int? seen = null;
        s.Services.Pump.Run(_ => Task.FromResult(1), 0.05).ContinueOnMainThread(s.Host.Engine.Dispatcher, _ => seen = Environment.CurrentManagedThreadId);
        s.Host.Advance(0.2);
        Assert.Equal(main, seen);
    }

    [Fact]
    public void Failures_of_the_work_or_of_settling_reach_the_answer()
    {
        using var s = new ServiceHost();
        var pump = s.Services.Pump;
        var faulted = pump.Run<int>(_ => throw new InvalidOperationException("broken"), 0.05);
        var canceled = pump.Run(_ => Task.FromCanceled<int>(new CancellationToken(true)), 0.05);
        // The work itself succeeds here, so the FormatException can only come from the function
        // that turns the finished task into the answer.
        var settleFault = pump.Run(_ => Task.FromResult(1), 0.05, new Func<Task<int>, int>(_ => throw new FormatException("bad")));

        s.Host.Advance(0.2);

        Assert.IsType<InvalidOperationException>(faulted.Exception!.InnerException);
        Assert.True(canceled.IsCanceled);
        Assert.IsType<FormatException>(settleFault.Exception!.InnerException);
        // Faulted and cancelled requests must leave the pending count as well.
        Assert.Equal(0, pump.Pending);
    }

    [Fact]
    public void Without_waiting_for_workers_an_unfinished_worker_holds_back_only_its_own_answer()
    {
        var host = new HeadlessHost();
        using var _ = host;
        using var pump = host.Engine.AddModule(new ServicePump(host.Engine, waitForWorkers: false));
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Both requests have the same delay and the blocked one is asked for first, so the quick
        // one must overtake it.
        var slow = pump.Run(_ => gate.Task, 0.05);
        var quick = pump.Run(_ => Task.FromResult(2), 0.05);

        // Without waiting, an answer comes in the first frame after its worker ends, whenever that is.
        Assert.True(SpinWait.SpinUntil(() => { host.Step(); return quick.IsCompleted; }, TimeSpan.FromSeconds(10)));
        Assert.False(slow.IsCompleted);

        gate.SetResult(1);
        Assert.True(SpinWait.SpinUntil(() => { host.Step(); return slow.IsCompleted; }, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, ServiceHost.ResultOf(slow));
    }
}
