using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.presentation;

/// <summary>
/// Brings a UI element in when its object is enabled: a slide of its anchored position, a scale
/// from <see cref="startScale"/>, a fade of its images and texts and a shake, each optional, all
/// in unscaled time (only the extra shake after the scale is scaled), with an optional whoosh.
/// </summary>
public sealed class TweenManager : Component
{
    public bool isScale;
    public bool isScaleLoop;
    public float startScale = 2f, endScale = 1f;
    public float delayDuration;
    public LoopType scaleLoopType = LoopType.Yoyo;

    public bool isPosition = true;
    public bool isLoopable;
    public bool playSound;
    public bool playSoundOnStart;
    public float positionDelay;
    public bool isX;
    public float startX, endX;
    public bool isY = true;
    public float startY, endY;

    public bool isShake;
    public float strength;
    public float shakeDuration;

    public bool isFade;
    public bool isChild = true;
    public bool isLoop;
    public LoopType fadeLoopType = LoopType.Yoyo;
    public float startFadeVal = 1f, endFadeVal;

    public float duration = 1f;
    public Ease ease = Ease.Linear;

    /// <summary>Its own element, taken when enabled.</summary>
    public UiRect? rect;

    private readonly OwnTweens _own = new();

    protected override void OnEnable()
    {
        rect = Owner.GetUiRect();
        _own.KillAll();
        rect.KillTweens();
        if (isPosition) Slide(rect);
        if (isScale) ScaleIn(rect);
        if (isFade) FadeAll();
        if (isShake)
        {
            var shake = _own.Add(rect.ShakeAnchor(shakeDuration, strength, 10, 90f)).SetIgnoreTimeScale();
            if (isLoop) shake.SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>One shake of the element in scaled time, when shaking is on.</summary>
    public void Shake()
    {
        if (!isShake || rect is null) return;
        _own.Add(rect.ShakeAnchor(shakeDuration, strength, 10, 90f));
    }

    private void Slide(UiRect r)
    {
        var now = r.AnchoredPosition;
        r.AnchoredPosition = new Vector2(isX ? startX : now.X, isY ? startY : now.Y);
        var end = new Vector2(isX ? endX : now.X, isY ? endY : now.Y);
        var slide = _own.Add(r.AnchorMoveTo(end, duration)).SetEase(ease).SetIgnoreTimeScale().SetDelay(positionDelay)
            .OnStart(() => { if (playSoundOnStart) Whoosh(); })
            .OnComplete(() => { if (playSound) Whoosh(); });
        if (isLoopable) slide.SetLoops(-1);
    }

    private void ScaleIn(UiRect r)
    {
        r.LocalScale = new Vector3(startScale);
        var scale = _own.Add(r.ScaleTo(endScale, duration)).SetIgnoreTimeScale().SetDelay(delayDuration)
            .OnComplete(() =>
            {
                Shake();
                if (playSound) Whoosh();
            });
        if (isScaleLoop) scale.SetLoops(-1, scaleLoopType);
    }

    private void FadeAll()
    {
        if (GetComponent<Image>() is { } own)
        {
            var fade = Fade(own, Ease.Unset);
            if (isLoop) fade.SetLoops(-1, fadeLoopType);
        }
        if (!isChild) return;
        foreach (var image in Owner.GetComponentsInChildren<Image>())
        {
            var fade = Fade(image, ease);
            if (isLoop) fade.SetLoops(-1, fadeLoopType);
        }
        foreach (var text in Owner.GetComponentsInChildren<Text>())
            Fade(text, ease);
    }

    private Tween Fade(Graphic graphic, Ease curve)
    {
        graphic.Alpha = startFadeVal;
        return _own.Add(graphic.FadeTo(endFadeVal, duration)).SetEase(curve).SetIgnoreTimeScale();
    }

    internal static void Whoosh() => SoundManager_Script._instance?.WhooshSound();
}
