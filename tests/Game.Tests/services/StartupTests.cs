/*
 * Pins down, by frame number, how the hub gets from its start to the main menu. Each test builds a
 * HubHost with a remote settings text or a changed configuration, starts it, advances simulated
 * time and reads frames and counts from the log. Two paths can load the menu: the open-ad step,
 * reached after remote settings are applied or when the services are unavailable, and the
 * seven-second start-up wait. With available services the start-up sequence runs twice, which is
 * why several expected counts are 2.
 */
using Pawsville.Engine.Logging;
using Pawsville.Services;

namespace Pawsville.Game.Tests.services;

public class StartupTests
{
    // The start-up wait resumes in the 420th frame after hub start (7 s at 1/60 s); the load it asks for is done a frame later.
    private const int FramesFromStartToMenuAfterWait = 421;

    [Fact]
    public void Open_ads_disabled_and_services_ready_within_a_second_load_the_menu_right_after_the_first_applied_fetch()
    {
        using var h = new HubHost("""{"SDKEnableOpenAds": false}""");
        long start = h.Start();
        // Eight seconds reach past the end of the seven-second wait, so a second menu load by the
        // wait would show up in the log.
        h.Host.Advance(8);

        long ready = h.Log.FirstFrameOf(HubHost.ReadyLine);
        var applied = h.Log.FramesOf(HubHost.AppliedLine);
        Assert.True(ready - start < 60, $"services ready {ready - start} frames after start");
        Assert.Equal(2, applied.Count); // both start-up runs fetch and apply
        // Answers run at the start of a frame, before that frame's scene loads: the menu loads in the same frame.
        Assert.Equal([applied[0]], h.Log.FramesOf(HubHost.MenuLoadedLine));
        Assert.Equal(1, h.Log.Count("Open Ads are disabled. Cannot Show."));
        Assert.Equal(0, h.Log.Count("Scene Switched after Waiting for Ad."));
        Assert.Equal("Main_Menu", h.ActiveScene);
    }

    [Fact]
    public void Open_ads_enabled_and_no_ad_loading_load_the_menu_seven_seconds_after_hub_start()
    {
        // The app-open load never answers within the test.
        using var h = new HubHost("{}", settings: s => s with { Ads = s.Ads with { AppOpen = s.Ads.AppOpen with { LoadDelay = 60 } } });
        long start = h.Start();
        h.Host.Advance(9);

        // Confirms that the frame returned by Start is the hub's own start frame, on which the sum
        // in the next line rests.
        Assert.Equal(start, h.Log.FirstFrameOf(HubHost.StartLine));
        // For a start in frame 10 the wait resumes in frame 430 and the menu is loaded in frame
        // 431.
        Assert.Equal([start + FramesFromStartToMenuAfterWait], h.Log.FramesOf(HubHost.MenuLoadedLine));
        Assert.Equal(1, h.Log.Count("Scene Switched after Waiting for Ad."));
        Assert.Equal(2, h.Log.Count("Call sent to load OpenAds."));
        // The sequence has run twice by now, but the hub may subscribe only once, or it would
        // handle each change of the app state twice.
        Assert.Equal(1, h.Services.AppState.SubscriberCount);
        // The menu load replaces the start-up scene; the hub outlives it because its object sits
        // in the keep-alive scene.
        Assert.Same(h.Host.Engine.Scenes.KeepAliveScene, h.Hub.Owner.Scene);
    }

    [Fact]
    public void Without_remote_values_the_services_get_ready_no_fetch_runs_and_the_wait_loads_the_menu()
    {
        using var h = new HubHost("""{"SDKEnableOpenAds": false}""", hub => hub.GetValuesFromRemote = false);
        long start = h.Start();
        h.Host.Advance(9);

        Assert.Equal(2, h.Log.Count(HubHost.ReadyLine));
        Assert.Equal((FetchStatus.NoFetchYet, 0), (h.Services.RemoteConfig.Info.LastFetchStatus, h.Services.RemoteConfig.SourceReads));
        // Counts cannot be negative, so a sum of 0 means that neither line was logged: with no
        // fetch, the open-ad step is not reached.
        Assert.Equal(0, h.Log.Count("Call sent to load OpenAds.") + h.Log.Count("Open Ads are disabled."));
        Assert.Equal([start + FramesFromStartToMenuAfterWait], h.Log.FramesOf(HubHost.MenuLoadedLine));
    }

    [Fact]
    public void Available_services_run_the_sequence_twice_and_switch_crash_reports_to_fatal()
    {
        using var h = new HubHost("{}");
        h.Start();
        h.Host.Advance(2);

        Assert.Equal(DependencyStatus.Available, h.Hub.dependencyStatus);
        Assert.Equal(3, h.Services.Platform.ChecksAsked); // creation, hub start, and the second run's own check
        Assert.True(h.Services.Platform.HasDefaultApp);
        Assert.True(h.Services.CrashReporter.ReportUncaughtExceptionsAsFatal);
    }

