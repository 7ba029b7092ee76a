using Pawsville.Engine.UI;
using Pawsville.Game.content;

namespace Pawsville.Game.Tests.services;

public class StartupSceneTests
{
    [Fact]
    public void The_scene_holds_a_configured_hub_with_its_hidden_panels_and_a_splash_whose_bar_fills_in_unscaled_time()
    {
        // No app-open ad arrives, so the splash stays for the whole start-up wait.
        using var h = new HubHost("{}", settings: s => s with { Ads = s.Ads with { AppOpen = s.Ads.AppOpen with { LoadDelay = 60 } } });
        h.Start();
        var engine = h.Host.Engine;
        engine.Time.TimeScale = 0; // the bar follows real time, like the start-up wait

        var hub = h.Hub;
        Assert.Equal(("Startup", "Main_Menu", true, true), (hub.SplashSceneName, hub.MainMenuSceneName, hub.EnableLogs, hub.GetValuesFromRemote));
        Assert.All([hub.OpenAdIDHigh, hub.SimpleBannerIdMed, hub.InterestitialIdLow, hub.RewardedInterestitialIdHigh], id => Assert.NotEmpty(id));
        Assert.False(hub.OpenAdBG!.ActiveSelf);
        Assert.False(hub.CPInter!.ActiveSelf);
        Assert.False(hub.crossImage!.ActiveSelf);
        Assert.All([hub.CPImage!.Owner, hub.CPImageClickable!, hub.CrossAdTimer!, hub.timerText!.Owner, hub.CPAdClose!.Owner],
            o => Assert.True(o.Path.StartsWith("CSUtility/"), o.Path)); // kept alive with the hub
        Assert.NotNull(hub.CPImageClickable!.GetComponent<Button>());
        // Ads are initialized from the main menu, after the remote settings have been applied.
        Assert.Null(engine.FindComponent<initialize_sdk>());
        Assert.Equal("Pawsville", engine.Find("SplashCanvas/Title")!.GetComponent<Text>()!.Value);

        var bar = engine.Find("SplashCanvas/ProgressTrack/ProgressFill")!.GetComponent<Image>()!;
        h.Host.Advance(3.5);
        Assert.InRange(bar.FillAmount, 0.49f, 0.51f);
        h.Host.Advance(3.4);
        Assert.InRange(bar.FillAmount, 0.98f, 1f);
    }
}
