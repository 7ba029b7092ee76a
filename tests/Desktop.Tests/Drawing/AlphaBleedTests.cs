/*
 * Runs the colour bleed on a small RGBA image and checks that red spreads across both transparent
 * pixels while their alpha stays 0.
 */
using Pawsville.Engine.Desktop.Drawing;

namespace Pawsville.Desktop.Tests.Drawing;

public class AlphaBleedTests
{
    [Fact]
    public void Invisible_pixels_take_their_visible_neighbours_colour_and_stay_invisible()
    {
        // 3 x 1: red opaque, transparent black, transparent black.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0];

        AlphaBleed.Apply(rgba, 3, 1);

        Assert.Equal(new byte[] { 255, 0, 0, 255, 255, 0, 0, 0, 255, 0, 0, 0 }, rgba);
    }
}
