using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.presentation;

/// <summary>
/// Tweens a 3D object from <see cref="startVector"/> to <see cref="endVector"/> when its object is
/// enabled: its local scale (type 0), local position (1) or local Euler angles (2), in unscaled
/// time, looping with <see cref="loopType"/> when asked, then runs <see cref="OnCompleted"/>.
/// </summary>
public sealed class TransformTweener : Component
{
    public const int Scale = 0, Position = 1, Rotation = 2;

    public int tweenType;
    public bool isLoop;
    /// <summary>Kept for the scenes; this component plays no sound.</summary>
    public bool isSound;
    public float delay;
    public float duration;
    public Vector3 startVector, endVector;
    public LoopType loopType;
    public RotateMode rotateMode;
    public Ease ease = Ease.Linear;

    public SceneEvent OnCompleted = new();

    protected override void OnEnable()
    {
        var t = Transform;
        t.KillTweens();
        Tween tween;
        switch (tweenType)
        {
            case Scale:
                t.LocalScale = startVector;
                tween = t.ScaleTo(endVector, duration);
                break;
            case Position:
                t.LocalPosition = startVector;
                tween = t.LocalMoveTo(endVector, duration).SetEase(ease);
                break;
            case Rotation:
                t.LocalEulerAngles = startVector;
                tween = t.LocalRotateTo(endVector, duration, rotateMode).SetEase(ease);
                break;
            default:
                return;
        }
        tween.SetIgnoreTimeScale().SetDelay(delay).OnComplete(() => OnCompleted?.Invoke());
        if (isLoop) tween.SetLoops(-1, loopType);
    }
}
