/*
 * Tests unlocks that depend on time or on a count kept between runs: the mode 2 badge, the hourly
 * chest and the three videos for mode 3. Menu fixes the date clock at Now and lets each test write
 * earlier times or counts into the store before the menu starts. The clock also runs while the
 * menu plays, so cases near a limit leave some seconds to spare.
 */
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.Tests.frontend;

namespace Pawsville.Game.Tests.economy;

/// <summary>The mode cards' countdown badges, the hourly chest and the mode-3 videos, across runs.</summary>
public class TimedUnlockTests
{
    private static readonly DateTime Now = new(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    private static MenuHost Menu(Action<IStore>? seed = null, Func<Pawsville.Services.ServiceSettings, Pawsville.Services.ServiceSettings>? settings = null) =>
        new MenuHost(before: (store, clock) =>
        {
            ((ManualDateClock)clock).UtcNow = Now;
            ((ManualDateClock)clock).TimeZone = TimeZoneInfo.Utc;
            seed?.Invoke(store);
        }, settings).StartAndLoad();

    /// <summary>
    /// The two saved times differ on purpose. If the badge counted from MUD_UNLOCK_TIME_, an hour
    /// back, mode 2 would open in both cases. It must stay shut at 590 seconds, which shows that
    /// the first run is what counts.
    /// </summary>
    private static Action<IStore> FirstRunAgo(TimeSpan ago) => s =>
    {
        SavedKeys.FIRST_RUN_TIME_.Set(s, Now - ago, TimeZoneInfo.Utc);
        SavedKeys.MUD_UNLOCK_TIME_.Set(s, Now - TimeSpan.FromHours(1), TimeZoneInfo.Utc);
    };

    /// <summary>
    /// Mode 2 opens 600 seconds after the first run. At 590 the start of the menu and the 1.5
    /// seconds of play must together use up less than the ten that remain.
    /// </summary>
    [Theory]
    // The menu's start takes some seconds of the date clock too.
    [InlineData(2, 590, false)]
    [InlineData(2, 600, true)]
    public void A_badge_opens_its_mode_counted_from_the_first_run_not_from_the_claim_window(int mode, int secondsAgo, bool opens)
    {
        using var game = Menu(FirstRunAgo(TimeSpan.FromSeconds(secondsAgo)));
        game.Menu.playButton();
        game.Advance(1.5);

        var card = mode == 2 ? game.Menu.mode_button2! : game.Menu.mode_button5!;
        var key = mode == 2 ? SavedKeys.unlock_mode2 : SavedKeys.unlock_mode5;
        Assert.Equal(opens ? 1 : 0, key.Get(game.Store));
        Assert.Equal(opens, card.GetComponent<Button>()!.Interactable);
        Assert.Equal(opens, game.Object($"Mode_{mode}_Unlocked").ActiveSelf);
        if (!opens) Assert.StartsWith("UNLOCKS IN\n00:00:", card.Find("Unlock_Badge/Badge_Timer")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// With 3590 seconds gone less than ten are left, hence a timer starting 00:00:0. At 3600 the
    /// hour is full and the collect text replaces the time.
    /// </summary>
    [Theory]
    [InlineData(3590, "00:00:0", false)]
    [InlineData(3600, HourlyBonus.CollectText, true)]
    public void The_chest_counts_an_hour_from_the_last_collection_saved_in_an_earlier_run(int secondsAgo, string shown, bool open)
    {
        using var game = Menu(s => SavedKeys.HOURLY_BONUS_LAST_TIME_.Set(s, Now.AddSeconds(-secondsAgo), TimeZoneInfo.Utc));
        game.Advance(1.2);

        Assert.StartsWith(shown, game.Menu.hourlyBonusTimer!.Value);
        Assert.Equal(open ? game.Menu.hourlyBonusAvailable : game.Menu.hourlyBonusUnAvailable,
            game.Menu.hourlyBonusImageComponent!.PictureName);
        // Asks for the chest in both cases. Its dialog may open just when the hour is over, and
        // the 2.5 seconds give it time to appear.
        game.Menu.GiveHourlyBonus();
        game.Advance(2.5);
        Assert.Equal(open, game.Menu.hourlyBonusDialog!.ActiveSelf);
    }

    [Fact]
    public void Collecting_the_chest_starts_the_next_hour_at_once_and_a_clock_set_back_cannot_shorten_it()
    {
        // Nothing is saved, and a chest that was never collected is open at once.
        using var game = Menu();
        game.Menu.GiveHourlyBonus();
        game.Advance(2.5);
        game.Click("Collect");
        game.Advance(1.2);
        Assert.StartsWith("00:59:5", game.Menu.hourlyBonusTimer!.Value);
        Assert.True(HourlyBonus.instance!.RemainingTime() > 0);

        // Measured from the old collection, five hours back would leave almost six hours to wait.
        // The timer shows just under one, so the hour starts again from the new time, and 60
        // minutes later the chest is open.
        game.Clock.Advance(TimeSpan.FromHours(-5));
        game.Advance(1.2);
        Assert.StartsWith("00:59:5", game.Menu.hourlyBonusTimer.Value);
        game.Clock.Advance(TimeSpan.FromMinutes(60));
        game.Advance(1.2);
        Assert.Equal(HourlyBonus.CollectText, game.Menu.hourlyBonusTimer.Value);
    }

    [Fact]
    public void Three_watched_videos_counted_across_runs_open_mode_three_and_one_closed_early_counts_nothing()
    {
        using (var first = Menu())
        {
            var card = MenuObjects.Find<watch_video_three_times>();
            card.RewardedVideoComplete();
            card.show_video_Ad(); // no video could be shown: not counted
            first.Advance(1);
            Assert.Equal(1, SavedKeys.video_count.Get(first.Store));
        }
        // The count of the earlier run is written by hand here, not carried over from the first
        // host.
        using var second = Menu(s => SavedKeys.video_count.Set(s, 1));
        second.Menu.playButton();
        second.StepFrames(2);
        var offer = MenuObjects.Find<watch_video_three_times>();
        Assert.Equal("1/3", offer.count!.Value);
        // This is the second video and the mode must still be shut. The next one makes three and
        // opens it without a restart.
        offer.RewardedVideoComplete();
        Assert.False(second.Menu.mode_button3!.GetComponent<Button>()!.Interactable);
        offer.RewardedVideoComplete();

        Assert.Equal(1, SavedKeys.unlock_mode3.Get(second.Store));
        Assert.True(second.Menu.mode_button3.GetComponent<Button>()!.Interactable);
        Assert.False(second.Menu.mode_button3.GetChild(0).ActiveSelf);
        Assert.True(second.Object("Mode_3_Unlocked").ActiveSelf);
    }

    [Fact]
    public void An_opened_mode_three_stays_open_in_the_next_run()
    {
        // The unlock key is seeded with no video count, so the key alone must keep the mode open.
        using var game = Menu(s => SavedKeys.unlock_mode3.Set(s, 1));
        game.Menu.playButton();
        Assert.True(game.Menu.mode_button3!.GetComponent<Button>()!.Interactable);
    }
}
