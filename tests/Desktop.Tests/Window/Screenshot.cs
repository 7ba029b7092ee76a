/*
 * Decodes an image file to three bytes per pixel once, in the constructor, and answers all
 * questions about colours from that array.
 */
using System.Drawing;
using StbImageSharp;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>A saved screenshot decoded for checks: pixels by position, averages over areas, colour counts.</summary>
internal sealed class Screenshot
{
    private readonly ImageResult _image;

    public Screenshot(string path)
    {
        using var stream = File.OpenRead(path);
        _image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    public (int R, int G, int B) At(int x, int y)
    {
        // Rows follow each other without gaps: at width 1280, pixel (2, 1) starts at (1280 + 2) *
        // 3 = 3846. Keep x below Width, or the index lands in a later row.
        int i = (y * Width + x) * 3;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>The mean colour of a rectangle (in pixels).</summary>
    public (float R, float G, float B) Mean(RectangleF area)
    {
        long r = 0, g = 0, b = 0, n = 0;
        // Edges are cut to whole pixels, and right and bottom are excluded. An area that covers no
        // pixel yields zeros, which read as black.
        for (int y = (int)area.Top; y < (int)area.Bottom; y++)
            for (int x = (int)area.Left; x < (int)area.Right; x++)
            {
                var (pr, pg, pb) = At(x, y);
                r += pr; g += pg; b += pb; n++;
            }
        return n == 0 ? default : ((float)r / n, (float)g / n, (float)b / n);
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        // Packs a pixel into one integer, so (255, 0, 1) becomes 0xFF0001 and equal colours
        // collapse in the set.
        for (int i = 0; i < _image.Data.Length; i += 3) set.Add(_image.Data[i] << 16 | _image.Data[i + 1] << 8 | _image.Data[i + 2]);
        return set.Count;
    }
}
