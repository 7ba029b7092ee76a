namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// The house style for built-in pictures: soft top-lit gradients, outlines a shade darker than the
/// fill, glossy highlights and soft ground shadows. Sizes assume a 128-pixel canvas.
/// </summary>
internal static class CanvasStyle
{
    /// <summary>Outline width for main bodies.</summary>
    public const float Line = 4.5f;

    /// <summary>A part lit from above: lighter at the top, its own colour below, outlined in a darker shade.</summary>
    public static void Body(this PictureCanvas c, Shape shape, Rgba32 fill, float outline = Line, float light = 0.3f)
    {
        var b = shape.Bounds;
        c.Draw(shape, Paint.Vertical(fill.Lighten(light), fill.Darken(0.06f), b.Y0, b.Y1), Palette.Edge(fill), outline);
    }

    /// <summary>A part in one flat colour with the usual outline.</summary>
    public static void Flat(this PictureCanvas c, Shape shape, Rgba32 fill, float outline = Line) =>
        c.Draw(shape, fill, Palette.Edge(fill), outline);

    /// <summary>A white gloss that fades out downwards, for the shiny top of a part.</summary>
    public static void Gloss(this PictureCanvas c, Shape shape, float opacity = 0.55f)
    {
        var b = shape.Bounds;
        c.Draw(shape, Paint.Vertical(Palette.Shine(opacity), Palette.Shine(0), b.Y0, b.Y1), softness: 1.5f);
    }

    /// <summary>A soft dark ellipse on the ground under an object.</summary>
    public static void GroundShadow(this PictureCanvas c, float cx, float cy, float rx, float ry, float opacity = 0.2f) =>
        c.Draw(Shape.Ellipse(cx, cy, rx, ry), Palette.Ink.Fade(opacity), softness: 6);

    /// <summary>A little four-pointed sparkle.</summary>
    public static void Sparkle(this PictureCanvas c, float cx, float cy, float size, float opacity = 0.95f) =>
        c.Draw(Shape.Star(cx, cy, size, size * 0.28f, 4, 0, size * 0.06f), Palette.Shine(opacity));
}
