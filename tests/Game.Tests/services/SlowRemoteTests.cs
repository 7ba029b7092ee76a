using System.Diagnostics;

namespace Pawsville.Game.Tests.services;

/// <summary>Remote data from a server that stalls or trickles never holds a frame; the game goes on without it.</summary>
public class SlowRemoteTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stalled_remote_settings_source_is_left_behind_and_start_up_goes_on_with_the_defaults(bool trickle)
    {
        using var server = new StalledServer(trickle);
        // Frames wait for the stand-ins' workers here, as in fixed-step runs; the source's own time limit is long.
        using var h = new HubHost(settings: s => s with
        {
            RemoteConfigSource = server.Url("remote.json"),
            WaitForWorkers = true,
            RemoteConfigTimeout = TimeSpan.FromSeconds(60),
        });
        var clock = Stopwatch.StartNew();

        h.Start();
        h.Until(() => h.ActiveScene == "Main_Menu", 10, "the main menu");

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"start-up took {clock.Elapsed.TotalSeconds:0.#} s of real time");
        Assert.True(SpinWait.SpinUntil(() => server.Connections > 0, TimeSpan.FromSeconds(10)), "the source was never asked");
        Assert.Equal(0, h.Log.Count(HubHost.AppliedLine));
        Assert.Equal(30, h.Hub.adTimerInter);
    }

    [Fact]
    public void A_promotion_picture_from_a_stalled_server_is_abandoned_at_its_time_limit_while_frames_go_on()
    {
        using var server = new StalledServer();
        using var h = HubHost.Ready(PromoData.Remote(inter: [], icons: ["stall"]).Replace("http://promo.test/stall.png", server.Url("stall.png")));
        h.Host.Engine.Platform.Images.Timeout = TimeSpan.FromSeconds(3);
        var clock = Stopwatch.StartNew();

        // Ads initialization has started the download; a minute of frames passes while the server is silent.
        h.Host.StepFrames(60 * 60);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"the frames took {clock.Elapsed.TotalSeconds:0.#} s: they waited for the download");
        SpinWait.SpinUntil(() => server.Connections > 0, TimeSpan.FromSeconds(2));

        Assert.True(server.Connections > 0, "the picture was never asked for");
        Assert.True(StepForReal(h, () => h.Host.LogSink.Contains("no complete answer within 3 s"), TimeSpan.FromSeconds(20)),
            "the download was not abandoned");
        Assert.Null(h.Hub.getIconCPData());
    }

    /// <summary>Steps frames, a few milliseconds of real time apart, until the condition holds or the time is up.</summary>
    private static bool StepForReal(HubHost h, Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return false;
            h.Host.Step();
            Thread.Sleep(5);
        }
        return true;
    }
}
