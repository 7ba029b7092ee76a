using System.Buffers;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// Gives fully transparent pixels the average colour of their visible neighbours (a few passes),
/// keeping alpha 0. Filtering then blends an edge towards its own colour instead of black. Its
/// working space is pooled, so uploading a picture during play allocates nothing once warmed.
/// </summary>
internal static class AlphaBleed
{
    public static void Apply(Span<byte> rgba, int width, int height, int passes = 3)
    {
        int count = width * height;
        var filled = ArrayPool<bool>.Shared.Rent(count);
        var nextIndex = ArrayPool<int>.Shared.Rent(count);
        var nextColor = ArrayPool<int>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) filled[i] = rgba[i * 4 + 3] > 0;
            for (int pass = 0; pass < passes; pass++)
            {
                int next = 0;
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
                                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                                int j = ny * width + nx;
                                if (!filled[j]) continue;
                                r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                            }
                        if (n == 0) continue;
                        nextIndex[next] = i;
                        nextColor[next++] = r / n | g / n << 8 | b / n << 16;
                    }
                if (next == 0) break;
                for (int k = 0; k < next; k++)
                {
                    int i = nextIndex[k], c = nextColor[k];
                    rgba[i * 4] = (byte)c; rgba[i * 4 + 1] = (byte)(c >> 8); rgba[i * 4 + 2] = (byte)(c >> 16);
                    filled[i] = true;
                }
            }
        }
        finally
        {
            ArrayPool<bool>.Shared.Return(filled);
            ArrayPool<int>.Shared.Return(nextIndex);
            ArrayPool<int>.Shared.Return(nextColor);
        }
    }
}
