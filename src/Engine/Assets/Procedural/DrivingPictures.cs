/*
 * Builds two control pictures by layering shapes on a canvas: blurred shadow first, then the body,
 * then the gloss, since later draws cover earlier ones. CreateAll is an iterator, so each picture
 * is painted only when the caller reaches it, and enumerating again paints again.
 */
using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the driving pieces: the arrow of steering buttons and route markers, and the pedal.</summary>
internal static class DrivingPictures
{
    public static IEnumerable<Picture> CreateAll()
    {
        yield return Arrow();
        yield return Pedal();
    }

    /// <summary>
    /// Shifts the outline down by dy, so the shadow and the arrow share one shape. Inflating by 4
    /// turns y 14..112 into 10..116, the range of the gradient in Arrow.
    /// </summary>
    private static Shape ArrowShape(float dy) => Shape.Polygon(
        new Vector2(64, 14 + dy), new Vector2(114, 66 + dy), new Vector2(84, 66 + dy), new Vector2(84, 112 + dy),
        new Vector2(44, 112 + dy), new Vector2(44, 66 + dy), new Vector2(14, 66 + dy)).Inflate(4);

    /// <summary>Near white with a soft outline, so a tint gives it any colour.</summary>
    private static Picture Arrow()
    {
        var c = new PictureCanvas(128, 128);
        c.Draw(ArrowShape(4), Palette.Ink.Fade(0.25f), softness: 5);
        var arrow = ArrowShape(0);
        c.Draw(arrow, Paint.Vertical(Palette.White, Rgba32.FromHex("#EDE6DA"), 10, 116), Rgba32.FromHex("#9C907F"), 4);
        c.Gloss(Shape.Intersect(arrow, Shape.Rect(0, 0, 128, 60)), 0.7f);
        return c.ToPicture(PictureNames.WhiteArrow);
    }

    private static Picture Pedal()
    {
        const int w = 96, h = 160;
        var c = new PictureCanvas(w, h);
        c.Draw(Shape.RoundedRect(8, 12, 80, 144, 22), Palette.Ink.Fade(0.25f), softness: 6);
        c.Draw(Shape.RoundedRect(8, 10, 80, 140, 22), Rgba32.FromHex("#D3C9BA"), Rgba32.FromHex("#A89C8A"), 4);
        var face = Shape.RoundedRect(8, 4, 80, 140, 22);
        // The face sits 6 pixels higher than the darker slab, whose uncovered bottom strip reads
        // as thickness.
        c.Draw(face, Paint.Vertical(Palette.White, Rgba32.FromHex("#EFE8DC"), 4, 144), Rgba32.FromHex("#A89C8A"), 4);
        for (int i = 0; i < 5; i++)
        {
            // Ridge tops fall at 30, 52, 74, 96 and 118; the last ends at 127, above the face's
            // bottom edge at 144.
            float y = 30 + i * 22;
            c.Draw(Shape.RoundedRect(22, y, 52, 9, 4.5f), Rgba32.FromHex("#C9BFAF"));
        }
        c.Gloss(Shape.RoundedRect(16, 10, 64, 26, 12), 0.8f);
        return c.ToPicture(PictureNames.Pedal);
    }
}
