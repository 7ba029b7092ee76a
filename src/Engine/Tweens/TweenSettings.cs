namespace Pawsville.Engine.Tweens;

/// <summary>
/// Fluent settings of a tween, each returning the same tween so calls chain:
/// <c>t.MoveTo(p, 1).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(Done)</c>.
/// Settings that shape the start (relative, delay) must be made before the tween starts.
/// </summary>
public static class TweenSettings
{
    /// <summary>Unset and unknown numbers give the default curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = EaseCurves.Resolve(ease);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;
        return tween;
    }

    /// <summary>Loop count (-1 or any negative number repeats forever; 0 and 1 play once) and loop type.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = Enum.IsDefined(type) ? type : LoopType.Restart;
        if (tween.Parent is not null && tween.LoopsForever) tween.Loops = 1;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the time scale (it keeps running while the game is paused).</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoresTimeScale = ignore;
        return tween;
    }

    /// <summary>The end value is added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Keeps the tween after it completes, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs once, when the delay has passed and the start value is captured.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnStart(action);
        return tween;
    }

    /// <summary>Runs every frame the tween applies its value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Runs when the last loop ends; never for a tween that loops forever.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Runs when the tween is killed, also after it completes (not when its target is destroyed).</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnKill(action);
        return tween;
    }
}
