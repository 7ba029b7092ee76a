/*
 * Checks the title screen's two promotion icons in two settings: the full game without promotion
 * data, and a HubHost whose picture downloads the test finishes by hand. Holding the downloads
 * back lets the second test show that each icon stays hidden until its own picture arrives,
 * whatever the other one does.
 */
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Platform;
using Pawsville.Game.content.scenes;
using Pawsville.Game.Tests.services;

namespace Pawsville.Game.Tests.frontend;

/// <summary>The two cross-promotion icons beside the title screen's play button.</summary>
public class TitlePromoIconTests
{
    /// <summary>
    /// Paths are relative to Menu_Canvas, which Find looks up among the scene's root objects.
    /// </summary>
    private const string Icon1 = "Main_Menu_Screen/Promo_Icon_1";
    private const string Icon2 = "Main_Menu_Screen/Promo_Icon_2";

    /// <summary>An object under the menu canvas by path, active or not.</summary>
    private static SceneObject? Find(GameEngine engine, string path) =>
        engine.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Menu_Canvas").Find(path);

    [Fact]
    public void Without_promotion_data_both_icons_are_on_the_title_screen_but_hidden()
    {
        using var game = new MenuHost().StartAndLoad();
        Assert.True(game.Menu.main_menu_screen!.ActiveSelf);
        game.Advance(1);

        foreach (var path in new[] { Icon1, Icon2 })
        {
            var icon = Find(game.Engine, path);
            // Find also returns switched-off objects, so this tells a hidden icon from one that
            // was never built.
            Assert.NotNull(icon);
            Assert.NotNull(icon.GetComponent<IconAds>());
            Assert.False(icon.ActiveSelf, path + " should hide without promotion data");
        }
        // The log line shows that the icons hid because the data was missing.
        Assert.True(game.Log.Contains("CP Icon Data is Null. Returning"));
    }

    [Fact]
    public void Icons_hidden_at_the_menu_start_appear_one_by_one_as_their_pictures_arrive()
    {
        // Keeps one unfinished task per requested address, so a picture arrives only when the test
        // sets its result.
        var downloads = new Dictionary<string, TaskCompletionSource<ImageResult>>();
        using var h = new HubHost(PromoData.Remote(["A"], icons: ["P", "Q"]),
            hub => hub.downloadImage = url => (downloads[url] = new TaskCompletionSource<ImageResult>()).Task,
            mainMenu: MainMenuScene.Build);
        h.Start();
        // Three requests are expected: one for the entry A and one for each of the icons P and Q.
        h.Until(() => downloads.Count == 3, 3, "the promotion downloads");
        var engine = h.Host.Engine;
        var (first, second) = (Find(engine, Icon1)!, Find(engine, Icon2)!);
        h.Host.Advance(4.1); // the menu's loading screen, after which the title screen shows
        // With the parent active in the scene, an icon can only be hidden by its own switch, not
        // by the loading screen.
        Assert.True(first.Parent!.ActiveInHierarchy);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        downloads.Single(d => d.Key.EndsWith("/P.png")).Value.SetResult(HubHost.Picture());
        h.Until(() => first.ActiveSelf, 1, "the first icon");
        // The extra frames give the second icon a chance to appear wrongly along with the first.
        h.Host.StepFrames(3);
        Assert.False(second.ActiveSelf);

        downloads.Single(d => d.Key.EndsWith("/Q.png")).Value.SetResult(HubHost.Picture());
        h.Until(() => second.ActiveSelf, 1, "the second icon");
        // The icons take the entries in list order: P goes to the first and Q to the second.
        Assert.Equal(("P", "Q"), (first.GetComponent<IconAds>()!.mData!.id, second.GetComponent<IconAds>()!.mData!.id));
    }
}
