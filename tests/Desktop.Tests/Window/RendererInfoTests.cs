/*
 * Checks two ways of recognising software drawing: from the renderer's name, and beforehand from
 * environment variables and device files.
 */
using Pawsville.Engine.Desktop;

namespace Pawsville.Desktop.Tests.Window;

public class RendererInfoTests
{
    /// <summary>
    /// The AMD row also contains "LLVM", so that word alone must not count as software. An empty
    /// name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("", false)]
    public void Software_rasterizers_are_told_from_graphics_chips_by_name(string renderer, bool software) =>
        Assert.Equal(software, RendererInfo.IsSoftware(renderer));

    [Theory]
    // environment, /dev/dri there, /dev/nvidia0 there, Linux -> software expected
    [InlineData("", false, false, true, true)] // a Linux machine with no graphics device
    [InlineData("", true, false, true, false)]
    [InlineData("", false, true, true, false)] // a driver that brings its own device
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1", true, false, true, true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=0", true, false, true, false)]
    [InlineData("GALLIUM_DRIVER=llvmpipe", true, false, true, true)]
    [InlineData("GALLIUM_DRIVER=radeonsi", true, false, true, false)]
    [InlineData("", false, false, false, false)] // elsewhere only the library's own word counts
    public void The_window_is_expected_to_draw_in_software_only_when_nothing_could_draw_it_otherwise(
        string environment, bool dri, bool nvidia, bool linux, bool expected)
    {
        // "GALLIUM_DRIVER=llvmpipe" becomes one entry with that key and value; an empty text gives
        // an empty dictionary, where each lookup returns null.
        var variables = environment.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [environment.Split('=')[0]] = environment.Split('=')[1] };
        // The variables, both path checks and the platform are passed in, so the result depends on
        // the row and not on the machine that runs the test.
        bool software = RendererInfo.SoftwareExpected(name => variables.GetValueOrDefault(name), path => dri && path == "/dev/dri",
            path => nvidia && path == "/dev/nvidia0", linux);
        Assert.Equal(expected, software);
    }
}
