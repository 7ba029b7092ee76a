using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content;

/// <summary>
/// The start-up scene: the services hub with its configuration, the object that initializes the
/// advertising SDK, and the splash screen shown while the hub gets ready.
/// </summary>
public static class StartupScene
{
    /// <summary>The game's live advertising unit ids: per format, the high, medium and low tier.</summary>
    private static readonly (string Format, string High, string Med, string Low)[] UnitIds =
    [
        ("open", "pawsville-open-high", "pawsville-open-med", "pawsville-open-low"),
        ("banner", "pawsville-banner-high", "pawsville-banner-med", "pawsville-banner-low"),
        ("bigbanner", "pawsville-bigbanner-high", "pawsville-bigbanner-med", "pawsville-bigbanner-low"),
        ("interstitial", "pawsville-interstitial-high", "pawsville-interstitial-med", "pawsville-interstitial-low"),
        ("rewarded", "pawsville-rewarded-high", "pawsville-rewarded-med", "pawsville-rewarded-low"),
        ("rewardedinterstitial", "pawsville-rewardedinter-high", "pawsville-rewardedinter-med", "pawsville-rewardedinter-low"),
    ];

    /// <summary>Sort orders of the hub's own canvases: above the game's UI, below the advertising SDK's overlay.</summary>
    private const int CrossPromoSortOrder = 900, OpenAdBackdropSortOrder = 950;

    public static void Build(SceneBuildContext ctx)
    {
        var hubObject = ctx.CreateObject("CSUtility");
        var openAdBackdrop = BuildOpenAdBackdrop(ctx, hubObject);
        var panel = BuildCrossPromoPanel(ctx, hubObject);
        hubObject.AddComponent<CSUtility>(hub =>
        {
            hub.SplashSceneName = GameScenes.Startup;
            hub.MainMenuSceneName = GameScenes.MainMenu;
            hub.GetValuesFromRemote = true;
            hub.EnableLogs = true; // the log file is where support looks
            hub.UseTrippleIDs = true;
            hub.DoubleBannerAds = false;
            hub.EnableOpenAds = true;
            hub.EnableCrossPromo = true;
            hub.EnableCrossPromoIcon = true;
            hub.CrossPromoCount = 2;
            hub.EnableBannerOnInit = false;
            hub.EnableRewardedInterestitial = true;
            hub.OpenAdBG = openAdBackdrop;
            (hub.CPInter, hub.CPImage, hub.CPImageClickable, hub.crossImage, hub.CrossAdTimer, hub.timerText, hub.CPAdClose) = panel;
            FillUnitIds(hub);
        });
        // The SDK is initialized from the main menu, once the remote settings (test mode,
        // cross-promotion data) have been applied; the start-up scene only fetches them.
        BuildSplash(ctx);
        scenes.SoundManagerScene.Create(ctx);
    }

    private static readonly Vector4 WarmBackground = new(1f, 0.84f, 0.62f, 1f);
    private static readonly Vector4 TitleColour = new(0.45f, 0.24f, 0.1f, 1f);
    private static readonly Vector4 TrackColour = new(1f, 1f, 1f, 0.65f);
    private static readonly Vector4 FillColour = new(0.93f, 0.5f, 0.18f, 1f);

