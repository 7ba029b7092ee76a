/*
 * Draws shapes, gradients and text on a PictureCanvas, converts the canvas to a Picture and checks
 * the resulting pixels. Shape tests go through Render, which paints one white shape on an empty
 * canvas, so the alpha channel alone tells how much was covered. Areas are compared with values
 * worked out by geometry, while blending, outlines and edge colours are checked at chosen pixels.
 * The bitmap font is tested both through drawn text and directly through its glyph grid.
 */
using System.Numerics;
using Pawsville.Engine.Assets;
using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Engine.Tests.Assets;

public sealed class PictureCanvasTests
{
    /// <summary>Total alpha of a picture in pixels: the drawn area, counting edge pixels by their coverage.</summary>
    private static double CoveredArea(Picture p)
    {
        // Pixels are four bytes with alpha last, so the loop starts at index 3 and steps by 4. A
        // pixel half covered by an edge has alpha near 128 and adds about 0.5.
        double sum = 0;
        for (int i = 3; i < p.Rgba.Length; i += 4) sum += p.Rgba[i] / 255.0;
        return sum;
    }

    private static Picture Render(Shape shape, int size = 100)
    {
        var c = new PictureCanvas(size, size);
        c.Draw(shape, Rgba32.White);
        return c.ToPicture("test");
    }

    /// <summary>
    /// Expected areas are in pixels. The ring of radius 30 and width 10 spans radii 25 to 35. Round
    /// ends add to strokes: the thick line is 60 * 10 plus a full circle of radius 5. For the
    /// corner, two 60 by 8 strokes overlap in a 4 by 4 square, 960 - 16 = 944; two half-circle ends
    /// give 16π and the uncovered quarter at the corner 4π, together 20π.
    /// </summary>
    public static TheoryData<string, Shape, double> Areas => new()
    {
        { "circle", Shape.Circle(50, 50, 30), Math.PI * 900 },
        { "ellipse", Shape.Ellipse(50, 50, 40, 20), Math.PI * 800 },
        { "rect off the pixel grid", Shape.Rect(10.3f, 20.6f, 50.5f, 30.2f), 50.5 * 30.2 },
        { "rounded rect", Shape.RoundedRect(10, 10, 80, 60, 15), 80 * 60 - (4 - Math.PI) * 225 },
        { "polygon square", Shape.Polygon(new(20, 20), new(80, 20), new(80, 80), new(20, 80)), 3600 },
        { "concave polygon", Shape.Polygon(new(10, 10), new(90, 10), new(90, 90), new(50, 50), new(10, 90)), 6400 - 1600 },
        { "ring", Shape.Ring(50, 50, 30, 10), Math.PI * (35 * 35 - 25 * 25) },
        { "subtract", Shape.Subtract(Shape.Rect(10, 10, 80, 80), Shape.Circle(50, 50, 20)), 6400 - Math.PI * 400 },
        { "intersect", Shape.Intersect(Shape.Rect(10, 10, 60, 60), Shape.Rect(40, 40, 60, 60)), 900 },
        { "overlapping union", Shape.Union(Shape.Rect(10, 10, 50, 50), Shape.Rect(30, 30, 50, 50)), 2500 * 2 - 900 },
        { "rotated rect", Shape.Rect(30, 40, 40, 20).Rotate(0.7f, 50, 50), 800 },
        { "thick line", Shape.Line(20, 50, 80, 50, 10), 600 + Math.PI * 25 },
        // Two strokes meeting at a corner: their shared end cap counts once.
        { "lines meeting at a corner", Shape.Lines(8, new Vector4(20, 20, 80, 20), new Vector4(80, 20, 80, 80)), 944 + 20 * Math.PI },
        { "half-circle arc", Shape.Arc(50, 60, 30, MathF.PI, MathF.PI, 6), Math.PI * 30 * 6 + Math.PI * 9 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Shapes_cover_their_true_area(string label, Shape shape, double expected)
    {
        double area = CoveredArea(Render(shape));
        // The allowance is 1% plus 2 pixels, so the 3600 pixel square may be off by 38. The fixed
        // part keeps small shapes from failing on edge rounding.
        Assert.True(Math.Abs(area - expected) <= expected * 0.01 + 2, $"{label}: covered {area:0.0}, expected {expected:0.0}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Overlapping_parts_leave_no_holes_inside(bool asLines)
    {
        // Many overlapping round strokes, like a letter: every pixel well inside must be fully opaque.
        var strokes = Enumerable.Range(0, 12).Select(i => new Vector4(20 + i * 5, 30, 25 + i * 5, 70)).ToArray();
        // Twelve slanted strokes 14 wide stand only 5 apart, so each overlaps its neighbours. Both
        // ways of joining them must give full alpha: combining partial edge coverage stroke by
        // stroke could leave seams below 255.
        var shape = asLines ? Shape.Lines(14, strokes) : Shape.Union(strokes.Select(l => Shape.Line(l.X, l.Y, l.Z, l.W, 14)).ToArray());
        var p = Render(shape);
        for (int y = 40; y < 60; y++)
            for (int x = 30; x < 70; x++)
                Assert.Equal(255, p.GetPixel(x, y).A);
    }

    [Fact]
    public void Edges_are_anti_aliased()
    {
        var p = Render(Shape.Circle(50, 50, 30.3f));
        int partial = 0;
        // The circumference is 2π * 30.3, about 190, which the range brackets loosely. Hard edges
        // would give 0, a blurred shape far more than 400.
        for (int i = 3; i < p.Rgba.Length; i += 4) if (p.Rgba[i] is > 0 and < 255) partial++;
        // Roughly one partial pixel per pixel of circumference.
        Assert.InRange(partial, 100, 400);
    }

    [Fact]
    public void Blending_is_source_over_and_output_is_straight_alpha()
    {
        var c = new PictureCanvas(4, 1);
        c.Draw(Shape.Rect(0, 0, 2, 1), Rgba32.FromHex("#0000FF"));
        // Alpha 0x80 is 128 / 255, about 0.502. Over opaque blue in the left two pixels that gives
        // red 128 and blue 127 with full alpha; the right two pixels hold the red alone.
        c.Draw(Shape.Rect(0, 0, 4, 1), Rgba32.FromHex("#FF000080"));
        var p = c.ToPicture("blend");
        Assert.Equal(((byte)128, (byte)0, (byte)127, (byte)255), p.GetPixel(0, 0));
        // Over transparent, colour stays full strength and only alpha drops.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)128), p.GetPixel(3, 0));
    }

    [Fact]
    public void Transparent_pixels_take_the_nearby_colour_so_filtering_leaves_no_dark_fringe()
    {
        var c = new PictureCanvas(40, 40);
        c.Draw(Shape.Circle(20, 20, 8), Rgba32.FromHex("#FF4020"));
        var p = c.ToPicture("bleed");
        // The circle ends 8 pixels from (20, 20), so (20, 31) lies just outside it and (0, 0) is
        // the far corner. Both must be fully transparent and still carry roughly the circle's
        // colour (255, 64, 32).
        foreach (var (x, y) in new[] { (20, 31), (0, 0) })
        {
            var (r, g, b, a) = p.GetPixel(x, y);
            Assert.Equal(0, a);
            Assert.True(r > 200 && g < 100 && b < 60, $"({x}, {y}) holds {(r, g, b)}");
        }
    }

    [Fact]
    public void Outline_is_drawn_inside_the_edge_and_fill_within()
    {
        var c = new PictureCanvas(100, 100);
        // With radius 40 and width 6 the outline fills radii 34 to 40. The samples hit the centre,
        // the middle of the outline at 37 and the empty area at 42.
        c.Draw(Shape.Circle(50, 50, 40), Rgba32.White, Rgba32.Black, 6);
        var p = c.ToPicture("outline");
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), p.GetPixel(50, 50));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), p.GetPixel(50, 50 - 37));
        Assert.Equal(0, p.GetPixel(50, 50 - 42).A);
    }

