/*
 * Loops a local move between the resting position captured at creation and Height above it, from
 * enabling until disabling kills the tween.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.content.levels;

/// <summary>Floats its object gently up and down while it is shown (route marker arrows).</summary>
public sealed class Bobbing : Component
{
    public float Height = 0.35f;
    public float Seconds = 0.8f;

    private Vector3 _rest;
    private Tween? _tween;

    protected override void OnCreate() => _rest = Transform.LocalPosition;

    protected override void OnEnable()
    {
        // Disabling can stop the tween mid-bob; without this reset the next loop would start there
        // and swing over a shorter range.
        Transform.LocalPosition = _rest;
        _tween = Transform.LocalMoveTo(_rest + new Vector3(0f, Height, 0f), Seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
