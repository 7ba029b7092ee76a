/*
 * Spreads colour in place through an RGBA byte picture, one ring of pixels per pass, outward from
 * those with alpha above zero.
 */
namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Gives fully transparent pixels the average colour of their visible neighbours (a few passes),
/// keeping alpha 0. Filtering then blends an edge towards its own colour instead of black.
/// </summary>
internal static class AlphaBleed
{
    public static void Apply(byte[] rgba, int width, int height, int passes = 3)
    {
        var filled = new bool[width * height];
        // Marks pixels whose colour may be averaged; filled ones join later, though their alpha
        // stays 0.
        for (int i = 0; i < filled.Length; i++) filled[i] = rgba[i * 4 + 3] > 0;
        // New colours wait here until the scan ends, so a pass reads only earlier results and scan
        // order cannot skew them.
        var next = new List<(int Index, byte R, byte G, byte B)>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (filled[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // As uint, -1 becomes huge, so one comparison rejects both sides.
                            if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                            int j = ny * width + nx;
                            if (!filled[j]) continue;
                            r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                        }
                    // Integer division rounds down: reds 200 and 101 give 150.
                    if (n > 0) next.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            // Nothing changed, so further passes would find nothing either.
            if (next.Count == 0) break;
            foreach (var (i, r, g, b) in next)
            {
                rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b;
                filled[i] = true;
            }
        }
    }
}
