using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// A small anti-aliased raster canvas for making pictures in code. Shapes are blended with
/// source-over alpha into a premultiplied float buffer; <see cref="ToPicture"/> converts the
/// result to straight-alpha RGBA bytes. Drawing is deterministic: the same calls give the same bytes.
/// </summary>
public sealed class PictureCanvas
{
    private readonly float[] _px;

    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 16_777_216)
            throw new ArgumentOutOfRangeException(nameof(width), $"Canvas size {width}x{height} is not usable.");
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A copy of this canvas, to paint variations on a shared background.</summary>
    public PictureCanvas Clone()
    {
        var copy = new PictureCanvas(Width, Height);
        Array.Copy(_px, copy._px, _px.Length);
        return copy;
    }

    /// <summary>Sets every pixel to <paramref name="colour"/>, replacing what was there.</summary>
    public void Clear(Rgba32 colour)
    {
        var c = Paint.Solid(colour).At(0, 0);
        for (int i = 0; i < _px.Length; i += 4)
        {
            _px[i] = c.X; _px[i + 1] = c.Y; _px[i + 2] = c.Z; _px[i + 3] = c.W;
        }
    }

    /// <summary>Paints over the whole canvas (blended, so a translucent paint tints).</summary>
    public void Fill(Paint paint) => Draw(Shape.Rect(0, 0, Width, Height), paint);

    /// <summary>
    /// Draws a shape filled with <paramref name="fill"/>. A positive <paramref name="outlineWidth"/>
    /// paints a band of <paramref name="outline"/> just inside the edge, so the shape keeps its size.
    /// <paramref name="softness"/> is the width of the anti-aliased edge in pixels; large values blur.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Shape shape, Paint fill, Rgba32 outline = default, float outlineWidth = 0, float softness = 1)
    {
        ArgumentNullException.ThrowIfNull(shape);
        softness = MathF.Max(softness, 0.05f);
        outlineWidth = MathF.Max(outlineWidth, 0);
        var b = shape.Bounds.Expand(softness + 1);
        int x0 = Math.Max(0, (int)MathF.Floor(b.X0)), y0 = Math.Max(0, (int)MathF.Floor(b.Y0));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1));
        var outlineColour = Paint.Solid(outline).At(0, 0);
        float invSoft = 1f / softness;

        // Distances change by at most one pixel per pixel, so one sample at a block's centre tells
        // whether the whole block is clear of the edge: then it is skipped or filled without more maths.
        const int block = 8;
        float reach = block * 0.7072f + softness / 2 + 0.5f;
        for (int by = y0; by < y1; by += block)
        {
            int ey = Math.Min(by + block, y1);
            for (int bx = x0; bx < x1; bx += block)
            {
                int ex = Math.Min(bx + block, x1);
                float dc = shape.Distance(bx + block / 2f, by + block / 2f);
                if (dc > reach) continue;
                bool solid = dc < -(reach + outlineWidth);
                for (int y = by; y < ey; y++)
                {
                    float py = y + 0.5f;
                    int row = y * Width;
                    for (int x = bx; x < ex; x++)
                    {
                        float px = x + 0.5f;
                        if (solid)
                        {
                            Blend((row + x) * 4, fill.At(px, py));
                            continue;
                        }
                        float d = shape.Distance(px, py);
                        float outer = Coverage(d, invSoft);
                        if (outer <= 0) continue;
                        Vector4 colour = fill.At(px, py);
                        if (outlineWidth > 0)
                        {
                            float inner = Coverage(d + outlineWidth, invSoft);
                            colour = Vector4.Lerp(outlineColour, colour, inner / outer);
                        }
                        Blend((row + x) * 4, colour * outer);
                    }
                }
            }
        }
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint fill, Rgba32 outline = default, float outlineWidth = 0) =>
        Draw(Shape.RoundedRect(x, y, width, height, radius), fill, outline, outlineWidth);

    public void FillCircle(float cx, float cy, float radius, Paint fill, Rgba32 outline = default, float outlineWidth = 0) =>
        Draw(Shape.Circle(cx, cy, radius), fill, outline, outlineWidth);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint fill, Rgba32 outline = default, float outlineWidth = 0) =>
        Draw(Shape.Ellipse(cx, cy, rx, ry), fill, outline, outlineWidth);

    public void DrawRing(float cx, float cy, float radius, float width, Paint paint) =>
        Draw(Shape.Ring(cx, cy, radius, width), paint);

    public void DrawLine(float x0, float y0, float x1, float y1, float width, Paint paint) =>
        Draw(Shape.Line(x0, y0, x1, y1, width), paint);

    public void FillPolygon(Vector2[] points, Paint fill, Rgba32 outline = default, float outlineWidth = 0) =>
        Draw(Shape.Polygon(points), fill, outline, outlineWidth);

    public void FillStar(float cx, float cy, float outerRadius, float innerRadius, int points, Paint fill, Rgba32 outline = default, float outlineWidth = 0, float roundness = 0) =>
        Draw(Shape.Star(cx, cy, outerRadius, innerRadius, points, roundness: roundness), fill, outline, outlineWidth);

    /// <summary>Fills a rectangle with <paramref name="top"/> fading to <paramref name="bottom"/>.</summary>
    public void FillVerticalGradient(float x, float y, float width, float height, Rgba32 top, Rgba32 bottom) =>
        Draw(Shape.Rect(x, y, width, height), Paint.Vertical(top, bottom, y, y + height));

    /// <summary>Writes <paramref name="text"/> in the built-in font, centred on (cx, cy), capitals <paramref name="height"/> pixels tall.</summary>
    public void DrawText(string text, float cx, float cy, float height, Paint fill, Rgba32 outline = default, float outlineWidth = 0)
    {
        var shape = BitmapFont.TextShape(text, cx, cy, height);
        if (shape is not null) Draw(shape, fill, outline, outlineWidth);
    }

    /// <summary>Copies the canvas into a new picture. The canvas can keep being drawn on afterwards.</summary>
    public Picture ToPicture(string name, PictureBorder? border = null)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = _px[i + 3];
            if (a <= 0.5f / 255f) continue;
            float inv = 1f / a;
            bytes[i] = ToByte(_px[i] * inv);
            bytes[i + 1] = ToByte(_px[i + 1] * inv);
            bytes[i + 2] = ToByte(_px[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        BleedIntoTransparent(bytes, Width, Height);
        return Picture.Adopt(name, Width, Height, bytes, border);
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of nearby visible ones. Texture filtering and
    /// mipmaps mix neighbouring texels, and with black there a dark fringe would show at every edge.
    /// </summary>
    private static void BleedIntoTransparent(byte[] bytes, int width, int height)
    {
        const int passes = 4;
        int count = width * height;
        var known = new bool[count];
        long sr = 0, sg = 0, sb = 0, weight = 0;
        for (int p = 0; p < count; p++)
        {
            int a = bytes[p * 4 + 3];
            if (a == 0) continue;
            known[p] = true;
            sr += bytes[p * 4] * a; sg += bytes[p * 4 + 1] * a; sb += bytes[p * 4 + 2] * a; weight += a;
        }
        if (weight == 0 || weight == count * 255L) return;

        // Far from any shape: the picture's average colour.
        byte ar = (byte)(sr / weight), ag = (byte)(sg / weight), ab = (byte)(sb / weight);
        for (int p = 0; p < count; p++)
            if (!known[p]) { bytes[p * 4] = ar; bytes[p * 4 + 1] = ag; bytes[p * 4 + 2] = ab; }

        // Near a shape: grow the edge colours outwards a few pixels.
        var next = (bool[])known.Clone();
        for (int pass = 0; pass < passes; pass++)
        {
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int p = y * width + x;
                    if (known[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    if (x > 0 && known[p - 1]) Add(p - 1);
                    if (x < width - 1 && known[p + 1]) Add(p + 1);
                    if (y > 0 && known[p - width]) Add(p - width);
                    if (y < height - 1 && known[p + width]) Add(p + width);
                    if (n == 0) continue;
                    bytes[p * 4] = (byte)(r / n); bytes[p * 4 + 1] = (byte)(g / n); bytes[p * 4 + 2] = (byte)(b / n);
                    next[p] = true;

                    void Add(int q) { r += bytes[q * 4]; g += bytes[q * 4 + 1]; b += bytes[q * 4 + 2]; n++; }
                }
            }
            Array.Copy(next, known, count);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int i, Vector4 src)
    {
        float keep = 1f - src.W;
        _px[i] = src.X + _px[i] * keep;
        _px[i + 1] = src.Y + _px[i + 1] * keep;
        _px[i + 2] = src.Z + _px[i + 2] * keep;
        _px[i + 3] = src.W + _px[i + 3] * keep;
    }

    private static float Coverage(float distance, float invSoftness) => Math.Clamp(0.5f - distance * invSoftness, 0f, 1f);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
