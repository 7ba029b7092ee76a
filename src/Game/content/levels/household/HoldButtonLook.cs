using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels.household;

/// <summary>A held button looks pressed: a little smaller and darker while the pointer holds it, and it pulses gently while waiting.</summary>
public sealed class HoldButtonLook : Component
{
    public Image? Face;

    private HoldButton? _hold;
    private Vector4 _color;
    private float _time;

    protected override void OnStart()
    {
        _hold = GetComponent<HoldButton>();
        if (Face is not null) _color = Face.Color;
    }

    protected override void OnUpdate()
    {
        _time += Engine.Time.UnscaledDeltaTime;
        bool held = _hold?.IsHeld ?? false;
        float scale = held ? 0.92f : 1f + 0.04f * MathF.Sin(_time * 4f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (Face is not null) Face.Color = held ? new Vector4(_color.X * 0.85f, _color.Y * 0.85f, _color.Z * 0.85f, _color.W) : _color;
    }
}