    [Fact]
    public void Vertical_gradient_runs_from_top_to_bottom_colour()
    {
        var c = new PictureCanvas(8, 101);
        // The lower colour is 200 in each channel, so row 50 of the 101 rows, the middle one,
        // should hold about 100.
        c.FillVerticalGradient(0, 0, 8, 101, Rgba32.FromHex("#000000"), Rgba32.FromHex("#C8C8C8"));
        var p = c.ToPicture("gradient");
        Assert.InRange((int)p.GetPixel(4, 0).R, 0, 3);
        Assert.InRange((int)p.GetPixel(4, 50).R, 96, 104);
        Assert.InRange((int)p.GetPixel(4, 100).R, 196, 200);
    }

    [Fact]
    public void Text_is_drawn_centred_and_unknown_characters_still_draw()
    {
        var c = new PictureCanvas(200, 60);
        c.DrawText("AB", 100, 30, 35, Rgba32.Black);
        var p = c.ToPicture("text");
        // Finds the leftmost and rightmost columns with mostly opaque pixels; their midpoint must
        // lie within 2 pixels of x = 100. Only the horizontal centring is measured.
        int left = int.MaxValue, right = -1;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p.GetPixel(x, y).A > 128) { left = Math.Min(left, x); right = Math.Max(right, x); }
        Assert.InRange((left + right) / 2.0, 98, 102);

        Assert.NotNull(BitmapFont.TextShape("~", 0, 0, 10));
        // Empty text gives null instead of an empty shape, so callers of TextShape have to allow
        // for it.
        Assert.Null(BitmapFont.TextShape("", 0, 0, 10));
    }

    [Fact]
    public void Font_has_a_distinct_glyph_for_every_letter_and_digit()
    {
        const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        // Each glyph becomes a string of lit and unlit cells read row by row: index i is column i
        // % Columns in row i / Columns. Strings compare by content, so Distinct finds two
        // characters that share a glyph.
        var bitmaps = chars.Select(ch =>
        {
            Assert.True(BitmapFont.Supports(ch), $"no glyph for {ch}");
            return string.Concat(Enumerable.Range(0, BitmapFont.Rows * BitmapFont.Columns)
                .Select(i => BitmapFont.IsLit(ch, i % BitmapFont.Columns, i / BitmapFont.Columns) ? '#' : '.'));
        }).ToList();
        Assert.Equal(chars.Length, bitmaps.Distinct().Count());
        Assert.True(BitmapFont.Supports('q'));
    }

    [Fact]
    public void Canvas_rejects_unusable_sizes()
    {
        // Zero and negative sizes are refused, for width and height alike.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureCanvas(0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureCanvas(10, -1));
    }
}
