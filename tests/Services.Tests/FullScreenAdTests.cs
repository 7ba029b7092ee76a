/*
 * Follows interstitial and rewarded ads from load to close: when answers arrive, when the close
 * button works, when revenue and rewards are given, and which shows are refused. Host builds
 * services with adjusted ad settings, and Loaded steps frames until a load answers and fails the
 * test on an error. Tests then attach an AdEventLog, call Show and work through
 * Advertising.Showing, which holds the ad on screen. A few extra frames are stepped before many
 * checks, because some effects arrive later than the call that causes them.
 */
namespace Pawsville.Services.Tests;

public class FullScreenAdTests
{
    /// <summary>
    /// The delegate gets default ad settings and returns the changed ones; without it the defaults
    /// are used as they are.
    /// </summary>
    private static ServiceHost Host(Func<AdsSettings, AdsSettings>? ads = null) =>
        new(new ServiceSettings { Ads = ads?.Invoke(new AdsSettings()) ?? new AdsSettings() });

    private static T Loaded<T>(ServiceHost s, Action<Action<T?, AdError?>> load) where T : class
    {
        T? ad = null;
        AdError? error = null;
        // The callback may only fill these locals, since the load answers in a later frame;
        // StepUntil watches them and gives up at its limit.
        load((a, e) => (ad, error) = (a, e));
        Assert.True(s.Host.StepUntil(() => ad is not null || error is not null, 5), "no load answer");
        Assert.Null(error);
        return ad!;
    }

    private static InterstitialAd Interstitial(ServiceHost s) =>
        Loaded<InterstitialAd>(s, done => s.Services.Advertising.LoadInterstitial("inter-high", new AdRequest(), done));

    private static RewardedAd Rewarded(ServiceHost s) =>
        Loaded<RewardedAd>(s, done => s.Services.Advertising.LoadRewarded("rewarded-high", new AdRequest(), done));

    [Fact]
    public void A_load_answers_on_the_main_thread_after_its_delay_and_never_inside_the_call()
    {
        using var s = Host(a => a with { Interstitial = a.Interstitial with { LoadDelay = 0.5 } });
        int mainThread = Environment.CurrentManagedThreadId;
        long asked = s.Host.Engine.Time.FrameCount;
        (long Frame, int Thread)? answer = null;
        s.Services.Advertising.LoadInterstitial("inter-high", new AdRequest().AddExtra("npa", "1"),
            (ad, _) => answer = (s.Host.Engine.Time.FrameCount, Environment.CurrentManagedThreadId));

        Assert.Null(answer);
        // At 60 frames a second this is 27 frames, short of the 30 that a 0.5 s delay needs.
        s.Host.Advance(0.45);
        Assert.Null(answer);
        Assert.True(s.Host.StepUntil(() => answer is not null, 1));
        Assert.Equal(mainThread, answer!.Value.Thread);
        // The range leaves room for the answer to be delivered a frame or two after it falls due.
        Assert.InRange(answer.Value.Frame - asked, 30, 32);
        var record = s.Services.Advertising.Loads.Single();
        Assert.Equal((AdFormat.Interstitial, "inter-high", "1"), (record.Format, record.UnitId, record.Extras["npa"]));
    }

    [Theory]
    [InlineData("interstitial.fill=0", "inter-high", AdError.NoFill)]
    [InlineData("interstitial.fail=high", "inter-high", AdError.NetworkError)]
    [InlineData("interstitial.fail=high", "", AdError.InvalidRequest)]
    public void A_load_without_an_ad_answers_with_the_reason(string entry, string unitId, int code)
    {
        using var s = Host(a => a.Apply([entry, "interstitial.delay=0.1"], new List<string>()));
        AdError? error = null;
        bool answered = false;
        // Notes that no ad came along with the error, so a callback given both would fail the
        // test.
        s.Services.Advertising.LoadInterstitial(unitId, new AdRequest(), (ad, e) => { error = e; answered = ad is null; });
        Assert.True(s.Host.StepUntil(() => error is not null, 1));
        Assert.True(answered);
        Assert.Equal(code, error!.Code);
    }

