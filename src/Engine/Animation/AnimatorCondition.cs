/*
 * Pairs a parameter name with a comparison on its float value. Animator.Passes looks the parameter
 * up and calls Holds on each condition in turn, stopping at the first that fails.
 */
namespace Pawsville.Engine.Animation;

/// <summary>One test of a transition on a parameter; a missing parameter never passes.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition Bool(string name, bool value) => new(name, value ? ConditionMode.If : ConditionMode.IfNot);

    internal bool Holds(AnimatorParameter? p)
    {
        // Comes before the switch so that even IfNot fails for an undeclared parameter.
        if (p is null) return false;
        // Greater and Less are strict: with threshold 0.5, a value of 0.5 passes neither.
        return Mode switch
        {
            ConditionMode.If => p.IsSet,
            ConditionMode.IfNot => !p.IsSet,
            ConditionMode.Greater => p.Value > Threshold,
            ConditionMode.Less => p.Value < Threshold,
            ConditionMode.Equals => p.Value == Threshold,
            ConditionMode.NotEqual => p.Value != Threshold,
            _ => false,
        };
    }
}
