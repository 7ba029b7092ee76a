/*
 * Loads banners in a simulated host and checks their place on screen, their event order and what
 * Destroy leaves behind. Load creates a view, attaches an AdEventLog and steps frames until the
 * first event, whether that is success or failure, so tests check the log to learn which it was.
 * Sizes are given in overlay units and the rectangles read back are in screen pixels, twice as
 * large.
 */
using System.Drawing;
using Pawsville.Engine.UI;

namespace Pawsville.Services.Tests;

public class BannerViewTests
{
    // The host's screen is 1280 x 720: two pixels to the overlay's unit.
    private const float Scale = 2f;

    private static (BannerView View, AdEventLog Log) Load(ServiceHost s, AdSize size, AdPosition position, string unitId = "banner-high")
    {
        var view = s.Services.Advertising.CreateBannerView(unitId, size, position);
        // Attached before LoadAd, so that the first answer cannot be missed.
        var log = new AdEventLog(s.Host.Engine).Watch(view);
        view.LoadAd(new AdRequest());
        s.Host.StepUntil(() => log.Events.Count > 0, 3);
        return (view, log);
    }

    /// <summary>
    /// A 320 x 50 banner covers 640 x 100 pixels. Centred, its left edge is (1280 - 640) / 2 = 320;
    /// at the bottom, its top edge is 720 - 100 = 620.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 320, 0)]
    [InlineData(AdPosition.Bottom, 320, 620)]
    [InlineData(AdPosition.TopLeft, 0, 0)]
    [InlineData(AdPosition.TopRight, 640, 0)]
    [InlineData(AdPosition.BottomLeft, 0, 620)]
    [InlineData(AdPosition.BottomRight, 640, 620)]
    [InlineData(AdPosition.Center, 320, 310)]
    public void A_standard_banner_is_drawn_at_its_anchor(AdPosition position, float left, float top)
    {
        using var s = new ServiceHost();
        var (view, log) = Load(s, AdSize.Banner, position);
        s.Host.Step();

        Assert.Equal(["loaded", "impression", "paid"], log.Names);
        var rect = view.Card!.GetUiRect().ScreenRect;
        Assert.Equal(new RectangleF(left, top, 320 * Scale, 50 * Scale), rect);
        Assert.Contains(view, s.Services.Advertising.VisibleBanners);
    }

    [Fact]
    public void A_medium_rectangle_and_a_full_width_adaptive_banner_take_their_sizes()
    {
        using var s = new ServiceHost();
        var ads = s.Services.Advertising;
        var adaptive = ads.FullWidthAdaptiveSize();
        Assert.Equal(new AdSize(640, 80, IsAdaptive: true), adaptive);

        var (big, _) = Load(s, AdSize.MediumRectangle, AdPosition.BottomRight);
        var (wide, _) = Load(s, adaptive, AdPosition.Bottom);
        s.Host.Step();
        // 600 x 500 pixels in the bottom right corner: 1280 - 600 = 680 and 720 - 500 = 220.
        Assert.Equal(new RectangleF(680, 220, 600, 500), big.Card!.GetUiRect().ScreenRect);
        Assert.Equal(new RectangleF(0, 560, 1280, 160), wide.Card!.GetUiRect().ScreenRect);
    }

    [Fact]
    public void A_failed_load_shows_nothing_and_a_destroyed_view_reports_nothing_more()
    {
        using var s = new ServiceHost(new ServiceSettings { Ads = new AdsSettings().Apply(["banner.fail=high"], new List<string>()) });
        var (failed, failedLog) = Load(s, AdSize.Banner, AdPosition.Top);
        Assert.Equal(["load failed 2"], failedLog.Names);
        Assert.Null(failed.Card);

        // "banner-low" does not contain the failing word, so silence here comes from Destroy and
        // not from the failure setting.
        var late = s.Services.Advertising.CreateBannerView("banner-low", AdSize.Banner, AdPosition.Top);
        var lateLog = new AdEventLog(s.Host.Engine).Watch(late);
        late.LoadAd(new AdRequest());
        late.Destroy();
        s.Host.Advance(2);
        Assert.Empty(lateLog.Events);
        Assert.Equal([failed], s.Services.Advertising.Banners); // the failed view stays until destroyed
    }

    [Fact]
    public void A_tap_on_a_banner_reports_clicked_and_opened_then_closed_and_destroy_removes_the_card()
    {
        using var s = new ServiceHost();
        var (view, log) = Load(s, AdSize.Banner, AdPosition.Bottom);
        s.Host.Step();
        UiInput.ClickElement(s.Host.Engine, view.Card!);
        // Nothing else is done to the ad, so "closed" has to follow by itself within this second.
        s.Host.Advance(1);
        Assert.Equal(["loaded", "impression", "paid", "clicked", "opened", "closed"], log.Names);

        // Held in a local so the card's own state can be checked after the view is destroyed.
        var card = view.Card!;
        view.Destroy();
        s.Host.Step();
        Assert.True(card.IsDestroyed);
        Assert.Empty(s.Services.Advertising.VisibleBanners);
    }
}
