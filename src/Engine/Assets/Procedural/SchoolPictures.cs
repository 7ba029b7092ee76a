/*
 * Paints the classroom pictures: stretchable panels (board, paper and answer cards), fixed items,
 * and a row of hearts for each number of chances left. CreateAll yields them lazily, painting each
 * one as the caller reaches it. ChalkMark, Card and Chances each serve several pictures, with
 * their arguments choosing name, colours and marks, while the other painters make one each. The
 * panels pass FrameBorder along with the picture, so a detail that must keep its size when
 * stretched belongs within that margin.
 */
using System.Numerics;

namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the school things: the chalkboard, chalk marks, papers, duster, chalk, answer cards and the chances row.</summary>
internal static class SchoolPictures
{
    public const int Size = 128;

    /// <summary>Corner size of the board's and the paper's nine-slice borders.</summary>
    public const int FrameBorder = 22;

    /// <summary>
    /// Both colours are parsed once, when the type is initialised, so a malformed code would
    /// surface there as a TypeInitializationException rather than in the painter that uses it.
    /// </summary>
    private static readonly Rgba32 BoardGreen = Rgba32.FromHex("#2F6B4F");
    private static readonly Rgba32 ChalkWhite = Rgba32.FromHex("#F4F7F2");

    public static IEnumerable<Picture> CreateAll()
    {
        yield return Board();
        yield return ChalkMark(PictureNames.ChalkTick, ChalkWhite, tick: true);
        yield return ChalkMark(PictureNames.ChalkCross, Rgba32.FromHex("#FFB3B3"), tick: false);
        yield return Paper();
        yield return Duster();
        yield return Chalk();
        yield return Card(PictureNames.AnswerCard, Palette.White, null);
        yield return Card(PictureNames.AnswerCardRight, Rgba32.FromHex("#C9F2C0"), true);
        yield return Card(PictureNames.AnswerCardWrong, Rgba32.FromHex("#FFD0D0"), false);
        // The bound is inclusive, giving four pictures for 0 to 3. PictureNames.Chances maps
        // anything above 3 to the name for 3, so a longer loop would yield duplicate names.
        for (int left = 0; left <= 3; left++) yield return Chances(left);
    }

    private static Picture Board()
    {
        var c = new PictureCanvas(Size, Size);
        // The frame's corner ends 2 + 14 = 16 pixels in and the green field's 14 + 6 = 20, both
        // inside the 22-pixel border, so stretching leaves them round. Keep those sums below
        // FrameBorder.
        c.Draw(Shape.RoundedRect(2, 2, Size - 4, Size - 4, 14), Paint.Vertical(Palette.Wood.Lighten(0.15f), Palette.Wood.Darken(0.1f), 2, Size - 2), Palette.Edge(Palette.Wood), 4);
        c.Draw(Shape.RoundedRect(14, 14, Size - 28, Size - 28, 6), Paint.Vertical(BoardGreen.Lighten(0.08f), BoardGreen.Darken(0.08f), 14, Size - 14), BoardGreen.Darken(0.35f), 2.5f);
        // Faint smudges of old chalk.
        c.Draw(Shape.Ellipse(44, 50, 20, 6).Rotate(-0.2f, 44, 50), ChalkWhite.Fade(0.08f), softness: 6);
        c.Draw(Shape.Ellipse(84, 80, 24, 7).Rotate(0.15f, 84, 80), ChalkWhite.Fade(0.07f), softness: 6);
        return c.ToPicture(PictureNames.Chalkboard, PictureBorder.Uniform(FrameBorder));
    }

