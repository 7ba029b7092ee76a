using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens.Values;

namespace Pawsville.Engine.Tweens;

/// <summary>
/// The engine's tweens and delayed calls (<c>engine.Tweens</c>). Makes tweens, advances them
/// once a frame after the timed routines, and stops them by target or id. Tweens made during
/// the tween phase first advance in the next frame. A failing callback is logged and ends only
/// its own tween; tweens of a destroyed object are killed without callbacks.
/// </summary>
public sealed class TweenModule : EngineModule
{
    private readonly List<Tween> _tweens = new();

    public TweenModule(GameEngine engine) : base(engine) { }

    /// <summary>Tweens playing or waiting, not counting those inside sequences.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (!t.IsKilled && t.Parent is null) n++;
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float>(this, getter, setter, end, duration, FloatOps.Instance));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, end, duration, Vector2Ops.Instance));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, end, duration, Vector3Ops.Instance));

    /// <summary>A 4D tween, for colours (red, green, blue, alpha).</summary>
    public Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Add(new Tweener<Vector4>(this, getter, setter, end, duration, Vector4Ops.Instance));

    /// <summary>A rotation tween the shortest way round.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new Tweener<Quaternion>(this, getter, setter, end, duration, QuaternionOps.Instance));

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> (real seconds when <paramref name="ignoreTimeScale"/>).</summary>
    public CallbackTween DelayedCall(float seconds, Action action, bool ignoreTimeScale = false)
    {
        var call = Add(new CallbackTween(this, seconds, action));
        call.IgnoresTimeScale = ignoreTimeScale;
        return call;
    }

    /// <summary>Shakes a 3D value around its start value and returns it there.</summary>
    public ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(ShakeTween.Shake(this, getter, setter, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes a 2D value (an anchored position) in its plane.</summary>
    public ShakeTween Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(() => { var v = getter(); return new Vector3(v.X, v.Y, 0f); }, v => setter(new Vector2(v.X, v.Y)),
            duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Swings a 3D value towards <paramref name="punch"/> and back, settling on its start value.</summary>
    public ShakeTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Add(ShakeTween.Punch(this, getter, setter, duration, punch, vibrato, elasticity));

    /// <summary>Kills every tween made for <paramref name="targetOrId"/> (as target or id; a sequence when any of its tweens is). Returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int killed = 0, n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || t.Parent is not null || !t.Matches(targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0, n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || t.Parent is not null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes every tween made for <paramref name="targetOrId"/>. Returns how many.</summary>
    public int Complete(object targetOrId) => ForEachOf(targetOrId, t => t.Complete());

    public int Pause(object targetOrId) => ForEachOf(targetOrId, t => t.Pause());

    public int Play(object targetOrId) => ForEachOf(targetOrId, t => t.Play());

    /// <summary>Whether a live tween was made for <paramref name="targetOrId"/>.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var t in _tweens)
            if (!t.IsKilled && t.Parent is null && t.Matches(targetOrId)) return true;
        return false;
    }

    /// <summary>The live tweens made for <paramref name="targetOrId"/>.</summary>
    public List<Tween> TweensOf(object targetOrId) =>
        _tweens.Where(t => !t.IsKilled && t.Parent is null && t.Matches(targetOrId)).ToList();

    public override void OnAfterRoutines()
    {
        float scaled = Engine.Time.FrameDeltaTime, unscaled = Engine.Time.UnscaledDeltaTime;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || t.Parent is not null) continue;
            try { t.Advance(t.IgnoresTimeScale ? unscaled : scaled); }
            catch (Exception e) { Fail(t, e); }
        }
        _tweens.RemoveAll(static t => t.IsKilled || t.Parent is not null);
    }

    public override void OnObjectDestroyed(SceneObject obj)
    {
        foreach (var t in _tweens)
            if (!t.IsKilled && t.Parent is null && t.TargetsObject(obj)) t.KillQuietly();
    }

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Runs a tween's work from outside the frame (kill, complete, restart), logging a failure.</summary>
    internal void Guard(Tween tween, Action work)
    {
        try { work(); }
        catch (Exception e) { Fail(tween, e); }
    }

    private void Fail(Tween tween, Exception e)
    {
        Engine.Log.Error($"Tween {tween} failed and was killed: {e}");
        tween.KillQuietly();
    }

    private int ForEachOf(object targetOrId, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int count = 0, n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || t.Parent is not null || !t.Matches(targetOrId)) continue;
            action(t);
            count++;
        }
        return count;
    }

    internal static string Describe(object? target) => target switch
    {
        null => "nothing",
        SceneObject o => o.Path,
        Transform t => t.Owner.Path,
        Component c => c.ToString(),
        _ => target.ToString() ?? target.GetType().Name,
    };
}
