/*
 * Paints a set of object pictures, each by a method that makes its own canvas, draws on it and
 * turns it into a named picture. The painters share no changing state, so their order in CreateAll
 * affects only the order of the results. Within a painter the order of draws does matter: the
 * ground shadow goes down first, then the parts from back to front, then details and gloss, and a
 * later shape hides what it overlaps. Shapes are joined or cut before drawing where one outline
 * should run round the whole part.
 */
using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// Paints the household scenes' pictures: breakfast (egg, frying pan, toast, juice), the dust on a
/// path, scratches and a paw, an ultrasound scan, and the junk of an old plot with its skip.
/// </summary>
internal static class HouseholdPictures
{
    /// <summary>
    /// Canvas width and height. The painters use absolute coordinates meant for 128, so a different
    /// value would crop the drawings or leave empty space, not scale them.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Runs lazily: each painter is called when the caller asks for the next picture, and a second
    /// enumeration paints the whole set again.
    /// </summary>
    public static IEnumerable<Picture> CreateAll()
    {
        yield return Egg();
        yield return FryingPan();
        yield return Toast();
        yield return Juice();
        yield return Dust();
        yield return Scratches();
        yield return Paw();
        yield return Ultrasound();
        yield return Skip();
        yield return Tyre();
        yield return OldChair();
        yield return CardboardBox();
        yield return OldBoot();
    }

