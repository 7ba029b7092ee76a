namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// A tileable layered value-noise picture (grey, one byte a pixel) for the sky's clouds. Made once
/// at start on the CPU, so the sky shader samples a texture instead of computing noise per pixel.
/// </summary>
internal static class CloudNoise
{
    public static byte[] Generate(int size = 256, int seed = 12345)
    {
        var result = new float[size * size];
        float amplitude = 0.5f, total = 0f;
        for (int octave = 0, cells = 4; octave < 5; octave++, cells *= 2, amplitude *= 0.5f)
        {
            var lattice = new float[cells * cells];
            var random = new Random(seed + octave * 7919);
            for (int i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float fx = (float)x * cells / size, fy = (float)y * cells / size;
                    int x0 = (int)fx, y0 = (int)fy;
                    float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                    int x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
                    float a = lattice[y0 * cells + x0], b = lattice[y0 * cells + x1];
                    float c = lattice[y1 * cells + x0], d = lattice[y1 * cells + x1];
                    result[y * size + x] += amplitude * Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
                }
            total += amplitude;
        }
        var bytes = new byte[size * size];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)Math.Clamp(result[i] / total * 255f, 0f, 255f);
        return bytes;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
