namespace Pawsville.Engine.Tweens;

/// <summary>The arithmetic a tweened value type needs: interpolation, adding and scaling a change.</summary>
public interface ITweenValueOps<T>
{
    /// <summary>Exactly <paramref name="a"/> at 0 and <paramref name="b"/> at 1; <paramref name="t"/> may overshoot.</summary>
    T Lerp(T a, T b, float t);

    T Add(T a, T b);

    /// <summary>The change that, added to <paramref name="b"/>, gives <paramref name="a"/>.</summary>
    T Subtract(T a, T b);

    T Scale(T change, float factor);
}
