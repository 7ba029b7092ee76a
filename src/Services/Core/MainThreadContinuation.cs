using Pawsville.Engine.Threading;

namespace Pawsville.Services;

/// <summary>Runs code after a service task on the main thread, whichever thread ended the task.</summary>
public static class MainThreadContinuation
{
    /// <summary>
    /// Calls <paramref name="next"/> with the ended task (completed, canceled or faulted) at the start
    /// of the first frame after it ended.
    /// </summary>
    public static void ContinueOnMainThread(this Task task, MainThreadDispatcher dispatcher, Action<Task> next)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(next);
        task.ContinueWith(t => dispatcher.Post(() => next(t)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The same for a task with a result.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, MainThreadDispatcher dispatcher, Action<Task<T>> next)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(next);
        task.ContinueWith(t => dispatcher.Post(() => next(t)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