    [Fact]
    public void Unavailable_services_give_error_lines_no_second_run_and_the_open_ad_step_at_once()
    {
        // Open ads are off so that the open-ad step asks for the menu as soon as it is reached,
        // which the last assertion measures.
        using var h = new HubHost("{}", hub => hub.EnableOpenAds = false,
            s => s with { DependencyStatus = DependencyStatus.Missing });
        h.Host.ErrorsExpected = true;
        long start = h.Start();
        h.Host.Advance(2);

        var errors = h.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();
        Assert.Equal(["Could not resolve all services dependencies: Missing", "Could not resolve all services dependencies: Missing"], errors);
        // Creation and hub start each ask once. The third check seen with available services
        // belongs to the second run, which does not take place here.
        Assert.Equal(2, h.Services.Platform.ChecksAsked);
        Assert.False(h.Services.CrashReporter.ReportUncaughtExceptionsAsFatal);
        // The setup leaves this field alone; the hub itself turns it off when the services are
        // missing.
        Assert.False(h.Hub.GetValuesFromRemote);
        Assert.False(h.Hub._ServicesOkToUse);
        // 30 frames are half a second, far below the 421 that the wait needs, so the menu must
        // come from the open-ad step.
        Assert.True(h.Log.FirstFrameOf(HubHost.MenuLoadedLine) - start < 30);
    }

    [Fact]
    public void A_failed_fetch_keeps_the_fields_and_reports_the_event()
    {
        using var h = new HubHost("""{"SDKEnableOpenAds": false}""", settings: s => s with { RemoteConfigFailure = RemoteFailure.FailFetch });
        h.Host.ErrorsExpected = true;
        h.Start();
        h.Host.Advance(2);

        // The remote text says false, so a field that is still true shows that the text was not
        // applied.
        Assert.True(h.Hub.EnableOpenAds);
        Assert.Equal(0, h.Log.Count(HubHost.AppliedLine));
        // One event for each of the two start-up runs.
        Assert.Equal(["SDK_FetchTaskIsCanceledOrFaulted", "SDK_FetchTaskIsCanceledOrFaulted"], h.EventsInFile());
    }

    [Fact]
    public void A_failed_activation_applies_nothing_and_skips_the_open_ad_step()
    {
        using var h = new HubHost("""{"SDKCrossPromoCount": 9}""", hub => hub.EnableOpenAds = false,
            s => s with { RemoteConfigFailure = RemoteFailure.FailActivation });
        h.Host.ErrorsExpected = true;
        long start = h.Start();
        h.Host.Advance(9);

        // 2 is the hub's own value; 9 would mean that fetched values were applied in spite of the
        // failed activation.
        Assert.Equal(2, h.Hub.CrossPromoCount);
        // With open ads off, the open-ad step would log this line if it were reached. Its absence
        // leaves the wait as the path that loads the menu.
        Assert.Equal(0, h.Log.Count("Open Ads are disabled. Cannot Show."));
        Assert.Equal([start + FramesFromStartToMenuAfterWait], h.Log.FramesOf(HubHost.MenuLoadedLine));
    }

    [Fact]
    public void A_wait_ending_while_another_path_is_loading_the_menu_does_not_load_it_again()
    {
        // No fetch, so only the wait switches scenes; in the frame the first wait ends, the
        // open-ad step with open ads off asks for the menu just before the routine resumes.
        using var h = new HubHost(hub: hub => hub.GetValuesFromRemote = false);
        long start = h.Start();
        var trigger = h.Host.Engine.CreateObject("trigger").AddComponent<ActAtFrame>();
        // This is start + 420, the frame in which the wait resumes and one before the menu is
        // loaded.
        trigger.Frame = start + FramesFromStartToMenuAfterWait - 1;
        trigger.Act = () =>
        {
            // Switched off only now, so that the call below asks for the menu straight away
            // instead of trying to show an ad.
            h.Hub.EnableOpenAds = false;
            h.Hub.showOpeanAdOnStartup();
        };
        h.Host.Advance(9);

        Assert.Equal(1, h.Log.Count("Open Ads are disabled. Cannot Show."));
        // Proves that the two paths really met. A single menu load alone could also mean that the
        // wait had not ended.
        Assert.Equal(1, h.Log.Count("Main menu is already loading; the wait ends without a second load."));
        Assert.Equal([start + FramesFromStartToMenuAfterWait], h.Log.FramesOf(HubHost.MenuLoadedLine));
    }
}
