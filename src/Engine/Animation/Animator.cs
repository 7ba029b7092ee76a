using Pawsville.Engine.Core;

namespace Pawsville.Engine.Animation;

/// <summary>
/// A small state machine that picks the procedural pose of its object. States name a pose;
/// transitions fire on triggers, bools, floats and integers, from one state or from any state.
/// Each after-frame step it advances the current state's time and takes at most one transition.
/// Setting an unknown parameter or playing an unknown state does nothing, as scenes expect.
/// Enabling the component (or its object) starts again from the default state with the
/// parameters at their defaults. Build with <see cref="AddState"/> and the Add...Transition methods.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>The "from" name of transitions that apply in every state.</summary>
    public const string AnyState = "*";

    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimationMark> _marks = new();
    private int _current = -1;
    private float _timeInState;
    private float _markTime;

    /// <summary>Playback speed of every state; 0 freezes the pose while transitions still run.</summary>
    public float Speed = 1f;

    /// <summary>Advance on real time rather than game time.</summary>
    public bool IgnoreTimeScale;

    /// <summary>State entered on enabling; the first added state when empty.</summary>
    public string? DefaultState;

    /// <summary>How strongly the host applies the pose, 0..1.</summary>
    public float LayerWeight = 1f;

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public AnimatorState? CurrentState => _current >= 0 && _current < _states.Count ? _states[_current] : null;
    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>The pose the host draws now (the current state's pose).</summary>
    public string? CurrentPose => CurrentState?.Pose;

    /// <summary>Seconds spent in the current state, times the speeds.</summary>
    public float TimeInState => _timeInState;

    /// <summary>Plays of the current state so far: 0.5 is halfway through the first; grows past 1 while looping.</summary>
    public float NormalizedTime => CurrentState is { } s ? _timeInState / s.Length : 0f;

    /// <summary>Seconds into the pose's cycle: wraps for looping states, holds at the end otherwise.</summary>
    public float PoseTime
    {
        get
        {
            if (CurrentState is not { } s) return 0f;
            if (!s.Loop) return Math.Min(_timeInState, s.Length);
            float t = _timeInState % s.Length;
            return t < 0 ? t + s.Length : t;
        }
    }

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Goes to a state at once (at a normalized time); an unknown name is ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        int index = IndexOfState(stateName);
        if (index < 0) return;
        Enter(index, normalizedTime * _states[index].Length);
    }

    protected internal override void OnEnable()
    {
        foreach (var p in _parameters) p.Value = p.DefaultValue;
        _current = -1;
        EnterDefault();
    }

    protected internal override void OnLateUpdate() =>
        Step(IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    /// <summary>Advances the current state by <paramref name="dt"/> seconds and takes at most one transition.</summary>
    internal void Step(float dt)
    {
        if (CurrentState is null) EnterDefault();
        if (CurrentState is not { } state) return;
        _timeInState += dt * Speed * state.Speed;
        RunMarks(state);
        var transition = FindTransition(state);
        if (transition is null) return;
        var used = transition.Conditions;
        for (int i = 0; i < used.Count; i++) // by index: a foreach over the interface would allocate every frame
            if (Find(used[i].Parameter) is { Type: AnimatorParameterType.Trigger } p) p.Value = 0f;
        Enter(IndexOfState(transition.To), 0f);
    }

    private AnimatorTransition? FindTransition(AnimatorState state)
    {
        // Any-state transitions come first, then those of the current state, each in the order added.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var t in _transitions)
            {
                bool any = t.IsFromAnyState;
                if (pass == 0 ? !any : any || t.From != state.Name) continue;
                if (any && !t.CanTransitionToSelf && t.To == state.Name) continue;
                if (IndexOfState(t.To) < 0) continue;
                if (t.ExitTime is { } exit && NormalizedTime < exit) continue;
                if (Passes(t)) return t;
            }
        }
        return null;
    }

    private bool Passes(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++) // by index: a foreach over the interface would allocate every frame
            if (!conditions[i].Holds(Find(conditions[i].Parameter))) return false;
        return true;
    }

    private void RunMarks(AnimatorState state)
    {
        float from = _markTime, to = NormalizedTime;
        _markTime = to;
        if (_marks.Count == 0 || to <= from) return;
        foreach (var m in _marks)
        {
            if (m.State != state.Name) continue;
            bool passed = state.Loop
                ? MathF.Floor(to - m.NormalizedTime) > MathF.Floor(from - m.NormalizedTime)
                : from < m.NormalizedTime && m.NormalizedTime <= to;
            if (passed) m.OnReached.Invoke();
        }
    }

    private void EnterDefault()
    {
        if (_states.Count == 0) return;
        int index = DefaultState is null ? 0 : IndexOfState(DefaultState);
        Enter(index < 0 ? 0 : index, 0f);
    }

    private void Enter(int index, float time)
    {
        if (index < 0) return;
        _current = index;
        _timeInState = time;
        // Just below the start, so a mark at 0 runs on the first step.
        _markTime = time / _states[index].Length - 1e-6f;
    }

    private int IndexOfState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return i;
        return -1;
    }

    private AnimatorParameter? Find(string name)
    {
        foreach (var p in _parameters)
            if (p.Name == name) return p;
        return null;
    }
}
