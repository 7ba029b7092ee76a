using System.Drawing;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Storage;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>The window comes back where it was, wholly on a screen, unless that place is off every screen now.</summary>
public class WindowPlacementTests
{
    private static readonly Rectangle Main = new(0, 0, 1920, 1080), Beside = new(1920, 0, 1280, 1024);

    [Theory]
    [InlineData(100, 80, 1280, 720, 100, 80, 1280, 720)] // on the main screen: kept
    [InlineData(2200, 100, 1000, 700, 2200, 100, 1000, 700)] // on the second screen: kept
    [InlineData(-1240, 100, 1280, 720, 320, 180, 1280, 720)] // 40 px of title bar showing is too little to grab
    [InlineData(5000, 3000, 1280, 720, 320, 180, 1280, 720)] // far off: centred on the main screen
    [InlineData(100, -500, 1280, 720, 320, 180, 1280, 720)] // title bar above every screen
    [InlineData(9000, 0, 2560, 1440, 0, 0, 1920, 1080)] // off and larger than the screen: shrunk to fit
    [InlineData(1000, 600, 1280, 720, 640, 360, 1280, 720)] // hanging off the main screen's lower right: moved wholly onto it
    [InlineData(1800, 100, 1280, 720, 1920, 100, 1280, 720)] // across both screens: onto the one that holds most of it
    [InlineData(2000, 200, 1600, 1200, 1920, 0, 1280, 1024)] // larger than the screen it is on: shrunk to it
    public void A_saved_place_is_kept_while_its_title_bar_is_on_a_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var saved = new WindowPlacement(x, y, w, h, 1, false);
        var fitted = saved.FitTo([Main, Beside]);
        Assert.Equal((ex, ey, ew, eh), (fitted.X, fitted.Y, fitted.Width, fitted.Height));
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, 0, 0, 1280, 720)]    // the size of the screen: all of it
    [InlineData(800, 600, 0, 0, 1280, 720, 240, 60, 800, 600)]    // smaller: centred
    [InlineData(1280, 720, 0, 40, 1280, 680, 0, 40, 1280, 680)]   // a panel on top: below it, shrunk to the rest
    [InlineData(1920, 1080, 1920, 0, 1280, 1024, 1920, 0, 1280, 1024)] // larger than a second screen: shrunk onto it
    public void A_new_window_opens_centred_on_the_free_area_and_no_larger(int w, int h, int ax, int ay, int aw, int ah, int ex, int ey, int ew, int eh)
    {
        var placed = WindowPlacement.Centred(w, h, new Rectangle(ax, ay, aw, ah));
        Assert.Equal((ex, ey, ew, eh), (placed.X, placed.Y, placed.Width, placed.Height));
    }

    [Fact]
    public void The_placement_is_kept_in_the_store_and_read_back()
    {
        using var store = new MemoryStore();
        Assert.Null(WindowPlacement.Load(store));
        var placement = new WindowPlacement(40, 60, 1600, 900, 1, true);
        placement.Save(store);
        Assert.Equal(placement, WindowPlacement.Load(store));

        store.SetInt(WindowPlacement.WidthKey, 10); // a damaged size opens no smaller than the window allows
        Assert.Equal(WindowPlacement.MinWidth, WindowPlacement.Load(store)!.Width);
    }
}
