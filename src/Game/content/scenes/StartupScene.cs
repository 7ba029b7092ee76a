using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.presentation;
using static Pawsville.Game.content.scenes.SceneUi;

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
        BuildPerformance(ctx);
        // Scripts may name a button by the id of its text ("@id"), so they play in every language.
        var engine = ctx.Engine;
        engine.Services.Register(new Engine.Automation.ScriptTexts(id => GameTexts.Has(id) ? GameTexts.Get(id).For(Language.Current(engine.Store)) : null));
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
        var canvas = SceneUi.Canvas(ctx, "SplashCanvas", 0);

        var background = Fill(ctx, "Background", canvas);
        background.AddComponent<Image>(i => { i.Color = WarmBackground; i.RaycastTarget = false; });

        var title = UiObject(ctx, "Title", canvas, 0, 140, 1000, 170);
        Write(title, "Pawsville", 120, TitleColour);

        var coin = UiObject(ctx, "Coin", canvas, 0, -40, 170, 170);
        coin.AddComponent<Image>(i => { i.PictureName = PictureNames.Coin; i.PreserveAspect = true; i.RaycastTarget = false; });

        var track = UiObject(ctx, "ProgressTrack", canvas, 0, -220, 620, 38);
        track.AddComponent<Image>(i => { i.Color = TrackColour; i.Rounded = 19; i.RaycastTarget = false; });
        var fill = Fill(ctx, "ProgressFill", track, 5);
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
        var backdrop = SceneUi.Canvas(ctx, "OpenAdBG", OpenAdBackdropSortOrder, hubObject);
        var fill = Fill(ctx, "Background", backdrop);
        fill.AddComponent<Image>(i => i.Color = WarmBackground); // takes every press while it is up
        Write(UiObject(ctx, "Title", backdrop, 0, 40, 1000, 170), "Pawsville", 110, TitleColour);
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
        var canvas = SceneUi.Canvas(ctx, "CrossPromoCanvas", CrossPromoSortOrder, hubObject);
        var panel = Fill(ctx, "CPInter", canvas);
        panel.AddComponent<Image>(i => i.Color = Dim);

        var frame = UiObject(ctx, "Frame", panel, 0, -10, 1000, 583);
        frame.AddComponent<Image>(i => { i.Color = White; i.Rounded = 26; i.Shadow = true; });
        var clickable = Fill(ctx, "CPImageClickable", frame, 14);
        clickable.AddComponent<Image>(i => { i.Color = new Vector4(0.93f, 0.94f, 0.96f, 1f); i.Rounded = 16; });
        clickable.AddComponent<Button>(b => b.Transition = SelectableTransition.None);
        var picture = Fill(ctx, "CPImage", clickable);
        var image = picture.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });

        var install = Rect(ctx, "InstallButton", clickable, BottomRight, new Vector2(-28, 28), new Vector2(230, 70));
        install.AddComponent<Image>(i => { i.Color = InstallGreen; i.Rounded = 35; i.Shadow = true; });
        install.AddComponent<InstallButtonAnimation>();
        Caption(ctx, install, "INSTALL", 34, White);
        var badge = Rect(ctx, "AdBadge", frame, TopLeft, new Vector2(26, -26), new Vector2(62, 36));
        badge.AddComponent<Image>(i => { i.Color = BadgeYellow; i.Rounded = 8; i.RaycastTarget = false; });
        Caption(ctx, badge, "AD", 22, Dark);

        var timer = Rect(ctx, "CrossAdTimer", panel, TopRight, new Vector2(-40, -30), new Vector2(64, 64));
        timer.AddComponent<Image>(i => { i.Color = Shade; i.Rounded = 32; i.RaycastTarget = false; });
        var timerText = Caption(ctx, timer, "3", 32, White);
        var closeObject = Rect(ctx, "CPAdClose", panel, TopRight, new Vector2(-40, -30), new Vector2(64, 64));
        var close = closeObject.AddComponent<Button>();
        var cross = Fill(ctx, "crossImage", closeObject);
        cross.AddComponent<Image>(i => { i.Color = White; i.Rounded = 32; i.Shadow = true; });
        Caption(ctx, cross, "X", 30, Dark);
        cross.SetActive(false);
        panel.SetActive(false);
        return (panel, image, clickable, cross, timer, timerText, close);
    }

    /// <summary>
    /// A cross-promotion icon for a menu: a framed picture that shows the next icon promotion and
    /// opens its store page on a tap. It hides itself when it opens while there is no promotion to
    /// show; on a screen that can open before the promotions arrive, a shelf shows it again later.
    /// </summary>
    public static SceneObject BuildCrossPromoIcon(SceneBuildContext ctx, SceneObject parent, string name, Vector2 anchor, Vector2 position, float size = 150f)
    {
        var icon = Rect(ctx, name, parent, anchor, position, new Vector2(size, size));
        icon.AddComponent<Image>(i => { i.Color = White; i.Rounded = size * 0.2f; i.Shadow = true; });
        var button = icon.AddComponent<Button>();
        var picture = Fill(ctx, "CPImage", icon, size * 0.06f);
        var image = picture.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
        var badge = Rect(ctx, "AdBadge", icon, TopLeft, new Vector2(6, -6), new Vector2(size * 0.26f, size * 0.16f));
        badge.AddComponent<Image>(i => { i.Color = BadgeYellow; i.Rounded = 5; i.RaycastTarget = false; });
        Caption(ctx, badge, "AD", size * 0.1f, Dark);
        var ads = icon.AddComponent<IconAds>(a => a.CPImage = image);
        button.OnClick.Add(ads, a => a.onAdClicked());
        return icon;
    }

    /// <summary>An object with a UI rectangle, centred on its parent plus an offset (canvas units, y up).</summary>
    private static SceneObject UiObject(SceneBuildContext ctx, string name, SceneObject parent, float x, float y, float w, float h) =>
        Rect(ctx, name, parent, Center, new Vector2(x, y), new Vector2(w, h));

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

    /// <summary>Quality from the device's memory (the frame-rate handler, created later, decides) and the low-memory shrink; both last the whole run.</summary>
    private static void BuildPerformance(SceneBuildContext ctx)
    {
        var quality = ctx.CreateObject("QualityHandler");
        quality.Tag = presentation.QualityHandler.Tag;
        quality.AddComponent<presentation.QualityHandler>();
        var performance = ctx.CreateObject("Performance");
        performance.AddComponent<presentation.FPSBasedQualityHandler>();
        performance.AddComponent<presentation.LowMemory>();
    }
}
