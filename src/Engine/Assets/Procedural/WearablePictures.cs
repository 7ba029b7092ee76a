/*
 * Builds six dress-up pictures in code, each by its own method on its own square canvas. Every
 * method works back to front, so the order of the draw calls is the stacking order: moving a call
 * changes what covers what. Shapes are combined first (joined, cut or clipped) and then painted,
 * and the finished canvas is turned into a picture under its name. The methods share no canvas, so
 * one item can be changed without touching the others.
 */
using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the dress-up items: hat, glasses, bow, necklace, shirt and dress.</summary>
internal static class WearablePictures
{
    /// <summary>
    /// The drawing coordinates are written for a 128-unit canvas, with 64 as the centre line, so
    /// changing this alone would not scale the art.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Lazy: each picture is painted only when the caller asks for the next one, and enumerating
    /// again paints them anew.
    /// </summary>
    public static IEnumerable<Picture> CreateAll()
    {
        yield return Hat();
        yield return Glasses();
        yield return Bow();
        yield return Necklace();
        yield return Shirt();
        yield return Dress();
    }

    private static Picture Hat()
    {
        var c = new PictureCanvas(Size, Size);
        var felt = Palette.Purple;
        c.GroundShadow(64, 106, 54, 8);
        c.Body(Shape.Ellipse(64, 92, 58, 15), felt.Darken(0.12f));
        // The plain rectangle fills out the rounded lower corners, so the crown's sides run
        // straight down to the brim.
        var crown = Shape.Union(Shape.RoundedRect(32, 28, 64, 66, 26), Shape.Rect(32, 70, 64, 22));
        c.Body(crown, felt);
        // Ribbon band around the crown, then a flower on it.
        c.Body(Shape.Intersect(crown.Inflate(-0.5f), Shape.Rect(0, 66, Size, 16)), Palette.Pink, 3.5f);
        c.Gloss(Shape.RoundedRect(40, 33, 22, 28, 11), 0.45f);
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart; the quarter turn back puts petal 0 at (84, 66),
            // straight above the flower's centre, since y grows downwards.
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            c.Flat(Shape.Circle(84 + MathF.Cos(a) * 7, 73 + MathF.Sin(a) * 7, 6), Palette.White, 2.5f);
        }
        c.Flat(Shape.Circle(84, 73, 5), Palette.Yellow, 2.5f);
        return c.ToPicture(PictureNames.Hat);
    }

    private static Picture Glasses()
    {
        var c = new PictureCanvas(Size, Size);
        var frame = Palette.Red;
        // Tinted lenses with a diagonal glint, then the frame on top.
        foreach (float x in new float[] { 36, 92 })
        {
            c.Draw(Shape.Circle(x, 66, 23), Paint.Vertical(Palette.Sky.Fade(0.75f), Palette.Blue.Fade(0.75f), 43, 89));
            // The glint's line starts and ends outside the lens, so it is clipped to the same
            // circle.
            c.Draw(Shape.Intersect(Shape.Circle(x, 66, 23), Shape.Line(x - 30, 76, x + 10, 36, 9)), Palette.Shine(0.7f));
        }
        // Rims, bridge and arm stubs are joined so that they are painted as one piece. The bridge
        // arc runs from 1.15π through 0.7π to 1.85π, symmetric about the top.
        var rims = Shape.Union(
            Shape.Ring(36, 66, 24, 9), Shape.Ring(92, 66, 24, 9),
            Shape.Arc(64, 66, 9, MathF.PI * 1.15f, MathF.PI * 0.7f, 7),
            Shape.Line(12, 60, 4, 52, 7), Shape.Line(116, 60, 124, 52, 7));
        c.Body(rims, frame, 3);
        return c.ToPicture(PictureNames.Glasses);
    }

    private static Picture Bow()
    {
        var c = new PictureCanvas(Size, Size);
        var ribbon = Palette.Pink;
        c.Body(Shape.Polygon(new(58, 68), new(44, 112), new(54, 106), new(60, 116), new(68, 72)).Inflate(2), ribbon.Darken(0.1f), 4);
        // Mirror of the first tail about x = 64 (58 becomes 70, 44 becomes 84); change both
        // together.
        c.Body(Shape.Polygon(new(70, 68), new(84, 112), new(74, 106), new(68, 116), new(60, 72)).Inflate(2), ribbon.Darken(0.1f), 4);
        // Two loops made of rounded triangles meeting at the knot.
        var left = Shape.Polygon(new(62, 58), new(14, 30), new(14, 90)).Inflate(8);
        var right = Shape.Polygon(new(66, 58), new(114, 30), new(114, 90)).Inflate(8);
        c.Body(left, ribbon);
        c.Body(right, ribbon);
        c.Draw(Shape.Line(24, 44, 46, 56, 5), Palette.Edge(ribbon).Fade(0.45f));
        c.Draw(Shape.Line(104, 44, 82, 56, 5), Palette.Edge(ribbon).Fade(0.45f));
        c.Gloss(Shape.Ellipse(30, 38, 10, 6).Rotate(0.4f, 30, 38), 0.6f);
        c.Gloss(Shape.Ellipse(98, 38, 10, 6).Rotate(-0.4f, 98, 38), 0.6f);
        // The knot comes last to hide the loops' inner tips and the tops of the tails.
        c.Body(Shape.RoundedRect(52, 44, 24, 30, 10), ribbon.Darken(0.05f));
        return c.ToPicture(PictureNames.Bow);
    }

    private static Picture Necklace()
    {
        var c = new PictureCanvas(Size, Size);
        // Pearls hung on a U-shaped curve, then a heart pendant at the bottom.
        const int beads = 17;
        for (int i = 0; i < beads; i++)
        {
            float t = i / (beads - 1f);
            // The angle runs from 1.05π down to -0.05π, slightly past a half turn, so both ends
            // curl in at the top. Halfway, t = 0.5 gives 0.5π and the lowest point, (64, 84).
            float a = MathF.PI * (1.05f - 1.1f * t);
            float x = 64 + MathF.Cos(a) * 50, y = 22 + MathF.Sin(a) * 62;
            // Leaves room for the pendant: only the middle bead (i = 8) is dropped, as its
            // neighbours sit about 10.7 from the centre line.
            if (MathF.Abs(x - 64) < 10 && y > 70) continue;
            c.Draw(Shape.Circle(x, y, 7), Paint.Radial(Palette.White, Rgba32.FromHex("#E8DCF0"), x - 2, y - 2, 8), Rgba32.FromHex("#B9A6C6"), 2.5f);
        }
        var heart = IconPictures.HeartShape(64, 96, 1.25f);
        c.Body(heart, Palette.Red, 3.5f, 0.4f);
        c.Draw(Shape.Circle(58, 90, 3), Palette.Shine(0.8f));
        c.Flat(Shape.Circle(64, 78, 4), Palette.Gold, 2);
        return c.ToPicture(PictureNames.Necklace);
    }

    private static Picture Shirt()
    {
        var c = new PictureCanvas(Size, Size);
        var cloth = Palette.Blue;
        var outline = Shape.Polygon(
            new(44, 20), new(84, 20), new(116, 40), new(104, 62), new(92, 56),
            new(92, 110), new(36, 110), new(36, 56), new(24, 62), new(12, 40)).Inflate(4);
        // Cuts the neckline; the stripe below is clipped to this cut shape, not to the outline.
        var shirt = Shape.Subtract(outline, Shape.Ellipse(64, 16, 16, 12));
        c.Body(shirt, cloth);
        // A white chest stripe clipped to the shirt, and a collar line.
        c.Draw(Shape.Intersect(shirt.Inflate(-4), Shape.Rect(0, 64, Size, 14)), Palette.White.Fade(0.9f));
        c.Draw(Shape.Arc(64, 16, 17, 0.1f, MathF.PI - 0.2f, 5), Palette.Edge(cloth).Fade(0.6f));
        c.Gloss(Shape.RoundedRect(44, 30, 16, 26, 8), 0.35f);
        return c.ToPicture(PictureNames.Shirt);
    }

    private static Picture Dress()
    {
        var c = new PictureCanvas(Size, Size);
        var cloth = Palette.Pink;
        var bodice = Shape.Polygon(new(46, 26), new(82, 26), new(86, 60), new(42, 60)).Inflate(3);
        var skirt = Shape.Polygon(new(44, 56), new(84, 56), new(112, 108), new(16, 108)).Inflate(5);
        var dress = Shape.Union(bodice, skirt);
        // Straps go first so the dress covers their lower ends.
        c.Body(Shape.Union(Shape.Line(48, 28, 44, 10, 6), Shape.Line(80, 28, 84, 10, 6)), cloth.Darken(0.1f), 2.5f);
        c.Body(dress, cloth);
        // Polka dots kept inside the outline, and a waist sash.
        var dots = new List<Shape>();
        // Odd rows shift by 9, half the column spacing, to stagger the dots. The grid is wider
        // than the skirt, and the shrunken skirt shape trims it.
        for (int row = 0; row < 4; row++)
            for (int col = -3; col <= 3; col++)
                dots.Add(Shape.Circle(64 + col * 18 + (row % 2) * 9, 70 + row * 12, 3.5f));
        c.Draw(Shape.Intersect(Shape.Union([.. dots]), skirt.Inflate(-6)), Palette.White.Fade(0.85f));
        c.Body(Shape.RoundedRect(40, 52, 48, 11, 5), Palette.Purple, 3);
        c.Flat(Shape.Circle(64, 57.5f, 6), Palette.Purple.Lighten(0.25f), 2.5f);
        c.Gloss(Shape.RoundedRect(50, 30, 12, 18, 6), 0.4f);
        return c.ToPicture(PictureNames.Dress);
    }
}
