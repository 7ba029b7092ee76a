using System.Drawing;
using System.Numerics;
using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Pawsville.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// Draws the UI module's draw list over the 3D view: rounded panels with soft shadows, pictures
/// (nine-sliced when they have a border, cut by fill amount), and texts laid out in their
/// rectangles. A pressed button shrinks a little, the way a soft toy button gives.
/// </summary>
internal sealed unsafe class UiDrawer : IDisposable
{
    private const float PressedScale = 0.95f;
    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly List<string> _lines = new();
    private readonly List<int> _starts = new();
    private readonly SoftShadow _shadow = new();

    public UiDrawer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Dispose() => _shadow.Dispose();

    public void Draw(IReadOnlyList<UiDrawItem> items)
    {
        _fonts.ReleaseRetired();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = item.Rect;
            float scale = IsPressed(item.Element) ? PressedScale : 1f;
            bool transformed = item.Rotation != 0f || scale != 1f;
            if (transformed)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0f);
                if (item.Rotation != 0f) Rlgl.Rotatef(-item.Rotation, 0f, 0f, 1f);
                if (scale != 1f) Rlgl.Scalef(scale, scale, 1f);
                rect = new RectangleF(-rect.Width / 2f, -rect.Height / 2f, rect.Width, rect.Height);
            }
            if (item.Kind == UiDrawKind.Image) DrawImage(item, rect);
            else DrawText(item, rect);
            if (transformed) Rlgl.PopMatrix();
        }
    }

    /// <summary>True when the element belongs to a button being held down (the button or its label).</summary>
    private static bool IsPressed(Graphic element)
    {
        var owner = element.Owner;
        for (int depth = 0; depth < 2 && owner is not null; depth++, owner = owner.Parent)
        {
            var comps = owner.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Button b) return b.IsPressed;
        }
        return false;
    }

    private void DrawImage(in UiDrawItem item, RectangleF r)
    {
        var color = ColorUtil.ToColor(item.Color);
        bool hasPicture = _textures.TryGet(item.PictureName, out var texture, out var picture);
        if (item.Shadow) DrawShadow(r, item.Color.W, CoversShadowMiddle(item, r, hasPicture));
        float fill = item.FillAmount;
        if (fill <= 0f) return;
        if (!hasPicture)
        {
            if (item.FillMethod == FillMethod.Radial360 && fill < 1f) { DrawRadial(item, r, null, color); return; }
            var part = fill < 1f ? Cut(r, item.FillMethod, item.FillOrigin, fill) : r;
            if (item.CornerRadius > 0.5f)
            {
                float roundness = MathF.Min(1f, 2f * item.CornerRadius / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
                Raylib.DrawRectangleRounded(ToRect(part), roundness, 12, color);
            }
            else Raylib.DrawRectangleRec(ToRect(part), color);
            return;
        }
        var dest = item.PreserveAspect ? Fit(r, picture!.Width, picture.Height) : r;
        if (fill < 1f && item.FillMethod == FillMethod.Radial360) { DrawRadial(item, dest, texture, color); return; }
        var source = new RectangleF(0, 0, texture.Width, texture.Height);
        if (fill < 1f)
        {
            var cut = Cut(dest, item.FillMethod, item.FillOrigin, fill);
            source = new RectangleF(
                (cut.X - dest.X) / dest.Width * texture.Width, (cut.Y - dest.Y) / dest.Height * texture.Height,
                cut.Width / dest.Width * texture.Width, cut.Height / dest.Height * texture.Height);
            dest = cut;
        }
        if (picture!.Border is { } b && fill >= 1f)
        {
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0, 0, texture.Width, texture.Height),
                Left = b.Left, Top = b.Top, Right = b.Right, Bottom = b.Bottom,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, patch, ToRect(dest), Vector2.Zero, 0f, color);
        }
        else Raylib.DrawTexturePro(texture, ToRect(source), ToRect(dest), Vector2.Zero, 0f, color);
    }

    /// <summary>How far the shadow reaches past the panel's sides, and how far it drops.</summary>
    private const float ShadowSpread = SoftShadow.Blur - 6f, ShadowDrop = 7f;

    /// <summary>
    /// A soft drop shadow: the blurred nine-slice stretched a little beyond the panel and dropped a
    /// few pixels. When the panel is opaque and hides the slice's middle, only the eight edge
    /// pieces are drawn, so far fewer pixels are blended.
    /// </summary>
    private void DrawShadow(RectangleF r, float alpha, bool skipMiddle)
    {
        var dest = ShadowRect(r);
        var tint = new Color((byte)40, (byte)30, (byte)60, (byte)(Math.Clamp(alpha, 0f, 1f) * 95f));
        if (!skipMiddle)
        {
            Raylib.DrawTextureNPatch(_shadow.Texture, _shadow.Patch, ToRect(dest), Vector2.Zero, 0f, tint);
            return;
        }
        var texture = _shadow.Texture;
        float c = SoftShadow.Blur + SoftShadow.CornerRadius, size = texture.Width;
        Span<float> dx = [dest.X, dest.X + c, dest.Right - c, dest.Right];
        Span<float> dy = [dest.Y, dest.Y + c, dest.Bottom - c, dest.Bottom];
        Span<float> s = [0f, c, size - c, size];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1) continue;
                Raylib.DrawTexturePro(texture,
                    new Rectangle(s[col], s[row], s[col + 1] - s[col], s[row + 1] - s[row]),
                    new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]),
                    Vector2.Zero, 0f, tint);
            }
    }

    private static RectangleF ShadowRect(RectangleF r) =>
        new(r.X - ShadowSpread, r.Y - ShadowSpread + ShadowDrop, r.Width + 2 * ShadowSpread, r.Height + 2 * ShadowSpread);

    /// <summary>
    /// True when a plain opaque rounded panel (no picture, fully filled) hides the whole middle of
    /// its shadow's nine-slice, so the middle need not be drawn.
    /// </summary>
    internal static bool CoversShadowMiddle(in UiDrawItem item, RectangleF r, bool hasPicture)
    {
        if (hasPicture || item.Color.W < 0.999f || item.FillAmount < 1f) return false;
        var dest = ShadowRect(r);
        float c = SoftShadow.Blur + SoftShadow.CornerRadius;
        var middle = RectangleF.FromLTRB(dest.X + c, dest.Y + c, dest.Right - c, dest.Bottom - c);
        if (middle.Width <= 0f || middle.Height <= 0f) return false;
        if (middle.Left < r.Left || middle.Right > r.Right || middle.Top < r.Top || middle.Bottom > r.Bottom) return false;
        float radius = item.CornerRadius > 0.5f ? MathF.Min(item.CornerRadius, MathF.Min(r.Width, r.Height) / 2f) : 0f;
        return InsideRounded(r, radius, middle.Left, middle.Top) && InsideRounded(r, radius, middle.Right, middle.Top)
            && InsideRounded(r, radius, middle.Left, middle.Bottom) && InsideRounded(r, radius, middle.Right, middle.Bottom);
    }

    private static bool InsideRounded(RectangleF r, float radius, float x, float y)
    {
        // A radius of half the side leaves the straight part empty; rounding may even turn it inside out.
        float left = r.Left + radius, top = r.Top + radius;
        float cx = Math.Clamp(x, left, MathF.Max(left, r.Right - radius)), cy = Math.Clamp(y, top, MathF.Max(top, r.Bottom - radius));
        float ddx = x - cx, ddy = y - cy;
        return ddx * ddx + ddy * ddy <= radius * radius;
    }

    /// <summary>The part of a rectangle a horizontal or vertical fill shows.</summary>
    internal static RectangleF Cut(RectangleF r, FillMethod method, int origin, float fill)
    {
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * fill;
            return origin == 1 ? new RectangleF(r.X, r.Y, r.Width, h) : new RectangleF(r.X, r.Bottom - h, r.Width, h);
        }
        float w = r.Width * fill;
        return origin == 1 ? new RectangleF(r.Right - w, r.Y, w, r.Height) : new RectangleF(r.X, r.Y, w, r.Height);
    }

    private static RectangleF Fit(RectangleF r, int width, int height)
    {
        float s = MathF.Min(r.Width / width, r.Height / height);
        float w = width * s, h = height * s;
        return new RectangleF(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    /// <summary>A pie-wedge fill: a fan of triangles from the centre to the rectangle's edge.</summary>
    private static void DrawRadial(in UiDrawItem item, RectangleF r, Texture2D? texture, Color color)
    {
        const int steps = 48;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // Start angle on screen (y down), measured from +X towards +Y: bottom, right, top, left.
        float start = (item.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        float sweep = 360f * item.FillAmount * (item.FillClockwise ? 1f : -1f);
        int n = Math.Max(1, (int)MathF.Ceiling(steps * item.FillAmount));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = EdgePoint(r, centre, start);
        for (int i = 1; i <= n; i++)
        {
            var next = EdgePoint(r, centre, start + sweep * i / n);
            Vertex(r, centre);
            Vertex(r, prev);
            Vertex(r, next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(RectangleF r, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Vector2 EdgePoint(RectangleF r, Vector2 centre, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : r.Width / 2f / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : r.Height / 2f / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }

    private void DrawText(in UiDrawItem item, RectangleF r)
    {
        if (string.IsNullOrEmpty(item.Text) || item.VisibleCharacters == 0) return;
        float fontSize = MathF.Max(1f, item.FontSize);
        var block = Layout(item, r, fontSize);
        float size = block.Size * fontSize;
        float lineHeight = size * 1.18f;
        float total = block.Widths.Length * lineHeight - (lineHeight - size);
        int a = (int)item.Alignment;
        float y = (a / 3) switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - total) / 2f,
            _ => r.Bottom - total,
        };
        bool clip = item.Overflow == TextOverflow.Clip && item.Rotation == 0f;
        if (clip) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        var color = ColorUtil.ToColor(item.Color);
        float spacing = _fonts.Spacing(size);
        int visible = item.VisibleCharacters < 0 ? int.MaxValue : item.VisibleCharacters;
        fixed (int* codepoints = block.Codepoints)
        {
            for (int i = 0; i < block.Widths.Length; i++)
            {
                int count = block.ShownOnLine(i, visible);
                if (count < 0) break;
                // Placed by the whole line's width, so the letters shown so far stand where the finished line puts them.
                float w = block.Widths[i] * fontSize;
                float x = (a % 3) switch
                {
                    0 => r.X,
                    1 => r.X + (r.Width - w) / 2f,
                    _ => r.Right - w,
                };
                if (count > 0)
                {
                    var at = new Vector2(MathF.Round(x), MathF.Round(y));
                    Raylib.DrawTextCodepoints(block.Font, codepoints + block.LineFirst[i], count, at, size, spacing, color);
                    // A font with one weight drawn a second time a little to the right reads as bold.
                    if (block.FauxBold)
                        Raylib.DrawTextCodepoints(block.Font, codepoints + block.LineFirst[i], count, at + new Vector2(MathF.Max(1f, MathF.Round(size / 28f)), 0f), size, spacing, color);
                }
                y += lineHeight;
            }
        }
        if (clip) Raylib.EndScissorMode();
    }

    /// <summary>
    /// What a layout depends on, in units of the font size: a text scaled as a whole (a button
    /// breathing in size) breaks into the same lines, so it keeps one layout through the animation.
    /// The font atlas the size picks is part of it, since glyph advances differ a little between atlases.
    /// </summary>
    private readonly record struct TextKey(string Text, float Width, float Height, int Atlas, bool Bold, bool Wrap, bool Shrink);

    /// <summary>
    /// A text broken into lines, with its final size and each line's width as shares of the font
    /// size asked for. The lines' letters are kept as codepoints, one run after another (line i's
    /// from <see cref="LineFirst"/>[i] up to [i + 1]), each with the place in the text just past it,
    /// so a line or its first letters draw without a string made for them.
    /// </summary>
    internal sealed class TextBlock(float[] widths, float size, Font font, int[] codepoints, int[] ends, int[] lineFirst, int[] lineStarts)
    {
        /// <summary>Bold asked of a font that has no bold face: the lines are drawn twice, a pixel or two apart.</summary>
        public bool FauxBold { get; init; }

        public float[] Widths { get; } = widths;
        public float Size { get; } = size;
        public Font Font { get; } = font;
        public int[] Codepoints { get; } = codepoints;
        public int[] LineFirst { get; } = lineFirst;

        /// <summary>
        /// How many of line <paramref name="line"/>'s codepoints fall within the text's first
        /// <paramref name="visible"/> characters; -1 when the line starts at or past their end (and
        /// so does every line after it). A letter of two UTF-16 units shows once both do.
        /// </summary>
        public int ShownOnLine(int line, int visible)
        {
            if (lineStarts[line] >= visible) return -1;
            int first = LineFirst[line], next = LineFirst[line + 1];
            if (next == first || ends[next - 1] <= visible) return next - first;
            int count = 0;
            while (ends[first + count] <= visible) count++;
            return count;
        }

        /// <summary>The lay-out of lines already broken out of their text: each line's codepoints and where they end in the text.</summary>
        public static TextBlock From(List<string> lines, List<int> starts, float[] widths, float size, Font font, bool fauxBold = false)
        {
            int units = 0;
            foreach (var l in lines) units += l.Length;
            var codepoints = new int[units];
            var ends = new int[units];
            var lineFirst = new int[lines.Count + 1];
            int n = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                lineFirst[i] = n;
                string l = lines[i];
                for (int j = 0; j < l.Length; j++)
                {
                    int cp = l[j];
                    if (char.IsHighSurrogate(l[j]) && j + 1 < l.Length && char.IsLowSurrogate(l[j + 1])) cp = char.ConvertToUtf32(l[j], l[++j]);
                    else if (char.IsSurrogate(l[j])) cp = '?';
                    codepoints[n] = cp;
                    ends[n++] = starts[i] + j + 1;
                }
            }
            lineFirst[lines.Count] = n;
            return new TextBlock(widths, size, font, codepoints, ends, lineFirst, starts.ToArray()) { FauxBold = fauxBold };
        }
    }

    private readonly Dictionary<TextKey, TextBlock> _layouts = new();
    private int _layoutGeneration;

    /// <summary>Layouts built so far (each a text drawn for the first time at its size and box).</summary>
    public int LayoutsBuilt { get; private set; }

    /// <summary>The text's lines, cached: texts rarely change, so steady frames lay nothing out.</summary>
    private TextBlock Layout(in UiDrawItem item, RectangleF r, float fontSize)
    {
        var key = new TextKey(item.Text!, MathF.Round(r.Width / fontSize, 3), MathF.Round(r.Height / fontSize, 3), FontSet.SizeIndex(fontSize),
            item.Bold, item.Wrap, item.Overflow == TextOverflow.Shrink);
        if (_fonts.Generation != _layoutGeneration)
        {
            _layouts.Clear();
            _layoutGeneration = _fonts.Generation;
        }
        if (_layouts.TryGetValue(key, out var block)) return block;
        if (_layouts.Count > 2000) _layouts.Clear();
        block = BuildBlock(key, fontSize);
        _layouts[key] = block;
        LayoutsBuilt++;
        return block;
    }

    private TextBlock BuildBlock(TextKey key, float fontSize)
    {
        float size = fontSize, width = key.Width * fontSize, height = key.Height * fontSize;
        var font = _fonts.Pick(key.Bold, size, key.Text);
        float Measure(string s) => Raylib.MeasureTextEx(font, s, size, _fonts.Spacing(size)).X;
        TextLayout.BreakLines(key.Text, width, key.Wrap, Measure, _lines, _fonts.Spacing(size), _starts);
        if (key.Shrink)
        {
            float min = size / 2f;
            while (size > min && (TextLayout.Width(_lines, Measure) > width || _lines.Count * size * 1.18f > height))
            {
                size *= 0.92f;
                font = _fonts.Pick(key.Bold, size, key.Text);
                TextLayout.BreakLines(key.Text, width, key.Wrap, Measure, _lines, _fonts.Spacing(size), _starts);
            }
        }
        var widths = new float[_lines.Count];
        for (int i = 0; i < widths.Length; i++) widths[i] = Measure(_lines[i]) / fontSize;
        return TextBlock.From(_lines, _starts, widths, size / fontSize, font, _fonts.NeedsFauxBold(key.Bold, key.Text));
    }

    private static Rectangle ToRect(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);
}
