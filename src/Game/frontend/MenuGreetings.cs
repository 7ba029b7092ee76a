using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;

namespace Pawsville.Game.frontend;

/// <summary>
/// Keeps the title screen's family lively: every few seconds the next member plays the next
/// gesture (wave, happy, cheer, ...) through its animator's trigger of that name.
/// </summary>
public class MenuGreetings : Component
{
    /// <summary>The family's animators, greeted in turn.</summary>
    public Animator[] animators = [];

    /// <summary>Trigger names played in turn.</summary>
    public string[] gestures = [Poses.Wave, Poses.Happy, Poses.Cheer];

    /// <summary>Seconds between two gestures.</summary>
    public float interval = 2.5f;

    private float _untilNext;
    private int _next;

    protected override void OnEnable() => _untilNext = 0.5f;

    protected override void OnUpdate()
    {
        if (animators.Length == 0 || gestures.Length == 0) return;
        _untilNext -= Engine.Time.DeltaTime;
        if (_untilNext > 0f) return;
        _untilNext = interval;
        var animator = animators[_next % animators.Length];
        animator.SetTrigger(gestures[_next % gestures.Length]);
        _next++;
    }
}
