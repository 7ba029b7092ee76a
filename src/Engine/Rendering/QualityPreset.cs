namespace Pawsville.Engine.Rendering;

/// <summary>
/// What a quality level means when the world is drawn: the share of the window's width and height
/// the 3D world is drawn at (then scaled up; the UI is always drawn at full size), whether the world
/// is multisampled (only when drawn at full size, straight into the window), whether shapes marked
/// <see cref="ShapeRenderer.SmallProp"/> are drawn, the share of a camera's far distance drawn
/// (the fog follows the far plane), and how many times smaller than the world the sky is shaded
/// before it is stretched behind it.
/// </summary>
public readonly record struct QualityPreset(float RenderScale, bool Multisample, bool SmallProps, float DrawDistance, int SkyDownscale)
{
    private static readonly QualityPreset[] Levels =
    [
        new(0.6f, false, false, 0.6f, 4),
        new(0.8f, false, false, 0.8f, 4),
        new(1f, true, true, 1f, 4),
        new(1f, true, true, 1f, 2),
    ];

    /// <summary>
    /// The largest share of the window the world is drawn at by each level on a software renderer,
    /// which shades every pixel on the processor (and is never multisampled).
    /// </summary>
    private static readonly float[] SoftwareRenderScales = [0.5f, 0.6f, 0.7f, 0.8f];

    /// <summary>
    /// The preset of quality <paramref name="level"/> (clamped to 0..3), drawn at no more than
    /// <paramref name="resolutionScale"/> of the window (the low-memory shrink), and smaller, never
    /// multisampled, on a <paramref name="softwareRenderer"/>.
    /// </summary>
    public static QualityPreset For(int level, float resolutionScale = 1f, bool softwareRenderer = false)
    {
        int index = Math.Clamp(level, 0, Levels.Length - 1);
        var preset = Levels[index];
        float scale = MathF.Min(preset.RenderScale, Math.Clamp(resolutionScale, Platform.QualitySettings.MinResolutionScale, 1f));
        if (softwareRenderer) scale = MathF.Min(scale, SoftwareRenderScales[index]);
        return preset with { RenderScale = scale, Multisample = preset.Multisample && scale >= 1f && !softwareRenderer };
    }

    /// <summary>Pixels across and down the world is drawn at in a window of the given size (at least 1 each).</summary>
    public (int Width, int Height) WorldSize(int windowWidth, int windowHeight) =>
        RenderScale >= 1f
            ? (Math.Max(1, windowWidth), Math.Max(1, windowHeight))
            : (Math.Max(1, (int)MathF.Floor(windowWidth * RenderScale)), Math.Max(1, (int)MathF.Floor(windowHeight * RenderScale)));
}
