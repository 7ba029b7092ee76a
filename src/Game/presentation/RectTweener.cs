using System.Numerics;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.presentation;

/// <summary>
/// Tweens a UI element from <see cref="startVector"/> to <see cref="endVector"/> when its object is
/// enabled: its scale (type 0), its 3D anchored position (1) or its local Euler angles (2), in
/// unscaled time, with a whoosh on completion when <see cref="isSound"/> (never while looping).
/// </summary>
public sealed class RectTweener : Component
{
    public const int Scale = 0, Position = 1, Rotation = 2;

    public int tweenType;
    public bool isLoop;
    public bool isSound;
    public float delay;
    public float duration = 1f;
    public Vector3 startVector, endVector;
    public LoopType loopType;
    public RotateMode rotateMode;
    public Ease ease = Ease.Linear;

    /// <summary>Its own element, taken when enabled.</summary>
    public UiRect? rect;

    protected override void OnEnable()
    {
        rect = Owner.GetUiRect();
        rect.KillTweens();
        Tween? tween;
        switch (tweenType)
        {
            case Scale:
                rect.LocalScale = startVector;
                tween = rect.ScaleTo(endVector, duration);
                break;
            case Position:
                rect.AnchoredPosition3D = startVector;
                tween = rect.AnchorMove3DTo(endVector, duration);
                break;
            case Rotation:
                rect.LocalEulerAngles = startVector;
                tween = rect.LocalRotateTo(endVector, duration, rotateMode);
                break;
            default:
                return;
        }
        tween.SetEase(ease).SetIgnoreTimeScale().SetDelay(delay).OnComplete(PlaySound);
        if (isLoop) tween.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The whoosh, when sound is on; the element gets an audio source if it has none.</summary>
    public void PlaySound()
    {
        if (!isSound) return;
        if (GetComponent<AudioSource>() is null) Owner.AddComponent<AudioSource>();
        TweenManager.Whoosh();
    }
}
