/*
 * Draws four item pictures in code, each on its own new square canvas. A paint method lays shapes
 * from back to front, so a later call covers what earlier ones left, and then turns the canvas
 * into a named picture. The methods share only the canvas size and palette colours, so they can
 * run in any order. Painting is lazy: each picture is made when the caller's enumeration reaches
 * it, and enumerating again paints it again.
 */
namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the everyday items: bandage, book, pencil and gift.</summary>
internal static class SupplyPictures
{
    /// <summary>
    /// The shapes below use literal pixel positions laid out for 128, with 64 as the centre, so
    /// changing this alone does not scale the drawings.
    /// </summary>
    public const int Size = 128;

    public static IEnumerable<Picture> CreateAll()
    {
        yield return Bandage();
        yield return Book();
        yield return Pencil();
        yield return Gift();
    }

    private static Picture Bandage()
    {
        var c = new PictureCanvas(Size, Size);
        const float angle = -0.7f;
        var strip = Shape.RoundedRect(10, 46, 108, 36, 18).Rotate(angle, 64, 64);
        // The shadow is the strip moved 5 pixels before turning, so its offset turns with the
        // strip. It must be drawn first to stay underneath.
        c.Draw(Shape.RoundedRect(10, 51, 108, 36, 18).Rotate(angle, 64, 64), Palette.Ink.Fade(0.18f), softness: 5);
        c.Body(strip, Rgba32.FromHex("#F5C89A"), 4.5f, 0.3f);
        c.Body(Shape.RoundedRect(46, 50, 36, 28, 6).Rotate(angle, 64, 64), Rgba32.FromHex("#FFF1E0"), 3, 0.2f);
        var holes = Palette.Edge(Rgba32.FromHex("#F5C89A")).Fade(0.5f);
        // The holes mirror about x = 64 (24 with 104, 34 with 94), clear of the pad, which spans
        // 46 to 82.
        foreach (var (x, y) in new[] { (24f, 58f), (24f, 70f), (34f, 64f), (104f, 58f), (104f, 70f), (94f, 64f) })
            c.Draw(Shape.Circle(x, y, 2.2f).Rotate(angle, 64, 64), holes);
        return c.ToPicture(PictureNames.Bandage);
    }

    private static Picture Book()
    {
        var c = new PictureCanvas(Size, Size);
        var cover = Palette.Green.Darken(0.1f);
        c.GroundShadow(66, 114, 46, 7);
        // Pages peek out at the side and bottom; spine on the left; a label on the front.
        c.Flat(Shape.RoundedRect(30, 20, 76, 90, 8), Palette.Cream, 3.5f);
        // Lines start at y 100, 103 and 106; the cover drawn next reaches y 102, so mainly the
        // lower two show.
        for (int i = 0; i < 3; i++)
            c.Draw(Shape.Rect(34, 100 + i * 3f, 68, 1.2f), Palette.Edge(Palette.CreamDeep).Fade(0.5f));
        c.Body(Shape.RoundedRect(22, 14, 78, 88, 10), cover);
        c.Body(Shape.RoundedRect(22, 14, 18, 88, 8), cover.Darken(0.15f), 4);
        c.Flat(Shape.RoundedRect(50, 32, 40, 22, 6), Palette.Cream, 3);
        c.Draw(Shape.Lines(3, new(57, 40, 83, 40), new(57, 47, 76, 47)), Palette.Edge(Palette.CreamDeep));
        c.Body(Shape.Star(70, 78, 11, 5, 5, roundness: 1.5f), Palette.Yellow, 2.5f);
        c.Gloss(Shape.RoundedRect(44, 18, 50, 8, 4), 0.4f);
        return c.ToPicture(PictureNames.Book);
    }

    private static Picture Pencil()
    {
        var c = new PictureCanvas(Size, Size);
        const float angle = -MathF.PI / 4;
        // One shared pivot keeps the parts joined after turning.
        Shape Turn(Shape s) => s.Rotate(angle, 64, 64);
        c.Draw(Turn(Shape.RoundedRect(12, 62, 100, 18, 6)), Palette.Ink.Fade(0.15f), softness: 6);
        // Laid out along a horizontal line, then turned to a diagonal: eraser, band, body, wood, lead.
        c.Body(Turn(Shape.Polygon(new(92, 52), new(118, 64), new(92, 76))), Rgba32.FromHex("#F2C98D"), 3.5f, 0.2f);
        c.Draw(Turn(Shape.Polygon(new(108.5f, 57.5f), new(118, 64), new(108.5f, 70.5f)).Inflate(0.5f)), Palette.Ink);
        c.Body(Turn(Shape.RoundedRect(8, 52, 22, 24, 8)), Palette.Pink, 3.5f);
        c.Body(Turn(Shape.Rect(26, 52, 12, 24)), Palette.Grey, 3.5f);
        // Spans 36 to 94 to overlap the band's end at 38 and the wood's base at 92, leaving no
        // gaps.
        c.Body(Turn(Shape.Rect(36, 52, 58, 24)), Palette.Yellow, 3.5f);
        c.Draw(Turn(Shape.Rect(38, 60, 54, 4)), Palette.Shine(0.6f));
        return c.ToPicture(PictureNames.Pencil);
    }

    private static Picture Gift()
    {
        var c = new PictureCanvas(Size, Size);
        var box = Palette.Red;
        var ribbon = Palette.Yellow;
        c.GroundShadow(64, 114, 52, 7);
        // Bow loops first so the lid overlaps their base.
        c.Body(Shape.Ellipse(46, 30, 20, 12).Rotate(0.5f, 46, 30), ribbon, 4);
        c.Body(Shape.Ellipse(82, 30, 20, 12).Rotate(-0.5f, 82, 30), ribbon, 4);
        c.Body(Shape.RoundedRect(24, 50, 80, 60, 8), box, light: 0.15f);
        c.Body(Shape.RoundedRect(16, 38, 96, 22, 8), box.Lighten(0.08f));
        c.Body(Shape.Rect(56, 58, 16, 52), ribbon, 3.5f);
        // Two pixels wider than the ribbon below and ending at y 60, so it covers that ribbon's
        // top at 58.
        c.Body(Shape.Rect(55, 38, 18, 22), ribbon, 3.5f);
        c.Body(Shape.Circle(64, 38, 9), ribbon.Darken(0.05f), 3.5f);
        c.Gloss(Shape.RoundedRect(22, 41, 30, 6, 3), 0.5f);
        return c.ToPicture(PictureNames.Gift);
    }
}
