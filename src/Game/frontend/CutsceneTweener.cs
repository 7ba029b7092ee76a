using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.frontend;

/// <summary>
/// A camera-shot player: plays its shots one after another (each faded in from black and out to
/// black), in order or from a random start, once or in a loop, in unscaled time. Disabling it stops
/// the camera at once and drops the steps still scheduled; enabling again starts one new run.
/// </summary>
public sealed class CutsceneTweener : Component
{
    /// <summary>Part of a shot's duration spent fading in at its start and out at its end.</summary>
    public const float FadeShare = 0.1f;

    /// <summary>Start at a random shot.</summary>
    public bool isRandom;

    /// <summary>After the last shot start again with the first.</summary>
    public bool isLoop;

    /// <summary>The camera the shots move.</summary>
    public Transform? cameraObject;

    /// <summary>Full-screen image faded between shots; may be empty.</summary>
    public Image? fadeImage;

    /// <summary>The shots in order.</summary>
    public Cutscene[] cutscenes = [];

    /// <summary>The shot on screen.</summary>
    public int sceneIndex;

    // Bumped on every enabling and disabling; a scheduled step of an older run does nothing.
    private int _run;
    private readonly List<Tween> _scheduled = new();

    protected override void OnEnable()
    {
        _run++;
        Engine.Time.TimeScale = 1f;
        sceneIndex = isRandom ? Engine.Random.Next(-1, cutscenes.Length) : -1;
        NextShot();
    }

    protected override void OnDisable()
    {
        _run++;
        foreach (var t in _scheduled) t.Kill();
        _scheduled.Clear();
        cameraObject?.KillTweens();
        if (fadeImage is not null)
        {
            Engine.Tweens.Kill(fadeImage);
            fadeImage.Color = new Vector4(0f, 0f, 0f, 0f);
        }
    }

    /// <summary>Goes on to the next shot, or stops after the last one unless looping.</summary>
    public void NextShot()
    {
        int count = cutscenes.Length;
        int i = sceneIndex + 1;
        if (isLoop && count > 0) i %= count;
        if (i >= count)
        {
            Stop();
            return;
        }
        sceneIndex = i;
        Show(cutscenes[i]);
    }

    private void Show(Cutscene shot)
    {
        _scheduled.RemoveAll(t => t.IsKilled);
        float duration = shot.duration;
        cameraObject?.KillTweens();
        if (fadeImage is not null)
        {
            Engine.Tweens.Kill(fadeImage);
            fadeImage.Color = new Vector4(0f, 0f, 0f, 1f);
            fadeImage.FadeTo(0f, duration * FadeShare).SetIgnoreTimeScale();
        }
        if (cameraObject is not null) CameraShots.Play(cameraObject, shot, ignoreTimeScale: true);

        int run = _run;
        _scheduled.Add(Engine.Tweens.DelayedCall(duration * (1f - FadeShare), () =>
        {
            if (run == _run && IsActiveAndEnabled) fadeImage?.FadeTo(1f, duration * FadeShare).SetIgnoreTimeScale();
        }, ignoreTimeScale: true));
        _scheduled.Add(Engine.Tweens.DelayedCall(duration, () =>
        {
            if (run == _run && IsActiveAndEnabled) NextShot();
        }, ignoreTimeScale: true));
    }

    /// <summary>The end of a run: the component is disabled when it sits on the camera itself, otherwise its object is switched off.</summary>
    private void Stop()
    {
        if (cameraObject is not null && cameraObject.Owner == Owner) Enabled = false;
        else Owner.SetActive(false);
    }
}
