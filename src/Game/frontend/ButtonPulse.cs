using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Game.presentation;

namespace Pawsville.Game.frontend;

/// <summary>
/// Shows an interface button's "press me" state: while the animator on the same object is
/// switched on, the button gently breathes in size (a there-and-back scale loop of a
/// <see cref="TweenManager"/> on the button); when it is off, the button rests at its size.
/// </summary>
public class ButtonPulse : Component
{
    /// <summary>Largest growth, as a share of the size.</summary>
    public float amount = 0.07f;

    /// <summary>Breaths per second.</summary>
    public float speed = 1.2f;

    private Animator? _animator;
    private TweenManager? _breath;
    private bool _pulsing;

    protected override void OnCreate()
    {
        _animator = GetComponent<Animator>();
        _breath = ScalePulse.Add(Owner, 1f, 1f + amount, 0.5f / speed);
    }

    protected override void OnLateUpdate()
    {
        bool on = _animator is { IsActiveAndEnabled: true };
        if (on != _pulsing) Set(on);
    }

    protected override void OnDisable() => Set(false);

    private void Set(bool on)
    {
        _pulsing = on;
        if (_breath is null || _breath.IsDestroyed) return;
        if (on) ScalePulse.Start(_breath);
        else if (_breath.Enabled) ScalePulse.Stop(_breath);
    }
}
