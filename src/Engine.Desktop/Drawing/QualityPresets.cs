namespace Pawsville.Engine.Desktop.Drawing;

/// <summary>
/// What the engine's quality levels 0..3 mean when drawing: the lower levels pull the far plane (and
/// with it the fog, which follows the far plane) closer, so less of the town is shaded.
/// </summary>
internal static class QualityPresets
{
    private static readonly float[] DrawDistance = [0.6f, 0.8f, 1f, 1f];

    /// <summary>The share of a camera's far distance drawn at quality <paramref name="level"/>.</summary>
    public static float DrawDistanceShare(int level) => DrawDistance[Math.Clamp(level, 0, DrawDistance.Length - 1)];
}
