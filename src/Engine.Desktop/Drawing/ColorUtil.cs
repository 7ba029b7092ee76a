/*
 * Converts colour vectors to clamped bytes, or to an RGB vector that drops alpha unclamped.
 */
using System.Numerics;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>Engine colours (RGBA 0..1) to the drawing library's bytes.</summary>
internal static class ColorUtil
{
    /// <summary>
    /// The cast truncates, so adding 0.5 rounds: 0.5 gives 128.
    /// </summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));

    public static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