    [Fact]
    public void A_request_serves_one_load()
    {
        using var s = Host();
        var request = new AdRequest();
        var errors = new List<AdError?>();
        s.Services.Advertising.LoadRewarded("a", request, (_, e) => errors.Add(e));
        // The same request object again: the first load has used it up, even though that load has
        // not answered yet.
        s.Services.Advertising.LoadRewarded("a", request, (_, e) => errors.Add(e));
        Assert.True(s.Host.StepUntil(() => errors.Count == 2, 3));
        Assert.Null(errors[0]);
        Assert.Equal(AdError.InvalidRequest, errors[1]!.Code);
    }

    [Fact]
    public void An_interstitial_counts_down_in_unscaled_time_before_it_can_be_closed_and_reports_each_step()
    {
        using var s = Host();
        var ad = Interstitial(s);
        var log = new AdEventLog(s.Host.Engine).Watch(ad);
        s.Host.Engine.Time.TimeScale = 0; // a paused game does not hold the countdown
        ad.Show();
        var shown = s.Services.Advertising.Showing!;
        Assert.Same(ad, shown.Ad);
        Assert.False(ad.CanShowAd());

        // The default close delay is 3 s, or 180 frames, so the button must still be hidden after
        // 179 and appear on the next one.
        s.Host.StepFrames(179);
        Assert.False(shown.CloseVisible);
        // Close refuses and returns false while the countdown runs, leaving the ad on screen.
        Assert.False(shown.Close());
        s.Host.Step();
        Assert.True(shown.CloseVisible);
        Assert.True(shown.Root.FindDeep(AdPresentation.CloseButtonName)!.ActiveSelf);
        shown.Click();
        Assert.True(shown.Close());
        // The service lets go of the ad as soon as Close returns, while its objects are only
        // checked as destroyed some frames later.
        Assert.Null(s.Services.Advertising.Showing);
        s.Host.StepFrames(3);
        Assert.True(shown.Root.IsDestroyed);

        Assert.Equal(["opened", "impression", "paid USD", "clicked", "closed"], log.Names);
    }

    /// <summary>Notes, every frame after the ad overlay, whether the back key still reads as pressed.</summary>
    private sealed class BackWatcher(Pawsville.Engine.GameEngine engine) : Pawsville.Engine.Core.EngineModule(engine)
    {
        public int Seen;
        /// <summary>
        /// Reads the key at the start of a frame, so a press the overlay has already used up is not
        /// counted.
        /// </summary>
        public override void OnFrameStart() { if (Engine.Input.BackPressedThisFrame) Seen++; }
    }

    [Fact]
    public void The_back_key_closes_a_shown_ad_once_its_close_button_shows_and_the_game_never_sees_it_while_the_ad_is_up()
    {
        using var s = Host();
        var ad = Interstitial(s);
        var log = new AdEventLog(s.Host.Engine).Watch(ad);
        // Added once the services exist, so that it runs after the overlay; ahead of it, it would
        // count presses that the overlay is about to take.
        var watcher = s.Host.Engine.AddModule(new BackWatcher(s.Host.Engine));
        ad.Show();
        var shown = s.Services.Advertising.Showing!;
        var feed = s.Host.Engine.InputFeed;

        feed.TapKey(Pawsville.Engine.Input.Key.Back); // during the countdown: nothing happens
        s.Host.StepFrames(3);
        Assert.False(shown.IsClosed);
        s.Host.StepUntil(() => shown.CloseVisible, 5);
        feed.TapKey(Pawsville.Engine.Input.Key.Back);
        s.Host.StepFrames(2);
        Assert.True(shown.IsClosed);
        Assert.Null(s.Services.Advertising.Showing);
        // Covers both taps: the one ignored during the countdown and the one that closed the ad
        // were both kept from the game.
        Assert.Equal(0, watcher.Seen);

        // With no ad up, the back key is the game's again.
        feed.TapKey(Pawsville.Engine.Input.Key.Back);
        s.Host.StepFrames(2);
        // Two frames were stepped but the tap counts once, because it reads as pressed in one
        // frame only.
        Assert.Equal(1, watcher.Seen);
        Assert.Equal(["opened", "impression", "paid USD", "closed"], log.Names);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_grants_its_reward_and_pays_once()
    {
        using var s = Host();
        var ad = Rewarded(s);
        var log = new AdEventLog(s.Host.Engine).Watch(ad);
        var rewards = new List<Reward>();
        ad.Show(rewards.Add);
        var shown = s.Services.Advertising.Showing!;
        Assert.True(shown.CloseVisible); // the player may leave at once, and gives up the reward

        // The reward falls due between 4.9 s and 5.1 s of watching, so these two steps sit on
        // either side of it.
        s.Host.Advance(4.9);
        Assert.Empty(rewards);
        s.Host.Advance(0.2);
        Assert.True(shown.RewardGranted);
        // The overlay says the reward was earned, never the network's own amount (the game grants its own).
        var texts = s.Host.Engine.AllObjects().Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Pawsville.Engine.UI.Text>()?.Value).OfType<string>().ToList();
        Assert.Contains(AdPresentation.RewardEarnedText, texts);
        Assert.DoesNotContain(texts, t => t.Contains(ad.Reward.Type, StringComparison.Ordinal));
        // Gives the reward callback frames to arrive in, and would also reveal a second grant.
        s.Host.StepFrames(3);
        Assert.Equal([ad.Reward], rewards);
        shown.Close();
        s.Host.StepFrames(3);
        Assert.Equal(["opened", "impression", "paid USD", "closed"], log.Names);
    }

