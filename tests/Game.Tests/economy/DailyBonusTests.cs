/*
 * Runs the whole menu on a hand-set date clock to test when the daily bonus is offered, which day
 * it offers and what a claim pays. Menu starts a run at a chosen moment, and Bonus, Offered and
 * DayButton read the one that is up. A second run is a new host whose store is seeded by Carry
 * with what the first one saved. Days are counted from 0 in code and from 1 in button names, so
 * Day_1 is index 0.
 */
using Pawsville.Engine.Storage;
using Pawsville.Engine.Timing;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.Tests.frontend;

namespace Pawsville.Game.Tests.economy;

/// <summary>The menu's daily bonus with the date clock moved across hours, days and missed days.</summary>
public class DailyBonusTests
{
    /// <summary>
    /// One minute before midnight, so that a rule based on the calendar date and one based on
    /// elapsed hours give different answers.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 2, 23, 59, 0, DateTimeKind.Utc);

    /// <summary>The menu, its title up and the bonus's first second over, at a chosen moment.</summary>
    private static MenuHost Menu(DateTime utc, Action<IStore>? seed = null, TimeZoneInfo? zone = null)
    {
        var game = new MenuHost(before: (store, clock) =>
        {
            var manual = (ManualDateClock)clock;
            manual.UtcNow = utc;
            manual.TimeZone = zone ?? TimeZoneInfo.Utc;
            // Past the first start's language card, which the bonus waits behind.
            SavedKeys.firsttime.Set(store, 1);
            // The seed runs after firsttime is set, so a test can overwrite that too.
            seed?.Invoke(store);
        }).StartAndLoad();
        // These 1.3 seconds also move the countdown, which is why the tests compare timer text by
        // its start and saved times with a tolerance.
        game.Advance(1.3);
        return game;
    }

    /// <summary>
    /// Looked up afresh on each use, because each host builds its own menu. It throws when no menu
    /// is up.
    /// </summary>
    private static DailyBonus Bonus => MenuObjects.Find<DailyBonus>();

    private static bool Offered(MenuHost game) => game.Object("Daily_Bonus_Panel").ActiveSelf;

    private static Button DayButton(int day) => Bonus.dailyBonuses[day].bonusButton!;

    /// <summary>The saved bonus state of one run, carried into the next run as a restart would.</summary>
    private static Action<IStore> Carry(IStore from)
    {
        // Keys that were not saved are left out, so that "no claim yet" stays different from a
        // stored value. ToArray reads the values now: ClaimDayZeroAt disposes its host before the
        // returned action runs. Times go over as raw text, with no conversion between time zones.
        var texts = new[] { SavedKeys.DAILY_BONUS_LAST_TIME_, SavedKeys.MUD_UNLOCK_TIME_, SavedKeys.FIRST_RUN_TIME_ }
            .Where(k => k.Exists(from)).Select(k => (k, k.GetText(from))).ToArray();
        var ints = new[] { SavedKeys.DAILY_BONUS_DONT_SHOW_AGAIN, SavedKeys.DAILY_BONUS_NUMBER_, SavedKeys.claim, SavedKeys.total_coins }
            .Where(k => k.Exists(from)).Select(k => (k, k.Get(from))).ToArray();
        return to =>
        {
            foreach (var (k, v) in texts) k.SetText(to, v);
            foreach (var (k, v) in ints) k.Set(to, v);
        };
    }

    private static Action<IStore> ClaimDayZeroAt(DateTime utc)
    {
        using var first = Menu(utc);
        first.Click("Day_1");
        return Carry(first.Store);
    }

    [Fact]
    public void A_first_run_offers_day_one_with_only_its_button_live_and_a_full_day_on_the_timer()
    {
        using var game = Menu(Start);

        Assert.True(Offered(game));
        Assert.Equal(0, Bonus.currentBonus);
        Assert.True(DayButton(0).Interactable);
        Assert.All(Enumerable.Range(1, 6), d => Assert.False(DayButton(d).Interactable));
        // Nearly 24 hours are left although midnight is a minute away, so the countdown runs from
        // the offer and not to the end of the date.
        Assert.StartsWith("23:59:5", Bonus.timerText!.Value);
        Assert.Equal("6", Bonus.remainingDaysText!.Value);
    }

    [Fact]
    public void The_day_on_offer_pulses_up_to_1_1_and_rests_at_its_size_once_claimed()
    {
        using var game = Menu(Start);
        var sizes = new List<float>();
        // Samples two seconds of the pulse in steps of 0.05. The ranges leave room because a
        // sample may fall just beside the peak or the low point.
        for (int i = 0; i < 40; i++)
        {
            game.Advance(0.05);
            sizes.Add(DayButton(0).Transform.LocalScale.X);
        }
        Assert.InRange(sizes.Max(), 1.08f, 1.1f);
        Assert.InRange(sizes.Min(), 1f, 1.02f);
        Assert.All(Enumerable.Range(1, 6), d => Assert.Equal(1f, DayButton(d).Transform.LocalScale.X));

        game.Click("Day_1");
        game.Advance(0.5);
        Assert.Equal(1f, DayButton(0).Transform.LocalScale.X);
        Assert.False(game.Engine.Tweens.IsTweening(DayButton(0).Transform));
    }

