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

    public static void Build(SceneBuildContext ctx)
    {
        var hubObject = ctx.CreateObject("CSUtility");
        var openAdBackdrop = ctx.CreateObject("OpenAdBG", hubObject);
        openAdBackdrop.SetActive(false);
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
            FillUnitIds(hub);
        });

        ctx.CreateObject("initialize_sdk").AddComponent<initialize_sdk>();
        BuildSplash(ctx);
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