    /// <summary>A canvas with a warm background, the title, a coin and a progress bar filling over the start-up wait.</summary>
    private static void BuildSplash(SceneBuildContext ctx)
    {
        var canvas = UiObject(ctx, "SplashCanvas", null);
        canvas.AddComponent<Canvas>();

        var background = UiObject(ctx, "Background", canvas);
        background.GetUiRect().StretchToParent();
        background.AddComponent<Image>(i => { i.Color = WarmBackground; i.RaycastTarget = false; });

        var title = UiObject(ctx, "Title", canvas, 0, 140, 1000, 170);
        title.AddComponent<Text>(t =>
        {
            t.Value = "Pawsville";
            t.FontSize = 120;
            t.Bold = true;
            t.Color = TitleColour;
            t.RaycastTarget = false;
        });

        var coin = UiObject(ctx, "Coin", canvas, 0, -40, 170, 170);
        coin.AddComponent<Image>(i => { i.PictureName = PictureNames.Coin; i.PreserveAspect = true; i.RaycastTarget = false; });

        var track = UiObject(ctx, "ProgressTrack", canvas, 0, -220, 620, 38);
        track.AddComponent<Image>(i => { i.Color = TrackColour; i.Rounded = 19; i.RaycastTarget = false; });
        var fill = UiObject(ctx, "ProgressFill", track);
        fill.GetUiRect().StretchToParent(5);
        var bar = fill.AddComponent<Image>(i =>
        {
            i.Color = FillColour;
            i.Rounded = 14;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        canvas.AddComponent<SplashProgress>(p => p.Bar = bar);
    }

    private static readonly Vector4 Dim = new(0.04f, 0.05f, 0.08f, 0.86f);
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Dark = new(0.12f, 0.13f, 0.16f, 1f);
    private static readonly Vector4 Shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Vector4 InstallGreen = new(0.16f, 0.68f, 0.34f, 1f);
    private static readonly Vector4 BadgeYellow = new(0.99f, 0.79f, 0.2f, 1f);

    /// <summary>The backdrop raised under an app-open ad: the splash's warm colour and title, over everything of the game.</summary>
    private static SceneObject BuildOpenAdBackdrop(SceneBuildContext ctx, SceneObject hubObject)
    {
        var backdrop = UiObject(ctx, "OpenAdBG", hubObject);
        backdrop.AddComponent<Canvas>(c => c.SortOrder = OpenAdBackdropSortOrder);
        var fill = UiObject(ctx, "Background", backdrop);
        fill.GetUiRect().StretchToParent();
        fill.AddComponent<Image>(i => i.Color = WarmBackground); // takes every press while it is up
        UiObject(ctx, "Title", backdrop, 0, 40, 1000, 170).AddComponent<Text>(t =>
        {
            t.Value = "Pawsville";
            t.FontSize = 110;
            t.Bold = true;
            t.Color = TitleColour;
            t.RaycastTarget = false;
        });
        backdrop.SetActive(false);
        return backdrop;
    }

    /// <summary>
    /// The cross-promotion interstitial panel, hidden until a promotion takes its turn: the
    /// promotion's picture (a tap opens its store page) with a pulsing install button, the
    /// countdown badge, and the close button that replaces it after the countdown.
    /// </summary>
    private static (SceneObject Panel, Image Picture, SceneObject Clickable, SceneObject Cross, SceneObject Timer, Text TimerText, Button Close)
        BuildCrossPromoPanel(SceneBuildContext ctx, SceneObject hubObject)
    {
        var canvas = UiObject(ctx, "CrossPromoCanvas", hubObject);
        canvas.AddComponent<Canvas>(c => c.SortOrder = CrossPromoSortOrder);
        var panel = UiObject(ctx, "CPInter", canvas);
        panel.GetUiRect().StretchToParent();
        panel.AddComponent<Image>(i => i.Color = Dim);

        var frame = UiObject(ctx, "Frame", panel, 0, -10, 1000, 583);
        frame.AddComponent<Image>(i => { i.Color = White; i.Rounded = 26; i.Shadow = true; });
        var clickable = UiObject(ctx, "CPImageClickable", frame);
        clickable.GetUiRect().StretchToParent(14);
        clickable.AddComponent<Image>(i => { i.Color = new Vector4(0.93f, 0.94f, 0.96f, 1f); i.Rounded = 16; });
        clickable.AddComponent<Button>(b => b.Transition = SelectableTransition.None);
        var picture = UiObject(ctx, "CPImage", clickable);
        picture.GetUiRect().StretchToParent();
        var image = picture.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });

        var install = Anchored(ctx, "InstallButton", clickable, new Vector2(1, 0), new Vector2(-28, 28), new Vector2(230, 70));
        install.AddComponent<Image>(i => { i.Color = InstallGreen; i.Rounded = 35; i.Shadow = true; });
        install.AddComponent<InstallButtonAnimation>();
        Label(ctx, install, "INSTALL", 34, White);
        var badge = Anchored(ctx, "AdBadge", frame, new Vector2(0, 1), new Vector2(26, -26), new Vector2(62, 36));
        badge.AddComponent<Image>(i => { i.Color = BadgeYellow; i.Rounded = 8; i.RaycastTarget = false; });
        Label(ctx, badge, "AD", 22, Dark);

        var timer = Anchored(ctx, "CrossAdTimer", panel, new Vector2(1, 1), new Vector2(-40, -30), new Vector2(64, 64));
        timer.AddComponent<Image>(i => { i.Color = Shade; i.Rounded = 32; i.RaycastTarget = false; });
        var timerText = Label(ctx, timer, "3", 32, White);
        var closeObject = Anchored(ctx, "CPAdClose", panel, new Vector2(1, 1), new Vector2(-40, -30), new Vector2(64, 64));
        var close = closeObject.AddComponent<Button>();
        var cross = UiObject(ctx, "crossImage", closeObject);
        cross.GetUiRect().StretchToParent();
        cross.AddComponent<Image>(i => { i.Color = White; i.Rounded = 32; i.Shadow = true; });
        Label(ctx, cross, "X", 30, Dark);
        cross.SetActive(false);
        panel.SetActive(false);
        return (panel, image, clickable, cross, timer, timerText, close);
    }

