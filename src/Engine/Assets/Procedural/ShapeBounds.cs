namespace Pawsville.Engine.Assets.Procedural;

/// <summary>An axis-aligned box in canvas pixels; lets the canvas visit only pixels a shape can touch.</summary>
public readonly record struct ShapeBounds(float X0, float Y0, float X1, float Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public ShapeBounds Union(ShapeBounds o) =>
        new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public ShapeBounds Intersect(ShapeBounds o) =>
        new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    public ShapeBounds Expand(float amount) => new(X0 - amount, Y0 - amount, X1 + amount, Y1 + amount);

    /// <summary>The box around this box's corners after rotating them about a pivot.</summary>
    public ShapeBounds Rotate(float cos, float sin, float px, float py)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (cx, cy) in new[] { (X0, Y0), (X1, Y0), (X0, Y1), (X1, Y1) })
        {
            float dx = cx - px, dy = cy - py;
            float rx = px + dx * cos - dy * sin, ry = py + dx * sin + dy * cos;
            x0 = MathF.Min(x0, rx); y0 = MathF.Min(y0, ry);
            x1 = MathF.Max(x1, rx); y1 = MathF.Max(y1, ry);
        }
        return new ShapeBounds(x0, y0, x1, y1);
    }

    /// <summary>How far (x, y) lies outside the box along the larger axis gap; 0 when inside. A lower bound on the distance to anything within.</summary>
    internal float OutsideBy(float x, float y) =>
        MathF.Max(MathF.Max(X0 - x, x - X1), MathF.Max(MathF.Max(Y0 - y, y - Y1), 0));
}
