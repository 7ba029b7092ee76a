using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Engine.Tweens;

/// <summary>
/// One running animation of the tween module: a value tween, a shake, a sequence or a delayed
/// call. A tween plays as soon as it is made; it waits its delay, captures its start value,
/// then advances each frame (scaled or unscaled time) through its loops. After its last loop it
/// completes and, unless auto-kill is off, is killed. Settings are changed through the fluent
/// methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private Action? _onStart, _onUpdate, _onComplete, _onKill;
    private double _delayElapsed;
    private double _position;
    private bool _playing = true;

    private protected Tween(TweenModule module, float duration)
    {
        Module = module;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
    }

    internal TweenModule Module { get; }

    /// <summary>The sequence this tween was placed in; such a tween is driven by that sequence.</summary>
    internal Sequence? Parent;

    /// <summary>Start time inside the parent sequence.</summary>
    internal double SequenceStart;

    /// <summary>Last position rendered by the parent sequence; -1 while before its start.</summary>
    internal double SequenceRendered = -1;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; 1 plays once, -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = EaseCurves.Default;

    /// <summary>Advances by real frame time, so it runs while the time scale is 0.</summary>
    public bool IgnoresTimeScale { get; internal set; }

    /// <summary>The end value is added to the start value rather than reached.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Killed once complete (the default); otherwise it stays and can be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>What the tween animates; <see cref="TweenModule.Kill"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>An extra key that <see cref="TweenModule.Kill"/> also matches.</summary>
    public object? Id { get; internal set; }

    public bool LoopsForever => Loops < 0;

    /// <summary>False once killed (also after completing with auto-kill).</summary>
    public bool IsActive => !IsKilled;

    public bool IsKilled { get; private set; }

    /// <summary>True once the delay has passed and the start value was captured.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once the last loop ended; never for a tween that loops forever.</summary>
    public bool IsComplete { get; private set; }

    public bool IsPlaying => !IsKilled && _playing && !IsComplete;

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public double Elapsed => _position;

    public int CompletedLoops { get; private set; }

    /// <summary>Length of one play through, inside a sequence: delay plus every loop (forever counts once).</summary>
    internal double FullDuration => Delay + PlayLength;

    private double PlayLength => (double)Duration * Math.Max(1, Loops);

    // Callbacks are set through TweenSettings.
    internal void SetOnStart(Action? a) => _onStart = a;
    internal void SetOnUpdate(Action? a) => _onUpdate = a;
    internal void SetOnComplete(Action? a) => _onComplete = a;
    internal void SetOnKill(Action? a) => _onKill = a;

    /// <summary>Captures the start value; runs once, when the delay has passed.</summary>
    private protected virtual void Startup() { }

    /// <summary>Applies the value at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float eased, int loop);

    /// <summary>Shows the start state again (restart, or a sequence playing back past it).</summary>
    private protected virtual void Rewind() => Render(0f, 0);

    /// <summary>Runs when the last loop ends, before the completion callback.</summary>
    private protected virtual void ReachedEnd() { }

    /// <summary>Flags the tween killed; sequences also flag their children.</summary>
    private protected virtual void MarkKilled() => IsKilled = true;

    /// <summary>Whether this tween was made for <paramref name="targetOrId"/> (its target or its id).</summary>
    internal virtual bool Matches(object targetOrId) =>
        ReferenceEquals(Target, targetOrId) || (Id is not null && Id.Equals(targetOrId));

    /// <summary>Whether the target belongs to <paramref name="obj"/> (the object, its transform or a component on it).</summary>
    internal virtual bool TargetsObject(SceneObject obj) => Target switch
    {
        SceneObject o => o == obj,
        Transform t => t.Owner == obj,
        Component c => c.OwnerField == obj,
        _ => false,
    };

    /// <summary>Called once a frame by the module for tweens not inside a sequence.</summary>
    internal void Advance(float dt)
    {
        if (IsKilled || !_playing || IsComplete) return;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            dt = (float)(_delayElapsed - Delay);
            _delayElapsed = Delay;
        }
        _position += dt;
        Goto(_position);
        if (IsComplete && AutoKill) KillCore(notify: true);
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds after its delay, running callbacks.</summary>
    private protected void Goto(double position)
    {
        if (IsKilled) return;
        if (!IsStarted)
        {
            IsStarted = true;
            Startup();
            _onStart?.Invoke();
            if (IsKilled) return;
        }

        int loop;
        float t;
        bool atEnd = false;
        if (!LoopsForever && position >= PlayLength)
        {
            atEnd = true;
            loop = Math.Max(1, Loops) - 1;
            t = 1f;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            t = 1f;
        }
        else
        {
            loop = (int)Math.Floor(Math.Max(0, position) / Duration);
            t = (float)((position - (double)loop * Duration) / Duration);
        }
        CompletedLoops = atEnd ? Math.Max(1, Loops) : loop;

        bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(EaseCurves.Evaluate(Ease, backward ? 1f - t : t), loop);
        _onUpdate?.Invoke();
        if (IsKilled) return;

        if (!atEnd) IsComplete = false;
        else if (!IsComplete)
        {
            IsComplete = true;
            ReachedEnd();
            _onComplete?.Invoke();
        }
    }

    /// <summary>Called by the parent sequence with the time since this tween's place in it.</summary>
    internal void RenderInSequence(double local)
    {
        if (IsKilled) return;
        if (local < Delay)
        {
            if (!IsStarted || SequenceRendered < 0) return;
            RewindInSequence();
            return;
        }
        double position = Math.Min(local - Delay, PlayLength);
        if (position == SequenceRendered) return;
        SequenceRendered = position;
        Goto(position);
    }

    /// <summary>Back to the state before this tween's place in its sequence.</summary>
    internal void RewindInSequence()
    {
        if (IsKilled) return;
        if (IsStarted && SequenceRendered >= 0) Rewind();
        SequenceRendered = -1;
        IsComplete = false;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (Parent is not null) { MarkKilled(); return; }
        Module.Guard(this, () =>
        {
            if (complete) CompleteCore();
            KillCore(notify: true);
        });
    }

    /// <summary>Jumps to the end and completes (a tween that loops forever ends its current loop without completing).</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete || Parent is not null) return;
        Module.Guard(this, () =>
        {
            CompleteCore();
            if (AutoKill || LoopsForever) KillCore(notify: true);
        });
    }

    private void CompleteCore()
    {
        if (IsComplete) return;
        if (LoopsForever)
        {
            if (!IsStarted) Goto(0);
            if (IsKilled) return;
            int loop = CompletedLoops;
            bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            Render(EaseCurves.Evaluate(Ease, backward ? 0f : 1f), loop);
            return;
        }
        _delayElapsed = Delay;
        _position = PlayLength;
        Goto(_position);
    }

    /// <summary>Plays again from the start value (after the delay again, unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (IsKilled || Parent is not null) return;
        _position = 0;
        if (includeDelay) _delayElapsed = 0;
        IsComplete = false;
        CompletedLoops = 0;
        _playing = true;
        if (IsStarted) Module.Guard(this, Rewind);
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause() => _playing = false;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => _playing = true;

    /// <summary>For a timed routine: <c>yield return tween.WaitForCompletion();</c> ends when the tween completes or is killed.</summary>
    public WaitUntil WaitForCompletion() => Wait.Until(() => IsKilled || IsComplete);

    /// <summary>Kills without callbacks: a failed callback, a destroyed target, or a finished sequence's child.</summary>
    internal void KillQuietly() => MarkKilled();

    private void KillCore(bool notify)
    {
        if (IsKilled) return;
        MarkKilled();
        if (notify) _onKill?.Invoke();
    }

    public override string ToString() => $"{GetType().Name} on {TweenModule.Describe(Target)}";
}
