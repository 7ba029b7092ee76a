using Pawsville.Engine.Events;

namespace Pawsville.Engine.Animation;

/// <summary>Building an animator: states, parameters, transitions and marks.</summary>
public sealed partial class Animator
{
    /// <summary>Adds a state; the first state added is the default unless <see cref="DefaultState"/> says otherwise.</summary>
    public AnimatorState AddState(string name, string? pose = null, float speed = 1f, bool loop = true, float length = 1f)
    {
        if (IndexOfState(name) >= 0) throw new InvalidOperationException($"The animator already has a state named {name}.");
        var state = new AnimatorState(name, pose, speed, loop, length);
        _states.Add(state);
        if (OwnerField is not null && IsActiveAndEnabled && CurrentState is null) EnterDefault();
        return state;
    }

    /// <summary>Declares a parameter; declaring an existing name again keeps the first.</summary>
    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (Find(name) is { } existing) return existing;
        var p = new AnimatorParameter(name, type, defaultValue);
        _parameters.Add(p);
        return p;
    }

    /// <summary>A transition with any conditions; their parameters are declared (as bool, or float for comparisons) when missing.</summary>
    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
            AddParameter(c.Parameter, c.Mode is ConditionMode.If or ConditionMode.IfNot ? AnimatorParameterType.Bool : AnimatorParameterType.Float);
        var t = new AnimatorTransition(from, to, conditions);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Fires on a trigger; <paramref name="from"/> "*" means from any state.</summary>
    public AnimatorTransition AddTransition(string from, string to, string trigger)
    {
        AddParameter(trigger, AnimatorParameterType.Trigger);
        return AddTransition(from, to, AnimatorCondition.Trigger(trigger));
    }

    /// <summary>Fires while a bool has the given value.</summary>
    public AnimatorTransition AddBoolTransition(string from, string to, string parameter, bool value)
    {
        AddParameter(parameter, AnimatorParameterType.Bool);
        return AddTransition(from, to, AnimatorCondition.Bool(parameter, value));
    }

    /// <summary>Fires while a float is above (or below) a threshold.</summary>
    public AnimatorTransition AddFloatTransition(string from, string to, string parameter, bool greater, float threshold)
    {
        AddParameter(parameter, AnimatorParameterType.Float);
        return AddTransition(from, to, new AnimatorCondition(parameter, greater ? ConditionMode.Greater : ConditionMode.Less, threshold));
    }

    /// <summary>Fires while an integer compares to a value (equals, not equal, greater, less).</summary>
    public AnimatorTransition AddIntTransition(string from, string to, string parameter, ConditionMode mode, int value)
    {
        AddParameter(parameter, AnimatorParameterType.Int);
        return AddTransition(from, to, new AnimatorCondition(parameter, mode, value));
    }

    /// <summary>Moves on once the state has played to <paramref name="exitTime"/> (1 = one full play).</summary>
    public AnimatorTransition AddExitTransition(string from, string to, float exitTime = 1f)
    {
        var t = new AnimatorTransition(from, to).WithExitTime(exitTime);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Runs <paramref name="action"/> when the state's normalized time passes <paramref name="normalizedTime"/>.</summary>
    public AnimationMark AddMark(string state, float normalizedTime, Action? action = null)
    {
        var mark = new AnimationMark(state, normalizedTime);
        if (action is not null) mark.OnReached.Add(action);
        _marks.Add(mark);
        return mark;
    }

    /// <summary>Runs a scene event when the state's normalized time passes the mark.</summary>
    public AnimationMark AddMark(string state, float normalizedTime, SceneEvent onReached)
    {
        var mark = new AnimationMark(state, normalizedTime, onReached);
        _marks.Add(mark);
        return mark;
    }
}
