/*
 * Builds the game's small icons in code, one painter method per icon, with one method serving both
 * chests and another both stars. CreateAll yields the results one at a time, and PictureKit
 * collects them as one group, possibly beside other groups on other threads. Each painter makes
 * its own canvas, so the painters share no changing state. Shapes go on from back to front,
 * because each draw blends over what is already there, and ToPicture then turns the canvas into a
 * named picture. Coordinates are canvas pixels, with y growing downwards.
 */
using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the small game icons: tick, cross, lock, coin, chests, stars, heart and badge.</summary>
internal static class IconPictures
{
    /// <summary>
    /// The painters use literal coordinates laid out for 128 pixels, so changing this alone resizes
    /// the canvas but not the drawings on it.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Lazy: a picture is painted only when the caller reaches it, and enumerating again paints it
    /// again. The yield order is kept in PictureKit's final list.
    /// </summary>
    public static IEnumerable<Picture> CreateAll()
    {
        yield return Tick();
        yield return Cross();
        yield return Lock();
        yield return Coin();
        yield return Chest(open: false);
        yield return Chest(open: true);
        yield return Star(filled: true);
        yield return Star(filled: false);
        yield return Heart();
        yield return Badge();
        yield return Arrow();
    }

    /// <summary>A fat arrow pointing right (rotated to point elsewhere), for the way to the next place.</summary>
    private static Picture Arrow()
    {
        var c = new PictureCanvas(Size, Size);
        // The points mirror each other around y = 64, the canvas middle, so the arrow stays level
        // when turned half round.
        var arrow = Shape.Polygon(new(14, 48), new(66, 48), new(66, 20), new(116, 64), new(66, 108), new(66, 80), new(14, 80)).Inflate(3f);
        // The shadow is the arrow's own points moved 5 pixels down, so edit both lists together.
        // Softness 4 fades the edge from full at 2 pixels inside to nothing at 2 pixels outside.
        c.Draw(Shape.Polygon(new(14, 53), new(66, 53), new(66, 25), new(116, 69), new(66, 113), new(66, 85), new(14, 85)).Inflate(3f),
            Palette.Ink.Fade(0.25f), softness: 4);
        c.Body(arrow, Palette.Orange, 5);
        // Intersecting with the top 60 rows keeps the shine inside the arrow and on its upper
        // half.
        c.Gloss(Shape.Intersect(arrow, Shape.Rect(0, 0, Size, 60)), 0.45f);
        return c.ToPicture(PictureNames.Arrow);
    }

    private static Picture Tick()
    {
        var c = new PictureCanvas(Size, Size);
        // Each Vector4 is one stroke as x0, y0, x1, y1. Both strokes share (52, 90), which closes
        // the corner of the tick.
        var mark = Shape.Lines(26, new Vector4(28, 66, 52, 90), new Vector4(52, 90, 100, 38));
        c.Draw(Shape.Lines(26, new Vector4(28, 71, 52, 95), new Vector4(52, 95, 100, 43)), Palette.Ink.Fade(0.2f), softness: 4);
        c.Body(mark, Palette.GreenDeep, 5);
        c.Gloss(Shape.Intersect(mark, Shape.Rect(0, 0, Size, 62)), 0.45f);
        return c.ToPicture(PictureNames.Tick);
    }

    private static Picture Cross()
    {
        var c = new PictureCanvas(Size, Size);
        var mark = Shape.Lines(26, new Vector4(34, 34, 94, 94), new Vector4(94, 34, 34, 94));
        c.Draw(Shape.Lines(26, new Vector4(34, 39, 94, 99), new Vector4(94, 39, 34, 99)), Palette.Ink.Fade(0.2f), softness: 4);
        c.Body(mark, Palette.Red, 5);
        c.Gloss(Shape.Intersect(mark, Shape.Rect(0, 0, Size, 56)), 0.45f);
        return c.ToPicture(PictureNames.Cross);
    }

