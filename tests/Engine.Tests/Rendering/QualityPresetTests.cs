using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Tests.Rendering;

public class QualityPresetTests
{
    [Theory]
    // level, low-memory scale, software renderer -> render scale, multisampled, small props, draw distance, sky downscale, world size in 1280x720
    [InlineData(0, 1f, false, 0.6f, false, false, 0.6f, 4, 768, 432)]
    [InlineData(1, 1f, false, 0.8f, false, false, 0.8f, 4, 1024, 576)]
    [InlineData(2, 1f, false, 1f, true, true, 1f, 4, 1280, 720)]
    [InlineData(3, 1f, false, 1f, true, true, 1f, 2, 1280, 720)]
    [InlineData(3, 0.8f, false, 0.8f, false, true, 1f, 2, 1024, 576)] // memory pressure at the best level: smaller, not multisampled
    [InlineData(1, 0.64f, false, 0.64f, false, false, 0.8f, 4, 819, 460)] // the smaller of the two scales wins
    [InlineData(0, 0.8f, false, 0.6f, false, false, 0.6f, 4, 768, 432)]
    [InlineData(-4, 1f, false, 0.6f, false, false, 0.6f, 4, 768, 432)] // out-of-range levels clamp
    [InlineData(9, 0.01f, false, 0.25f, false, true, 1f, 2, 320, 180)] // the scale never goes below a quarter
    [InlineData(0, 1f, true, 0.5f, false, false, 0.6f, 4, 640, 360)] // a software renderer: smaller at every level, never multisampled
    [InlineData(2, 1f, true, 0.7f, false, true, 1f, 4, 896, 504)]
    [InlineData(3, 1f, true, 0.8f, false, true, 1f, 2, 1024, 576)]
    [InlineData(3, 0.6f, true, 0.6f, false, true, 1f, 2, 768, 432)] // memory pressure still shrinks it further
    public void Each_level_maps_to_its_drawing(int level, float resolutionScale, bool software, float scale, bool multisample, bool smallProps,
        float distance, int skyDownscale, int width, int height)
    {
        var preset = QualityPreset.For(level, resolutionScale, software);
        Assert.Equal(scale, preset.RenderScale, 1e-6f);
        Assert.Equal(multisample, preset.Multisample);
        Assert.Equal(smallProps, preset.SmallProps);
        Assert.Equal(distance, preset.DrawDistance);
        Assert.Equal(skyDownscale, preset.SkyDownscale);
        Assert.Equal((width, height), preset.WorldSize(1280, 720));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.1f, QualitySettings.MinResolutionScale)]
    [InlineData(float.NaN, 1f)]
    public void The_resolution_scale_stays_between_a_quarter_and_one(float value, float expected)
    {
        var quality = new QualitySettings(new EngineLog());
        quality.ResolutionScale = value;
        Assert.Equal(expected, quality.ResolutionScale);
    }
}