    /// <summary>
    /// A cross-promotion icon for a menu: a framed picture that shows the next icon promotion and
    /// opens its store page on a tap. It hides itself while there is no promotion to show, so it
    /// belongs on a screen that opens after the promotions have arrived (not the first one of the menu).
    /// </summary>
    public static SceneObject BuildCrossPromoIcon(SceneBuildContext ctx, SceneObject parent, string name, Vector2 anchor, Vector2 position, float size = 150f)
    {
        var icon = Anchored(ctx, name, parent, anchor, position, new Vector2(size, size));
        icon.AddComponent<Image>(i => { i.Color = White; i.Rounded = size * 0.2f; i.Shadow = true; });
        var button = icon.AddComponent<Button>();
        var picture = UiObject(ctx, "CPImage", icon);
        picture.GetUiRect().StretchToParent(size * 0.06f);
        var image = picture.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
        var badge = Anchored(ctx, "AdBadge", icon, new Vector2(0, 1), new Vector2(6, -6), new Vector2(size * 0.26f, size * 0.16f));
        badge.AddComponent<Image>(i => { i.Color = BadgeYellow; i.Rounded = 5; i.RaycastTarget = false; });
        Label(ctx, badge, "AD", size * 0.1f, Dark);
        var ads = icon.AddComponent<IconAds>(a => a.CPImage = image);
        button.OnClick.Add(ads, a => a.onAdClicked());
        return icon;
    }

    /// <summary>An object with a UI rectangle at an anchor of its parent, its pivot at the same point.</summary>
    private static SceneObject Anchored(SceneBuildContext ctx, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = UiObject(ctx, name, parent, position.X, position.Y, size.X, size.Y);
        var rect = obj.GetUiRect();
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        return obj;
    }

    /// <summary>A bold centred label filling its parent.</summary>
    private static Text Label(SceneBuildContext ctx, SceneObject parent, string text, float size, Vector4 colour)
    {
        var obj = UiObject(ctx, "Label", parent);
        obj.GetUiRect().StretchToParent();
        return obj.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Bold = true;
            t.Color = colour;
            t.RaycastTarget = false;
        });
    }

    /// <summary>An object with a UI rectangle, centred on its parent plus an offset (canvas units, y up).</summary>
    private static SceneObject UiObject(SceneBuildContext ctx, string name, SceneObject? parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var obj = ctx.CreateObject(name, parent);
        var rect = obj.UseTransform(o => new UiRect(o));
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    private static void FillUnitIds(CSUtility hub)
    {
        foreach (var (format, high, med, low) in UnitIds)
        {
            switch (format)
            {
                case "open": (hub.OpenAdIDHigh, hub.OpenAdIDMed, hub.OpenAdIDLow) = (high, med, low); break;
                case "banner": (hub.SimpleBannerIdHigh, hub.SimpleBannerIdMed, hub.SimpleBannerIdLow) = (high, med, low); break;
                case "bigbanner": (hub.BigBannerIdHigh, hub.BigBannerIdMed, hub.BigBannerIdLow) = (high, med, low); break;
                case "interstitial": (hub.InterestitialIdHigh, hub.InterestitialIdMed, hub.InterestitialIdLow) = (high, med, low); break;
                case "rewarded": (hub.RewardedVideoIdHigh, hub.RewardedVideoIdMed, hub.RewardedVideoIdLow) = (high, med, low); break;
                case "rewardedinterstitial": (hub.RewardedInterestitialIdHigh, hub.RewardedInterestitialIdMed, hub.RewardedInterestitialIdLow) = (high, med, low); break;
            }
        }
    }
}