    private static Picture Lock()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 114, 40, 7);
        // Shackle: a half ring with straight legs down into the body.
        var shackle = Shape.Union(
            Shape.Arc(64, 46, 24, MathF.PI, MathF.PI, 13),
            Shape.Line(40, 46, 40, 62, 13),
            Shape.Line(88, 46, 88, 62, 13));
        // The arc's ends, at x = 64 - 24 = 40 and 64 + 24 = 88, meet the two legs. The shackle
        // goes on before the body, whose top at y = 54 then hides the leg ends.
        c.Body(shackle, Palette.Grey, 4);
        var body = Shape.RoundedRect(24, 54, 80, 58, 16);
        c.Body(body, Palette.Gold);
        c.Gloss(Shape.RoundedRect(32, 59, 64, 16, 8), 0.5f);
        var keyhole = Shape.Union(Shape.Circle(64, 80, 8), Shape.Polygon(new(60, 82), new(68, 82), new(71, 100), new(57, 100)).Inflate(1.5f));
        c.Draw(keyhole, Palette.Edge(Palette.GoldDeep));
        return c.ToPicture(PictureNames.Lock);
    }

    private static Picture Coin()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 116, 40, 6);
        var rim = Shape.Circle(64, 62, 54);
        // The gradient runs over exactly the rim's height: 62 - 54 = 8 to 62 + 54 = 116.
        c.Draw(rim, Paint.Vertical(Palette.Gold.Lighten(0.35f), Palette.GoldDeep, 8, 116), Palette.Edge(Palette.GoldDeep), 5);
        // Inner face sits a little lower than the rim, then a paw print stamped in it.
        var face = Shape.Circle(64, 62, 40);
        // The colours run the other way from the rim, dark at the top, which makes the face look
        // sunken.
        c.Draw(face, Paint.Vertical(Palette.GoldDeep, Palette.Gold, 22, 102), Palette.GoldDeep.Darken(0.2f), 3);
        var paw = Rgba32.FromHex("#E09018");
        c.Draw(Shape.Ellipse(64, 74, 15, 12).Inflate(1), paw);
        // Each toe turns around its own centre, so the tilt does not move it. The toes mirror each
        // other around x = 64 with opposite angles.
        c.Draw(Shape.Ellipse(44, 58, 6, 8).Rotate(-0.4f, 44, 58), paw);
        c.Draw(Shape.Ellipse(56, 47, 6, 8).Rotate(-0.15f, 56, 47), paw);
        c.Draw(Shape.Ellipse(72, 47, 6, 8).Rotate(0.15f, 72, 47), paw);
        c.Draw(Shape.Ellipse(84, 58, 6, 8).Rotate(0.4f, 84, 58), paw);
        // Shine: a curved streak on the upper left and a sparkle.
        c.Draw(Shape.Arc(64, 62, 47, MathF.PI * 1.1f, MathF.PI * 0.35f, 5), Palette.Shine(0.8f));
        c.Sparkle(92, 30, 12);
        return c.ToPicture(PictureNames.Coin);
    }

    private static Picture Chest(bool open)
    {
        var c = new PictureCanvas(Size, Size);
        var wood = Palette.Wood;
        var band = Palette.Gold;
        c.GroundShadow(64, 112, 54, 8);
        if (open)
        {
            // Lid tipped back, its dark inside showing, and treasure peeking over the front.
            var lid = Shape.RoundedRect(18, 12, 92, 32, 14);
            c.Body(lid, wood.Darken(0.1f));
            c.Draw(Shape.RoundedRect(26, 20, 76, 18, 8), wood.Darken(0.5f));
            c.Flat(Shape.Rect(18, 30, 92, 30), wood.Darken(0.55f), 3);
            // Later coins overlap earlier ones, so the order of this list is the stacking order.
            foreach (var (x, y) in new[] { (38f, 56f), (54f, 50f), (72f, 52f), (88f, 57f), (62f, 60f), (46f, 62f), (80f, 63f) })
            {
                // Paint positions are canvas pixels, so each coin needs its own gradient range; a
                // coin at y = 50 blends from 40 to 60.
                c.Draw(Shape.Circle(x, y, 10), Paint.Vertical(Palette.Gold.Lighten(0.3f), Palette.GoldDeep, y - 10, y + 10), Palette.Edge(Palette.GoldDeep), 3);
            }
            c.Sparkle(58, 40, 10);
            c.Sparkle(96, 34, 7);
        }
        else
        {
            // The plain rectangle squares off the lower corners, which start to curve at 66 - 18 =
            // 48, leaving only the top rounded.
            var lid = Shape.Union(Shape.RoundedRect(16, 26, 96, 40, 18), Shape.Rect(16, 48, 96, 18));
            c.Body(lid, wood);
            c.Gloss(Shape.RoundedRect(26, 31, 76, 12, 6), 0.4f);
        }
        // The front is painted after the lid and treasure so that it covers their lower parts: the
        // coin at y = 60 reaches 70, and its last 8 pixels vanish behind this edge at 62.
        var body = Shape.RoundedRect(16, 62, 96, 48, 10);
        c.Body(body, wood, light: 0.15f);
        // Wood planks, gold corner bands and a lock plate.
        c.Draw(Shape.Rect(22, 84, 84, 2.5f), Palette.Edge(wood).Fade(0.5f));
        c.Flat(Shape.RoundedRect(28, 62, 12, 48, 3), band, 3);
        c.Flat(Shape.RoundedRect(88, 62, 12, 48, 3), band, 3);
        if (!open)
        {
            // The lid bands share their x positions with the body bands and end at 28 + 36 = 64,
            // past the body's top at 62, so each strip looks unbroken.
            c.Flat(Shape.RoundedRect(28, 28, 12, 36, 3), band, 3);
            c.Flat(Shape.RoundedRect(88, 28, 12, 36, 3), band, 3);
        }
        var plate = Shape.RoundedRect(54, 56, 20, 24, 6);
        c.Body(plate, band, 3);
        c.Draw(Shape.Union(Shape.Circle(64, 65, 3.5f), Shape.Rect(62.5f, 65, 3, 8)), Palette.Edge(band));
        return c.ToPicture(open ? PictureNames.ChestOpen : PictureNames.ChestClosed);
    }

    private static Picture Star(bool filled)
    {
        var c = new PictureCanvas(Size, Size);
        var star = Shape.Star(64, 68, 58, 27, 5, roundness: 7);
        if (filled)
        {
            c.Draw(Shape.Star(64, 73, 58, 27, 5, roundness: 7), Palette.Ink.Fade(0.18f), softness: 5);
            c.Body(star, Palette.Gold, 5, 0.4f);
            // A smaller star, cut off at y = 62, keeps the shine away from the outline and the
            // lower points.
            c.Gloss(Shape.Intersect(Shape.Star(64, 68, 46, 20, 5, roundness: 5), Shape.Rect(0, 0, Size, 62)), 0.6f);
            c.Sparkle(88, 40, 9);
        }
        else
        {
            var empty = Rgba32.FromHex("#E9E1D3");
            // The fill is slightly see-through while the outline stays opaque, so the empty star
            // lets some background show.
            c.Draw(star, Paint.Vertical(empty.Fade(0.9f), empty.Darken(0.08f).Fade(0.9f), 10, 120), Rgba32.FromHex("#A99C88"), 6);
        }
        return c.ToPicture(filled ? PictureNames.StarFilled : PictureNames.StarEmpty);
    }

    /// <summary>The classic heart curve as a polygon, scaled to fit around (cx, cy).</summary>
    internal static Shape HeartShape(float cx, float cy, float scale)
    {
        const int n = 72;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // Steps of 5 degrees stop at 355, so the first point is not repeated at the end.
            float t = i * MathF.Tau / n;
            float s = MathF.Sin(t);
            float x = 16 * s * s * s;
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y points up, so it is subtracted. At t = 0 it is 5, the notch, and at
            // half a turn it is -17, the tip; with cy = 63 and scale 3.4 the tip lands at 120.8.
            pts[i] = new Vector2(cx + x * scale, cy - y * scale);
        }
        return Shape.Polygon(pts);
    }

    private static Picture Heart()
    {
        var c = new PictureCanvas(Size, Size);
        c.Draw(HeartShape(64, 68, 3.4f), Palette.Ink.Fade(0.18f), softness: 5);
        var heart = HeartShape(64, 63, 3.4f);
        c.Body(heart, Palette.Red, 5, 0.35f);
        c.Draw(Shape.Ellipse(42, 40, 11, 7).Rotate(-0.6f, 42, 40), Palette.Shine(0.75f));
        c.Draw(Shape.Circle(56, 32, 3.5f), Palette.Shine(0.75f));
        return c.ToPicture(PictureNames.Heart);
    }

    private static Picture Badge()
    {
        var c = new PictureCanvas(Size, Size);
        var ribbon = Palette.Blue;
        // Two ribbon tails with notched ends, behind the rosette.
        c.Body(Shape.Polygon(new(44, 60), new(64, 66), new(50, 122), new(40, 110), new(28, 116)).Inflate(2), ribbon, 4);
        // Mirrors the first tail around the middle: each x becomes 128 - x, as 44 becomes 84.
        c.Body(Shape.Polygon(new(84, 60), new(64, 66), new(78, 122), new(88, 110), new(100, 116)).Inflate(2), Palette.Red, 4);
        // Pleated rosette, a cream centre and a gold star.
        var rosette = Shape.Star(64, 52, 48, 40, 14, roundness: 3);
        // Covers the upper ends of both ribbon tails, so it has to follow them.
        c.Body(rosette, Palette.Gold, 4);
        var centre = Shape.Circle(64, 52, 30);
        c.Draw(centre, Paint.Vertical(Palette.Cream, Palette.CreamDeep, 22, 82), Palette.Edge(Palette.CreamDeep), 4);
        c.Body(Shape.Star(64, 54, 20, 9, 5, roundness: 2.5f), Palette.Orange, 3);
        c.Gloss(Shape.Ellipse(56, 36, 16, 7), 0.55f);
        return c.ToPicture(PictureNames.Badge);
    }
}
