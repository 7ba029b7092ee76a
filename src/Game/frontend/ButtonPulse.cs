using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;

namespace Pawsville.Game.frontend;

/// <summary>
/// Shows an interface button's "press me" state: while the animator on the same object is
/// switched on, the button gently breathes in size; when it is off, the button rests at its size.
/// </summary>
public class ButtonPulse : Component
{
    /// <summary>Largest growth, as a share of the size.</summary>
    public float amount = 0.07f;

    /// <summary>Breaths per second.</summary>
    public float speed = 1.2f;

    private Animator? _animator;
    private bool _pulsing;

    protected override void OnCreate() => _animator = GetComponent<Animator>();

    protected override void OnLateUpdate()
    {
        bool on = _animator is { IsActiveAndEnabled: true };
        if (on)
        {
            float s = 1f + amount * 0.5f * (1f - MathF.Cos((float)Engine.Time.UnscaledTime * speed * MathF.Tau));
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
        else if (_pulsing)
        {
            Transform.LocalScale = Vector3.One;
        }
        _pulsing = on;
    }

    protected override void OnDisable()
    {
        if (_pulsing) Transform.LocalScale = Vector3.One;
        _pulsing = false;
    }
}
