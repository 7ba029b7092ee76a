/*
 * Covers the game's own promotions from downloaded data to store page: the full-screen panel with
 * its countdown, the rotating icons and the pulsing install button. WithPromotions or
 * HubHost.Ready supplies a hub with promotion data; most tests answer its image downloads at once,
 * and others hold them back or read real files. A test has to wait until the images have reached
 * interCPFinalData or IconCPFinalData before it shows anything, since promotions are taken from
 * those lists. Outcomes are read from the panel objects, the logged events and the pages recorded
 * as opened.
 */
using System.Numerics;
using Pawsville.Engine.Platform;
using Pawsville.Engine.UI;
using Pawsville.Game.content;
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class CrossPromoTests
{
    // A 1 x 1 PNG picture.
    private static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// Instant images are installed first and the caller's action runs after, so a test can still
    /// replace the download or change other hub settings.
    /// </summary>
    private static HubHost WithPromotions(string[] inter, string[]? icons = null, Action<CSUtility>? hub = null) =>
        HubHost.Ready(PromoData.Remote(inter, icons), h =>
        {
            PromoData.InstantImages(h);
            hub?.Invoke(h);
        });

    [Fact]
    public void Promotions_take_their_turns_in_the_order_their_images_arrived()
    {
        // Holds every download open under its address, so the test decides when each picture
        // arrives.
        var pending = new Dictionary<string, TaskCompletionSource<ImageResult>>();
        using var h = HubHost.Ready(PromoData.Remote(["A", "B"]), hub => hub.downloadImage = url =>
        {
            var tcs = new TaskCompletionSource<ImageResult>();
            pending[url] = tcs;
            return tcs.Task;
        });
        // B is completed first although A comes first in the data; two frames pass before A, so
        // the hub takes them in that order.
        pending["http://promo.test/B.png"].SetResult(HubHost.Picture());
        h.Host.StepFrames(2);
        pending["http://promo.test/A.png"].SetResult(HubHost.Picture());
        h.Until(() => h.Hub.interCPFinalData.Count == 2, 1, "both images");

        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            h.Hub.showCPAd();
            Assert.True(h.Hub.CPInter!.ActiveSelf);
            // CpInterIndex points at the entry on screen while the panel is open and has moved on
            // once it is closed, so it must be read before onCPAdClosed.
            var entry = h.Hub.interCPFinalData[h.Hub.CpInterIndex];
            Assert.Equal(entry.mTexture!.Name, h.Hub.CPImage!.PictureName);
            shown.Add(entry.id);
            h.Hub.onCPAdClosed();
        }
        // The third show wraps round to the first entry of the two.
        Assert.Equal(["B", "A", "B"], shown);
        Assert.Equal(["CP_Inter_B_Shown", "CP_Inter_A_Shown", "CP_Inter_B_Shown"], h.EventsInFile().Where(e => e.StartsWith("CP_")));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused
    public void The_close_button_shows_exactly_three_unscaled_seconds_after_the_panel_opens(float timeScale)
    {
        using var h = WithPromotions(["A"]);
        h.Until(() => h.Hub.CPDataReady, 1, "the promotion image");
        // With a scale of 0 game time stands still, yet the countdown has to run on, or a paused
        // player could not close the panel.
        h.Host.Engine.Time.TimeScale = timeScale;
        h.Hub.showCPAd();
        Assert.True(h.Host.Engine.Audio.Paused);
        var texts = new List<string> { h.Hub.timerText!.Value };

        // Runs frames 1 to 179, which is 179/60 = 2.98 s, so the close button must still be
        // hidden. The single step after the assertions is frame 180, exactly 3 s.
        for (int frame = 1; frame < 180; frame++)
        {
            h.Host.Step();
            // Notes the text when it changes, which gives the sequence of numbers without one
            // entry per frame.
            if (texts[^1] != h.Hub.timerText.Value) texts.Add(h.Hub.timerText.Value);
        }
        Assert.False(h.Hub.crossImage!.ActiveSelf);
        Assert.True(h.Hub.CrossAdTimer!.ActiveSelf);
        h.Host.Step();
        Assert.True(h.Hub.crossImage.ActiveSelf);
        Assert.False(h.Hub.CrossAdTimer.ActiveSelf);
        Assert.Equal(["3", "2", "1", "0"], texts.Append(h.Hub.timerText.Value).Distinct());

        // The button must be reachable by input, not merely active, before the click is sent.
        Assert.NotNull(UiInput.FindClickable(h.Host.Engine, "CPAdClose"));
        UiInput.ClickElement(h.Host.Engine, h.Hub.CPAdClose!.Owner);
        h.Host.StepFrames(3);
        Assert.False(h.Hub.CPInter!.ActiveSelf);
        Assert.False(h.Host.Engine.Audio.Paused);
    }

    [Fact]
    public void A_tap_on_the_promotion_opens_its_store_page_logs_the_click_and_closes_the_panel()
    {
        using var h = WithPromotions(["A", "B"]);
        h.Until(() => h.Hub.interCPFinalData.Count == 2, 1, "the promotion images");
        // Read before the panel opens, because the tap closes it and the index then points at the
        // next promotion.
        var first = h.Hub.interCPFinalData[0].id;
        h.Hub.showCPAd();
        UiInput.ClickElement(h.Host.Engine, h.Hub.CPImageClickable!);
        h.Host.StepFrames(3);

        // The page address is built from the promotion's package, which in this data is
        // com.velmora. followed by its id.
        Assert.Equal(["https://store.example.com/apps/details?id=com.velmora." + first], h.Host.Pages.Opened);
        Assert.Contains("CP_Inter_" + first + "_Clicked", h.EventsInFile());
        Assert.False(h.Hub.CPInter!.ActiveSelf);
        Assert.False(h.Hub.CPisBeingShown);
        Assert.Equal(1, h.Hub.CpInterIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banner_comes_back_after_the_panel_only_when_one_was_on_screen_as_it_opened(bool bannerBefore)
    {
        using var h = WithPromotions(["A"]);
        h.Until(() => h.Hub.CPDataReady, 1, "the promotion image");
        if (bannerBefore)
        {
            h.Hub.ShowBanner(AdSize.Banner, AdPosition.Top, false);
            h.Until(() => h.Ads.VisibleBanners.Any(), 1, "the banner");
        }
        h.Hub.showCPAd();
        // The request is refused while the panel is up, but its position is kept: a returning
        // banner appears at Bottom, not at the earlier Top. With no banner before the panel, the
        // request brings none afterwards either.
        h.Hub.ShowBanner(AdSize.Banner, AdPosition.Bottom, false); // asked for while the panel is up
        h.Host.Advance(1);
        Assert.Empty(h.Ads.VisibleBanners);
        Assert.Equal(1, h.Log.Count("CP Being shown cannot show Banner."));

        h.Hub.onCPAdClosed();
        h.Host.Advance(1);
        var banners = h.Ads.VisibleBanners.ToList();
        if (!bannerBefore) Assert.Empty(banners);
        else Assert.Equal(AdPosition.Bottom, Assert.Single(banners).Position); // at the place asked for last
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, valid JSON with an array at the root, and an
    /// object whose field has the wrong type. Each must end in the log line, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("{not json at all")]
    [InlineData("[1, 2, 3, 4, 5]")]
    [InlineData("""{"InterstatialAdsdata": 5}""")]
    public void Promotion_data_that_does_not_parse_is_logged_and_counts_as_none(string data)
    {
        using var h = HubHost.Ready(PromoData.RemoteWithText(data), PromoData.InstantImages);
        // The fallback below needs a loaded interstitial, so the test waits for one first.
        h.Until(() => h.Hub.interstitial?.CanShowAd() == true, 2, "a loaded interstitial");

        Assert.Equal(1, h.Log.Count("CP Data could not be read; no cross-promotion this run: "));
        h.Hub.showCPAd(); // falls back to the regular interstitial
        Assert.Equal(AdFormat.Interstitial, h.Shown.Ad.Format);
        Assert.Equal(1, h.Log.Count("CP has Failed trying to show other Ad"));
    }

    [Fact]
    public async Task Failed_or_refused_image_downloads_are_logged_and_their_promotions_left_out()
    {
        string content = Path.Combine(Path.GetTempPath(), "pawsville-promo-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "promo"));
        File.WriteAllBytes(Path.Combine(content, "promo", "a.png"), OnePixelPng);
        // This file really exists one level above the content folder, so links D and F are kept
        // out by the address check and not by a missing file.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "outside.png"), OnePixelPng);
        try
        {
            // The links belong to A to F in order. A loads, B has no file, C has a foreign scheme,
            // D climbs out of the folder, E is blank, and F climbs out with its dots written as
            // %2e.
            string[] links = ["file:promo/a.png", "file:promo/missing.png", "ftp://example.com/c.png", "file:../outside.png", "   ", "file:promo/%2e%2e/%2e%2e/outside.png"];
            var downloads = new List<Task<ImageResult>>();
            using var h = HubHost.Ready(PromoData.Remote(["A", "B", "C", "D", "E", "F"], links: links), hub =>
            {
                hub.ContentFolder = content;
                // The engine's own downloader, with its reads collected so the test can wait for the disk.
                hub.downloadImage = address =>
                {
                    var task = hub.Engine.Platform.Images.DownloadAsync(address);
                    // The list is locked here and where it is copied, so the copy cannot collide
                    // with a download being added.
                    lock (downloads) downloads.Add(task);
                    return task;
                };
            });
            h.Host.Step();
            Task<ImageResult>[] reads;
            lock (downloads) reads = downloads.ToArray();
            // Waits for the disk in real time, at most 10 seconds; the frames after it let the hub
            // take up the finished results.
            await Task.WhenAll(reads).WaitAsync(TimeSpan.FromSeconds(10));
            h.Host.StepFrames(2);

            var arrived = Assert.Single(h.Hub.interCPFinalData);
            Assert.Equal(("A", 1, 1), (arrived.id, arrived.mTexture!.Width, arrived.mTexture.Height));
            var missing = Assert.Single(h.Log.Lines, l => l.Line.StartsWith("CustomUtilitiesSettings: Promotion image file:///"));
            Assert.EndsWith("/promo/missing.png not loaded: no such file", missing.Line);
            Assert.Equal(1, h.Log.Count("CustomUtilitiesSettings: The promotion image address ftp://example.com/c.png is not an http or https address; refused."));
            // Counts D and F together: the escaped dots are caught just like the plain ones.
            Assert.Equal(2, h.Log.Count("leaves the content folder; refused."));
            Assert.Equal(1, h.Log.Count("The promotion has no image address."));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public void Icons_switched_on_one_after_another_cycle_through_the_icon_promotions()
    {
        using var h = WithPromotions(["A"], icons: ["P", "Q"]);
        h.Until(() => h.Hub.IconCPFinalData.Count == 2, 1, "the icon images");
        var engine = h.Host.Engine;
        var canvas = engine.CreateCanvas("Menu");
        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var icon = engine.CreateUiObject("Icon" + i, canvas);
            // The icon stays off while its parts are attached, so IconAds has its CPImage by the
            // time switching it on picks a promotion.
            icon.SetActive(false);
            var image = engine.CreateUiObject("CPImage", icon).AddComponent<Image>();
            var ads = icon.AddComponent<IconAds>(a => a.CPImage = image);
            icon.SetActive(true);
            shown.Add(ads.mData!.id);
            Assert.Equal(ads.mData.mTexture!.Name, image.PictureName);
            // Only the last icon is clicked, twice: once with its package and once with a blank
            // one. That gives two click events but one opened page.
            if (i == 2)
            {
                ads.onAdClicked();
                // A promotion without a package still counts its click but opens nothing.
                ads.mData.appPackage = "";
                ads.onAdClicked();
            }
        }
        // Three icons share two promotions, so the third starts again at P.
        Assert.Equal(["P", "Q", "P"], shown);
        Assert.Equal(["https://store.example.com/apps/details?id=com.velmora.P"], h.Host.Pages.Opened);
        Assert.Equal(["CP_Icon_P_Shown", "CP_Icon_Q_Shown", "CP_Icon_P_Shown", "CP_Icon_P_Clicked", "CP_Icon_P_Clicked"],
            h.EventsInFile().Where(e => e.StartsWith("CP_Icon")));
    }

    [Fact]
    public void Icons_built_for_a_menu_screen_show_their_promotions_when_the_screen_opens_and_open_them_on_a_tap()
    {
        using var h = new HubHost(PromoData.Remote(["A"], icons: ["P", "Q"]), PromoData.InstantImages, mainMenu: ctx =>
        {
            var canvas = ctx.CreateObject("MenuCanvas");
            canvas.AddComponent<Canvas>();
            var screen = ctx.CreateObject("MoreGames", canvas);
            screen.UseTransform(o => new UiRect(o)).StretchToParent();
            // The screen is built hidden and opened after the images have arrived; an icon that
            // starts without data switches itself off.
            screen.SetActive(false);
            StartupScene.BuildCrossPromoIcon(ctx, screen, "IconLeft", new Vector2(0, 0.5f), new Vector2(100, 0));
            StartupScene.BuildCrossPromoIcon(ctx, screen, "IconRight", new Vector2(1, 0.5f), new Vector2(-100, 0));
        });
        h.Start();
        h.Until(() => h.ActiveScene == "Main_Menu", 3, "the main menu");
        h.InitializeAds();
        h.Until(() => h.Hub.IconCPFinalData.Count == 2, 1, "the icon images");

        h.Host.Engine.Scenes.ActiveScene.RootObjects.Single().Find("MoreGames")!.SetActive(true);
        var left = h.Host.Engine.Find("MenuCanvas/MoreGames/IconLeft")!;
        var right = h.Host.Engine.Find("MenuCanvas/MoreGames/IconRight")!;
        // Promotions are handed out in the order the icons were built, so the left one has P and
        // the right one Q.
        Assert.Equal(("P", "Q"), (left.GetComponent<IconAds>()!.mData!.id, right.GetComponent<IconAds>()!.mData!.id));
        UiInput.ClickElement(h.Host.Engine, right);
        h.Host.StepFrames(3);
        Assert.Equal(["https://store.example.com/apps/details?id=com.velmora.Q"], h.Host.Pages.Opened);
    }

    /// <summary>
    /// The first case has promotion data but the feature switched off; the second has the feature
    /// on but no data. Each has its own log line.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Icon cross-promotion is disabled.")]
    [InlineData(true, false, "CP Icon Data is Null. Returning")]
    public void An_icon_without_a_promotion_to_show_switches_itself_off(bool iconsOn, bool withData, string line)
    {
        using var h = withData ? WithPromotions(["A"], icons: ["P"]) : HubHost.Ready();
        // Without data there is nothing to wait for, so the condition holds at once.
        h.Until(() => !withData || h.Hub.IconCPFinalData.Count == 1, 1, "the icon image");
        h.Hub.EnableCrossPromoIcon = iconsOn;
        var icon = h.Host.Engine.CreateUiObject("Icon", h.Host.Engine.CreateCanvas("Menu"));
        icon.AddComponent<IconAds>();

        Assert.False(icon.ActiveSelf);
        Assert.Equal(1, h.Log.Count(line));
    }

    [Fact]
    public void The_install_pulse_swings_between_0_89_and_1_01_by_the_clock_not_the_frame_rate_and_rests_when_hidden()
    {
        using var h = HubHost.Ready();
        var canvas = h.Host.Engine.CreateCanvas("Panel");
        // Simulates one second at the given frame rate on a new button and records its scale after
        // each frame, giving 60 or 15 samples.
        List<float> Run(int framesPerSecond, out InstallButtonAnimation button)
        {
            button = h.Host.Engine.CreateUiObject("Install", canvas).AddComponent<InstallButtonAnimation>();
            var scales = new List<float>();
            for (int i = 0; i < framesPerSecond; i++) // one second
            {
                h.Host.Engine.RunFrame(1f / framesPerSecond);
                scales.Add(button.Transform.LocalScale.X);
            }
            return scales;
        }

        var smooth = Run(60, out var shown);
        var slow = Run(15, out _);
        Assert.Equal(0.89f, smooth.Min(), 2);
        Assert.Equal(1.01f, smooth.Max(), 2);
        // Slow frame i ends at (i + 1)/15 s, which is smooth frame 4(i + 1), index i * 4 + 3. For
        // i = 0 both samples are taken at 1/15 s: slow[0] and smooth[3].
        Assert.All(Enumerable.Range(0, 15), i => Assert.Equal(smooth[i * 4 + 3], slow[i], 2)); // the same size at the same moment

        // Going off, on and off again checks that a restarted pulse is stopped as well, with the
        // scale back at 1 and no tween left on the transform.
        shown.Owner.SetActive(false);
        shown.Owner.SetActive(true);
        shown.Owner.SetActive(false);
        h.Host.StepFrames(10);
        Assert.Equal(1f, shown.Transform.LocalScale.X);
        Assert.False(h.Host.Engine.Tweens.IsTweening(shown.Transform));
    }
}
