namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the word games' own pictures: the countdown's alarm clock and the plate under the letter grid.</summary>
internal static class WordGamePictures
{
    public const int Size = 128;

    public static IEnumerable<Picture> CreateAll()
    {
        yield return Clock();
        yield return BoardPlate();
    }

    /// <summary>A large soft rounded plate with a rim and a drop shadow, stretched under the letter grid.</summary>
    private static Picture BoardPlate()
    {
        const int size = 512;
        var c = new PictureCanvas(size, size);
        c.Draw(Shape.RoundedRect(10, 18, size - 20, size - 24, 56), Palette.Ink.Fade(0.18f), softness: 10);
        c.Draw(Shape.RoundedRect(8, 8, size - 16, size - 24, 52), Paint.Vertical(Palette.White, Palette.Cream, 8, size - 16), Palette.CreamDeep.Darken(0.1f), 8);
        c.Draw(Shape.RoundedRect(26, 26, size - 52, size - 60, 40), Palette.White.Fade(0.6f), softness: 3);
        return c.ToPicture(PictureNames.BoardPlate);
    }

    private static Picture Clock()
    {
        var c = new PictureCanvas(Size, Size);
        c.GroundShadow(64, 118, 38, 6);
        // Two bells on top, little feet below, then the round face with its rim.
        c.Body(Shape.Circle(30, 28, 16), Palette.Red, 4);
        c.Body(Shape.Circle(98, 28, 16), Palette.Red, 4);
        c.Draw(Shape.Lines(8, new System.Numerics.Vector4(40, 104, 30, 116), new System.Numerics.Vector4(88, 104, 98, 116)), Palette.Edge(Palette.Red));
        var rim = Shape.Circle(64, 66, 48);
        c.Draw(rim, Paint.Vertical(Palette.Red.Lighten(0.25f), Palette.Red.Darken(0.15f), 18, 114), Palette.Edge(Palette.Red), 5);
        c.Draw(Shape.Circle(64, 66, 37), Paint.Vertical(Palette.White, Palette.Cream, 29, 103), Palette.Edge(Palette.Cream), 2);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12;
            float r0 = i % 3 == 0 ? 27 : 30, r1 = 33;
            c.Draw(Shape.Line(64 + MathF.Cos(a) * r0, 66 + MathF.Sin(a) * r0, 64 + MathF.Cos(a) * r1, 66 + MathF.Sin(a) * r1, i % 3 == 0 ? 4 : 2.5f), Palette.Ink);
        }
        // Hands at ten past ten, and the pin.
        c.Draw(Shape.Line(64, 66, 64 - 14, 66 - 14, 6), Palette.Ink);
        c.Draw(Shape.Line(64, 66, 64 + 18, 66 - 20, 4.5f), Palette.Ink);
        c.Draw(Shape.Circle(64, 66, 5), Palette.Red);
        c.Gloss(Shape.Intersect(rim, Shape.Rect(0, 0, Size, 44)), 0.35f);
        return c.ToPicture(PictureNames.Clock);
    }
}
