using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.presentation;

/// <summary>
/// Brings a 3D object in when its object is enabled: a move of its local position on the chosen
/// axes and a uniform scale from <see cref="startScale"/>, in scaled time.
/// </summary>
public sealed class TweenManager3D : Component
{
    public bool isScale;
    public bool isScaleLoop;
    public float startScale = 2f;
    public float endscale = 1f;
    public bool isPosition = true;
    public bool isX;
    public float startX, endX;
    public bool isY = true;
    public float startY, endY;
    public bool isZ = true;
    public float startZ, endZ;
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    /// <summary>Its own transform, taken when enabled.</summary>
    public Transform? rect;

    private readonly OwnTweens _own = new();

    protected override void OnEnable()
    {
        rect = Transform;
        _own.KillAll();
        if (isPosition)
        {
            var now = rect.LocalPosition;
            rect.LocalPosition = new Vector3(isX ? startX : now.X, isY ? startY : now.Y, isZ ? startZ : now.Z);
            var end = new Vector3(isX ? endX : now.X, isY ? endY : now.Y, isZ ? endZ : now.Z);
            _own.Add(rect.LocalMoveTo(end, duration)).SetEase(ease);
        }
        if (isScale)
        {
            rect.LocalScale = new Vector3(startScale);
            var scale = _own.Add(rect.ScaleTo(endscale, duration));
            if (isScaleLoop) scale.SetLoops(-1, LoopType.Restart);
        }
    }
}