    [Fact]
    public void A_rewarded_video_closed_early_grants_no_reward_and_no_revenue()
    {
        using var s = Host();
        var ad = Rewarded(s);
        var log = new AdEventLog(s.Host.Engine).Watch(ad);
        var rewards = new List<Reward>();
        ad.Show(rewards.Add);
        s.Host.Advance(2);
        Assert.True(s.Services.Advertising.Showing!.Close());
        // Runs well past the moment the reward would have been due, to show that closing really
        // cancels it.
        s.Host.Advance(5);

        Assert.Empty(rewards);
        // Unlike the interstitial, a rewarded ad here earns at the end of the video, so leaving
        // early also drops the "paid" event.
        Assert.Equal(["opened", "impression", "closed"], log.Names);
    }

    [Fact]
    public void Shows_that_cannot_happen_report_failed_to_show()
    {
        using var s = Host(a => a with { Interstitial = a.Interstitial with { LoadDelay = 0.1 } });
        var first = Interstitial(s);
        var second = Interstitial(s);
        var destroyed = Interstitial(s);
        var expired = Interstitial(s);
        var logs = new[] { first, second, destroyed, expired }.Select(a => new AdEventLog(s.Host.Engine).Watch(a)).ToArray();
        destroyed.Destroy();
        // Ads expire by the clock, and 61 minutes is past the limit. The clock is then put back,
        // or the ads shown below would have expired too.
        s.Host.Clock.UtcNow += TimeSpan.FromMinutes(61);
        Assert.False(expired.CanShowAd());
        s.Host.Clock.UtcNow -= TimeSpan.FromMinutes(61);

        first.Show();
        second.Show();   // another ad is on screen
        destroyed.Show();
        first.Show();    // shown already
        s.Host.StepFrames(3);

        // Showing the same ad again gives 11 even though it is still on screen, so "used already"
        // is decided before "another ad is showing", which gives 10.
        Assert.Equal(["opened", "impression", "paid USD", "failed 11"], logs[0].Names);
        Assert.Equal(["failed 10"], logs[1].Names);
        Assert.Equal(["failed 11"], logs[2].Names);
        // True while the first ad is still up, so CanShowAd tells the state of the ad itself, not
        // whether the screen is free.
        Assert.True(second.CanShowAd()); // not used up by the refusal
    }

    [Fact]
    public void With_auto_close_an_unattended_ad_closes_itself_after_its_close_button_shows()
    {
        using var s = Host(a => a with { AutoClose = 1 });
        var ad = Interstitial(s);
        var log = new AdEventLog(s.Host.Engine).Watch(ad);
        ad.Show();
        // The button shows at 3 s and auto-close waits 1 s more, so the ad goes at 4 s: still
        // there at 3.95, gone at 4.05.
        s.Host.Advance(3.95);
        Assert.NotNull(s.Services.Advertising.Showing);
        s.Host.Advance(0.1);
        Assert.Null(s.Services.Advertising.Showing);
        s.Host.StepFrames(3);
        Assert.Equal("closed", log.Names[^1]);
    }
}
