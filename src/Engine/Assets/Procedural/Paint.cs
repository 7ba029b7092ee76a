using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// What a shape is filled with: one colour, a vertical gradient, or a radial gradient.
/// Positions are canvas pixels. Colours convert implicitly, so a plain colour can be passed
/// wherever a paint is wanted.
/// </summary>
public readonly struct Paint
{
    private enum Kind { Solid, Vertical, Radial }

    private readonly Kind _kind;
    private readonly Vector4 _from;
    private readonly Vector4 _to;
    private readonly float _a, _b, _c;

    private Paint(Kind kind, Rgba32 from, Rgba32 to, float a, float b, float c)
    {
        _kind = kind;
        _from = Premultiply(from);
        _to = Premultiply(to);
        _a = a;
        _b = b;
        _c = c;
    }

    public static Paint Solid(Rgba32 colour) => new(Kind.Solid, colour, colour, 0, 0, 0);

    /// <summary><paramref name="top"/> at y = <paramref name="y0"/> blending to <paramref name="bottom"/> at y = <paramref name="y1"/>.</summary>
    public static Paint Vertical(Rgba32 top, Rgba32 bottom, float y0, float y1) =>
        new(Kind.Vertical, top, bottom, y0, MathF.Max(1e-3f, y1 - y0), 0);

    /// <summary><paramref name="inner"/> at the centre blending to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Rgba32 inner, Rgba32 outer, float cx, float cy, float radius) =>
        new(Kind.Radial, inner, outer, cx, cy, MathF.Max(1e-3f, radius));

    public static implicit operator Paint(Rgba32 colour) => Solid(colour);

    /// <summary>Premultiplied RGBA (0..1) at a pixel centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vector4 At(float x, float y)
    {
        switch (_kind)
        {
            case Kind.Vertical:
                return Vector4.Lerp(_from, _to, Math.Clamp((y - _a) / _b, 0f, 1f));
            case Kind.Radial:
                float dx = x - _a, dy = y - _b;
                return Vector4.Lerp(_from, _to, Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / _c, 0f, 1f));
            default:
                return _from;
        }
    }

    private static Vector4 Premultiply(Rgba32 c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
