using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;

namespace Pawsville.Game.content.levels;

/// <summary>
/// Fires an animator trigger each time its object is switched on: a story beat where characters react
/// (the family cheering, the boy waking up). Acts on <see cref="Animators"/>, or on its own object's animator.
/// </summary>
public sealed class PoseOnEnable : Component
{
    public string Trigger = Poses.Happy;
    public Animator?[] Animators = [];

    protected override void OnEnable()
    {
        if (Animators.Length == 0)
        {
            GetComponent<Animator>()?.SetTrigger(Trigger);
            return;
        }
        foreach (var a in Animators) a?.SetTrigger(Trigger);
    }
}
