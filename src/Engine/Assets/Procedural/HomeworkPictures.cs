/*
 * Paints three pictures for a worksheet, each on its own canvas and from back to front, because
 * later shapes cover earlier ones. CreateAll yields them lazily, so a painter runs only when its
 * picture is asked for.
 */
namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the homework sheet's pictures: an apple, the sun and the moon.</summary>
internal static class HomeworkPictures
{
    /// <summary>
    /// The shapes use fixed coordinates for 128 pixels, so changing this alone would not scale
    /// them.
    /// </summary>
    public const int Size = 128;

    public static IEnumerable<Picture> CreateAll()
    {
        yield return Apple();
        yield return Sun();
        yield return Moon();
    }

    private static Picture Apple()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 114, 40, 7);
        c.Body(Shape.Union(Shape.Circle(50, 70, 34), Shape.Circle(78, 70, 34), Shape.Ellipse(64, 86, 36, 22)), Palette.Red);
        c.Body(Shape.RoundedRect(60, 20, 8, 24, 4), Palette.Wood.Darken(0.2f), 3);
        c.Body(Shape.Ellipse(82, 28, 16, 8).Rotate(-0.5f, 82, 28), Palette.GreenDeep, 3);
        c.Gloss(Shape.Ellipse(46, 56, 12, 8), 0.7f);
        return c.ToPicture(PictureNames.Apple);
    }

    private static Picture Sun()
    {
        var c = new PictureCanvas(Size, Size);
        c.Body(Shape.Star(64, 64, 60, 40, 12, roundness: 3), Palette.Orange, 3.5f);
        // Radius 34 is less than the star's inner radius of 40, so an orange band stays visible
        // round the face.
        c.Body(Shape.Circle(64, 64, 34), Palette.Yellow);
        c.Draw(Shape.Circle(52, 58, 4), Palette.Ink);
        c.Draw(Shape.Circle(76, 58, 4), Palette.Ink);
        c.Draw(Shape.Arc(64, 68, 12, 0.3f, MathF.PI - 0.6f, 3.5f), Palette.Ink);
        c.Gloss(Shape.Ellipse(54, 44, 14, 7), 0.6f);
        return c.ToPicture(PictureNames.Sun);
    }

    private static Picture Moon()
    {
        var c = new PictureCanvas(Size, Size);
        // Cutting away a circle shifted up and to the right leaves a crescent that is thickest at
        // the lower left.
        var moon = Shape.Subtract(Shape.Circle(60, 64, 46), Shape.Circle(84, 50, 40));
        c.Body(moon, Rgba32.FromHex("#FFE69A"));
        c.Draw(Shape.Circle(36, 74, 5), Rgba32.FromHex("#F2C95C"));
        c.Draw(Shape.Circle(48, 96, 4), Rgba32.FromHex("#F2C95C"));
        c.Sparkle(98, 96, 12);
        c.Sparkle(106, 26, 8);
        return c.ToPicture(PictureNames.Moon);
    }
}
