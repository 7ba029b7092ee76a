using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.presentation;

/// <summary>
/// Fades a panel's group transparency from <see cref="startFadeValue"/> to <see cref="endFadeValue"/>
/// when its object is enabled, in scaled time; the group is added when the panel has none.
/// </summary>
public sealed class FadeTweener : Component
{
    public float startFadeValue;
    public float endFadeValue = 1f;
    public float delay;
    public float duration = 1f;

    private readonly OwnTweens _own = new();

    protected override void OnEnable()
    {
        _own.KillAll();
        var group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        group.Alpha = startFadeValue;
        _own.Add(group.FadeTo(endFadeValue, duration)).SetDelay(delay);
    }
}
