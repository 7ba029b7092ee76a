/*
 * Lets timeouts be tested without waiting. Code given this provider creates its timers through
 * CreateTimer, which works out each due time from the current fake time; Advance then moves the
 * clock and runs the callbacks of due timers on the calling thread. One lock guards the clock, the
 * timer list and the scheduling of timers.
 */
namespace Pawsville.Engine.Tests.Platform;

/// <summary>A clock that only moves when the test calls <see cref="Advance"/>; due timers fire then.</summary>
internal sealed class ManualTimeProvider : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<ManualTimer> _timers = new();
    private DateTimeOffset _now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        lock (_gate) _timers.Add(timer);
        // Even a due time of zero does not fire here; the callback waits for the next Advance.
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        List<ManualTimer> due;
        lock (_gate)
        {
            _now += by;
            due = _timers.Where(t => t.DueAt <= _now).ToList();
            // Rescheduling comes before firing, so a callback that calls Change has the last word.
            // A periodic timer fires at most once per call: with a one-second period, advancing
            // five seconds fires it once and sets it due at the sixth. A one-shot timer gets null,
            // which never compares as due.
            foreach (var timer in due) timer.DueAt = timer.Period == Timeout.InfiniteTimeSpan ? null : _now + timer.Period;
        }
        // Callbacks run outside the lock, so one that waits for another thread using this clock
        // cannot deadlock.
        foreach (var timer in due) timer.Fire();
    }

    private sealed class ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? DueAt { get; set; }
        public TimeSpan Period { get; private set; } = Timeout.InfiniteTimeSpan;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner._gate)
            {
                DueAt = dueTime == Timeout.InfiniteTimeSpan ? null : owner._now + dueTime;
                Period = period;
            }
            return true;
        }

        public void Dispose()
        {
            lock (owner._gate) owner._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
