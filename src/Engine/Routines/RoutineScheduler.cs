/*
 * Coroutines are driven here by filing each under one wait and stepping it when that wait ends.
 * Start registers a routine and runs it through Advance, which calls MoveNext on the top of its
 * stack until File records a wait or Finish ends it. Frame, time, condition and routine waits are
 * polled by ResumeFrameWaits, while end-of-frame and physics waits sit in queues of their own that
 * ResumeList drains. Finished routines are only flagged, and Sweep removes them from the shared
 * list after a resume pass, so indexes hold while a pass is running.
 */
using System.Collections;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Routines;

/// <summary>
/// Runs the timed routines of one engine in the order they were started. A routine's first step
/// runs when it is started; afterwards it resumes at the frame phase its wait belongs to.
/// An exception ends only that routine and is logged with its object's path.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// A routine queued here or in _physics stays in _routines as well, which is where Count and
    /// the stop methods look.
    /// </summary>
    private readonly List<Routine> _endOfFrame = new();
    private readonly List<Routine> _physics = new();
    private bool _hasFinished;

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    /// <summary>Routines not yet finished.</summary>
    public int Count => _routines.Count(r => !r.IsDone);

    /// <summary>
    /// The cast selects the non-generic overload; without it this method would call itself forever.
    /// </summary>
    public Routine Start(Component owner, IEnumerator<object?> body, string? name = null) => Start(owner, (IEnumerator)body, name);

    public Routine Start(Component owner, IEnumerator body, string? name = null)
    {
        var routine = new Routine(owner, body, name ?? NameOf(body));
        if (owner.OwnerField is null || !owner.Owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            _engine.Log.Warn($"Routine {routine.Name} not started: {owner.OwnerField?.Path ?? owner.GetType().Name} is inactive.");
            // Marked done without running a step, so a routine that yields this result goes on at
            // once instead of waiting forever.
            routine.IsDone = true;
            return routine;
        }
        // Added before its first step, so that step can stop it by name, and routines it starts
        // come later in the list.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>"&lt;Fade&gt;d__3" becomes "Fade".</summary>
    private static string NameOf(IEnumerator body)
    {
        var n = body.GetType().Name;
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        // For "<Fade>d__3" open is 0 and close is 5, so 4 characters are taken from index 1. A
        // type name without the brackets is used whole.
        return open >= 0 && close > open ? n.Substring(open + 1, close - open - 1) : n;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        Finish(routine);
    }

    public void Stop(Component owner, string name)
    {
        foreach (var r in _routines)
            if (!r.IsDone && r.Owner == owner && r.Name == name) Finish(r);
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (!r.IsDone && r.Owner == owner) Finish(r);
    }

    /// <summary>Ends the routines of every component on an object and its descendants.</summary>
    internal void StopAllOnObject(SceneObject root)
    {
        foreach (var r in _routines)
            if (!r.IsDone && r.Owner.OwnerField is { } o && o.IsChildOf(root)) Finish(r);
    }

    private void Finish(Routine r)
    {
        // Set before disposal, so a Stop call made from a finally block returns early. The stack
        // lists its newest entry first, so nested enumerators are disposed before those that
        // yielded them.
        r.IsDone = true;
        foreach (var e in r.Stack) (e as IDisposable)?.Dispose();
        r.Stack.Clear();
        _hasFinished = true;
    }

    /// <summary>Resumes routines waiting on frames, seconds or conditions.</summary>
    internal void ResumeFrameWaits()
    {
        var time = _engine.Time;
        // The count is taken once, so routines started during this pass, whose first step has
        // already run, are not polled until the next one.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsDone || time.FrameCount < r.ResumeFrame) continue;
            bool ready = r.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.Scaled => time.Time >= r.Until,
                Routine.WaitKind.Unscaled => time.UnscaledTime >= r.Until,
                Routine.WaitKind.Condition => SafeCondition(r),
                Routine.WaitKind.Routine => r.Awaited!.IsDone,
                _ => false,
            };
            if (ready) Advance(r);
        }
        Sweep();
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Condition!() == r.ConditionValue; }
        catch (Exception e)
        {
            _engine.Lifecycle.ReportError(r.Owner, $"routine {r.Name}", e);
            Finish(r);
            return false;
        }
    }

    internal void ResumeEndOfFrame() => ResumeList(_endOfFrame);

    internal void ResumePhysicsStep() => ResumeList(_physics);

    private void ResumeList(List<Routine> list)
    {
        if (list.Count == 0) return;
        using var batch = new ListSnapshot<Routine>(list);
        // Emptied before stepping, so a routine that yields the same wait again is queued for the
        // next call, not this one.
        list.Clear();
        for (int i = 0; i < batch.Count; i++)
            if (!batch[i].IsDone) Advance(batch[i]);
        Sweep();
    }

    private void Sweep()
    {
        if (!_hasFinished) return;
        _routines.RemoveAll(r => r.IsDone);
        _hasFinished = false;
    }

    /// <summary>Runs the routine to its next wait and files it under that wait.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _engine.Lifecycle.ReportError(r.Owner, $"routine {r.Name}", e);
                // An error in a nested enumerator ends the whole routine; the outer enumerators
                // cannot catch it.
                Finish(r);
                return;
            }
            // Must come before the Pop below, because Finish has already emptied the stack.
            if (r.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                // The enumerator that yielded the finished one continues in this same call,
                // without losing a frame.
                continue;
            }
            if (File(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested routine).</summary>
    private bool File(Routine r, object? wait)
    {
        var time = _engine.Time;
        // The default is no earlier than the next frame, so a wait of 0 seconds filed in frame 10
        // resumes in frame 11 at the soonest.
        r.ResumeFrame = time.FrameCount + 1;
        switch (wait)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                return true;
            case WaitSeconds s:
                r.Kind = Routine.WaitKind.Scaled;
                r.Until = time.Time + s.Seconds;
                return true;
            case WaitUnscaledSeconds u:
                r.Kind = Routine.WaitKind.Unscaled;
                r.Until = time.UnscaledTime + u.Seconds;
                return true;
            case WaitEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return true;
            case WaitPhysicsStep:
                r.Kind = Routine.WaitKind.PhysicsStep;
                _physics.Add(r);
                return true;
            case WaitUntil until:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = until.Condition;
                r.ConditionValue = true;
                r.ResumeFrame = time.FrameCount; // may already hold this frame
                return true;
            case WaitWhile whileWait:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = whileWait.Condition;
                r.ConditionValue = false;
                r.ResumeFrame = time.FrameCount;
                return true;
            case Routine other:
                if (other.IsDone) return false;
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                r.ResumeFrame = time.FrameCount;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                return true;
        }
    }
}
