namespace Pawsville.Engine.Animation;

/// <summary>
/// A move from one state (or from any state, <see cref="Animator.AnyState"/>) to another, taken
/// when every condition holds and, with an exit time, once the state has played that far.
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    public AnimatorTransition(string from, string to, IEnumerable<AnimatorCondition>? conditions = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        ArgumentException.ThrowIfNullOrEmpty(to);
        From = from;
        To = to;
        if (conditions is not null) _conditions.AddRange(conditions);
    }

    public string From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalized time (1 = one full play) the state must reach first; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public bool IsFromAnyState => From == Animator.AnyState;

    public AnimatorTransition When(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{From} -> {To}";
}