    private static Picture ChalkMark(string name, Rgba32 chalk, bool tick)
    {
        var c = new PictureCanvas(Size, Size);
        var mark = tick
            ? Shape.Lines(20, new Vector4(24, 66, 50, 94), new Vector4(50, 94, 104, 30))
            : Shape.Lines(20, new Vector4(32, 32, 96, 96), new Vector4(96, 32, 32, 96));
        // A soft dark halo, 3 pixels wider than the mark, goes underneath to set the chalk off
        // from what lies behind it.
        c.Draw(mark.Inflate(3), BoardGreen.Darken(0.3f).Fade(0.35f), softness: 4);
        c.Draw(mark, chalk, softness: 2.5f);
        // Grainy streaks where the chalk skipped.
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            // The grains follow a fixed pattern, so every run paints the same picture. They climb
            // along the tick, or go down one diagonal of the cross, and the remainder term
            // staggers them: for a tick, i = 0 lands at (30, 80) and i = 4 at (65, 63).
            var (x, y) = tick ? (30 + t * 70, 80 - t * 40 + (i % 3) * 3) : (36 + t * 56, 36 + t * 56 + (i % 2) * 4);
            c.Draw(Shape.Circle(x, y, 2.2f), chalk.Darken(0.25f).Fade(0.6f));
        }
        return c.ToPicture(name);
    }

    private static Picture Paper()
    {
        var c = new PictureCanvas(Size, Size);
        c.Draw(Shape.RoundedRect(6, 8, Size - 10, Size - 10, 8), Palette.Ink.Fade(0.16f), softness: 5);
        c.Draw(Shape.RoundedRect(4, 4, Size - 10, Size - 10, 8), Paint.Vertical(Palette.White, Rgba32.FromHex("#F7F2E6"), 4, Size - 6), Rgba32.FromHex("#D9CFBC"), 3);
        // Rules sit at y = 34, 52, 70 and 88, and run from x = 24 to 106, which is where the
        // right-hand border begins.
        for (int i = 0; i < 4; i++)
            c.Draw(Shape.Rect(24, 34 + i * 18, Size - 46, 1.6f), Palette.Blue.Fade(0.45f));
        // The margin line covers x = 20 to 21.8, just inside the 22-pixel left border, so it keeps
        // its thickness when the sheet is widened.
        c.Draw(Shape.Rect(20, 10, 1.8f, Size - 22), Palette.Red.Fade(0.5f));
        return c.ToPicture(PictureNames.Paper, PictureBorder.Uniform(FrameBorder));
    }

    private static Picture Duster()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 100, 50, 8);
        c.Body(Shape.RoundedRect(14, 40, 100, 34, 10), Palette.Wood, light: 0.25f);
        // The felt starts at y = 70, overlapping the wood's last 4 pixels so that no gap shows
        // between them.
        c.Body(Shape.RoundedRect(18, 70, 92, 22, 6), Rgba32.FromHex("#5C6B8A"), 3.5f, 0.15f);
        for (int i = 0; i < 6; i++) c.Draw(Shape.Rect(24 + i * 14, 76, 6, 12), Rgba32.FromHex("#4A5874").Fade(0.6f));
        c.Gloss(Shape.RoundedRect(22, 43, 70, 8, 4), 0.45f);
        return c.ToPicture(PictureNames.Duster);
    }

    private static Picture Chalk()
    {
        var c = new PictureCanvas(Size, Size);
        const float angle = -0.6f;
        // Every part of the stick is laid out flat and then turned by the same angle about the
        // same point, which keeps them lined up. The end disc at (98, 64), for instance, lands
        // near (92, 45).
        c.Draw(Shape.RoundedRect(22, 58, 84, 22, 10).Rotate(angle, 64, 64), Palette.Ink.Fade(0.15f), softness: 6);
        c.Body(Shape.RoundedRect(20, 52, 88, 24, 11).Rotate(angle, 64, 64), ChalkWhite, 3.5f, 0.1f);
        c.Draw(Shape.Circle(98, 64, 10).Rotate(angle, 64, 64), Rgba32.FromHex("#DDE3DA"));
        c.Draw(Shape.RoundedRect(30, 56, 50, 5, 2.5f).Rotate(angle, 64, 64), Palette.Shine(0.8f));
        return c.ToPicture(PictureNames.Chalk);
    }

    /// <summary>
    /// The nullable flag has three meanings: null is the unmarked card, true the right one and
    /// false the wrong one.
    /// </summary>
    private static Picture Card(string name, Rgba32 fill, bool? right)
    {
        var c = new PictureCanvas(Size, Size);
        c.Draw(Shape.RoundedRect(6, 10, Size - 12, Size - 14, 20), Palette.Ink.Fade(0.15f), softness: 5);
        var edge = right switch { true => Palette.GreenDeep, false => Palette.Red, _ => Rgba32.FromHex("#D9CFBC") };
        c.Draw(Shape.RoundedRect(6, 6, Size - 12, Size - 14, 20), Paint.Vertical(fill.Lighten(0.3f), fill, 6, Size - 8), edge, right is null ? 4 : 7);
        // Null matches neither test, so the plain card gets no mark in its corner.
        if (right is true)
            c.Body(Shape.Lines(9, new Vector4(92, 100, 101, 109), new Vector4(101, 109, 116, 90)), Palette.GreenDeep, 2.5f);
        else if (right is false)
            c.Body(Shape.Lines(9, new Vector4(94, 92, 112, 110), new Vector4(112, 92, 94, 110)), Palette.Red, 2.5f);
        c.Gloss(Shape.RoundedRect(16, 12, Size - 32, 14, 7), 0.5f);
        return c.ToPicture(name, PictureBorder.Uniform(FrameBorder));
    }

    /// <summary>Three hearts in a row, <paramref name="left"/> of them full.</summary>
    private static Picture Chances(int left)
    {
        var c = new PictureCanvas(192, 64);
        for (int i = 0; i < 3; i++)
        {
            // The 192-pixel canvas holds three 64-pixel cells, with hearts centred at 32, 96 and
            // 160. Each heart reaches 24 pixels either side, so neighbours stay 16 apart.
            float cx = 32 + i * 64;
            var heart = Shape.Union(Shape.Circle(cx - 11, 24, 13), Shape.Circle(cx + 11, 24, 13),
                Shape.Polygon(new(cx - 23, 29), new(cx + 23, 29), new(cx, 56)));
            // Hearts fill from the left: with left = 2, the first two are red and the third is
            // grey.
            if (i < left)
            {
                c.Body(heart, Palette.Red, 3.5f);
                c.Gloss(Shape.Ellipse(cx - 10, 19, 6, 4), 0.7f);
            }
            else c.Flat(heart, Palette.Grey.Lighten(0.3f), 3.5f);
        }
        return c.ToPicture(PictureNames.Chances(left));
    }
}
