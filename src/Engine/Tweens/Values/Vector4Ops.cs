using System.Numerics;

namespace Pawsville.Engine.Tweens.Values;

/// <summary>Arithmetic of 4D tweens (colours as red, green, blue, alpha).</summary>
public sealed class Vector4Ops : ITweenValueOps<Vector4>
{
    public static readonly Vector4Ops Instance = new();

    public Vector4 Lerp(Vector4 a, Vector4 b, float t) => a * (1f - t) + b * t;
    public Vector4 Add(Vector4 a, Vector4 b) => a + b;
    public Vector4 Subtract(Vector4 a, Vector4 b) => a - b;
    public Vector4 Scale(Vector4 change, float factor) => change * factor;
}
