using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.household;
using Pawsville.Game.presentation;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// A held button looks pressed: a little smaller and darker while the pointer holds it. While it
/// waits it breathes gently (a there-and-back scale loop of a <see cref="TweenManager"/> on the button).
/// </summary>
public sealed class HoldButtonLook : Component
{
    /// <summary>Size while held.</summary>
    public const float HeldScale = 0.92f;

    /// <summary>Smallest and largest size of the breath while waiting.</summary>
    public const float BreathLow = 0.96f, BreathHigh = 1.04f;

    /// <summary>Seconds from the smallest to the largest size.</summary>
    public const float BreathSeconds = 0.785f;

    public Image? Face;

    private HoldButton? _hold;
    private TweenManager? _breath;
    private Vector4 _color;
    private bool? _held;

    protected override void OnCreate()
    {
        _breath = ScalePulse.Add(Owner, BreathLow, BreathHigh, BreathSeconds);
    }

    protected override void OnStart()
    {
        _hold = GetComponent<HoldButton>();
        if (Face is not null) _color = Face.Color;
    }

    protected override void OnEnable() => _held = null;

    protected override void OnUpdate()
    {
        bool held = _hold?.IsHeld ?? false;
        if (held == _held) return;
        _held = held;
        if (Face is not null) Face.Color = held ? new Vector4(_color.X * 0.85f, _color.Y * 0.85f, _color.Z * 0.85f, _color.W) : _color;
        if (_breath is null) return;
        _breath.Enabled = false;
        if (held)
        {
            Transform.KillTweens();
            Transform.LocalScale = new Vector3(HeldScale, HeldScale, 1f);
        }
        else
        {
            ScalePulse.Start(_breath);
        }
    }
}
