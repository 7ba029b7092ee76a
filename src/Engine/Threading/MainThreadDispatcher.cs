using System.Collections.Concurrent;

namespace Pawsville.Engine.Threading;

/// <summary>
/// Work handed in from any thread, run on the main thread at the start of the next frame in the
/// order it arrived. Services answer through it so game code never needs a lock.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Action<Exception> _onError;

    public MainThreadDispatcher(Action<Exception> onError) => _onError = onError;

    public void Post(Action work) => _queue.Enqueue(work);

    public int Pending => _queue.Count;

    /// <summary>Runs what had arrived when the call began; work posted meanwhile waits a frame.</summary>
    internal void Drain()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { _onError(e); }
        }
    }
}
