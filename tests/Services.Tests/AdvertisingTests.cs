/*
 * Covers the advertising service's start-up and focus events, and the quality-control calls that
 * only leave log lines. ServiceHost supplies the services and a stepped engine, so delays are
 * measured in simulated frames.
 */
namespace Pawsville.Services.Tests;

public class AdvertisingTests
{
    [Fact]
    public void Initialization_answers_once_after_its_delay_and_later_calls_share_the_answer()
    {
        using var s = new ServiceHost(new ServiceSettings { AdsInitDelay = 0.5, AdsTestMode = true });
        var ads = s.Services.Advertising;
        var first = ads.InitializeAsync();
        s.Host.Advance(0.4);
        Assert.False(ads.IsInitialized);
        long frame = s.StepUntilDone(first);
        Assert.True(ads.IsInitialized);
        Assert.Equal(31, frame); // due at 0.5 s, reached in frame 30, run by the dispatcher a frame later
        Assert.True(ServiceHost.ResultOf(first).TestMode);
        // The very same task is returned, so a later caller neither restarts the delay nor gets a
        // second answer.
        Assert.Same(first, ads.InitializeAsync());
    }

    [Fact]
    public void Focus_changes_reach_the_app_state_notifier_in_order()
    {
        using var s = new ServiceHost();
        var seen = new List<AppState>();
        s.Services.Advertising.AppStateNotifier.AppStateChanged += seen.Add;
        s.Host.Engine.SetFocus(false);
        s.Host.Engine.SetFocus(true);
        // No frame is stepped before this check, so the notifier must raise its event within
        // SetFocus itself.
        Assert.Equal([AppState.Background, AppState.Foreground], seen);
    }

    [Fact]
    public void Quality_control_calls_only_write_log_lines()
    {
        using var s = new ServiceHost();
        var qc = s.Services.QualityControl;
        qc.CallStatic("create");
        qc.CallStatic("start");
        qc.CallStatic("stop");
        // An unknown operation is still recorded as a call; only its log line differs.
        Assert.Equal(["create", "start", "stop"], qc.Calls);
        Assert.True(s.Host.LogSink.Contains("QualityControl.start() called"));
        Assert.True(s.Host.LogSink.Contains("QualityControl has no static operation \"stop\"."));
    }
}
