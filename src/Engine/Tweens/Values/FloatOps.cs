/*
 * Supplies the float arithmetic through which a float Tweener interpolates, offsets and repeats
 * its value.
 */
namespace Pawsville.Engine.Tweens.Values;

/// <summary>Arithmetic of float tweens (alpha, fill, plain numbers).</summary>
public sealed class FloatOps : ITweenValueOps<float>
{
    public static readonly FloatOps Instance = new();

    /// <summary>
    /// Gives b exactly at 1; t beyond 0 to 1 extrapolates.
    /// </summary>
    public float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public float Add(float a, float b) => a + b;
    public float Subtract(float a, float b) => a - b;
    public float Scale(float change, float factor) => change * factor;
}
