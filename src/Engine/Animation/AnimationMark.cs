using Pawsville.Engine.Events;

namespace Pawsville.Engine.Animation;

/// <summary>A scene event that runs when a state's normalized time passes a mark (each loop for looping states).</summary>
[Serializable]
public sealed class AnimationMark
{
    public AnimationMark(string state, float normalizedTime, SceneEvent? onReached = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        State = state;
        NormalizedTime = Math.Max(0f, normalizedTime);
        OnReached = onReached ?? new SceneEvent();
    }

    public string State { get; }
    public float NormalizedTime { get; }
    public SceneEvent OnReached;
}
