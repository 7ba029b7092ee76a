using Pawsville.Engine;
using Pawsville.Engine.Core;

namespace Pawsville.Services;

/// <summary>
/// Paces the stand-ins' asynchronous answers on the engine's unscaled clock. The work of a call
/// runs on a worker task; its answer is handed to the main thread through the engine's dispatcher
/// once the call's delay has passed in unscaled time, never earlier. With
/// <see cref="WaitForWorkers"/> the frame in which an answer falls due waits for its worker, so a
/// run at a constant frame time gets every answer in the same frame each time; work that waits on
/// the network is never waited for (a stalled server must not hold a frame), its answer comes in
/// the first frame after it ends.
/// </summary>
public sealed class ServicePump : EngineModule, IDisposable
{
    private readonly object _gate = new();
    private readonly List<PendingAnswer> _pending = new();
    private readonly List<PendingAnswer> _due = new();
    private readonly CancellationTokenSource _shutdown = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private long _publishedTimeBits;

    public ServicePump(GameEngine engine, bool waitForWorkers = true, TimeSpan? workerWaitLimit = null) : base(engine)
    {
        WaitForWorkers = waitForWorkers;
        WorkerWaitLimit = workerWaitLimit ?? TimeSpan.FromSeconds(15);
        Publish();
    }

    /// <summary>Whether a frame waits for a worker whose answer is due (repeatable runs).</summary>
    public bool WaitForWorkers { get; }

    /// <summary>The longest a frame waits for one worker before giving it up as timed out.</summary>
    public TimeSpan WorkerWaitLimit { get; }

    /// <summary>The engine's unscaled time; off the main thread, the value published at the last frame start.</summary>
    public double Now => Environment.CurrentManagedThreadId == _mainThreadId
        ? Engine.Time.UnscaledTime
        : BitConverter.Int64BitsToDouble(Interlocked.Read(ref _publishedTimeBits));

    /// <summary>Answers not yet handed to the main thread.</summary>
    public int Pending
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a worker and completes the returned task on the main thread,
    /// at the first frame start at least <paramref name="delaySeconds"/> unscaled seconds from now.
    /// <paramref name="settle"/> turns the worker's outcome into the answer there (it may change the
    /// service's state, which so changes only on the main thread); an exception it throws faults the
    /// answer, an <see cref="OperationCanceledException"/> cancels it.
    /// </summary>
    public Task<TResult> Run<TWork, TResult>(Func<CancellationToken, Task<TWork>> work, double delaySeconds, Func<Task<TWork>, TResult> settle) =>
        Run(work, delaySeconds, settle, overNetwork: false);

    /// <summary>
    /// As <see cref="Run{TWork, TResult}(Func{CancellationToken, Task{TWork}}, double, Func{Task{TWork}, TResult})"/>;
    /// with <paramref name="overNetwork"/> no frame ever waits for the worker.
    /// </summary>
    public Task<TResult> Run<TWork, TResult>(Func<CancellationToken, Task<TWork>> work, double delaySeconds,
        Func<Task<TWork>, TResult> settle, bool overNetwork)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(settle);
        var token = _shutdown.Token;
        var worker = Task.Run(() => work(token), token);
        var answer = new PendingAnswer<TWork, TResult>(Now + Math.Max(0, delaySeconds), worker, settle, !overNetwork);
        lock (_gate) _pending.Add(answer);
        return answer.Task;
    }

    /// <summary>Runs <paramref name="work"/> on a worker; its result (or failure) is the answer.</summary>
    public Task<T> Run<T>(Func<CancellationToken, Task<T>> work, double delaySeconds) =>
        Run(work, delaySeconds, static t => t.GetAwaiter().GetResult());

    /// <summary>An answer computed on the main thread once the delay has passed.</summary>
    public Task<T> After<T>(double delaySeconds, Func<T> answer) =>
        Run(static _ => Task.FromResult(true), delaySeconds, _ => answer());

    public override void OnFrameStart()
    {
        Publish();
        double now = Engine.Time.UnscaledTime;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            foreach (var p in _pending)
                if (p.Due <= now && WorkerFinished(p)) _due.Add(p);
            foreach (var p in _due) _pending.Remove(p);
        }
        foreach (var p in _due) Engine.Dispatcher.Post(p.Deliver);
        _due.Clear();
    }

    private bool WorkerFinished(PendingAnswer p)
    {
        if (p.Worker.IsCompleted) return true;
        if (!WaitForWorkers || !p.MayWait) return false;
        try { p.Worker.Wait(WorkerWaitLimit); }
        catch (AggregateException) { /* the failure is handed over with the answer */ }
        if (p.Worker.IsCompleted) return true;
        Engine.Log.Warn($"A service worker took longer than {WorkerWaitLimit.TotalSeconds:0.#} s; its answer comes when it ends.");
        return false;
    }

    private void Publish() => Interlocked.Exchange(ref _publishedTimeBits, BitConverter.DoubleToInt64Bits(Engine.Time.UnscaledTime));

    /// <summary>Asks every running worker to stop; their answers are never delivered.</summary>
    public void Dispose()
    {
        lock (_gate) _pending.Clear();
        _shutdown.Cancel();
    }

    private abstract class PendingAnswer
    {
        public abstract double Due { get; }
        public abstract Task Worker { get; }
        public abstract bool MayWait { get; }
        public abstract void Deliver();
    }

    private sealed class PendingAnswer<TWork, TResult>(double due, Task<TWork> worker, Func<Task<TWork>, TResult> settle, bool mayWait)
        : PendingAnswer
    {
        // Continuations of the answer run where it completes: on the main thread, inside the dispatcher.
        private readonly TaskCompletionSource<TResult> _answer = new();

        public Task<TResult> Task => _answer.Task;
        public override double Due => due;
        public override Task Worker => worker;
        public override bool MayWait => mayWait;

        public override void Deliver()
        {
            TResult result;
            try { result = settle(worker); }
            catch (OperationCanceledException) { _answer.TrySetCanceled(); return; }
            catch (Exception e) { _answer.TrySetException(e); return; }
            _answer.TrySetResult(result);
        }
    }
}
