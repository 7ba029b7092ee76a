using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.presentation;

/// <summary>
/// A UI element that breathes in size: a <see cref="TweenManager"/> on it running a there-and-back
/// scale loop (unscaled time, no ease), which its owner starts and stops. Frame rate plays no part.
/// </summary>
public static class ScalePulse
{
    /// <summary>The element's pulse, made switched off on first use: from <paramref name="from"/> to <paramref name="to"/> and back, <paramref name="seconds"/> each way.</summary>
    public static TweenManager On(SceneObject element, float from, float to, float seconds) =>
        Find(element) ?? Add(element, from, to, seconds);

    /// <summary>A new pulse on <paramref name="element"/>, made switched off, beside any it has already.</summary>
    public static TweenManager Add(SceneObject element, float from, float to, float seconds) =>
        element.AddComponent<TweenManager>(t =>
        {
            t.Enabled = false;
            t.isPosition = false;
            t.isScale = true;
            t.isScaleLoop = true;
            t.scaleLoopType = LoopType.Yoyo;
            t.startScale = from;
            t.endScale = to;
            t.duration = seconds;
        });

    /// <summary>The element's pulse, if it has one (a tween manager that only loops the scale; others on the element slide or fade).</summary>
    public static TweenManager? Find(SceneObject element)
    {
        foreach (var t in element.GetComponents<TweenManager>())
            if (t is { isScale: true, isScaleLoop: true, isPosition: false, isFade: false, isShake: false }) return t;
        return null;
    }

    /// <summary>Starts the pulse again from its first size.</summary>
    public static void Start(TweenManager pulse)
    {
        pulse.Enabled = false;
        pulse.Enabled = true;
    }

    /// <summary>Stops the pulse and leaves the element at its own size.</summary>
    public static void Stop(TweenManager pulse)
    {
        if (pulse.IsDestroyed) return;
        pulse.Enabled = false;
        pulse.Transform.KillTweens();
        pulse.Transform.LocalScale = Vector3.One;
    }
}
