using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Tweens;

/// <summary>
/// Tweens of a transform, made through its engine's tween module with the transform as target
/// (so <c>engine.Tweens.Kill(transform)</c> stops them). Shakes and punches work on local values.
/// </summary>
public static class TransformTweens
{
    private static TweenModule Module(Transform t) => t.Owner.Engine.Tweens;

    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Module(t).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Module(t).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Module(t).To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) =>
        t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees), the shortest way or through the full angles.</summary>
    public static Tween RotateTo(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullAngles
            ? Module(t).To(() => t.EulerAngles, v => t.EulerAngles = v, eulerDegrees, duration).SetTarget(t)
            : Module(t).To(() => t.Rotation, q => t.Rotation = q, MathUtil.FromEuler(eulerDegrees), duration).SetTarget(t);

    /// <summary>Turns the local rotation to Euler angles (degrees), the shortest way or through the full angles.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullAngles
            ? Module(t).To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, eulerDegrees, duration).SetTarget(t)
            : Module(t).To(() => t.LocalRotation, q => t.LocalRotation = q, MathUtil.FromEuler(eulerDegrees), duration).SetTarget(t);

    /// <summary>Turns the world rotation to <paramref name="end"/> the shortest way.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform t, Quaternion end, float duration) =>
        Module(t).To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Module(t).Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var origin = Quaternion.Identity;
        return Module(t).Shake(() => { origin = t.LocalRotation; return Vector3.Zero; },
            v => t.LocalRotation = origin * MathUtil.FromEuler(v), duration, strength, vibrato, randomness, fadeOut).SetTarget(t);
    }

    public static ShakeTween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Module(t).Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    public static ShakeTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Module(t).Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    public static ShakeTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Module(t).Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Swings the local rotation by <paramref name="punch"/> degrees and back.</summary>
    public static ShakeTween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var origin = Quaternion.Identity;
        return Module(t).Punch(() => { origin = t.LocalRotation; return Vector3.Zero; },
            v => t.LocalRotation = origin * MathUtil.FromEuler(v), punch, duration, vibrato, elasticity).SetTarget(t);
    }

    /// <summary>Kills every tween of this transform. Returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Module(t).Kill(t, complete);
}