    private static Picture Egg()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 116, 34, 6);
        c.Body(Shape.Ellipse(64, 66, 34, 46), Rgba32.FromHex("#FFF3E2"), light: 0.2f);
        c.Gloss(Shape.Ellipse(52, 44, 12, 16), 0.7f);
        return c.ToPicture(PictureNames.Egg);
    }

    private static Picture FryingPan()
    {
        var c = new PictureCanvas(Size, Size);
        var metal = Rgba32.FromHex("#5C6270");
        c.GroundShadow(56, 112, 48, 7);
        // The handle turns about (86, 67), which is 32 pixels from the pan's centre. The pan has
        // radius 46 and is drawn next, so it hides the joint.
        c.Body(Shape.RoundedRect(86, 60, 40, 14, 7).Rotate(-0.3f, 86, 67), Palette.Wood, 3);
        c.Body(Shape.Circle(54, 66, 46), metal, light: 0.2f);
        // Radius 36 inside 46 leaves a 10-pixel rim of lighter metal.
        c.Draw(Shape.Circle(54, 66, 36), metal.Darken(0.25f));
        // A fried egg in the pan.
        c.Flat(Shape.Union(Shape.Circle(46, 62, 20), Shape.Circle(62, 70, 18), Shape.Circle(58, 54, 14)), Palette.White, 2.5f);
        c.Body(Shape.Circle(54, 63, 10), Palette.Gold, 2.5f);
        c.Sparkle(50, 59, 4);
        return c.ToPicture(PictureNames.FryingPan);
    }

    private static Picture Toast()
    {
        var c = new PictureCanvas(Size, Size);
        var crust = Rgba32.FromHex("#C27A3A");
        c.GroundShadow(64, 116, 46, 6);
        // Two circles on a rounded block give the bread its domed top; as a union they get one
        // outline with no seams.
        var slice = Shape.Union(Shape.RoundedRect(22, 40, 84, 72, 10), Shape.Circle(40, 42, 22), Shape.Circle(88, 42, 22));
        c.Body(slice, crust, light: 0.15f);
        // Shrinking the same shape by 9 leaves an even band of crust that follows the domes.
        c.Draw(slice.Inflate(-9), Rgba32.FromHex("#F2C27E"));
        c.Body(Shape.RoundedRect(52, 58, 26, 18, 5), Rgba32.FromHex("#FFE27A"), 2.5f);
        c.Gloss(Shape.RoundedRect(34, 30, 40, 8, 4), 0.4f);
        return c.ToPicture(PictureNames.Toast);
    }

    private static Picture Juice()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 118, 32, 6);
        var glass = Shape.Polygon(new(36, 16), new(92, 16), new(84, 114), new(44, 114));
        c.Draw(glass, Palette.Sky.Fade(0.35f), Palette.Edge(Palette.Sky), 3.5f);
        // The sides run about a pixel inside the glass, which is 38 pixels from the left at y 40
        // where the juice starts at 39. The outline is 0 so that the glass keeps the only dark
        // edge; 0.25 is the light.
        c.Body(Shape.Polygon(new(39, 40), new(89, 40), new(84, 110), new(44, 110)), Palette.Orange, 0f, 0.25f);
        c.Body(Shape.Circle(86, 24, 14), Palette.Yellow, 3);
        // Drawn after the juice so the straw stays visible down to y 60; it starts at y 4, above
        // the glass rim at 16.
        c.Draw(Shape.Line(66, 4, 72, 60, 4), Palette.Red);
        c.Gloss(Shape.RoundedRect(44, 44, 8, 56, 4), 0.6f);
        return c.ToPicture(PictureNames.Juice);
    }

    private static Picture Dust()
    {
        var c = new PictureCanvas(Size, Size);
        var dust = Rgba32.FromHex("#9C7A55");
        // Soft clumps of dirt and a few specks, faded at the edges so the path shows round them.
        foreach (var (x, y, r) in new[] { (40f, 52f, 30f), (78f, 44f, 28f), (64f, 80f, 34f), (94f, 84f, 22f), (30f, 88f, 20f) })
        {
            // Each clump is a wide, see-through layer with a smaller, sharper core on top: radius
            // 30 gets a core of 18.6.
            c.Draw(Shape.Circle(x, y, r), dust.Fade(0.7f), softness: 10);
            c.Draw(Shape.Circle(x, y, r * 0.62f), dust.Lighten(0.08f), softness: 5);
        }
        foreach (var (x, y) in new[] { (20f, 30f), (108f, 30f), (112f, 108f), (16f, 110f), (60f, 18f), (66f, 116f) })
            c.Draw(Shape.Circle(x, y, 4), dust.Darken(0.2f), softness: 2);
        c.Draw(Shape.Circle(58, 60, 16), dust.Darken(0.15f).Fade(0.8f), softness: 6);
        return c.ToPicture(PictureNames.Dust);
    }

    private static Picture Scratches()
    {
        var c = new PictureCanvas(Size, Size);
        var red = Rgba32.FromHex("#E0485A");
        for (int i = 0; i < 3; i++)
        {
            // Starts at 30, 56 and 82. Each stroke leans 24 pixels to the right, so the last ends
            // at 106 and its 18-pixel halo still fits the canvas.
            float x = 30 + i * 26;
            c.Draw(Shape.Line(x, 20, x + 24, 108, 18), Palette.Pink.Fade(0.6f), softness: 4);
            c.Flat(Shape.Line(x, 22, x + 24, 106, 10), red, 2.5f);
            // Runs slightly left of the red stroke's centre line and stops short of both ends, so
            // red shows all round it.
            c.Draw(Shape.Line(x + 1, 30, x + 20, 98, 3), Palette.Shine(0.5f));
        }
        return c.ToPicture(PictureNames.Scratches);
    }

    private static Picture Paw()
    {
        var c = new PictureCanvas(Size, Size);
        var fur = Rgba32.FromHex("#E9B26B");
        var pad = Rgba32.FromHex("#B06A5A");
        c.Body(Shape.Ellipse(64, 70, 52, 54), fur, light: 0.25f);
        c.Body(Shape.Ellipse(64, 84, 22, 18), pad, 3);
        // The toes mirror each other about x 64, with the outer pair 12 pixels lower to form an
        // arch over the main pad.
        foreach (var (x, y) in new[] { (36f, 56f), (54f, 44f), (74f, 44f), (92f, 56f) })
            c.Body(Shape.Ellipse(x, y, 9, 11), pad, 2.5f);
        return c.ToPicture(PictureNames.Paw);
    }

    private static Picture Ultrasound()
    {
        var c = new PictureCanvas(Size, Size);
        c.Flat(Shape.RoundedRect(4, 4, 120, 120, 12), Rgba32.FromHex("#1E2330"), 3);
        // The fan of the scan, a soft grey glow with a little baby curled up in it.
        var fan = Shape.Intersect(Shape.Circle(64, 10, 108), Shape.Polygon(new(64, 10), new(4, 118), new(124, 118)));
        c.Draw(fan, Paint.Radial(Rgba32.FromHex("#6E7686"), Rgba32.FromHex("#2C3240"), 64, 70, 70));
        var baby = Rgba32.FromHex("#E6E9F0");
        c.Draw(Shape.Circle(52, 70, 16), baby, softness: 3);
        c.Draw(Shape.Ellipse(76, 84, 22, 15).Rotate(0.5f, 76, 84), baby, softness: 3);
        c.Draw(Shape.Circle(52, 70, 11), Rgba32.FromHex("#BFC5D2"), softness: 4);
        c.Draw(Shape.Circle(96, 30, 8), Palette.Pink, softness: 1.5f);
        // Each item is a segment given as x1, y1, x2, y2. The two cross at (96, 30), the centre of
        // the pink badge, and their 6-pixel arms stay inside its radius of 8.
        c.Flat(Shape.Lines(3, new(90, 30, 102, 30), new(96, 24, 96, 36)), Palette.White, 1);
        return c.ToPicture(PictureNames.Ultrasound);
    }

    private static Picture Skip()
    {
        var c = new PictureCanvas(Size, Size);
        var paint = Rgba32.FromHex("#FFB830");
        c.GroundShadow(64, 114, 58, 7);
        c.Body(Shape.Polygon(new(8, 40), new(120, 40), new(104, 108), new(24, 108)), paint, light: 0.2f);
        // The rim is drawn over the body's top edge at y 40 and ends at 46, so the ribs below can
        // start clear of it at 52.
        c.Body(Shape.RoundedRect(4, 32, 120, 14, 5), paint.Darken(0.1f), 3.5f);
        foreach (float x in new[] { 36f, 64f, 92f })
            c.Draw(Shape.Line(x, 52, x - (x - 64) * 0.15f, 100, 5), paint.Darken(0.2f));
        c.Body(Shape.Circle(32, 110, 8), Palette.Ink.Lighten(0.2f), 2.5f);
        c.Body(Shape.Circle(96, 110, 8), Palette.Ink.Lighten(0.2f), 2.5f);
        c.Gloss(Shape.RoundedRect(12, 34, 100, 5, 2.5f), 0.5f);
        return c.ToPicture(PictureNames.Skip);
    }

    private static Picture Tyre()
    {
        var c = new PictureCanvas(Size, Size);
        var rubber = Rgba32.FromHex("#3A3640");
        c.GroundShadow(64, 118, 50, 6);
        // The hole is cut out, not painted over, so the middle of the wheel stays transparent.
        c.Body(Shape.Subtract(Shape.Circle(64, 64, 54), Shape.Circle(64, 64, 24)), rubber, light: 0.25f);
        c.Draw(Shape.Ring(64, 64, 38, 3), rubber.Lighten(0.25f));
        // The metal's outer radius of 26 overlaps the rubber's hole of 24 by 2 pixels, which
        // leaves no gap between them.
        c.Body(Shape.Subtract(Shape.Circle(64, 64, 26), Shape.Circle(64, 64, 14)), Palette.Grey, 3);
        c.Gloss(Shape.Arc(64, 64, 46, MathF.PI * 1.15f, MathF.PI * 0.5f, 6), 0.35f);
        return c.ToPicture(PictureNames.Tyre);
    }

    private static Picture OldChair()
    {
        var c = new PictureCanvas(Size, Size);
        var wood = Rgba32.FromHex("#9C6B3F");
        c.GroundShadow(64, 118, 44, 6);
        // Legs come before the seat so that it covers their tops. They end at different heights,
        // 116, 112 and 100, and the parts above are tilted by different angles, which makes the
        // chair look rickety.
        c.Body(Shape.Lines(8, new(34, 70, 30, 116), new(90, 70, 98, 112)), wood.Darken(0.1f), 3);
        c.Body(Shape.Line(74, 70, 70, 100, 8), wood.Darken(0.1f), 3);
        c.Body(Shape.RoundedRect(26, 62, 76, 14, 4).Rotate(0.08f, 64, 69), wood, 3.5f);
        c.Body(Shape.Lines(8, new(32, 64, 30, 12), new(90, 64, 92, 18)), wood, 3);
        c.Body(Shape.RoundedRect(28, 16, 66, 12, 4).Rotate(0.12f, 60, 22), wood.Lighten(0.05f), 3);
        c.Body(Shape.RoundedRect(30, 36, 62, 9, 4).Rotate(-0.2f, 60, 40), wood.Lighten(0.05f), 3);
        return c.ToPicture(PictureNames.OldChair);
    }

    private static Picture CardboardBox()
    {
        var c = new PictureCanvas(Size, Size);
        var card = Rgba32.FromHex("#D9A566");
        c.GroundShadow(64, 116, 54, 7);
        c.Body(Shape.RoundedRect(16, 44, 96, 68, 5), card, light: 0.15f);
        // The flaps share the box's top edge at y 44 and are drawn over its outline. The left one
        // is lighter and the right one darker, as if lit from one side.
        c.Body(Shape.Polygon(new(16, 44), new(60, 44), new(44, 22), new(4, 26)), card.Lighten(0.08f), 3.5f);
        c.Body(Shape.Polygon(new(68, 44), new(112, 44), new(124, 24), new(82, 20)), card.Darken(0.05f), 3.5f);
        c.Draw(Shape.Rect(56, 44, 16, 68), Rgba32.FromHex("#E8C58F"));
        c.Flat(Shape.Lines(3, new(30, 88, 48, 88), new(30, 96, 42, 96)), card.Darken(0.3f), 1);
        return c.ToPicture(PictureNames.CardboardBox);
    }

    private static Picture OldBoot()
    {
        var c = new PictureCanvas(Size, Size);
        var leather = Rgba32.FromHex("#7A4E33");
        c.GroundShadow(64, 116, 54, 6);
        // Joining the shaft and the foot first gives one outline round the boot, with no line
        // across the ankle.
        var boot = Shape.Union(Shape.RoundedRect(30, 14, 42, 90, 10), Shape.RoundedRect(30, 70, 86, 38, 18));
        c.Body(boot, leather, light: 0.25f);
        // Covers the boot's bottom edge at y 108 and sticks out 4 pixels at each end.
        c.Body(Shape.RoundedRect(26, 100, 94, 12, 5), Palette.Ink.Lighten(0.15f), 3);
        c.Flat(Shape.Lines(3, new(40, 34, 62, 38), new(40, 46, 62, 50), new(40, 58, 62, 62)), Palette.CreamDeep, 1);
        c.Draw(Shape.Circle(98, 88, 5), leather.Darken(0.35f));
        c.Gloss(Shape.RoundedRect(36, 18, 12, 40, 6), 0.35f);
        return c.ToPicture(PictureNames.OldBoot);
    }
}
