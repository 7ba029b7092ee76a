using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// A 2D shape described by its signed distance (negative inside, in pixels), which lets the
/// canvas anti-alias every edge and draw outlines of even width. Shapes combine with
/// <see cref="Union"/>, <see cref="Intersect"/> and <see cref="Subtract"/>, and can be rotated,
/// inflated or turned into strokes. Angles are radians, 0 pointing right, turning clockwise on
/// screen (y grows downwards).
/// </summary>
public sealed class Shape
{
    private enum Kind { RoundedRect, Circle, Ellipse, Capsule, Segments, Polygon, Arc, Union, Intersect, Subtract, Inflate, Stroke, Rotate }

    private readonly Kind _kind;
    private readonly float _a, _b, _c, _d, _e, _f;
    private readonly Vector2[]? _points;
    private readonly float[]? _segments;
    private readonly Shape[]? _children;

    private Shape(Kind kind, ShapeBounds bounds, float a = 0, float b = 0, float c = 0, float d = 0, float e = 0, float f = 0,
        Vector2[]? points = null, Shape[]? children = null, float[]? segments = null)
    {
        _segments = segments;
        _kind = kind;
        Bounds = bounds;
        (_a, _b, _c, _d, _e, _f) = (a, b, c, d, e, f);
        _points = points;
        _children = children;
    }

    /// <summary>A box that contains every pixel where the distance is negative.</summary>
    public ShapeBounds Bounds { get; }

    /// <summary>Rectangle with corners rounded by <paramref name="radius"/> (clamped to half the short side).</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius)
    {
        float hw = MathF.Max(0, width) / 2, hh = MathF.Max(0, height) / 2;
        float r = Math.Clamp(radius, 0, MathF.Min(hw, hh));
        return new Shape(Kind.RoundedRect, new ShapeBounds(x, y, x + width, y + height), x + hw, y + hh, hw, hh, r);
    }

    public static Shape Rect(float x, float y, float width, float height) => RoundedRect(x, y, width, height, 0);

    public static Shape Circle(float cx, float cy, float radius) =>
        new(Kind.Circle, new ShapeBounds(cx - radius, cy - radius, cx + radius, cy + radius), cx, cy, radius);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new(Kind.Ellipse, new ShapeBounds(cx - rx, cy - ry, cx + rx, cy + ry), cx, cy, MathF.Max(rx, 1e-3f), MathF.Max(ry, 1e-3f));

    /// <summary>A line of the given width with round ends; a zero-length line is a dot.</summary>
    public static Shape Line(float x0, float y0, float x1, float y1, float width)
    {
        float r = width / 2;
        return new Shape(Kind.Capsule,
            new ShapeBounds(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r),
            x0, y0, x1, y1, r);
    }

    /// <summary>
    /// Many round-ended lines of one width as a single shape, e.g. the strokes of text. Each
    /// <see cref="Vector4"/> is a line from (X, Y) to (Z, W). Much faster than a union of lines.
    /// </summary>
    public static Shape Lines(float width, params Vector4[] lines)
    {
        if (lines is null || lines.Length == 0) throw new ArgumentException("Need at least one line.", nameof(lines));
        float r = width / 2;
        var data = new float[lines.Length * 4];
        var bounds = new ShapeBounds(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (int i = 0; i < lines.Length; i++)
        {
            var l = lines[i];
            (data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]) = (l.X, l.Y, l.Z, l.W);
            bounds = bounds.Union(new ShapeBounds(MathF.Min(l.X, l.Z), MathF.Min(l.Y, l.W), MathF.Max(l.X, l.Z), MathF.Max(l.Y, l.W)));
        }
        return new Shape(Kind.Segments, bounds.Expand(r), r, segments: data);
    }

