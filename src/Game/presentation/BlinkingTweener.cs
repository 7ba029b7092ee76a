using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.presentation;

/// <summary>
/// Blinks a UI graphic when its object is enabled: after <see cref="delay"/> it lights for
/// <see cref="onDuration"/>, goes dark for <see cref="offDuration"/>, and lights again until it has
/// lit <see cref="loopCount"/> times (at least once), ending dark; with <see cref="isLoop"/> without
/// end. Every wait is in unscaled time.
/// </summary>
public sealed class BlinkingTweener : Component
{
    /// <summary>Its own graphic, taken when enabled.</summary>
    public Graphic? maskableGraphic;
    public float delay;
    public float onDuration = 1f;
    public float offDuration = 1f;
    public bool isLoop;
    public int loopCount;

    /// <summary>The blink counter.</summary>
    public int loopID;

    private readonly OwnTweens _own = new();

    protected override void OnEnable()
    {
        _own.KillAll();
        maskableGraphic = GetComponent<Graphic>();
        if (maskableGraphic is null) return;
        loopID = 0;
        After(delay, TurnOn);
    }

    public void TurnOn()
    {
        if (maskableGraphic is null) return;
        maskableGraphic.Enabled = true;
        After(onDuration, TurnOff);
    }

    public void TurnOff()
    {
        if (maskableGraphic is null) return;
        maskableGraphic.Enabled = false;
        After(offDuration, LoopManager);
    }

    /// <summary>Counts the blink and lights again while more are due.</summary>
    public void LoopManager()
    {
        loopID++;
        if (isLoop || loopID < loopCount) TurnOn();
    }

    private void After(float seconds, Action step) =>
        _own.Add(Engine.Tweens.DelayedCall(seconds, step, ignoreTimeScale: true).SetTarget(this));
}
