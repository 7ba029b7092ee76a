namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Paints the interface pieces: nine-slice panel, round button, shadow blob and sky.</summary>
internal static class UiPictures
{
    /// <summary>Corner size of the panel's nine-slice border.</summary>
    public const int PanelBorder = 24;

    public static IEnumerable<Picture> CreateAll()
    {
        yield return Panel();
        yield return Button();
        yield return ShadowBlob();
        yield return Sky();
    }

    private static Picture Panel()
    {
        const int size = 64;
        var c = new PictureCanvas(size, size);
        var panel = Shape.RoundedRect(1, 1, size - 2, size - 2, 20);
        c.Draw(panel, Paint.Vertical(Palette.White, Rgba32.FromHex("#FBF6EC"), 1, size - 1), Rgba32.FromHex("#E6DCCB"), 3);
        return c.ToPicture(PictureNames.Panel, PictureBorder.Uniform(PanelBorder));
    }

    /// <summary>A near-white button so the host can tint it to any colour.</summary>
    private static Picture Button()
    {
        var c = new PictureCanvas(128, 128);
        c.Draw(Shape.Circle(64, 70, 56), Palette.Ink.Fade(0.2f), softness: 5);
        // A darker lip under the face makes the button look pressable.
        c.Draw(Shape.Circle(64, 66, 56), Rgba32.FromHex("#D3C9BA"), Rgba32.FromHex("#A89C8A"), 4);
        c.Draw(Shape.Circle(64, 60, 56), Paint.Vertical(Palette.White, Rgba32.FromHex("#F1EBE0"), 4, 116), Rgba32.FromHex("#B9AE9D"), 4);
        c.Gloss(Shape.Ellipse(64, 34, 38, 18), 0.9f);
        return c.ToPicture(PictureNames.ButtonRound);
    }

    private static Picture ShadowBlob()
    {
        var c = new PictureCanvas(128, 64);
        c.Draw(Shape.Ellipse(64, 32, 42, 16), Rgba32.Black.Fade(0.5f), softness: 28);
        return c.ToPicture(PictureNames.ShadowBlob);
    }

    /// <summary>Sky with puffy clouds; clouds that cross a side edge wrap, so the strip tiles sideways.</summary>
    private static Picture Sky()
    {
        const int w = 512, h = 256;
        var c = new PictureCanvas(w, h);
        c.Fill(Paint.Vertical(Rgba32.FromHex("#5DBBF5"), Rgba32.FromHex("#E3F6FF"), 0, h));
        var clouds = new (float X, float Y, float S)[] { (70, 70, 1.0f), (250, 120, 0.8f), (420, 60, 1.15f), (500, 170, 0.7f), (160, 190, 0.6f) };
        foreach (var (x, y, s) in clouds)
            foreach (float dx in new float[] { -w, 0, w })
                Cloud(c, x + dx, y, s);
        return c.ToPicture(PictureNames.Sky);
    }

    private static void Cloud(PictureCanvas c, float x, float y, float s)
    {
        var puff = Shape.Union(
            Shape.Circle(x - 34 * s, y + 6 * s, 22 * s),
            Shape.Circle(x - 8 * s, y - 10 * s, 30 * s),
            Shape.Circle(x + 24 * s, y - 2 * s, 25 * s),
            Shape.Circle(x + 46 * s, y + 10 * s, 17 * s),
            Shape.RoundedRect(x - 50 * s, y + 4 * s, 110 * s, 24 * s, 12 * s));
        var b = puff.Bounds;
        if (b.X1 < 0 || b.X0 > c.Width) return;
        c.Draw(puff, Paint.Vertical(Palette.White.Fade(0.95f), Rgba32.FromHex("#DCEBF7").Fade(0.95f), b.Y0, b.Y1), softness: 2.5f);
    }
}