    /// <summary>
    /// Whole 24-hour spans since the claim decide, not dates. Three hours after 23:59 is already
    /// the next date, yet no span has passed. 30 hours make one span and offer index 1, while 50
    /// hours make two and go back to index 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, -1)]   // same day: nothing
    [InlineData(30, true, 1)]    // next day: the streak goes on
    [InlineData(50, true, 0)]    // a day missed: the streak starts again
    public void After_a_claim_the_menu_offers_by_the_days_since_it(int hoursLater, bool offered, int day)
    {
        var seed = ClaimDayZeroAt(Start);
        using var game = Menu(Start.AddHours(hoursLater), seed);

        Assert.Equal(offered, Offered(game));
        if (!offered) return;
        Assert.Equal(day, Bonus.currentBonus);
        Assert.True(DayButton(day).Interactable);
        Assert.Equal(0, SavedKeys.claim.Get(game.Store));
    }

    [Fact]
    public void A_claim_at_23_59_leaves_nothing_to_claim_at_00_01()
    {
        var seed = ClaimDayZeroAt(Start);
        using var game = Menu(Start.AddMinutes(2), seed);

        Assert.False(Offered(game));
        // Calls the claim directly, past the hidden panel: the rule must hold in GiveBonus itself,
        // so the balance stays at the first day's 100 and the saved day number at 1.
        Bonus.GiveBonus(1);
        Assert.Equal(100, SavedKeys.total_coins.Get(game.Store));
        Assert.Equal(1, SavedKeys.DAILY_BONUS_NUMBER_.Get(game.Store));
    }

    [Fact]
    public void A_coin_day_pays_the_balance_and_the_store_total()
    {
        using var game = Menu(Start);
        game.Click("Day_1");

        Assert.Equal(100, SavedKeys.total_coins.Get(game.Store));
        Assert.Equal(100, SavedKeys.totalCoins_Earned.Get(game.Store));
        Assert.True(game.Object("Daily_Claim_Dialog").ActiveSelf);
        Assert.True(game.Object("Claim_Card_1").ActiveSelf);
        Assert.False(Offered(game));
    }

    [Fact]
    public void The_last_day_goes_round_to_day_one_the_next_day()
    {
        // A saved day number of 6 counts for nothing without a saved claim time.
        using (var last = Menu(Start, s => SavedKeys.DAILY_BONUS_NUMBER_.Set(s, 6)))
        {
            Assert.Equal(0, Bonus.currentBonus); // no claim saved yet: day 1
        }
        Action<IStore> seed;
        using (var day7 = Menu(Start, s =>
        {
            SavedKeys.DAILY_BONUS_NUMBER_.Set(s, 6);
            // A claim 25 hours ago is one whole span back, so the saved index 6 is offered and not
            // reset.
            SavedKeys.DAILY_BONUS_LAST_TIME_.Set(s, Start.AddHours(-25), TimeZoneInfo.Utc);
        }))
        {
            Assert.Equal(6, Bonus.currentBonus);
            day7.Click("Day_7");
            Assert.Equal(1, SavedKeys.char_unlock.For(9).Get(day7.Store));
            // The state has to be copied while this host is still alive. The claim was made at
            // Start, so 26 hours later one span has passed and the day goes from index 6 to 0.
            seed = Carry(day7.Store);
        }
        using var next = Menu(Start.AddHours(26), seed);
        Assert.True(Offered(next));
        Assert.Equal(0, Bonus.currentBonus);
    }

    [Fact]
    public void A_clock_set_back_gives_no_bonus_and_counts_from_now()
    {
        var seed = ClaimDayZeroAt(Start);
        using var game = Menu(Start.AddDays(-3), seed);

        Assert.False(Offered(game));
        Assert.True(SavedKeys.DAILY_BONUS_LAST_TIME_.TryGet(game.Store, out var last, TimeZoneInfo.Utc));
        // The claim time that now lies in the future is replaced by the present moment. Otherwise
        // the player would wait three extra days. The five seconds allow for the menu's start.
        Assert.Equal(Start.AddDays(-3), last, TimeSpan.FromSeconds(5));
        game.Advance(2);
        Assert.Equal(100, SavedKeys.total_coins.Get(game.Store));
    }

    [Fact]
    public void A_damaged_saved_time_counts_as_none_and_a_time_zone_change_moves_nothing()
    {
        // Unreadable text for the claim time is treated like a missing one, so the saved day
        // number 3 is dropped and index 0 is offered.
        using (var damaged = Menu(Start, s =>
        {
            SavedKeys.DAILY_BONUS_LAST_TIME_.SetText(s, "not a time");
            SavedKeys.MUD_UNLOCK_TIME_.SetText(s, "-");
            SavedKeys.DAILY_BONUS_NUMBER_.Set(s, 3);
        }))
        {
            Assert.True(Offered(damaged));
            Assert.Equal(0, Bonus.currentBonus);
        }

        var seed = ClaimDayZeroAt(Start);
        // A zone built by hand needs no entry in the machine's time zone data. Three hours after
        // the claim stay three hours at plus nine, so nothing may be offered.
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");
        using var moved = Menu(Start.AddHours(3), seed, tokyo);
        Assert.False(Offered(moved));
    }

    [Fact]
    public void A_session_that_runs_into_the_next_day_offers_it()
    {
        using var game = Menu(Start);
        game.Click("Day_1");
        game.Click("Great");

        // This moves the date clock alone. The menu notices the new day while frames run, so the
        // 2.5 seconds of play after it are needed.
        game.Clock.Advance(TimeSpan.FromHours(25));
        game.Advance(2.5);

        Assert.True(Offered(game));
        Assert.Equal(1, Bonus.currentBonus);
        Assert.True(DayButton(1).Interactable);
        game.Click("Day_2");
        Assert.Equal(1, SavedKeys.unlock_mode2.Get(game.Store));
        Assert.Contains(game.Log.Lines, l => l.Contains("Mode 2 Unlocked on Day 2"));
    }
}
