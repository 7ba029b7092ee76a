#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.presentation;

/// <summary>
/// Sweeps a UI element (a shine over a button) along its anchored position when its object is
/// enabled, in unscaled time, by default over and over: with the defaults a sweep every 2 s.
/// </summary>
public sealed class btnShine : Component
{
    public bool isX, isY;
    public bool isLoop = true;
    public float startX, endX, startY, endY;
    public float duration = 2f;

    private readonly OwnTweens _own = new();

    protected override void OnEnable()
    {
        _own.KillAll();
        var rect = Owner.GetUiRect();
        var now = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(isX ? startX : now.X, isY ? startY : now.Y);
        var end = new Vector2(isX ? endX : now.X, isY ? endY : now.Y);
        var tween = _own.Add(rect.AnchorMoveTo(end, duration)).SetIgnoreTimeScale();
        if (isLoop) tween.SetLoops(-1, LoopType.Restart);
    }
}
