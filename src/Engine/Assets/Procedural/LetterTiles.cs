namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the word-search letter tiles: a rounded glossy tile per look, with the letter pressed into it.</summary>
internal static class LetterTiles
{
    public const int Size = 128;
    private const float TileX = 7, TileY = 5, TileW = Size - 14, TileH = Size - 16, Radius = 24;

    /// <summary>All letters in one look; the empty tile is painted once and copied for each letter.</summary>
    public static IEnumerable<Picture> CreateLook(LetterLook look, string letters)
    {
        var background = PaintTile(look);
        foreach (char letter in letters)
            yield return PaintLetter(background.Clone(), letter, look);
    }

    public static Picture Create(char letter, LetterLook look) => PaintLetter(PaintTile(look), letter, look);

    private static (Rgba32 Top, Rgba32 Bottom, Rgba32 Ink) Colours(LetterLook look) => look switch
    {
        LetterLook.Selected => (Palette.Yellow, Palette.Orange, Palette.Ink),
        LetterLook.Found => (Palette.Green, Palette.GreenDeep, Rgba32.FromHex("#24532E")),
        _ => (Palette.Cream, Palette.CreamDeep, Palette.Ink),
    };

    private static PictureCanvas PaintTile(LetterLook look)
    {
        var (top, bottom, _) = Colours(look);
        var c = new PictureCanvas(Size, Size);
        // Drop shadow, tile body with a darker rim, then a glossy band across the top.
        c.Draw(Shape.RoundedRect(TileX, TileY + 5, TileW, TileH, Radius), Palette.Ink.Fade(0.22f), softness: 4);
        c.Draw(Shape.RoundedRect(TileX, TileY, TileW, TileH, Radius), Paint.Vertical(top, bottom, TileY, TileY + TileH), Palette.Edge(bottom), 4.5f);
        float gy = TileY + 8, gh = TileH * 0.36f;
        c.Draw(Shape.RoundedRect(TileX + 10, gy, TileW - 20, gh, 16), Paint.Vertical(Palette.Shine(0.55f), Palette.Shine(0f), gy, gy + gh), softness: 2);
        return c;
    }

    private static Picture PaintLetter(PictureCanvas c, char letter, LetterLook look)
    {
        var (top, _, ink) = Colours(look);
        // The letter with a light lip underneath, as if pressed into the tile.
        float cx = Size / 2f, cy = TileY + TileH / 2f + 1;
        string text = letter.ToString();
        c.DrawText(text, cx, cy + 2.5f, 64, top.Lighten(0.6f));
        c.DrawText(text, cx, cy, 64, ink);
        return c.ToPicture(PictureNames.Letter(letter, look));
    }
}