    /// <summary>Closed polygon through <paramref name="points"/> (either winding; may be concave).</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        if (points is null || points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var pts = (Vector2[])points.Clone();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in pts)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Shape(Kind.Polygon, new ShapeBounds(x0, y0, x1, y1), points: pts);
    }

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="roundness"/> softens its corners (pixels).</summary>
    public static Shape Star(float cx, float cy, float outerRadius, float innerRadius, int points = 5, float rotation = -MathF.PI / 2, float roundness = 0)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points), "A star needs at least two tips.");
        float ro = MathF.Max(outerRadius - roundness * 1.6f, 1e-3f), ri = MathF.Max(innerRadius - roundness * 0.6f, 1e-3f);
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float ang = rotation + i * MathF.PI / points;
            float r = i % 2 == 0 ? ro : ri;
            pts[i] = new Vector2(cx + MathF.Cos(ang) * r, cy + MathF.Sin(ang) * r);
        }
        var star = Polygon(pts);
        return roundness > 0 ? star.Inflate(roundness) : star;
    }

    /// <summary>Part of a circle's edge, drawn as a stroke of <paramref name="width"/> with round ends.</summary>
    public static Shape Arc(float cx, float cy, float radius, float startAngle, float sweep, float width)
    {
        float r = radius + width / 2;
        return new Shape(Kind.Arc, new ShapeBounds(cx - r, cy - r, cx + r, cy + r), cx, cy, radius, startAngle, MathF.Abs(sweep), width / 2);
    }

    /// <summary>A ring (circle outline) centred on <paramref name="radius"/>.</summary>
    public static Shape Ring(float cx, float cy, float radius, float width) => Circle(cx, cy, radius).Stroke(width);

    public static Shape Union(params Shape[] shapes)
    {
        if (shapes is null || shapes.Length == 0) throw new ArgumentException("A union needs at least one shape.", nameof(shapes));
        var bounds = shapes[0].Bounds;
        for (int i = 1; i < shapes.Length; i++) bounds = bounds.Union(shapes[i].Bounds);
        return new Shape(Kind.Union, bounds, children: (Shape[])shapes.Clone());
    }

    /// <summary>Only where both shapes cover; handy for clipping a stripe or highlight to a body.</summary>
    public static Shape Intersect(Shape a, Shape b) => new(Kind.Intersect, a.Bounds.Intersect(b.Bounds), children: [a, b]);

    /// <summary><paramref name="a"/> with <paramref name="b"/> cut out of it.</summary>
    public static Shape Subtract(Shape a, Shape b) => new(Kind.Subtract, a.Bounds, children: [a, b]);

    /// <summary>Grows the shape outwards by <paramref name="amount"/> pixels, rounding its corners.</summary>
    public Shape Inflate(float amount) => new(Kind.Inflate, Bounds.Expand(amount), amount, children: [this]);

    /// <summary>The shape's edge as a band of <paramref name="width"/> centred on it.</summary>
    public Shape Stroke(float width) => new(Kind.Stroke, Bounds.Expand(width / 2), width / 2, children: [this]);

    /// <summary>The shape turned by <paramref name="angle"/> around (<paramref name="px"/>, <paramref name="py"/>).</summary>
    public Shape Rotate(float angle, float px, float py)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return new Shape(Kind.Rotate, Bounds.Rotate(cos, sin, px, py), cos, sin, px, py, children: [this]);
    }

    /// <summary>Signed distance in pixels from (x, y) to the edge; negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(float x, float y)
    {
        switch (_kind)
        {
            case Kind.RoundedRect:
            {
                float qx = MathF.Abs(x - _a) - _c + _e, qy = MathF.Abs(y - _b) - _d + _e;
                float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
                return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - _e;
            }
            case Kind.Circle:
            {
                float dx = x - _a, dy = y - _b;
                return MathF.Sqrt(dx * dx + dy * dy) - _c;
            }
            case Kind.Ellipse:
                return EllipseDistance(x - _a, y - _b, _c, _d);
            case Kind.Capsule:
                return SegmentDistance(x, y, _a, _b, _c, _d) - _e;
            case Kind.Segments:
                return MathF.Sqrt(NearestSegmentSquared(x, y, _segments!)) - _a;
            case Kind.Polygon:
                return PolygonDistance(x, y, _points!);
            case Kind.Arc:
                return ArcDistance(x - _a, y - _b) - _f;
            case Kind.Union:
            {
                var kids = _children!;
                float d = float.MaxValue;
                for (int i = 0; i < kids.Length; i++)
                {
                    // A child whose box lies farther away than the best distance so far cannot win.
                    float gap = kids[i].Bounds.OutsideBy(x, y);
                    if (gap > 0 && gap >= d) continue;
                    d = MathF.Min(d, kids[i].Distance(x, y));
                }
                return d;
            }
            case Kind.Intersect:
                return MathF.Max(_children![0].Distance(x, y), _children[1].Distance(x, y));
            case Kind.Subtract:
                return MathF.Max(_children![0].Distance(x, y), -_children[1].Distance(x, y));
            case Kind.Inflate:
                return _children![0].Distance(x, y) - _a;
            case Kind.Stroke:
                return MathF.Abs(_children![0].Distance(x, y)) - _a;
            case Kind.Rotate:
            {
                // Undo the rotation on the sample point, then ask the child.
                float dx = x - _c, dy = y - _d;
                return _children![0].Distance(_c + dx * _a + dy * _b, _d - dx * _b + dy * _a);
            }
            default:
                throw new InvalidOperationException($"Unknown shape kind {_kind}.");
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float ArcDistance(float dx, float dy)
    {
        float start = _d, sweep = _e, r = _c;
        if (sweep < MathF.Tau)
        {
            float rel = MathF.Atan2(dy, dx) - start;
            rel -= MathF.Floor(rel / MathF.Tau) * MathF.Tau;
            if (rel > sweep)
            {
                float ex0 = MathF.Cos(start) * r, ey0 = MathF.Sin(start) * r;
                float ex1 = MathF.Cos(start + sweep) * r, ey1 = MathF.Sin(start + sweep) * r;
                float d0 = MathF.Sqrt((dx - ex0) * (dx - ex0) + (dy - ey0) * (dy - ey0));
                float d1 = MathF.Sqrt((dx - ex1) * (dx - ex1) + (dy - ey1) * (dy - ey1));
                return MathF.Min(d0, d1);
            }
        }
        return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float NearestSegmentSquared(float px, float py, float[] seg)
    {
        float best = float.MaxValue;
        for (int i = 0; i < seg.Length; i += 4)
        {
            float ax = seg[i], ay = seg[i + 1];
            float pax = px - ax, pay = py - ay, bax = seg[i + 2] - ax, bay = seg[i + 3] - ay;
            float len2 = bax * bax + bay * bay;
            float h = len2 > 0 ? Math.Clamp((pax * bax + pay * bay) / len2, 0f, 1f) : 0f;
            float dx = pax - bax * h, dy = pay - bay * h;
            best = MathF.Min(best, dx * dx + dy * dy);
        }
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float pax = px - ax, pay = py - ay, bax = bx - ax, bay = by - ay;
        float len2 = bax * bax + bay * bay;
        float h = len2 > 0 ? Math.Clamp((pax * bax + pay * bay) / len2, 0f, 1f) : 0f;
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float EllipseDistance(float px, float py, float rx, float ry)
    {
        // Close to exact near the edge, which is all anti-aliasing needs.
        float k0x = px / rx, k0y = py / ry;
        float k1x = px / (rx * rx), k1y = py / (ry * ry);
        float k0 = MathF.Sqrt(k0x * k0x + k0y * k0y);
        float k1 = MathF.Sqrt(k1x * k1x + k1y * k1y);
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(float px, float py, Vector2[] v)
    {
        float dx0 = px - v[0].X, dy0 = py - v[0].Y;
        float best = dx0 * dx0 + dy0 * dy0;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y;
            float wx = px - v[i].X, wy = py - v[i].Y;
            float len2 = ex * ex + ey * ey;
            float h = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
            float bx = wx - ex * h, by = wy - ey * h;
            best = MathF.Min(best, bx * bx + by * by);
            bool c1 = py >= v[i].Y, c2 = py < v[j].Y, c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
