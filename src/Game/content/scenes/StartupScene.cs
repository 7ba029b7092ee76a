using Pawsville.Engine.Scenes;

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
