using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.content.levels.school;

/// <summary>Moves its object back and forth by <see cref="Offset"/> while it is on: chalk writing on the board, the duster wiping it.</summary>
public sealed class Sweep : Component
{
    public Vector3 Offset = new(1f, 0f, 0f);
    public float Seconds = 0.5f;

    private Vector3 _home;
    private bool _homeKnown;

    protected override void OnEnable()
    {
        if (!_homeKnown)
        {
            _home = Transform.LocalPosition;
            _homeKnown = true;
        }
        Transform.KillTweens();
        Transform.LocalPosition = _home;
        Transform.LocalMoveTo(_home + Offset, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalPosition = _home;
    }
}
