using Pawsville.Engine.Core;

namespace Pawsville.Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks placed on one timeline and played as one tween, with its own
/// delay, loops and ease (linear unless set). Each tween in it captures its start value when the
/// timeline reaches it. A sequence is built before it first advances; it cannot change after.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _children = new();
    private double _lastPlacedStart;
    private double _renderedTime;
    private int _renderedLoop;

    internal Sequence(TweenModule module) : base(module, 0f) => Ease = Ease.Linear;

    /// <summary>The tweens and callbacks on the timeline, in the order they were added.</summary>
    public IReadOnlyList<Tween> Children => _children;

    /// <summary>Places a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Places a tween at the start of the tween appended or inserted last, so both run together.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastPlacedStart);

    /// <summary>Places a tween at <paramref name="atSeconds"/> on the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, Math.Max(0f, atSeconds));

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (float.IsFinite(seconds) && seconds > 0) Duration += seconds;
        return this;
    }

    /// <summary>Runs an action when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => Place(new CallbackTween(Module, 0f, action), Duration, join: false);

    /// <summary>Runs an action when the timeline reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action action) =>
        Place(new CallbackTween(Module, 0f, action), Math.Max(0f, atSeconds), join: false);

    private Sequence Place(Tween tween, double at, bool join = true)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Module != Module) throw new InvalidOperationException("The tween belongs to another engine.");
        if (tween.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.IsStarted || tween.IsKilled) throw new InvalidOperationException("Only a tween that has not started can join a sequence.");
        if (tween.LoopsForever) tween.Loops = 1;
        tween.Parent = this;
        tween.SequenceStart = at;
        _children.Add(tween);
        if (join) _lastPlacedStart = at;
        Duration = (float)Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    private void EnsureEditable()
    {
        if (IsStarted || IsKilled) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    internal override bool Matches(object targetOrId)
    {
        if (base.Matches(targetOrId)) return true;
        foreach (var c in _children)
            if (c.Matches(targetOrId)) return true;
        return false;
    }

    internal override bool TargetsObject(SceneObject obj)
    {
        if (base.TargetsObject(obj)) return true;
        foreach (var c in _children)
            if (c.TargetsObject(obj)) return true;
        return false;
    }

    private protected override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var c in _children) c.KillQuietly();
    }

    private protected override void Render(float eased, int loop)
    {
        if (loop > _renderedLoop)
        {
            // Finish the pass that was running, then start the new one from its beginning.
            bool wasBackward = LoopType == LoopType.Yoyo && (_renderedLoop & 1) == 1;
            RenderAt(wasBackward ? 0 : Duration);
            if (LoopType != LoopType.Yoyo) RewindChildren();
        }
        _renderedLoop = loop;
        RenderAt((double)eased * Duration);
    }

    private protected override void Rewind()
    {
        RewindChildren();
        _renderedLoop = 0;
    }

    private void RewindChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].RewindInSequence();
        _renderedTime = 0;
    }

    private void RenderAt(double time)
    {
        // Later tweens win going forward, earlier ones going back.
        if (time >= _renderedTime)
        {
            for (int i = 0; i < _children.Count && !IsKilled; i++)
                _children[i].RenderInSequence(time - _children[i].SequenceStart);
        }
        else
        {
            for (int i = _children.Count - 1; i >= 0 && !IsKilled; i--)
                _children[i].RenderInSequence(time - _children[i].SequenceStart);
        }
        _renderedTime = time;
    }
}
