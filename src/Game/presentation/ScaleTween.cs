using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.presentation;

/// <summary>
/// Grows or shrinks a UI element in x and y when its object is enabled, in unscaled time, by
/// default over and over (each pass from the start again). The z scale is set to 0.
/// </summary>
public sealed class ScaleTween : Component
{
    public bool isX, isY;
    public bool isLoop = true;
    public float startX, endX, startY, endY;
    public float duration = 2f;

    private readonly OwnTweens _own = new();

    protected override void OnEnable()
    {
        _own.KillAll();
        var now = Transform.LocalScale;
        Transform.LocalScale = new Vector3(isX ? startX : now.X, isY ? startY : now.Y, 0f);
        var end = new Vector3(isX ? endX : now.X, isY ? endY : now.Y, 0f);
        var tween = _own.Add(Transform.ScaleTo(end, duration)).SetIgnoreTimeScale();
        if (isLoop) tween.SetLoops(-1, LoopType.Restart);
    }
}
